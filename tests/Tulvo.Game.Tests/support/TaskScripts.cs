namespace Tulvo.Game.Tests.Support;

/// <summary>Player scripts for the later tasks of the sample case.</summary>
public static class TaskScripts
{
    /// <summary>From the hub to the diagnosis screen, with both steps picked in order and their right tests run.</summary>
    public static string ToDiagnosis(int level) => Scripts.ToInvestigation(level) + Scripts.PickBothSteps + Scripts.RunRightTests + """
        press "InvestigationContinue"
        wait 0.5
        press "Make a diagnosis"
        wait 0.5
        press "Proceed to diagnosis"
        wait 1

        """;

    /// <summary>The right diagnosis (the middle card at the start), confirmed, and on to patient management.</summary>
    public const string RightDiagnosis = """
        press "ChooseDiagnosis"
        wait 0.3
        press "ConfirmDiagnosisYes"
        wait 0.5
        expect "Right diagnosis!"
        press "ToPatientManagement"
        wait 1

        """;

    /// <summary>A management card picked, the doctor closed, and the 2 s until the next screen.</summary>
    public static string Manage(string card) => $"""
        press "Start {card}"
        wait 0.3
        press "CloseDoctor"
        wait 2

        """;

    /// <summary>The plan (loading dose, lower the BP, refer) picked in order from the start of the plan deck; it ends on the last pick.</summary>
    public const string PlanInOrder = """
        swipe right
        wait 1
        press "ChooseDefinitive"
        wait 0.3
        press "CloseDoctor"
        wait 1
        swipe left
        wait 1
        press "ChooseDefinitive"
        wait 0.3
        press "CloseDoctor"
        wait 1
        swipe left
        wait 1
        press "ChooseDefinitive"

        """;

    /// <summary>From the start of the plan deck, a wrong pick (the discharge card), the doctor closed, and a turn back.</summary>
    public const string WrongPlanPick = """
        swipe left
        wait 1
        press "ChooseDefinitive"
        wait 0.3
        press "CloseDoctor"
        wait 1
        swipe right
        wait 1

        """;

    /// <summary>The plan with one wrong pick first, then in order; it ends on the last pick.</summary>
    public static readonly string PlanWithOneWrongPick = WrongPlanPick + "swipe right\nwait 1\n" + PlanInOrder.Replace("swipe right\nwait 1\n", "", StringComparison.Ordinal);

    /// <summary>A wrong first pick of the investigation (step 2's card while step 1 is due), the doctor closed.</summary>
    public const string WrongInvestigationPick = """
        press "Choose"
        wait 0.3
        press "CloseDoctor"
        wait 1

        """;

    public static string ToSuccess(int level) => ToDiagnosis(level) + RightDiagnosis + Manage("Give magnesium") + PlanInOrder + "wait 5.2\n";
}
