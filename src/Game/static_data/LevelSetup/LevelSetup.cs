using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Splines;
using Helpers;
using SO.LevelBuilder;
using SO.Locations;

namespace Runner.Level;

/// <summary>
/// The root of a level: the track's spline path, the roads built along it (the first is the regular road), the road
/// pieces before the start, the opponent's lane marker and the objects placed along the track.
/// </summary>
public class LevelSetup : Component
{
    /// <summary>Distance between the copies of the first pre-road laid behind it when the level moves on to the bonus road.</summary>
    public const float PreRoadStep = 9.7f;
    public const int PreRoadCopies = 5;
    public const float PreRoadWidening = 200f;

    public LevelBuilder builder = new();
    public ObjectSpawner? spawner;
    public CustomizablesConfigurer? customizablesConfigurer;
    public SplinePath? levelSpline;
    public SplineRoad[] roads = [];
    public MeshRenderer[] preRoads = [];
    public Transform? opponentPoint;

    private LevelMetaData _metaData;

    public LevelMetaData MetaData => _metaData;

    public void Initialize() => _metaData = builder.metaData;

    /// <summary>Restyles the regular road for the level's location, or hides every road when the location brings its own.</summary>
    public virtual void ChangeAfterLocation(LocationChangeData changeData)
    {
        if (changeData.removeRegularRoad)
        {
            foreach (var road in roads)
                road.GameObject.SetActive(false);
            return;
        }

        var material = AssetLibrary<Material>.Of(World).Get(changeData.roadMaterial);
        if (material is null)
            World.Log.Warning($"Road material \"{changeData.roadMaterial}\" is not in the material library; the road keeps its look.");
        if (roads.Length > 0)
        {
            var road = roads[0];
            if (material is not null)
                RendererHelper.UpdateMaterial(road.Renderer, material);
            road.uvScale = changeData.roadUVScale;
            road.Rebuild();
        }

        if (preRoads.Length > 0 && material is not null)
            RendererHelper.UpdateMaterial(preRoads[0], material);
    }

    /// <summary>Moves the level forward for the bonus road, lays road copies behind the first pre-road and widens the second.</summary>
    public virtual void ShiftRoad(float distanceOnZ)
    {
        Transform.Position += new Vector3(0f, 0f, distanceOnZ);
        if (preRoads.Length > 0)
        {
            var first = preRoads[0];
            for (var k = 1; k <= PreRoadCopies; k++)
            {
                var copy = RendererHelper.CloneRenderer(first, first.Transform.Parent);
                copy.Transform.Position -= new Vector3(0f, 0f, k * PreRoadStep);
            }
        }

        if (preRoads.Length > 1)
        {
            var second = preRoads[1].Transform;
            second.LocalScale += new Vector3(PreRoadWidening, 0f, 0f);
        }
    }
}
