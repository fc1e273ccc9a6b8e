/*
 * Drives the level editor's view with scripted mouse and keyboard input on a headless host, over
 * files in a fixture's directory. The constructor opens the editor and steps a few frames; each
 * test then builds an InputScript, hands it to Play and reads the outcome from the view's
 * document. Pointer targets come from the track spline projected through the main camera, so they
 * hold only for the view's position at that moment. Script times count from the backend's current
 * clock, so a script has to be built just before it is played.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Splines;
using Engine.Storage;
using Engine.UI;
using Game.Tools.Editor;
using Game.Tools.Editor.View;
using SO.LevelBuilder;

namespace Game.Tests.Editor;

/// <summary>The editor's window headless: its palette, the road and its keys driven as a designer drives them.</summary>
public sealed class LevelEditorViewTests : IDisposable
{
    private const int Width = 1600;
    private const int Height = 900;
    private readonly EditorFixture _fixture = new();
    private readonly World _world = new();
    private readonly HeadlessBackend _backend = new(width: Width, height: Height);
    private readonly EngineHost _host;

    public LevelEditorViewTests()
    {
        // The level opened as "3" is index 2 of the catalogue, which is where the save check looks
        // for it.
        _world.Scenes.LoadSceneAsync(LevelEditor.Open(_world, _fixture.Directory, "3", distance: 40f));
        _host = new EngineHost(_world, _backend);
        _host.Step(3);
    }

    /// <summary>
    /// Looked up again on every use; with no view in the world, the caller's first access throws.
    /// </summary>
    private LevelEditorView View => _world.FindObjectOfType<LevelEditorView>()!;

    public void Dispose()
    {
        _host.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public void A_kind_from_the_palette_clicked_onto_the_road_is_placed_at_the_nearest_step_and_place_then_dragged_undone_and_saved()
    {
        var before = View.Document.Level.objects.Length;
        var palette = _world.FindObjectsOfType<Button>().First(b => b.GameObject.Name == nameof(ObjectID.ObstacleBomb));
        palette.Click();
        // 12 ahead of the view and 1.5 to the right of the centre line, a point that must resolve
        // to SpawnType.Right.
        var road = Road(View.Distance + 12f, 1.5f);

        Play(new InputScript().Click(At(0.05f), road));

        var placed = View.Document.Selected;
        Assert.Equal(before + 1, View.Document.Level.objects.Length);
        Assert.Equal(ObjectID.ObstacleBomb, View.Document.Level.objects[placed].id);
        Assert.Equal(SpawnType.Right, View.Document.Level.objects[placed].positionType);
        var bomb = View.Check.Level!.objects.First(o => o.recipeIndex == placed);
        // The entry takes a slot, not the clicked distance, so one slot spacing either way is
        // accepted.
        Assert.InRange(bomb.distance, View.Distance + 12f - Step(), View.Distance + 12f + Step());

        // The kind put down, the bomb dragged across to the left place: the same entry moves there.
        Play(new InputScript().Tap(At(0.02f), KeyCode.Escape));
        Assert.Equal(placed, View.Document.Selected);
        Play(new InputScript().Press(At(0.05f), Screen(bomb.position)).DragTo(At(0.1f), At(0.4f), Road(bomb.distance, -1.5f)).Release(At(0.45f)));
        Assert.Equal(SpawnType.Left, View.Document.Level.objects[View.Document.Selected].positionType);

        // A single undo takes back the whole drag but not the placing: the entry stays and returns
        // to the right.
        Play(new InputScript().KeyDown(At(0.05f), KeyCode.LeftControl).Tap(At(0.1f), KeyCode.Z).KeyUp(At(0.2f), KeyCode.LeftControl));
        Assert.Equal(SpawnType.Right, View.Document.Level.objects[placed].positionType);

        Play(new InputScript().KeyDown(At(0.05f), KeyCode.LeftControl).Tap(At(0.1f), KeyCode.S).KeyUp(At(0.2f), KeyCode.LeftControl));
        Assert.False(View.Document.Dirty);
        // Parsed back from the catalogue's text, so the comparison covers what was written to
        // disk.
        var saved = Game.Tools.Editor.Document.LevelsFile.Parse(_fixture.CatalogueText).Level(2);
        Assert.Equal(JsonRecords.Serialize(View.Document.Level), JsonRecords.Serialize(saved));

        Play(new InputScript().Tap(At(0.05f), KeyCode.Delete));
        Assert.Equal(before, View.Document.Level.objects.Length);
    }

    [Fact]
    public void The_mouse_wheel_scrubs_along_the_track_and_the_view_stays_inside_it()
    {
        var start = View.Distance;

        Play(new InputScript().Move(At(0.02f), Road(start, 0f)).Scroll(At(0.05f), -3f));
        Assert.True(View.Distance > start);

        // End already reaches the end of the track, so the extra scroll must leave the distance
        // there.
        Play(new InputScript().Tap(At(0.05f), KeyCode.End).Scroll(At(0.2f), -5f));
        Assert.Equal(View.Check.TrackLength, View.Distance, tolerance: 0.01);
    }

    /// <summary>A moment <paramref name="seconds"/> from now on the host's clock, which scripts are timed by.</summary>
    private float At(float seconds) => (float)_backend.Now + seconds;

    private void Play(InputScript script)
    {
        _backend.Script = script;
        _host.StepUntil(() => script.IsFinished, 120);
        // Two more frames let the view act on the script's last event before a test asserts.
        _host.Step(2);
    }

    private float Step()
    {
        var level = View.Document.Level;
        var slots = Game.Tools.Editor.Document.RecipeSlots.Of(level, View.Check.TrackLength);
        // Slots are spaced over the gaps between entries: 10 entries have 9 gaps. Max avoids
        // dividing by zero for a lone entry.
        return (slots.Last - slots.First) / Math.Max(1, level.objects.Length - 1);
    }

    private Vector2 Road(float distance, float across)
    {
        var path = _world.FindObjectsOfType<SplinePath>().First(p => p.GameObject.Name == "Track");
        var sample = path.Evaluate(path.PercentAtDistance(0, distance));
        return Screen(sample.Position + sample.Right * across);
    }

    private Vector2 Screen(Vector3 point)
    {
        var screen = Camera.Main(_world)!.WorldToScreenPoint(point, _world.Screen);
        return new Vector2(screen.X, screen.Y);
    }
}
