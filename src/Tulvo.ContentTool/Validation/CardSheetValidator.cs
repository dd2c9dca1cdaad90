using Tulvo.ContentTool.Building;
using Tulvo.ContentTool.Workbooks;
using Tulvo.Platform.Storage;
using Cards = Tulvo.Game.Content.WorksheetLayout.Cards;

namespace Tulvo.ContentTool.Validation;

/// <summary>Checks the card worksheet and returns the card names by id, as the game's catalogue holds them.</summary>
internal static class CardSheetValidator
{
    public static Dictionary<int, string> Check(Worksheet sheet, PictureList? pictures, ErrorSink errors)
    {
        var ids = CardSheetReader.Column(sheet, Cards.FirstId);
        var names = CardSheetReader.Column(sheet, Cards.FirstName);
        if (names.Count > Cards.Capacity)
            errors.Add(sheet, Cards.FirstName, $"the names run on past {Cards.Capacity} cards into the ids of column D; the sheet holds at most {Cards.Capacity} cards");
        var catalogue = new Dictionary<int, string>();
        var withoutPicture = new Dictionary<string, List<(CellAddress Cell, int Id)>>();
        for (var i = 0; i < ids.Count; i++)
        {
            var (cell, value) = ids[i];
            if (value.AsInt() is not { } id)
            {
                errors.Add(sheet, cell.ToString(), $"card id \"{value.Text}\" is not a whole number");
                continue;
            }
            if (id is < 0 or >= Cards.Capacity)
            {
                errors.Add(sheet, cell.ToString(), $"card id {id} is outside 0 to {Cards.Capacity - 1}, the ids the card worksheet has room for");
                continue;
            }
            if (i >= names.Count)
            {
                errors.Add(sheet, cell.ToString(), $"card {id} has no name: the name column ends before this row");
                continue;
            }
            if (!catalogue.TryAdd(id, names[i].Value.Text))
            {
                errors.Add(sheet, cell.ToString(), $"card id {id} stands twice: ids must run densely from 0, each once");
                continue;
            }
            if (pictures?.Problem(id) is { } problem)
            {
                if (!withoutPicture.TryGetValue(problem, out var cards)) withoutPicture[problem] = cards = [];
                cards.Add((cell, id));
            }
        }
        foreach (var (problem, cards) in withoutPicture)
            errors.Add(sheet, cards[0].Cell.ToString(), cards.Count == 1
                ? $"card {cards[0].Id} has no picture: {problem}"
                : $"{cards.Count} cards ({string.Join(", ", cards.Take(8).Select(c => c.Id))}{(cards.Count > 8 ? " …" : "")}) have no picture: {problem}");
        for (var i = ids.Count; i < names.Count; i++)
            errors.Add(sheet, names[i].Cell.ToString(), $"the name \"{names[i].Value.Text}\" has no card id beside it");

        var missing = Enumerable.Range(0, catalogue.Count == 0 ? 0 : catalogue.Keys.Max() + 1).Where(n => !catalogue.ContainsKey(n)).ToList();
        if (missing.Count > 0)
            errors.Add(sheet, Cards.FirstId, $"card ids must run densely from 0; missing: {string.Join(", ", missing.Take(10))}{(missing.Count > 10 ? " …" : "")}");
        if (!catalogue.ContainsKey(Cards.Partograph))
            errors.Add(sheet, Cards.FirstId, $"card {Cards.Partograph} (the partograph) is missing; the catalogue must hold at least {Cards.Partograph + 1} cards");
        return catalogue;
    }
}
