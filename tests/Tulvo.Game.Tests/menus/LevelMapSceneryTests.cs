/*
 * Checks that no label of the level map covers a drawing in its background picture. One side of
 * the comparison comes from the SVG, where each child of the "scenery" element becomes a box round
 * its shapes; the other comes from the running game, where each label's rectangle is taken to
 * canvas coordinates. The two sets are compared directly, so the picture's units and the canvas
 * units have to be the same.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The level map's labels stand clear of the trees, houses and health centre drawn in its picture.</summary>
public sealed partial class LevelMapSceneryTests
{
    // The widest outline of the map's drawings reaches this far beyond their shapes.
    private const float Outline = 4;

    /// <summary>
    /// Takes numbers with an optional minus and decimals; exponents and decimals without a leading
    /// digit are not read as one number.
    /// </summary>
    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Number();

    /// <summary>The box round each drawing of the picture's scenery, outline included.</summary>
    private static List<RectangleF> Scenery()
    {
        var svg = XDocument.Load(Path.Combine(ShippedContent.Folder(), "pictures", "level-map.svg"));
        var scenery = svg.Descendants().Single(e => (string?)e.Attribute("id") == "scenery");
        // Each direct child counts as one drawing and must be a group, because only the shapes
        // inside it are read. A child with no readable shape has no points, and Min then throws.
        return scenery.Elements().Select(item =>
        {
            var points = item.Descendants().SelectMany(Corners).ToList();
            // Grows the box on all four sides: shapes from 10 to 50 across give a box from 6 to
            // 54.
            var (left, top) = (points.Min(p => p.X) - Outline, points.Min(p => p.Y) - Outline);
            return new RectangleF(left, top, points.Max(p => p.X) + Outline - left, points.Max(p => p.Y) + Outline - top);
        }).ToList();
    }

    /// <summary>
    /// Yields points whose extremes bound the shape: two opposite corners for a rectangle or a
    /// circle, the listed points for a path. Other elements yield nothing and do not widen the box.
    /// Transforms in the SVG are not applied.
    /// </summary>
    private static IEnumerable<Vector2> Corners(XElement shape)
    {
        float At(string name) => float.Parse((string)shape.Attribute(name)!, CultureInfo.InvariantCulture);
        switch (shape.Name.LocalName)
        {
            case "rect":
                yield return new Vector2(At("x"), At("y"));
                yield return new Vector2(At("x") + At("width"), At("y") + At("height"));
                break;
            case "circle":
                yield return new Vector2(At("cx") - At("r"), At("cy") - At("r"));
                yield return new Vector2(At("cx") + At("r"), At("cy") + At("r"));
                break;
            case "path":
                // Reads the numbers in pairs as absolute points: "M10 20L30 40" gives (10, 20) and
                // (30, 40). Relative commands, or commands without plain x and y pairs, would give
                // wrong points. Control points of curves count as well, so the box may be larger
                // than the curve.
                var numbers = Number().Matches((string)shape.Attribute("d")!).Select(m => float.Parse(m.Value, CultureInfo.InvariantCulture)).ToList();
                for (var i = 0; i + 1 < numbers.Count; i += 2) yield return new Vector2(numbers[i], numbers[i + 1]);
                break;
        }
    }

    /// <summary>
    /// Carries two opposite corners through the object's world matrix, which gives the right box
    /// only for an object that is not rotated.
    /// </summary>
    private static RectangleF OnCanvas(SceneObject obj)
    {
        var (x, y, width, height) = obj.Rect.LocalRect;
        var from = Vector2.Transform(new Vector2(x, y), obj.Rect.WorldMatrix);
        var to = Vector2.Transform(new Vector2(x + width, y + height), obj.Rect.WorldMatrix);
        return RectangleF.FromLTRB(from.X, from.Y, to.X, to.Y);
    }

    [Fact]
    public void No_label_of_the_map_lies_over_a_tree_a_house_or_the_health_centre()
    {
        var game = new MenuSession();
        game.ToMainMenu();
        game.Play(MenuScripts.ToMap + "wait 3.2\n");
        var page = game.Host.Scenes.SelectMany(s => s.AllObjects()).Single(o => o.Name == Progression.LevelSceneNames.LevelSelectionScreen);
        var groups = Enumerable.Range(1, Progression.LevelGroups.Count).Select(g => page.Find(LevelMapLayout.MapButtonName(g))!).ToList();
        // A group's name plate is tested apart from its button, since the plate can reach beyond
        // it. The parent's name is kept because all the plates share one name.
        var labels = new[] { page.Find("HeadingPlaque")!, page.Find(LevelMapLayout.MenuButtonName)! }
            .Concat(groups).Concat(groups.Select(g => g.Find("NamePlate")!))
            .Select(o => (Name: o.Parent!.Name + "/" + o.Name, Box: OnCanvas(o))).ToList();
        var scenery = Scenery();

        // Boxes that only touch at an edge do not count as overlapping.
        var overlaps = labels.SelectMany(l => scenery.Where(s => s.IntersectsWith(l.Box)).Select(s => $"{l.Name} {l.Box} over {s}")).ToList();

        // Without this lower limit, a picture whose scenery was lost would pass, as there would be
        // nothing to overlap.
        Assert.True(scenery.Count >= 10, $"the picture's scenery has {scenery.Count} drawings");
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }
}
