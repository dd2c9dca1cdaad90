/*
 * Finds what changed in an edited pair of workbooks and stages it as edits to the YAML sources.
 * The constructor maps each source text to its file and field path, and Compare builds both
 * workbooks anew, recording in origins where their cells came from. A changed cell with a known
 * origin becomes a single-value edit in patches. A changed level cell without one marks its level
 * in rewritten, and Rewrite then produces the whole file. Save comes last and writes what is
 * staged without looking at Errors, so the caller decides from Errors whether to call it.
 */
using Tulvo.Platform.Storage;
using Tulvo.ContentTool.Building;
using Tulvo.ContentTool.Hindi;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Validation;
using Tulvo.ContentTool.Workbooks;
using YamlDotNet.RepresentationModel;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;
using Ids = Tulvo.Game.Content.WorksheetLayout.SheetIds;

namespace Tulvo.ContentTool.Importing;

/// <summary>
/// Brings an edited workbook pair back into the sources: the workbooks the sources build are
/// compared cell by cell with the edited ones, and every changed cell is written into the source
/// field it was built from. A level whose cards, decks or right flags changed has no such field;
/// its file is written again from its rows.
/// </summary>
internal sealed class WorkbookImport
{
    private readonly string sourceFolder;
    private readonly ContentSources sources;
    /// <summary>
    /// Shared by the English and Hindi builds; lookups go by worksheet id and cell address.
    /// </summary>
    private readonly CellOrigins origins = new();
    /// <summary>
    /// Keyed by instance, so two fields with the same wording stay apart. A cell finds its field
    /// only if its origin carries the very TextPair object held in sources.
    /// </summary>
    private readonly Dictionary<TextPair, (string File, string Path)> textFields = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// One open patch per file, keyed by the path relative to sourceFolder, so the edits from both
    /// documents gather in one place.
    /// </summary>
    private readonly Dictionary<string, YamlFilePatch> patches = [];
    /// <summary>
    /// Filled while both documents are compared and worked off afterwards, in level order. A level
    /// marked by both is rewritten once.
    /// </summary>
    private readonly SortedSet<int> rewritten = [];
    /// <summary>
    /// Full new file texts by relative path; a file listed here has had its patch dropped.
    /// </summary>
    private readonly Dictionary<string, string> wholeFiles = [];

    public WorkbookImport(string sourceFolder, ContentSources sources)
    {
        this.sourceFolder = sourceFolder;
        this.sources = sources;
        foreach (var level in sources.Levels)
            foreach (var (path, text) in LevelTexts.All(level))
                textFields[text] = (LevelRowWriter.LevelFile(level.Level), path);
        // An interface text has its cell name as its path, and CompareSheet appends ".en" or ".hi"
        // to it as for level texts.
        foreach (var entry in sources.Interface.Where(e => e.Text is not null))
            textFields[entry.Text!] = (WorkbookBuilder.InterfaceFile, entry.Cell);
    }

    public List<ContentError> Errors { get; } = [];
    public List<string> Changes { get; } = [];

    /// <summary>Finds and stages the changes of both documents; nothing is written while any cell cannot be taken.</summary>
    public void Compare(WorkbookDocument english, WorkbookDocument hindi)
    {
        // The array runs both builds before the first comparison, so origins is complete when
        // cells are looked up.
        var built = new[] { (english, WorkbookBuilder.English(sources, origins), DocumentLanguage.English),
                            (hindi, WorkbookBuilder.Hindi(sources, origins), DocumentLanguage.Hindi) };
        foreach (var (edited, fromSources, layout) in built)
        {
            var sink = new ErrorSink(edited.Name, Errors);
            // These three worksheets are read back into the sources and must exist in the edited
            // workbook; the remaining ones are derived and only checked for edits.
            foreach (var id in new[] { layout.InterfaceId, layout.LevelDataId, layout.CardsId })
                CompareSheet(edited.SheetById(id)!, fromSources.SheetById(id)!, layout.Language, sink);
            foreach (var derived in fromSources.Sheets.Where(s => s.Id != layout.InterfaceId && s.Id != layout.LevelDataId && s.Id != layout.CardsId))
                RefuseEdits(edited.SheetById(derived.Id), derived, sink);
        }
        // Waits until both documents are compared, because either can mark a level and the new
        // file takes its rows from both. Problems are reported under the English workbook's name.
        foreach (var level in rewritten)
            Rewrite(level, english.SheetById(Ids.EnglishLevelData)!, hindi.SheetById(Ids.HindiLevelData)!, new ErrorSink(english.Name, Errors));
    }

    /// <summary>
    /// Builds a level anew from its two edited rows and stages the result as a whole file. If
    /// reading or checking finds a problem, only errors are added and what was staged before stays
    /// as it is.
    /// </summary>
    private void Rewrite(int level, Worksheet english, Worksheet hindi, ErrorSink errors)
    {
        var reader = new LevelRowReader(level, english, hindi, sources.Cards);
        var source = reader.Read();
        // The level-charts worksheet is not edited through the import: the level keeps its recovered signs and partograph.
        if (sources.Levels.FirstOrDefault(l => l.Level == level) is { } before)
        {
            source.Recovered = before.Recovered;
            source.Partograph = before.Partograph;
        }
        foreach (var (cell, message) in reader.Problems)
            errors.Add(english, cell.ToString(), message, level);
        if (reader.Problems.Count > 0) return;
        var file = LevelRowWriter.LevelFile(level);
        var checks = new SourceErrors();
        LevelChecks.Check(source, file, sources.Cards, checks);
        // The checks know fields, not cells, so their messages are pinned to the author label cell
        // of the level's row. Level 1 stands on FirstLevelRow itself, hence the - 1.
        foreach (var message in checks.Messages)
            errors.Add(english, new CellAddress(Data.AuthorLabel, level + Data.FirstLevelRow - 1).ToString(), message, level);
        if (checks.Any) return;
        // The new text comes from the edited rows, so the single-value edits staged for this file
        // are dropped, and their lines in Changes with them. The prefix matches the "file: path"
        // form that Stage notes.
        patches.Remove(file);
        Changes.RemoveAll(c => c.StartsWith(file + ":", StringComparison.Ordinal));
        wholeFiles[file] = LevelYamlWriter.Write(source);
        Changes.Add($"{file}: written again from row {level + Data.FirstLevelRow - 1} (its cards, decks or right flags changed)");
    }

    // The speech and level-charts worksheets are written from the level files, not read back: an
    // edit there would be lost without a word at the next build.
    private static void RefuseEdits(Worksheet? edited, Worksheet built, ErrorSink errors)
    {
        if (edited is null) return;
        var where = built.Id == DocumentLanguage.Hindi.SpeechId
            ? "the speech worksheet is written from the Hindi level rows: change the text there"
            : "the level charts are written from the level files: change recovered or partograph in levels/level-NN.yaml";
        // The union also covers cells that were emptied or newly filled, which stand on one side
        // only.
        foreach (var cell in edited.Cells.Keys.Union(built.Cells.Keys).Order())
            if (!Same(edited.Get(cell.Column, cell.Row), built.Get(cell.Column, cell.Row)))
                errors.Add(edited, cell.ToString(), $"this cell is not taken: {where}");
    }

    /// <summary>
    /// Sends each changed cell to its source field, to a level rewrite or to an error. Cells are
    /// taken from both sides, so a deleted cell counts as changed and its value is the empty text.
    /// </summary>
    private void CompareSheet(Worksheet edited, Worksheet built, Language language, ErrorSink errors)
    {
        var levelRows = built.Id is Ids.EnglishLevelData or Ids.HindiLevelData;
        // Headings above the level rows and the card list are written by the build, not taken from a source.
        var headingRows = levelRows ? Data.FirstLevelRow - 1 : built.Id is Ids.EnglishCards or Ids.HindiCards ? 1 : 0;
        foreach (var cell in edited.Cells.Keys.Union(built.Cells.Keys).Where(c => c.Row > headingRows).Order())
        {
            var now = edited.Get(cell.Column, cell.Row);
            if (Same(now, built.Get(cell.Column, cell.Row))) continue;
            var value = now?.Text ?? "";
            // Inverse of the row computed in Rewrite: FirstLevelRow gives 1, the row below it 2.
            // It stays null on the interface and card worksheets.
            int? level = levelRows ? cell.Row - Data.FirstLevelRow + 1 : null;
            // Must come before the origin lookup, or the shortened text would be converted and
            // staged as an ordinary edit.
            if (language == Language.Hindi && LostLeadingApostrophe(built.TextAt(cell.Column, cell.Row), value))
            {
                errors.Add(edited, cell.ToString(), "the ' that writes श at the start of this Hindi text is gone: a spreadsheet program takes a ' typed first in a cell as a mark, not as text; type it twice ('')", level);
                continue;
            }
            // The order of the cases matters: copies come before other texts, and numbers before
            // the label and the general scalar error. A text origin missing from textFields falls
            // through to the default case.
            switch (origins.At(built.Id, cell))
            {
                case TextOrigin { Copy: true }:
                    break;
                case TextOrigin text when textFields.TryGetValue(text.Text, out var field):
                    SetText(field.File, $"{field.Path}.{Key(language)}", Unicode(value, language, built.Id, cell), edited, cell, errors, level);
                    break;
                case CardNameOrigin card:
                    SetCardName(card.Key, Key(language), Unicode(value, language, built.Id, cell), edited, cell, errors);
                    break;
                // Needs a numeric cell now; a scalar cell that was emptied or holds words goes on
                // to the cases below.
                case ScalarOrigin scalar when now is { IsNumber: true } number && number.AsDouble() is { } n:
                    Stage(scalar.File, scalar.Path, patch => patch.SetNumber(patch.Find(scalar.Path), n), edited, cell, errors, level);
                    break;
                case ScalarOrigin { Path: "label" } label:
                    Stage(label.File, label.Path, patch => patch.SetText(patch.Find(label.Path), value), edited, cell, errors, level);
                    break;
                case ScalarOrigin:
                    errors.Add(edited, cell.ToString(), "this cell holds a number; write a number", level);
                    break;
                default:
                    // No single field stands behind this cell, so a level in range is written
                    // again as a whole. Rows past LastLevel and cells of the other worksheets have
                    // no such way out and are errors.
                    if (level is >= 1 and <= LevelChecks.LastLevel) rewritten.Add(level.Value);
                    else errors.Add(edited, cell.ToString(), built.Id is Ids.EnglishCards or Ids.HindiCards
                        ? (now?.IsNumber ?? built.Get(cell.Column, cell.Row)?.IsNumber) == true
                            ? "card ids are given by the build from the card files"
                            : "a new card goes into content/source/cards first: the workbook has no key or kind for it"
                        : "the sources have no field for this cell: the game reads nothing here", level);
                    break;
            }
        }
    }

    // A spreadsheet program may write a number differently from the build (Excel: 96.4 as
    // "96.400000000000006"); the same number is no change.
    private static bool Same(CellValue? edited, CellValue? built) =>
        edited == built || (edited is { IsNumber: true } e && built is { IsNumber: true } b && e.AsDouble() is { } n && n == b.AsDouble());

    // A retyped cell loses the apostrophe in front, so its first word is the built one without it.
    private static bool LostLeadingApostrophe(string built, string edited) =>
        built.Length > 1 && built[0] == HindiText.LegacyApostrophe && edited.Length > 0 && edited[0] != HindiText.LegacyApostrophe
        && FirstWord(edited) == FirstWord(built[1..]);

    /// <summary>
    /// Comparing first words only lets the rest of the text change in the same edit: built "'ab cd"
    /// against edited "ab xy" still counts as a lost apostrophe, while "zz cd" is an ordinary edit.
    /// </summary>
    private static string FirstWord(string text) => text.Split(' ', 2)[0];

    private static string Key(Language language) => language == Language.English ? "en" : "hi";

    /// <summary>
    /// Gives the text as the sources hold it: English unchanged, Hindi converted from the legacy
    /// writing of the worksheet.
    /// </summary>
    private static string Unicode(string value, Language language, int sheet, CellAddress cell)
    {
        if (language == Language.English) return value;
        // In this one cell the legacy apostrophe is put in front before converting, so the text
        // typed there does not need to carry it.
        if (sheet == DocumentLanguage.Hindi.InterfaceId && cell.ToString() == InterfaceCells.StartCaption)
            return HindiText.ToUnicode(HindiText.LegacyApostrophe + value);
        return HindiText.ToUnicode(value);
    }

    private void SetText(string file, string path, string value, Worksheet sheet, CellAddress cell, ErrorSink errors, int? level) =>
        Stage(file, path, patch => patch.SetText(patch.Find(path), value), sheet, cell, errors, level);

    /// <summary>
    /// Writes a card's name wherever its key occurs, since a key may be repeated across card files
    /// and CardCatalogue.Assign reports repeats whose names differ.
    /// </summary>
    private void SetCardName(string key, string language, string value, Worksheet sheet, CellAddress cell, ErrorSink errors)
    {
        var found = false;
        foreach (var file in Directory.GetFiles(Path.Combine(sourceFolder, "cards"), "*.yaml").Order(StringComparer.Ordinal))
        {
            var relative = "cards/" + Path.GetFileName(file);
            var patch = Patch(relative);
            // A card file that is not a list at its top level has no cards to search and is passed
            // over.
            if (patch.Root is not YamlSequenceNode cards) continue;
            for (var i = 0; i < cards.Children.Count; i++)
                if (YamlFilePatch.Find(cards.Children[i], "key") is YamlScalarNode { Value: var k } && k == key)
                {
                    found |= patch.SetText(YamlFilePatch.Find(cards.Children[i], $"name.{language}"), value);
                    Changes.Add($"{relative}: card \"{key}\" name.{language}");
                }
        }
        // One place that took the text is enough; it is an error only when none did.
        if (!found) errors.Add(sheet, cell.ToString(), $"card \"{key}\" has no name.{language} in the card files to write to");
    }

    /// <summary>
    /// Runs one edit on the file's patch. The edit returns false when the path leads to no scalar,
    /// and that becomes an error because fields are replaced here, not created.
    /// </summary>
    private void Stage(string file, string path, Func<YamlFilePatch, bool> set, Worksheet sheet, CellAddress cell, ErrorSink errors, int? level)
    {
        if (set(Patch(file))) Note($"{file}: {path}");
        else errors.Add(sheet, cell.ToString(), $"{file} has no {path} to write this cell to; add the field in the source file first", level);
    }

    // A number stands in both documents, so its field is met twice and listed once.
    private void Note(string change)
    {
        if (!Changes.Contains(change)) Changes.Add(change);
    }

    /// <summary>
    /// Opens a file on first use and hands out the same patch afterwards. Replacements are
    /// positions in the text as first read, so a second patch of the same file would overwrite the
    /// first one's edits on saving.
    /// </summary>
    private YamlFilePatch Patch(string file)
    {
        if (!patches.TryGetValue(file, out var patch))
            patches[file] = patch = YamlFilePatch.Open(Path.Combine(sourceFolder, file));
        return patch;
    }

    /// <summary>
    /// Writes to disk for the first time; until here all edits are in memory. Patches without
    /// replacements leave their files untouched, and whole files are written as UTF-8 without a
    /// byte order mark.
    /// </summary>
    public void Save()
    {
        foreach (var patch in patches.Values) patch.Save();
        foreach (var (file, text) in wholeFiles)
            File.WriteAllText(Path.Combine(sourceFolder, file), text, new System.Text.UTF8Encoding(false));
    }
}
