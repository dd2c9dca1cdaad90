namespace Tulvo.ContentTool.Building;

/// <summary>
/// A fixed mixed order for the cards of a deck, so that the deck does not show the answer in
/// its order, and the same sources always give the same workbook.
/// </summary>
internal static class DeckOrder
{
    public static IReadOnlyList<int> Mixed(int count, int level, string salt)
    {
        var order = Enumerable.Range(0, count).OrderBy(i => Hash($"{level}/{salt}/{i}")).ToList();
        if (count > 1 && order.SequenceEqual(Enumerable.Range(0, count)))
            order = [.. order.Skip(1), order[0]];
        return order;
    }

    private static uint Hash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
