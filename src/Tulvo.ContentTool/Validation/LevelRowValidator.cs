using Tulvo.ContentTool.Building;
using Tulvo.ContentTool.Hindi;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Workbooks;
using Tulvo.Game.Content;
using Tulvo.Platform.Storage;
using Block = Tulvo.Game.Content.WorksheetLayout.StepBlock;
using Cards = Tulvo.Game.Content.WorksheetLayout.Cards;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.ContentTool.Validation;

/// <summary>Checks one level's row against what the level screens read from it.</summary>
internal sealed class LevelRowValidator
{
    private const string Partograph = "the partograph";
    private readonly Worksheet sheet;
    private readonly Worksheet? speech;
    private readonly IReadOnlyDictionary<int, string> catalogue;
    private readonly PictureList? pictures;
    private readonly ErrorSink errors;
    private readonly Language language;
    private readonly int level;
    private readonly int row;

    public LevelRowValidator(int level, Worksheet sheet, Worksheet? speech, IReadOnlyDictionary<int, string> catalogue, Language language, ErrorSink errors, PictureList? pictures = null)
    {
        this.pictures = pictures;
        this.level = level;
        this.sheet = sheet;
        this.speech = speech;
        this.catalogue = catalogue;
        this.language = language;
        this.errors = errors;
        row = level + Data.FirstLevelRow - 1;
    }

    public void Check()
    {
        CheckPatient();
        RequireText(Data.CaseText, "the case text");
        RequireSpoken(Data.CaseText, "the case text");
        RequireText(Data.LevelTitle, "the level title");
        RequireText(Data.PresentingLine, "the presenting line");
        CheckInvestigation();
        if (LevelChecks.HasDiagnosis(level)) CheckDiagnosis();
        CheckManagement();
        CheckDefinitive();
        RequireText(Columns.CriticalMessageTimeUp, "the critical message when the time runs out");
        if (LevelChecks.HasDiagnosis(level))
            RequireText(Columns.CriticalMessageWrongDiagnosis, "the critical message after a wrong diagnosis");
        RequireText(Columns.CriticalMessageWrongManagement, "the critical message after a wrong management card");
        if (level >= LevelChecks.FirstSpecialLevel)
            RequireText(Data.SpecialMessage, level == LevelChecks.FirstSpecialLevel ? "the 28-week message" : "the success message");
    }

    private void CheckPatient()
    {
        RequireText(Data.PatientName, "the patient's name");
        var picture = RequireInt(Data.PatientPicture, "the patient picture");
        if (picture is < 0 or >= PatientPictures.Count)
            Error(Data.PatientPicture, $"patient picture {picture} does not exist (0 to {PatientPictures.Count - 1})");
        var name = sheet.TextAt(Data.PatientName, row);
        var prefix = NewbornPrefix.Stored(hindi: language != Language.English);
        var named = name.StartsWith(prefix, StringComparison.Ordinal);
        if (name.Length > 0 && name.Length < prefix.Length)
            Error(Data.PatientName, $"the name is shorter than {prefix.Length} characters; the game compares that many with \"{prefix}\" to tell a newborn (write a surname too)");
        if (picture >= PatientPictures.FirstNewborn && !named)
            Error(Data.PatientName, $"picture {picture} is a newborn, so the name must begin with \"{prefix}\" (the game knows a newborn by it)");
        if (picture is >= 0 and < PatientPictures.FirstNewborn && named)
            Error(Data.PatientPicture, $"the name begins with \"{prefix}\" (a newborn) but picture {picture} is a mother");

        foreach (var (column, what) in new[] { (Data.Systolic, "systolic"), (Data.Diastolic, "diastolic"), (Data.Respiration, "respiration"),
                     (Data.EndSystolic, "end systolic"), (Data.EndDiastolic, "end diastolic"), (Data.EndRespiration, "end respiration"), (Data.EndPulse, "end pulse") })
            RequireInt(column, $"the {what} value");
        foreach (var (column, what) in new[] { (Data.Pulse, "pulse"), (Data.Temperature, "temperature"), (Data.EndTemperature, "end temperature") })
            if (sheet.Get(column, row)?.AsDouble() is null) Error(column, $"the {what} value must be a number");
        if (!named) RequireInt(Data.Pulse, "a mother's pulse");

        var minutes = RequireInt(Data.TimeLimitMinutes, "the time limit");
        if (minutes is <= 0)
            Error(Data.TimeLimitMinutes, $"a time limit of {minutes} ends the level at once; give the minutes, or {Data.NoCountdown} for no countdown");
        else if (minutes > Data.NoCountdown)
            Error(Data.TimeLimitMinutes, $"a time limit of {minutes} minutes is more than the game counts down; give 1 to {Data.NoCountdown - 1} minutes, or {Data.NoCountdown} for no countdown");
    }

    private void CheckInvestigation()
    {
        var deck = SwipeDeck(Columns.InvestigationDeckCount, Columns.MaxInvestigationDeck, "investigation deck");
        var steps = RequireInt(Data.StepCount, "the number of investigation steps") ?? 0;
        if (steps < 1)
            Error(Data.StepCount, "the level has no investigation steps: it needs 1 to 6, or the investigation can never end");
        else if (steps > Columns.MaxInvestigationSteps)
            Error(Data.StepCount, $"{steps} investigation steps; at most {Columns.MaxInvestigationSteps} have a test block");
        var stepCount = Math.Clamp(steps, 0, Columns.MaxInvestigationSteps);
        var partographTest = false;
        for (var s = 0; s < stepCount; s++)
        {
            var column = Columns.InvestigationRightCards + 1 + s;
            if (CardAt(column, $"the card of investigation step {s + 1}") is { } id && !deck.Contains(id))
                Error(column, $"step {s + 1} card {id} is not in the investigation deck ({Range(Columns.InvestigationDeckCount + 1, Columns.MaxInvestigationDeck)})");
            partographTest |= CheckStepBlock(s);
        }
        if (level == LevelChecks.PartographLevel && stepCount > 0 && !partographTest)
            Error(Data.StepBlockStart(0) + Block.TestCards, $"level {LevelChecks.PartographLevel} is the labour-monitoring case: one of its right tests must be card {Cards.Partograph}, {Partograph}, whose report offers the plotting graph");
        Feedback(Columns.InvestigationRightFeedback, deck.Count, "investigation right-pick feedback");
        Feedback(Columns.InvestigationWrongFeedback, deck.Count, "investigation wrong-pick feedback");
    }

    /// <summary>Checks one step's tests; true when the partograph is among its right tests.</summary>
    private bool CheckStepBlock(int step)
    {
        var b = Data.StepBlockStart(step);
        var tests = RequireInt(b + Block.TestCount, $"the number of tests of step {step + 1}") ?? 0;
        if (tests < 1 || tests > Block.MaxTests)
        {
            Error(b + Block.TestCount, $"step {step + 1} has {tests} tests; it needs 1 to {Block.MaxTests}");
            tests = Math.Clamp(tests, 0, Block.MaxTests);
        }
        var anyRight = false;
        var partograph = false;
        var shown = new Dictionary<string, int>();
        for (var t = 0; t < tests; t++)
        {
            var id = CardAt(b + Block.TestCards + t, $"test {t + 1} of step {step + 1}");
            if (id is { } test) DistinctPicture(shown, test, b + Block.TestCards + t, $"tests of step {step + 1}");
            var right = RightFlag(b + Block.RightFlags + t, $"test {t + 1} of step {step + 1}");
            anyRight |= right;
            RequireText(b + Block.Feedback + t, $"the doctor's feedback on test {t + 1} of step {step + 1}");
            WarnOneWord(b + Block.Feedback + t);
            if (right)
            {
                RequireText(b + Block.Reports + t, $"the report of test {t + 1} of step {step + 1}");
                RequireSpoken(b + Block.Reports + t, $"the report of test {t + 1} of step {step + 1}");
            }
            partograph |= right && id == Cards.Partograph;
        }
        if (tests > 0 && !anyRight)
            Error(b + Block.RightFlags, $"step {step + 1} has no right test ({Range(b + Block.RightFlags, tests)} holds no 1): the step could never finish");
        return partograph;
    }

    private void CheckDiagnosis()
    {
        var deck = Deck(Columns.DiagnosisDeckCount, Columns.MaxDiagnosisDeck, "diagnosis deck");
        if (deck.Count < 2 && sheet.Get(Columns.DiagnosisDeckCount, row)?.AsInt() is { } count && count <= Columns.MaxDiagnosisDeck)
            Error(Columns.DiagnosisDeckCount, "the diagnosis deck needs the right card and at least one wrong one");
        if (CardAt(Data.RightDiagnosis, "the right diagnosis") is { } right && !deck.Contains(right))
            Error(Data.RightDiagnosis, $"right diagnosis {right} is not in the diagnosis deck ({Range(Columns.DiagnosisDeckCount + 1, Columns.MaxDiagnosisDeck)})");
    }

    private void CheckManagement()
    {
        var deck = Deck(Columns.ManagementDeckCount, Columns.MaxManagementDeck, "management cards");
        var anyRight = false;
        for (var i = 0; i < deck.Count; i++)
        {
            anyRight |= RightFlag(Columns.ManagementRightFlags + i, $"management card {i + 1}");
            RequireText(Columns.ManagementFeedback + i, $"the feedback on management card {i + 1}");
            WarnOneWord(Columns.ManagementFeedback + i);
        }
        if (deck.Count > 0 && !anyRight)
            Error(Columns.ManagementRightFlags, $"no management card is right ({Range(Columns.ManagementRightFlags, deck.Count)} holds no 1)");
    }

    private void CheckDefinitive()
    {
        var deck = SwipeDeck(Columns.DefinitiveDeckCount, Columns.MaxDefinitiveDeck, "definitive-management deck");
        for (var p = 0; p < deck.Count; p++)
            RequireText(Columns.DefinitiveDetails + p, $"the details of definitive card {p + 1}");
        var steps = RequireInt(Columns.DefinitiveStepCount, "the number of definitive-management steps") ?? 0;
        if (steps < 1 || steps > Columns.MaxDefinitiveSteps)
            Error(Columns.DefinitiveStepCount, $"{steps} definitive-management steps; the plan needs 1 to {Columns.MaxDefinitiveSteps}");
        for (var s = 0; s < Math.Clamp(steps, 0, Columns.MaxDefinitiveSteps); s++)
        {
            var column = Columns.DefinitiveStepCount + 1 + s;
            if (CardAt(column, $"definitive step {s + 1}") is { } id && !deck.Contains(id))
                Error(column, $"definitive step {s + 1} card {id} is not in the definitive deck ({Range(Columns.DefinitiveDeckCount + 1, Columns.MaxDefinitiveDeck)})");
        }
        var feedbackCount = RequireInt(Columns.DefinitiveFeedbackCount, "the number of definitive feedback texts");
        if (feedbackCount is { } m && m != deck.Count)
            Error(Columns.DefinitiveFeedbackCount, $"{m} feedback pairs, but the definitive deck holds {deck.Count} cards; they must be equal");
        Feedback(Columns.DefinitiveRightFeedback, deck.Count, "definitive right-pick feedback");
        Feedback(Columns.DefinitiveWrongFeedback, deck.Count, "definitive wrong-pick feedback");
        if (level == LevelChecks.PartographLevel && !deck.Contains(Cards.Partograph))
            Error(Columns.DefinitiveDeckCount, $"level {LevelChecks.PartographLevel} is the labour-monitoring case: its definitive deck must hold card {Cards.Partograph}, {Partograph}");
    }

    /// <summary>A deck the player swipes: with one card it never reaches the middle place and cannot be picked.</summary>
    private List<int> SwipeDeck(int countColumn, int max, string what)
    {
        var deck = Deck(countColumn, max, what);
        if (sheet.Get(countColumn, row)?.AsInt() == 1)
            Error(countColumn, $"the {what} holds one card, which the game never brings to the middle to be picked; a deck needs at least 2 cards");
        return deck;
    }

    private List<int> Deck(int countColumn, int max, string what)
    {
        var count = RequireInt(countColumn, $"the number of cards of the {what}") ?? 0;
        if (count > max)
        {
            Error(countColumn, $"the {what} holds {count} cards, more than its run {Range(countColumn + 1, max)} ({max}) has room for");
            count = max;
        }
        else if (count < 1)
            Error(countColumn, $"the {what} is empty");
        var deck = new List<int>();
        var shown = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            if (CardAt(countColumn + 1 + i, $"card {i + 1} of the {what}") is not { } id) continue;
            if (deck.Contains(id)) Error(countColumn + 1 + i, $"card {id} stands twice in the {what}");
            else DistinctPicture(shown, id, countColumn + 1 + i, what);
            deck.Add(id);
        }
        return deck;
    }

    /// <summary>Cards shown side by side are told apart at a glance by their pictures, so no two of them may share one.</summary>
    private void DistinctPicture(Dictionary<string, int> shown, int id, int column, string what)
    {
        if (pictures is null || !pictures.Files.TryGetValue(id, out var picture)) return;
        if (shown.TryGetValue(picture, out var first))
            Error(column, $"card {id} shows the same picture as card {first} in the {what} ({picture}); give one of them a pictogram of its own");
        else shown[picture] = id;
    }

    private void Feedback(int first, int count, string what)
    {
        for (var i = 0; i < count; i++)
            if (sheet.TextAt(first + i, row).Length == 0)
            {
                Error(first + i, $"the {what} holds {i} texts, fewer than the {count} cards of its deck");
                return;
            }
        for (var i = 0; i < count; i++) WarnOneWord(first + i);
    }

    /// <summary>"Right." teaches nothing: feedback should say why the choice is right or wrong.</summary>
    private void WarnOneWord(int column)
    {
        var words = sheet.TextAt(column, row).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 1) return;
        var word = language == Language.Hindi ? HindiText.ToUnicode(words[0]) : words[0];
        errors.Warn(sheet, column, row, $"the feedback \"{word}\" is one word; say in a sentence why the choice is right or wrong", level);
    }

    private int? CardAt(int column, string what)
    {
        var id = RequireInt(column, what);
        if (id is { } known && !catalogue.ContainsKey(known))
            Error(column, $"card {known} ({what}) has no name in the card worksheet");
        return id;
    }

    /// <summary>Whether the flag marks its card right, as the game reads it: 1 only.</summary>
    private bool RightFlag(int column, string what)
    {
        var value = sheet.Get(column, row);
        // A spreadsheet program stores a typed TRUE as a yes/no value, which the game reads as not right.
        if (value is { } flag && flag.AsInt() is not (0 or 1))
            Error(column, $"the right flag of {what} is 1 (right) or 0 (not), not \"{flag.Text}\"");
        return value?.AsInt() == 1;
    }

    private int? RequireInt(int column, string what)
    {
        var value = sheet.Get(column, row);
        if (value?.AsInt() is { } number) return number;
        Error(column, value is null || value.Value.Text.Length == 0
            ? $"{what} is missing"
            : $"{what} must be a whole number, not \"{value.Value.Text}\"");
        return null;
    }

    private void RequireText(int column, string what)
    {
        if (sheet.TextAt(column, row).Trim().Length == 0) Error(column, $"{what} is missing");
    }

    private void RequireSpoken(int column, string what)
    {
        if (speech is not null && speech.TextAt(column, row).Trim().Length == 0)
            errors.Add(speech, column, row, $"{what} to be read aloud is missing", level);
    }

    private void Error(int column, string message) => errors.Add(sheet, column, row, message, level);

    private string Range(int first, int count) =>
        $"{new CellAddress(first, row)}:{new CellAddress(first + count - 1, row)}";
}
