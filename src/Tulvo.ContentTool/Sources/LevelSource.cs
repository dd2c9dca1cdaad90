namespace Tulvo.ContentTool.Sources;

/// <summary>One level as written in levels/level-NN.yaml.</summary>
internal sealed class LevelSource
{
    public int Level { get; set; }
    public string? Label { get; set; }
    public TextPair? Title { get; set; }
    /// <summary>What the health worker meets, on the case button before a win; never the diagnosis.</summary>
    public TextPair? Presenting { get; set; }
    public PatientPart? Patient { get; set; }
    public VitalsPart? Vitals { get; set; }
    /// <summary>The vital signs once the patient is safe, shown when the level is won.</summary>
    public SignsPart? Recovered { get; set; }
    public PartographPart? Partograph { get; set; }
    public int? TimeLimit { get; set; }
    public TextPair? Case { get; set; }
    public InvestigationPart? Investigation { get; set; }
    public DiagnosisPart? Diagnosis { get; set; }
    public List<ManagementCard>? Management { get; set; }
    public DefinitivePart? Definitive { get; set; }
    public CriticalPart? Critical { get; set; }
    public TextPair? SpecialMessage { get; set; }

    internal sealed class PatientPart
    {
        public TextPair? Name { get; set; }
        public bool Newborn { get; set; }
        public int? Picture { get; set; }
        public TextPair? Note { get; set; }
    }

    internal sealed class VitalsPart
    {
        public SignsPart? Start { get; set; }
        public SignsPart? End { get; set; }
    }

    /// <summary>The case's partograph: the clock hour of hour 0 and [hours, value] points of each row.</summary>
    internal sealed class PartographPart
    {
        public int? StartHour { get; set; }
        public List<List<double>>? Cervix { get; set; }
        public List<List<double>>? Descent { get; set; }
        public List<List<double>>? FetalHeart { get; set; }
        public List<List<double>>? Contractions { get; set; }
    }

    internal sealed class SignsPart
    {
        public double? Systolic { get; set; }
        public double? Diastolic { get; set; }
        public double? Respiration { get; set; }
        public double? Pulse { get; set; }
        public double? Temperature { get; set; }
    }

    internal sealed class InvestigationPart
    {
        public List<InvestigationStep>? Steps { get; set; }
        public List<Distractor>? Distractors { get; set; }
    }

    internal sealed class InvestigationStep
    {
        public string? Card { get; set; }
        public TextPair? RightFeedback { get; set; }
        public TextPair? OutOfTurnFeedback { get; set; }
        public List<TestPart>? Tests { get; set; }
    }

    internal sealed class TestPart
    {
        public string? Card { get; set; }
        public bool Right { get; set; }
        public TextPair? Feedback { get; set; }
        public TextPair? Report { get; set; }
    }

    internal sealed class Distractor
    {
        public string? Card { get; set; }
        public TextPair? Details { get; set; }
        public TextPair? WrongFeedback { get; set; }
    }

    internal sealed class DiagnosisPart
    {
        public string? Right { get; set; }
        public List<string>? Wrong { get; set; }
    }

    internal sealed class ManagementCard
    {
        public string? Card { get; set; }
        public bool Right { get; set; }
        public TextPair? Feedback { get; set; }
    }

    internal sealed class DefinitivePart
    {
        public List<DefinitiveStep>? Steps { get; set; }
        public List<Distractor>? Distractors { get; set; }
    }

    internal sealed class DefinitiveStep
    {
        public string? Card { get; set; }
        public TextPair? Details { get; set; }
        public TextPair? RightFeedback { get; set; }
        public TextPair? OutOfTurnFeedback { get; set; }
    }

    internal sealed class CriticalPart
    {
        public TextPair? TimeUp { get; set; }
        public TextPair? WrongDiagnosis { get; set; }
        public TextPair? WrongManagement { get; set; }
    }
}
