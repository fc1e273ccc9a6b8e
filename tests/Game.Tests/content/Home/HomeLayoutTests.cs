/*
 * Plays the home scene headlessly and measures its layout as the camera shows it. The first test
 * opens the rooms, walks through them one at a time and gathers all clashes between markers,
 * labels, furniture and start points into one list, asserted empty at the end. Footprints supplies
 * the furniture as floor rectangles in world units, while LabelRect and DiscRect project markers
 * to screen pixels; rectangles of the two kinds are never compared with each other. The second
 * test starts a fresh home and checks the first view of the pets and the fading of the walk hint.
 */
using System.Numerics;
using Content.Home;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Meta.Home;
using HomeBuild;
using Infrastructure;
using UI.Widgets;

namespace Game.Tests.ContentTests.Home;

/// <summary>
/// The home is laid out tidily in the 540×960 window, room by room as the camera shows it: no two floor markers
/// (the item markers and the marker that opens the next room) or their labels overlap, no marker lies under another
/// piece of furniture of its room, she starts on open floor, and the pets' row shows whole as she starts.
/// </summary>
public sealed class HomeLayoutTests
{
    /// <summary>
    /// Floor distance left between the rims of two markers, on top of their two radii.
    /// </summary>
    private const float Gap = 0.15f;
    /// <summary>
    /// Furniture whose highest point is at or below this height is left out of the footprints, so
    /// it may lie under a marker or a start point.
    /// </summary>
    private const float FlatHeight = 0.15f;

    [Fact]
    public void Every_room_keeps_its_markers_labels_furniture_and_start_point_apart()
    {
        // Rooms are opened in the progress data as the game is set up, so that each one can be
        // visited in turn.
        using var home = new HomeGame(p =>
        {
            foreach (var room in p.homeData.roomsData!)
                room.opened = true;
        });
        var configuration = home.Configuration;
        var player = GameSceneControl.Instance!.Player!;
        var camera = Camera.Main(home.Game.World)!;
        var screen = home.Game.World.Screen;
        var label = home.Game.World.FindObjectOfType<WorldLabel>()!;
        // One live label gives the pixel size used for all markers, so the label checks hold only
        // while labels share a size.
        var labelSize = label.label!.ScreenRect().Size;
        // Clashes are collected instead of asserted one by one, so a single failing run lists them
        // all.
        var problems = new List<string>();

        for (var r = 0; r < configuration.rooms.Count; r++)
        {
            var room = home.Rooms.Rooms[r];
            // The walk area is a 2D rectangle whose Y is world Z. The camera needs the stepped
            // time to follow her here, because the label checks below project through its current
            // position.
            player.Transform.Position = new Vector3(room.walkArea.Center.X, 0f, room.walkArea.Center.Y);
            home.StepSeconds(3f);

            var markers = configuration.rooms[r].objects.Select(o => (Name: o.id.ToString(), Position: o.fillItemPosition)).ToList();
            // The marker that opens room r + 1 stands in room r, so it is checked with this room's
            // items; the last room has none.
            if (r + 1 < home.Rooms.Rooms.Count && home.Rooms.Rooms[r + 1].fillItem is { } opener)
                markers.Add(("room " + (r + 1) + " opener", opener.Transform.Position));
            var furniture = Footprints(home, configuration, r);

            for (var i = 0; i < markers.Count; i++)
            {
                var (name, position) = markers[i];
                if (!room.walkArea.Contains(new Vector2(position.X, position.Z)))
                    problems.Add($"room {r}: {name}'s marker is outside the walkable floor");
                foreach (var (item, footprint) in furniture)
                {
                    // An item's own marker may lie within its footprint, hence the name test; the
                    // opener's name matches no item, so it is tested against all of them. Growing
                    // the footprint by the marker's radius lets a test of the centre point stand
                    // for the whole disc, slightly strictly at the corners.
                    if (item != name && Grown(footprint, FillItemTemplate.Radius).Contains(new Vector2(position.X, position.Z)))
                        problems.Add($"room {r}: {name}'s marker lies under the {item} ({footprint})");
                }

                // Marker and label overlaps are symmetric, so starting at i + 1 visits each pair
                // once.
                for (var j = i + 1; j < markers.Count; j++)
                {
                    var other = markers[j];
                    if (Vector2.Distance(new(position.X, position.Z), new(other.Position.X, other.Position.Z)) < 2f * FillItemTemplate.Radius + Gap)
                        problems.Add($"room {r}: the markers of {name} and {other.Name} overlap");
                    if (Overlap(LabelRect(camera, screen, position, labelSize), LabelRect(camera, screen, other.Position, labelSize)))
                        problems.Add($"room {r}: the labels of {name} and {other.Name} overlap");
                }

                // Label over disc is not symmetric: the label of i may cover the disc of j but not
                // the reverse, so both orders are tried.
                for (var j = 0; j < markers.Count; j++)
                {
                    if (j != i && Overlap(LabelRect(camera, screen, position, labelSize), DiscRect(camera, screen, markers[j].Position)))
                        problems.Add($"room {r}: the label of {name} covers the marker of {markers[j].Name}");
                }
            }

            var start = home.Rooms.playerPoints[r].Position;
            var feet = new Vector2(start.X, start.Z);
            if (!room.walkArea.Contains(feet))
                problems.Add($"room {r}: she starts outside the walkable floor");
            if (markers.Any(m => Vector2.Distance(feet, new(m.Position.X, m.Position.Z)) < FillItemTemplate.Radius + 0.4f))
                problems.Add($"room {r}: she starts on a marker");
            foreach (var (item, footprint) in furniture)
            {
                // The margin keeps her body, not just the point between her feet, clear of the
                // furniture.
                if (Grown(footprint, 0.35f).Contains(feet))
                    problems.Add($"room {r}: she starts in the {item}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void As_she_starts_the_whole_pet_row_shows_between_the_top_bar_and_the_done_button_and_the_walk_hint_fades_once_she_walks()
    {
        using var home = new HomeGame();
        home.StepSeconds(3f);
        var camera = Camera.Main(home.Game.World)!;
        var screen = home.Game.World.Screen;
        var homeScreen = home.Game.World.FindObjectOfType<global::UI.Screens.Home.HomeBuildScreen>()!;
        var done = homeScreen.doneBtn!.RectTransform.ScreenRect();
        var bar = homeScreen.moneyCounter!.RectTransform.ScreenRect();

        foreach (var point in Enumerable.Range(0, home.Pets.pointsHolder!.ChildCount).Select(k => home.Pets.pointsHolder.GetChild(k).Position))
        {
            // Left, right and top points stand in for a pet's outline around its floor point.
            foreach (var corner in new[] { new Vector3(-0.5f, 0f, 0f), new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0.9f, 0f) })
            {
                var pixel = camera.WorldToScreenPoint(point + corner, screen);
                Assert.InRange(pixel.X, 0f, screen.Width);
                // Screen Y grows upwards, so the free band runs from the top edge of the button to
                // the bottom edge of the bar.
                Assert.InRange(pixel.Y, done.YMax, bar.Y);
            }
        }

        var hint = homeScreen.walkHint!;
        // Seen active first, so that its absence at the end can only come from the walk.
        Assert.True(hint.GameObject.ActiveInHierarchy);
        home.Game.World.Input.PressKey(Engine.Input.KeyCode.UpArrow);
        home.StepSeconds(0.5f);
        home.Game.World.Input.ReleaseKey(Engine.Input.KeyCode.UpArrow);
        // The extra tenth of a second carries the run past the end of the fade.
        home.StepSeconds(global::UI.Screens.Home.HomeBuildScreen.HintFadeSeconds + 0.1f);
        Assert.False(hint.GameObject.ActiveInHierarchy);
    }

    /// <summary>The floor area each standing piece of furniture of room <paramref name="r"/> (its objects and its reward items) covers where it is placed.</summary>
    private static List<(string Item, Rect Footprint)> Footprints(HomeGame home, HomeData configuration, int r)
    {
        var placements = configuration.rooms[r].objects.Concat(configuration.rewardsData.Where(g => g.roomIndex == r).SelectMany(g => g.objects));
        var footprints = new List<(string, Rect)>();
        foreach (var placement in placements)
        {
            // Money and items that are not of the Filling category, or not in the configuration,
            // have no standing model to measure.
            if (placement.id == HomeItemID.Money || configuration.GetItem(placement.id) is not { category: HomeItemCategory.Filling } item)
                continue;
            var model = home.Game.World.Templates.Instantiate(item.templates[0], placement.position, MathUtil.Euler(placement.rotation));
            // Inverted extremes let the first corner replace both. A model without mesh renderers
            // leaves top at 0 and is dropped below, so the inverted rectangle is never used.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var top = 0f;
            foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
            {
                var box = renderer.Mesh!.Bounds;
                // Bits 0, 1 and 2 of the counter pick the X, Y and Z side: 5 (binary 101) gives
                // max X, min Y, max Z. All eight are transformed because a rotated model may have
                // any of them outermost.
                for (var corner = 0; corner < 8; corner++)
                {
                    var local = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
                    var world = renderer.Transform.TransformPoint(local);
                    min = Vector2.Min(min, new Vector2(world.X, world.Z));
                    max = Vector2.Max(max, new Vector2(world.X, world.Z));
                    top = MathF.Max(top, world.Y);
                }
            }

            home.Game.World.Destroy(model);
            // A rug or a mat lies flat: a marker on it is in plain view.
            if (top > FlatHeight)
                footprints.Add((placement.id.ToString(), Rect.FromMinMax(min, max)));
        }

        return footprints;
    }

    private static Rect LabelRect(Camera camera, Screen screen, Vector3 marker, Vector2 size)
    {
        var point = camera.WorldToScreenPoint(marker + new Vector3(0f, FillItemTemplate.LabelHeight, 0f), screen);
        return new Rect(point.X - size.X * 0.5f, point.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>
    /// Projects the ends of the disc's X and Z diameters and takes the box around them, not the
    /// exact outline.
    /// </summary>
    private static Rect DiscRect(Camera camera, Screen screen, Vector3 marker)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var offset in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var point = camera.WorldToScreenPoint(marker + offset * FillItemTemplate.Radius, screen);
            min = Vector2.Min(min, new Vector2(point.X, point.Y));
            max = Vector2.Max(max, new Vector2(point.X, point.Y));
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Strict comparisons let rectangles that merely share an edge pass: spans 0–10 and 10–20 do
    /// not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Moves the origin back once and widens by twice the margin, so the centre stays: X 2, width
    /// 1, grown by 0.5 becomes X 1.5, width 2.
    /// </summary>
    private static Rect Grown(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2f * by, rect.Height + 2f * by);
}
