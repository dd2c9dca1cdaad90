namespace Tulvo.Platform.Desktop.Text;

/// <summary>Tells which font a word needs.</summary>
public static class ScriptDetector
{
    public static TextScript Of(ReadOnlySpan<char> word)
    {
        foreach (var c in word)
            if (IsDevanagari(c)) return TextScript.Devanagari;
        return TextScript.Latin;
    }

    public static bool IsDevanagari(char c) => c is >= '\u0900' and <= '\u097F' or >= '\uA8E0' and <= '\uA8FF';
}
