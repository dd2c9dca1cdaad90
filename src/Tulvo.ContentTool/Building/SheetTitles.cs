namespace Tulvo.ContentTool.Building;

/// <summary>The names people see on the worksheet tabs; the game only reads the id after '#'.</summary>
internal static class SheetTitles
{
    public const string Interface = "Interface";
    public const string LevelData = "Level data";
    public const string Cards = "Cards";
    public const string Speech = "Speech";
    public const string Charts = "Level charts";
}
