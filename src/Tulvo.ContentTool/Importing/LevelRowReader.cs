using Tulvo.ContentTool.Building;
using Tulvo.ContentTool.Hindi;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Workbooks;
using Tulvo.Game.Content;
using Tulvo.Platform.Storage;
using Block = Tulvo.Game.Content.WorksheetLayout.StepBlock;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;

namespace Tulvo.ContentTool.Importing;

/// <summary>
/// Reads one level back from its rows of a validated workbook pair: the inverse of the row writer,
/// for a level whose cards, decks or right flags were changed in the spreadsheet.
/// </summary>
internal sealed class LevelRowReader
{
    private readonly int level;
    private readonly int row;
    private readonly Worksheet english;
    private readonly Worksheet hindi;
    private readonly CardCatalogue cards;

    public LevelRowReader(int level, Worksheet english, Worksheet hindi, CardCatalogue cards)
    {
        this.level = level;
        this.english = english;
        this.hindi = hindi;
        this.cards = cards;
        row = level + Data.FirstLevelRow - 1;
    }

    /// <summary>What the build cannot lay out again as it stands, with the cell; empty when the level was read.</summary>
    public List<(CellAddress Cell, string Message)> Problems { get; } = [];

    public LevelSource Read()
    {
        var source = new LevelSource
        {
            Level = level,
            Label = english.TextAt(Data.AuthorLabel, row),
            Title = Text(Data.LevelTitle),
            Presenting = Text(Data.PresentingLine),
            Patient = new LevelSource.PatientPart
            {
                Name = Text(Data.PatientName),
                Picture = Int(Data.PatientPicture),
                Newborn = Int(Data.PatientPicture) >= PatientPictures.FirstNewborn,
                Note = Text(Data.SpecialNote),
            },
            Vitals = new LevelSource.VitalsPart
            {
                Start = Signs(Data.Systolic, Data.Diastolic, Data.Respiration, Data.Pulse, Data.Temperature),
                End = Signs(Data.EndSystolic, Data.EndDiastolic, Data.EndRespiration, Data.EndPulse, Data.EndTemperature),
            },
            TimeLimit = Int(Data.TimeLimitMinutes),
            Case = Text(Data.CaseText),
            Investigation = ReadInvestigation(),
            Diagnosis = LevelChecks.HasDiagnosis(level) ? ReadDiagnosis() : null,
            Management = ReadManagement(),
            Definitive = ReadDefinitive(),
            Critical = new LevelSource.CriticalPart
            {
                TimeUp = Text(Columns.CriticalMessageTimeUp),
                WrongDiagnosis = Text(Columns.CriticalMessageWrongDiagnosis),
                WrongManagement = Text(Columns.CriticalMessageWrongManagement),
            },
            SpecialMessage = Text(Data.SpecialMessage),
        };
        return source;
    }

    private LevelSource.InvestigationPart ReadInvestigation()
    {
        var stepCount = Int(Data.StepCount) ?? 0;
        var deck = Run(Columns.InvestigationDeckCount);
        var steps = Enumerable.Range(0, stepCount).Select(s => new LevelSource.InvestigationStep
        {
            Card = Key(Columns.InvestigationRightCards + 1 + s),
            RightFeedback = Text(Columns.InvestigationRightFeedback + s),
            OutOfTurnFeedback = Text(Columns.InvestigationWrongFeedback + s),
            Tests = s < Data.StepBlocks ? ReadTests(Data.StepBlockStart(s)) : [],
        }).ToList();
        StepsFirst(deck, steps.Select(s => s.Card).ToList(), Columns.InvestigationDeckCount);
        var distractors = Enumerable.Range(stepCount, Math.Max(0, deck.Count - stepCount)).Select(j => new LevelSource.Distractor
        {
            Card = deck[j],
            WrongFeedback = Text(Columns.InvestigationWrongFeedback + j),
        }).ToList();
        return new LevelSource.InvestigationPart { Steps = steps, Distractors = distractors };
    }

    private List<LevelSource.TestPart> ReadTests(int block) =>
        Enumerable.Range(0, Int(block + Block.TestCount) ?? 0).Select(t => new LevelSource.TestPart
        {
            Card = Key(block + Block.TestCards + t),
            Right = Int(block + Block.RightFlags + t) == 1,
            Feedback = Text(block + Block.Feedback + t),
            Report = Text(block + Block.Reports + t),
        }).ToList();

    private LevelSource.DiagnosisPart ReadDiagnosis()
    {
        var deck = Run(Columns.DiagnosisDeckCount);
        var right = Key(Data.RightDiagnosis);
        // The build mixes [right, wrong...]; undo the mix so that an unchanged deck keeps its order.
        var order = DeckOrder.Mixed(deck.Count, level, "diagnosis");
        var all = new string?[deck.Count];
        for (var j = 0; j < deck.Count; j++) all[order[j]] = deck[j];
        var wrong = deck.Count > 0 && all[0] == right ? all.Skip(1).ToList() : deck.Where(k => k != right).ToList();
        return new LevelSource.DiagnosisPart { Right = right, Wrong = wrong.OfType<string>().ToList() };
    }

    private List<LevelSource.ManagementCard> ReadManagement() =>
        Run(Columns.ManagementDeckCount).Select((key, m) => new LevelSource.ManagementCard
        {
            Card = key,
            Right = Int(Columns.ManagementRightFlags + m) == 1,
            Feedback = Text(Columns.ManagementFeedback + m),
        }).ToList();

    private LevelSource.DefinitivePart ReadDefinitive()
    {
        var deck = Run(Columns.DefinitiveDeckCount);
        var stepCount = Int(Columns.DefinitiveStepCount) ?? 0;
        var stepCards = Enumerable.Range(0, stepCount).Select(s => Key(Columns.DefinitiveStepCount + 1 + s)).ToList();
        StepsFirst(deck, stepCards, Columns.DefinitiveDeckCount);
        var steps = stepCards.Select((key, s) => new LevelSource.DefinitiveStep
        {
            Card = key,
            Details = Text(Columns.DefinitiveDetails + Math.Max(0, deck.IndexOf(key))),
            RightFeedback = Text(Columns.DefinitiveRightFeedback + s),
            OutOfTurnFeedback = Text(Columns.DefinitiveWrongFeedback + s),
        }).ToList();
        var distractors = Enumerable.Range(stepCount, Math.Max(0, deck.Count - stepCount)).Select(j => new LevelSource.Distractor
        {
            Card = deck[j],
            Details = Text(Columns.DefinitiveDetails + j),
            WrongFeedback = Text(Columns.DefinitiveWrongFeedback + j),
        }).ToList();
        return new LevelSource.DefinitivePart { Steps = steps, Distractors = distractors };
    }

    /// <summary>The build puts a deck's step cards first; a deck laid out otherwise cannot come back as it is.</summary>
    private void StepsFirst(List<string?> deck, List<string?> steps, int countColumn)
    {
        if (deck.Count < steps.Count || !deck.Take(steps.Count).Order().SequenceEqual(steps.Order()))
            Problems.Add((new CellAddress(countColumn + 1, row), "the step cards must come first in the deck, then the other cards"));
    }

    private List<string?> Run(int countColumn) =>
        Enumerable.Range(0, Int(countColumn) ?? 0).Select(i => Key(countColumn + 1 + i)).ToList();

    private string? Key(int column)
    {
        var id = Int(column);
        var card = cards.Cards.FirstOrDefault(c => c.Id == id);
        if (card is null) Problems.Add((new CellAddress(column, row), $"card {id} is not in the card files; add a new card to content/source/cards first"));
        return card?.Key;
    }

    private int? Int(int column) => english.Get(column, row)?.AsInt();

    private LevelSource.SignsPart Signs(int systolic, int diastolic, int respiration, int pulse, int temperature) => new()
    {
        Systolic = Number(systolic), Diastolic = Number(diastolic), Respiration = Number(respiration),
        Pulse = Number(pulse), Temperature = Number(temperature),
    };

    private double? Number(int column) => english.Get(column, row)?.AsDouble();

    private TextPair? Text(int column)
    {
        var en = english.TextAt(column, row);
        var hi = hindi.TextAt(column, row);
        return en.Length == 0 && hi.Length == 0 ? null : new TextPair { En = en, Hi = HindiText.ToUnicode(hi) };
    }
}
