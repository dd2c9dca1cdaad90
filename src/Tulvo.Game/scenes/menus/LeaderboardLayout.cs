/*
 * Builds the leaderboard page: a table with a heading line and ten rows, and a message line below
 * it. The name and score cells start empty under names made by NameCell and ScoreCell, which
 * whoever fills them can use too. Each row's parts also go to a LeaderboardRows component on the
 * table, which on every update reads the name cell and shows or hides the rank, the stripe and the
 * player's mark accordingly.
 */
using System.Globalization;
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>The leaderboard: ten rows of rank, name and total score, filled by the game server when it answers.</summary>
public static class LeaderboardLayout
{
    public const int DrawingOrder = 12;
    /// <summary>
    /// Sets the table's height and the message's place as well. At ten rows the message ends at
    /// 1056 of 1080; an eleventh would push it off the screen.
    /// </summary>
    public const int Rows = 10;
    public const string MessageName = "LeaderboardMessage";
    private const float RowHeight = 64;
    private const float Width = 1120;

    public static void Build(MenuSceneParts parts)
    {
        var (page, panel) = MenuWidgets.Page(parts.Root, MenuPanelNames.Leaderboard, DrawingOrder);
        parts.LeaderboardPanel = panel;
        MenuWidgets.Title(parts, page, Ui.LeaderboardTitle);
        MenuWidgets.Back(parts, page, panel, parts.MainMenuPanel);
        var x = (1920 - Width) / 2;
        // Ten rows and the heading line make 11 * 64 = 704, plus 16 above and 16 below: 736 high.
        var table = LevelWidgets.Box(page, "Table", new Area(x, 200, Width, (Rows + 1) * RowHeight + 32), Theme.Surface, Theme.BubbleRadius, shadow: true).Owner;
        MenuWidgets.Label(parts, table, "NameHeading", Ui.LeaderboardName, new Area(144, 16, 640, RowHeight), Theme.ButtonLabelSize, Theme.Primary, TextAlign.Left, bold: true);
        MenuWidgets.Label(parts, table, "ScoreHeading", Ui.LeaderboardScore, new Area(Width - 48 - 240, 16, 240, RowHeight), Theme.ButtonLabelSize, Theme.Primary, TextAlign.Right, bold: true);
        var look = table.AddComponent<LeaderboardRows>();
        for (var row = 1; row <= Rows; row++)
        {
            // Row 0 is the heading line, so row 1 starts at 80 and row 10 at 656, ending 16 above
            // the table's edge.
            var y = 16 + row * RowHeight;
            SceneObject? stripe = null;
            // Odd rows get a stripe; even rows pass null, which LeaderboardRows allows for.
            if (row % 2 == 1)
            {
                var box = LevelWidgets.Box(table, "Stripe" + Number(row), new Area(16, y, Width - 32, RowHeight), Theme.Background, 8);
                box.CatchesPointer = false;
                stripe = box.Owner;
            }
            // Every row gets an outline box, since any of them may turn out to be the signed-in
            // player's; LeaderboardRows leaves on only those whose name matches.
            var mark = LevelWidgets.Box(table, "Mine" + Number(row), new Area(16, y, Width - 32, RowHeight), Theme.Surface, 8);
            mark.OutlineWidth = 3;
            mark.OutlineColor = Theme.ToDo;
            mark.CatchesPointer = false;
            var rank = LevelWidgets.Text(table, "Rank" + Number(row), new Area(48, y, 72, RowHeight), Theme.BodySize, Theme.SecondaryInk, TextAlign.Left, text: Number(row));
            var name = LevelWidgets.Text(table, NameCell(row), new Area(144, y, 640, RowHeight), Theme.BodySize, Theme.Ink, TextAlign.Left);
            var score = LevelWidgets.Text(table, ScoreCell(row), new Area(Width - 48 - 240, y, 240, RowHeight), Theme.BodySize, Theme.Ink, TextAlign.Right);
            look.rows.Add((stripe, rank.Owner, name, score, mark.Owner));
        }
        // The table ends at 200 + 736 = 936, so the message starts at 960, 24 below it.
        parts.LeaderboardMessage = LevelWidgets.Text(page, MessageName, new Area(x, 200 + (Rows + 1) * RowHeight + 56, Width, 96), Theme.SmallSize, Theme.SecondaryInk, TextAlign.Center);
    }

    public static string NameCell(int row) => "FullName" + Number(row);

    public static string ScoreCell(int row) => "TotalScore" + Number(row);

    /// <summary>
    /// Invariant culture keeps the cell names the same whatever the system's language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
