using System.Numerics;
using Content.Levels;
using Content.Scenes;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Splines;
using Game.Tools.Editor.Document;
using Game.Tools.Levels;
using Infrastructure.Services.StaticData;
using Runner.Level;
using Runner.Locations;
using Runner.RoadElements;
using SO.Locations;
using UI.Style;

namespace Game.Tools.Editor.View;

/// <summary>
/// The level as the game builds it, in the editor's scene: the track, both lanes, every object, the finish and the
/// location's scenery, and over each object a ring that shows it picked (yellow) or breaking a rule (red). Built anew
/// from the assembled level after every edit; the scenery only when the location changes.
/// </summary>
public sealed class EditorStage
{
    private const float MarkerLift = 0.06f;
    private readonly World _world;
    private readonly LocationStorage _locations;
    private readonly Material _plain = new("Editor Marker", UiPalette.White.WithAlpha(0.75f), RenderMode.TransparentUnlit);
    private readonly Material _picked = new("Editor Marker Picked", UiPalette.Yellow, RenderMode.TransparentUnlit);
    private readonly Material _faulty = new("Editor Marker Fault", UiPalette.Wrong, RenderMode.TransparentUnlit);
    private readonly Material _ghost = new("Editor Marker Ghost", UiPalette.Pink.WithAlpha(0.8f), RenderMode.TransparentUnlit);
    private readonly Mesh _ring = Primitives.Torus(1f, 0.07f, 40, 6);
    private readonly List<(MeshRenderer Renderer, PlacedObject Placed)> _markers = [];
    private GameObject? _level;
    private GameObject? _scenery;
    private LocationID _sceneryOf = LocationID.Unset;
    private MeshRenderer? _ghostMarker;

    public EditorStage(World world)
    {
        _world = world;
        _locations = world.Resources.Load<LocationStorage>(AssetPath.LocationsStorage);
        Finish = FinishModel.Build(world).GetComponent<Finish>();
    }

    /// <summary>The track of the level shown; null until one is built.</summary>
    public SplinePath? Path { get; private set; }

    public Finish? Finish { get; }

    /// <summary>The level last shown, and the markers over its objects.</summary>
    public AssembledLevel? Level { get; private set; }

    /// <summary>Shows <paramref name="level"/> (or keeps the last one when it could not be assembled), marking <paramref name="selected"/> and the entries at fault.</summary>
    public void Show(AssembledLevel? level, LevelCheck check, int selected)
    {
        if (level is not null)
            Build(level);
        foreach (var (renderer, placed) in _markers)
        {
            renderer.SharedMaterial = placed.recipeIndex == selected ? _picked
                : check.Of(placed.recipeIndex).Any() ? _faulty : _plain;
        }
    }

    /// <summary>The recipe entry whose object stands nearest <paramref name="point"/> on the road, within its ring; −1 for none.</summary>
    public int EntryAt(Vector3 point)
    {
        var best = -1;
        var nearest = float.MaxValue;
        foreach (var (renderer, placed) in _markers)
        {
            var reach = renderer.Transform.LocalScale.X;
            var distance = Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(placed.position.X, placed.position.Z));
            if (distance <= reach && distance < nearest)
            {
                nearest = distance;
                best = placed.recipeIndex;
            }
        }

        return best;
    }

    /// <summary>Shows where a new or moved object would go; hidden with null.</summary>
    public void Ghost(Vector3? at)
    {
        _ghostMarker ??= Ring("Ghost", _ghost);
        _ghostMarker.GameObject.SetActive(at.HasValue);
        if (at is { } position)
            _ghostMarker.Transform.Position = position + new Vector3(0f, MarkerLift * 2f, 0f);
    }

    private void Build(AssembledLevel level)
    {
        if (_level is not null)
            _world.DestroyImmediate(_level);
        _markers.Clear();
        Level = level;
        _level = LevelTemplateBuilder.Build(_world, level, "Edited Level");
        var setup = _level.GetComponent<LevelSetup>()!;
        setup.Initialize();
        Path = setup.levelSpline;
        Finish?.Initialize(setup);
        Scenery(level.builder.metaData.locationID, setup);
        foreach (var placed in level.objects)
        {
            var marker = Ring("Marker " + placed.recipeIndex, _plain, _level.Transform);
            var size = Footprints.Of(placed.id);
            marker.Transform.Position = placed.position + new Vector3(0f, MarkerLift, 0f);
            marker.Transform.LocalScale = new Vector3(MathF.Max(0.6f, MathF.Max(size.HalfWidth, (size.Back + size.Ahead) * 0.5f) + 0.2f));
            _markers.Add((marker, placed));
        }
    }

    private void Scenery(LocationID location, LevelSetup setup)
    {
        if (location != _sceneryOf)
        {
            if (_scenery is not null)
                _world.DestroyImmediate(_scenery);
            _scenery = null;
            _sceneryOf = location;
            if (_locations.GetData(location) is { } data && _world.Templates.Has(data.template))
                _scenery = _world.Templates.Instantiate(data.template);
        }

        if (_scenery?.GetComponent<Location>() is { } scenery && _locations.GetData(location) is { } changes)
        {
            scenery.Initialize(Finish?.Transform);
            Finish?.ChangeAfterLocation(changes.changeData);
            setup.ChangeAfterLocation(changes.changeData);
        }
    }

    private MeshRenderer Ring(string name, Material material, Transform? parent = null)
    {
        var ring = _world.CreateObject(name, parent);
        return ring.AddComponent(new MeshRenderer { Mesh = _ring, SharedMaterial = material });
    }
}
