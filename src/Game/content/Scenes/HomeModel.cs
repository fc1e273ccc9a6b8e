using System.Numerics;
using Content.Materials;
using Content.Models;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Level;
using SO.LevelBuilder;

namespace Content.Scenes;

/// <summary>The house of the home scene: four rooms side by side along +X with floors, back walls and open doorways.</summary>
public static class HomeModel
{
    public const int Rooms = 4;
    public const float RoomSpacing = 8f;
    private const float Depth = 10f;
    private const float WallHeight = 3f;

    /// <summary>
    /// The house, whose root carries the home's own level setup: a scene with a level setup plays that level, so the
    /// home is a home level whatever catalogue level the progress points at.
    /// </summary>
    public static void Build(World world)
    {
        var house = world.CreateObject("House").Transform;
        var setup = house.GameObject.AddComponent<LevelSetup>();
        setup.builder = new LevelBuilder { metaData = new LevelMetaData { levelType = LevelType.HomeBuild, levelTrackType = LevelTrackType.Single } };
        var floor = MeshCache.Get(world, "Home/Floor", static () => Primitives.Box(new Vector3(RoomSpacing - 0.2f, 0.2f, Depth)));
        var backWall = MeshCache.Get(world, "Home/Back Wall", static () => Primitives.Box(new Vector3(RoomSpacing, WallHeight, 0.25f)));
        var sideWall = MeshCache.Get(world, "Home/Side Wall", static () => Primitives.Box(new Vector3(0.25f, WallHeight, (Depth - 2.2f) * 0.5f)));
        ModelKit.Part(house, "Lawn", MeshCache.Get(world, "Home/Lawn", static () => Primitives.Plane(300f, 300f)), GameMaterials.Ground, new Vector3(12f, -0.15f, 0f));
        for (var i = 0; i < Rooms; i++)
        {
            var x = i * RoomSpacing;
            ModelKit.Part(house, "Floor " + i, floor, "Home/Floor", new Vector3(x, -0.1f, 0f));
            ModelKit.Part(house, "Back Wall " + i, backWall, "Home/Wall", new Vector3(x, WallHeight * 0.5f, Depth * 0.5f));
            foreach (var side in new[] { -1f, 1f })
            {
                var z = side * (Depth * 0.5f - (Depth - 2.2f) * 0.25f);
                ModelKit.Part(house, "Wall " + i, sideWall, "Home/Wall", new Vector3(x - RoomSpacing * 0.5f, WallHeight * 0.5f, z));
            }
        }

        ModelKit.Part(house, "End Wall", MeshCache.Get(world, "Home/End Wall", static () => Primitives.Box(new Vector3(0.25f, WallHeight, Depth))), "Home/Wall",
            new Vector3((Rooms - 0.5f) * RoomSpacing, WallHeight * 0.5f, 0f));
    }
}
