/*
 * Turns the card entries of all files into one catalogue with a unique key per card. Assign checks
 * the entries, drops repeated keys, reserves the fixed ids and then numbers the rest. Problems go
 * to the SourceErrors passed in and a catalogue is returned regardless, so callers must look at
 * the errors before relying on it.
 */
using Tulvo.Game.Content;

namespace Tulvo.ContentTool.Sources;

/// <summary>
/// The card catalogue of all card files. Fixed ids are kept; every other card takes the lowest free
/// id in file order, so ids run densely from 0 and adding a card never renumbers the ones before it
/// in the same file.
/// </summary>
internal sealed class CardCatalogue
{
    private readonly Dictionary<string, CatalogueCard> byKey;

    private CardCatalogue(List<CatalogueCard> cards)
    {
        Cards = cards.OrderBy(c => c.Id).ToList();
        // Throws on a repeated key; Assign has removed repeats by then.
        byKey = cards.ToDictionary(c => c.Key, StringComparer.Ordinal);
    }

    public IReadOnlyList<CatalogueCard> Cards { get; }

    public CatalogueCard? Find(string? key) => key is not null && byKey.TryGetValue(key, out var card) ? card : null;

    public static CardCatalogue Assign(IEnumerable<(string File, CardSource Card)> entries, SourceErrors errors)
    {
        var distinct = new List<(string File, CardSource Card)>();
        var seen = new Dictionary<string, CardSource>(StringComparer.Ordinal);
        foreach (var (file, card) in entries)
        {
            var where = $"{file}: card \"{card.Key}\"";
            // Without a key a card cannot be looked up, so it is left out; cards with other
            // problems stay in.
            if (string.IsNullOrWhiteSpace(card.Key)) { errors.Add(file, "a card has no key"); continue; }
            if (card.Kind is null || !CardSource.Kinds.Contains(card.Kind))
                errors.Add(where, $"kind must be one of {string.Join(", ", CardSource.Kinds)}");
            TextChecks.RequireBoth(card.Name, where + " name", errors);
            if (card.Picture is { } picture && !System.Text.RegularExpressions.Regex.IsMatch(picture, "^[a-z0-9]+(-[a-z0-9]+)*$"))
                errors.Add(where, "picture is the name of a file in pictures/cards, lower-case words joined by hyphens, without .svg");
            // A repeat must agree with the first entry and is then dropped. It may leave out the
            // picture, but may not name one the first entry lacks.
            if (seen.TryGetValue(card.Key, out var earlier))
            {
                if (earlier.Kind != card.Kind || earlier.Name?.En != card.Name?.En || earlier.Name?.Hi != card.Name?.Hi || earlier.Id != card.Id
                    || card.Picture is not null && earlier.Picture != card.Picture)
                    errors.Add(where, "the key is used before with another kind, name, id or picture");
                continue;
            }
            seen[card.Key] = card;
            distinct.Add((file, card));
        }

        // Fixed ids are reserved before any id is given out, so a fixed id in a later file is not
        // handed to an earlier card.
        var taken = new Dictionary<int, string>();
        foreach (var (file, card) in distinct.Where(d => d.Card.Id is not null))
        {
            if (card.Id is < 0 or >= WorksheetLayout.Cards.Capacity)
                errors.Add($"{file}: card \"{card.Key}\"", $"a fixed id must be 0 to {WorksheetLayout.Cards.Capacity - 1}, the ids the card worksheet has room for");
            else if (!taken.TryAdd(card.Id!.Value, card.Key!))
                errors.Add($"{file}: card \"{card.Key}\"", $"id {card.Id} is already fixed for \"{taken[card.Id.Value]}\"");
        }

        var cards = new List<CatalogueCard>();
        // Only moves forward: with 0 and 2 fixed, three cards without ids get 1, 3 and 4.
        var next = 0;
        foreach (var (_, card) in distinct)
        {
            int id;
            // A fixed id is used even when it was reported above.
            if (card.Id is { } fixedId) id = fixedId;
            else
            {
                while (taken.ContainsKey(next)) next++;
                id = next;
                taken[id] = card.Key!;
            }
            cards.Add(new CatalogueCard(id, card.Key!, card.Kind ?? "", card.Name ?? new TextPair(), card.Picture));
        }
        if (cards.Count > WorksheetLayout.Cards.Capacity)
            errors.Add("cards", $"the catalogue holds {cards.Count} cards, but the card worksheet has room for {WorksheetLayout.Cards.Capacity}; reuse or merge cards");
        return new CardCatalogue(cards);
    }
}
