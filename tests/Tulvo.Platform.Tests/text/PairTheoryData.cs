namespace Tulvo.Platform.Tests.Text;

internal static class PairTheoryData
{
    public static TheoryData<string, string> From(IEnumerable<(string, string)> pairs)
    {
        var data = new TheoryData<string, string>();
        foreach (var (first, second) in pairs)
        {
            data.Add(first, second);
        }

        return data;
    }
}
