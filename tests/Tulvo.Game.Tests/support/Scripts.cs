namespace Tulvo.Game.Tests.Support;

/// <summary>Player scripts for the sample level that several tests walk through.</summary>
public static class Scripts
{
    public static string ToInvestigation(int level) => $"""
        level {level}
        wait 0.5
        press "Read the case"
        press "CaseBack"
        wait 0.5
        press "Start investigation"
        wait 0.5

        """;

    /// <summary>From the investigation's start (deck: BP check in the middle) both steps picked in order.</summary>
    public const string PickBothSteps = """
        swipe right
        wait 1
        press "Choose"
        wait 0.3
        press "CloseDoctor"
        wait 1
        swipe left
        wait 1
        press "Choose"
        wait 0.3
        press "CloseDoctor"
        wait 1

        """;

    /// <summary>Runs the right test of each step and returns to the investigation screen.</summary>
    public const string RunRightTests = """
        press "Start step 1"
        wait 1.5
        press "Start Haemoglobin"
        wait 0.3
        press "CloseDoctor"
        wait 3
        press "TestsBack"
        wait 0.5
        press "Start step 2"
        wait 0.5
        press "Start Urine protein"
        wait 0.3
        press "CloseDoctor"
        wait 3
        press "TestsBack"
        wait 0.5

        """;
}
