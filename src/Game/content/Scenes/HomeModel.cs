using System.Numerics;
using Content.Home;
using Content.Materials;
using Content.Models;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using HomeBuild;
using Infrastructure;
using Runner.Level;
using SO.LevelBuilder;

namespace Content.Scenes;

/// <summary>
/// The house of the home scene: four rooms side by side along +X (living room, kitchen, bedroom, games room), open
/// towards the camera, with a doorway and a door between neighbours and a garden strip in front where the pets
/// stand. Each room's walls and floor take the material of the wall and floor items placed in it.
/// </summary>
public static class HomeModel
{
    public const int Rooms = 4;
    /// <summary>
    /// Also the width of a room's floor and back wall, so neighbours meet edge to edge: room 0
    /// covers X -4 to 4 and room 1 covers 4 to 12.
    /// </summary>
    public const float RoomSpacing = 8f;
    public const float Depth = 10f;
    public const float WallHeight = 3f;
    public const float DoorwayHalfWidth = 1.1f;
    private const float Wall = 0.25f;

    /// <summary>Where she starts in each room, from its centre: open floor between the rows of markers, beside the furniture.</summary>
    private static readonly Vector3[] StartPoints = [new(0f, 0f, -2.1f), new(0f, 0f, -2.1f), new(0f, 0f, -2.1f), new(-1f, 0f, -2.4f)];

    /// <summary>Where the marker that opens a room stands in the room before it, from that room's centre: by the door, in its row of markers.</summary>
    private static readonly Vector3 OpenerPoint = new(2.85f, 0f, -0.6f);

    /// <summary>
    /// Shell indexes this list and the next by room, so each needs at least as many entries as
    /// Rooms.
    /// </summary>
    private static readonly string[] WallMaterials = ["Home/Wall", "Home/Wall Mint", "Home/Wall Lilac", "Home/Wall Sky"];
    private static readonly string[] FloorMaterials = ["Home/Floor", "Home/Floor Tiles", "Home/Floor Rose", "Home/Floor Grey"];

    /// <summary>
    /// The house, whose root carries the home's own level setup: a scene with a level setup plays that level, so the
    /// home is a home level whatever catalogue level the progress points at.
    /// </summary>
    public static void Build(World world, GameSceneControl control)
    {
        var house = world.CreateObject("House").Transform;
        var setup = house.GameObject.AddComponent<LevelSetup>();
        setup.builder = new LevelBuilder { metaData = new LevelMetaData { levelType = LevelType.HomeBuild, levelTrackType = LevelTrackType.Single } };
        var holder = house.GameObject.AddComponent<RoomsHolder>();
        ModelKit.Part(house, "Lawn", MeshCache.Get(world, "Home/Lawn", static () => Primitives.Plane(300f, 300f)), GameMaterials.Ground, new Vector3(12f, -0.15f, 0f));
        ModelKit.Part(house, "Garden Path", MeshCache.Get(world, "Home/Garden Path", static () => Primitives.Box(new Vector3(Rooms * RoomSpacing, 0.1f, 1.6f))), "Home/Floor",
            new Vector3((Rooms - 1) * RoomSpacing * 0.5f, -0.12f, -Depth * 0.5f - 1.1f));

        var points = new List<Transform>();
        var doors = new Door[Rooms - 1];
        var blockers = new GameObject[Rooms - 1];
        for (var i = 0; i < Rooms - 1; i++)
            (doors[i], blockers[i]) = Doorway(world, house, i);
        for (var i = 0; i < Rooms; i++)
        {
            var replaceables = Shell(world, house, i);
            var room = RoomObject(world, holder.Transform, i, replaceables);
            if (i < Rooms - 1)
                room.accessPoints.Add(new AccessPoints { openRoomIndex = i + 1, objects = [blockers[i]], door = doors[i] });
            holder.rooms.Add(room);
            points.Add(ModelKit.Point(house, "Player Point " + i, new Vector3(i * RoomSpacing, 0f, 0f) + StartPoints[i]));
        }

        holder.playerPoints = [.. points];
        control.roomsHolder = holder;
        control.petsHolder = PetGarden.Build(world, house);
    }

    /// <summary>The room's floor, back wall and the wall on its left (the last room also closes the house on the right).</summary>
    private static List<ReplaceableItem> Shell(World world, Transform house, int index)
    {
        var x = index * RoomSpacing;
        var floor = MeshCache.Get(world, "Home/Floor", static () => Primitives.Box(new Vector3(RoomSpacing, 0.2f, Depth)));
        var backWall = MeshCache.Get(world, "Home/Back Wall", static () => Primitives.Box(new Vector3(RoomSpacing, WallHeight, Wall)));
        // Two of these, 3.9 long each, flank the 2.2 wide doorway and add up to the depth of 10.
        var sideWall = MeshCache.Get(world, "Home/Side Wall", static () => Primitives.Box(new Vector3(Wall, WallHeight, Depth * 0.5f - DoorwayHalfWidth)));
        var lintel = MeshCache.Get(world, "Home/Lintel", static () => Primitives.Box(new Vector3(Wall, 0.7f, DoorwayHalfWidth * 2f)));
        var skirting = MeshCache.Get(world, "Home/Skirting", static () => Primitives.Box(new Vector3(RoomSpacing, 0.18f, 0.08f)));
        var floors = new List<MeshRenderer> { Renderer(ModelKit.Part(house, "Floor " + index, floor, FloorMaterials[index], new Vector3(x, -0.1f, 0f))) };
        var walls = new List<MeshRenderer> { Renderer(ModelKit.Part(house, "Back Wall " + index, backWall, WallMaterials[index], new Vector3(x, WallHeight * 0.5f, Depth * 0.5f + Wall * 0.5f))) };
        ModelKit.Part(house, "Skirting " + index, skirting, "Home/Cream", new Vector3(x, 0.09f, Depth * 0.5f - 0.04f));
        // A room builds only its left wall, so a shared wall is not built twice and takes the wall
        // material of the room on its right. Room 1 gets the edge at 4; the last room gets 20 and
        // 28.
        var edges = index == Rooms - 1 ? new[] { x - RoomSpacing * 0.5f, x + RoomSpacing * 0.5f } : [x - RoomSpacing * 0.5f];
        foreach (var edge in edges)
        {
            // The room centres run from 0 to 24, so only the edges at -4 and 28 fall outside and
            // get a full wall without a doorway.
            var outer = edge < 0f || edge > (Rooms - 1) * RoomSpacing;
            if (outer)
            {
                var full = MeshCache.Get(world, "Home/Outer Wall", static () => Primitives.Box(new Vector3(Wall, WallHeight, Depth)));
                walls.Add(Renderer(ModelKit.Part(house, "Outer Wall " + index, full, WallMaterials[index], new Vector3(edge, WallHeight * 0.5f, 0f))));
                continue;
            }

            foreach (var side in new[] { -1f, 1f })
            {
                // The middle of each wall piece, 3.05 from the centre, so that it spans from the
                // doorway's edge at 1.1 to the room's edge at 5.
                var z = side * (DoorwayHalfWidth + (Depth * 0.5f - DoorwayHalfWidth) * 0.5f);
                walls.Add(Renderer(ModelKit.Part(house, "Side Wall " + index, sideWall, WallMaterials[index], new Vector3(edge, WallHeight * 0.5f, z))));
            }

            walls.Add(Renderer(ModelKit.Part(house, "Lintel " + index, lintel, WallMaterials[index], new Vector3(edge, WallHeight - 0.35f, 0f))));
        }

        return
        [
            new ReplaceableItem { category = HomeItemCategory.Floor, renderers = [.. floors] },
            new ReplaceableItem { category = HomeItemCategory.Wall, renderers = [.. walls] },
        ];
    }

    /// <summary>The doorway from room <paramref name="index"/> into the next: a locked panel until that room opens, then a door swung open.</summary>
    private static (Door Door, GameObject Blocker) Doorway(World world, Transform house, int index)
    {
        var x = index * RoomSpacing + RoomSpacing * 0.5f;
        var leafMesh = MeshCache.Get(world, "Home/Door Leaf", static () => Primitives.RoundedBox(new Vector3(0.1f, 2.2f, DoorwayHalfWidth * 2f - 0.1f), 0.04f));
        var blocker = world.CreateObject("Locked Door " + index, house);
        blocker.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        ModelKit.Part(blocker.Transform, "Panel", leafMesh, "Home/Door", new Vector3(0f, 1.1f, 0f));
        var heart = MeshCache.Get(world, "Home/Lock Heart", static () => Primitives.Sphere(0.16f, 14, 10));
        foreach (var side in new[] { -1f, 1f })
            ModelKit.Part(blocker.Transform, "Lock", heart, "Home/Pink", new Vector3(side * 0.07f, 1.2f, 0f), scale: new Vector3(0.4f, 1f, 1f));

        var doorObject = world.CreateObject("Door " + index, house);
        doorObject.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var hinge = ModelKit.Point(doorObject.Transform, "Hinge", new Vector3(0f, 0f, -DoorwayHalfWidth + 0.05f));
        ModelKit.Part(hinge, "Leaf", leafMesh, "Home/Door", new Vector3(0f, 1.1f, DoorwayHalfWidth - 0.05f));
        ModelKit.Part(hinge, "Knob", MeshCache.Get(world, "Home/Door Knob", static () => Primitives.Sphere(0.06f, 10, 8)), "Home/Gold",
            new Vector3(-0.08f, 1.05f, DoorwayHalfWidth * 1.6f));
        var door = doorObject.AddComponent(new Door
        {
            target = hinge,
            // It swings back into the room before it, by the marker that opened it, clear of the new room's markers.
            openVector = new Vector3(0f, -95f, 0f),
            openDuration = 0.8f,
            walkArea = new Rect(x - 0.6f, -DoorwayHalfWidth + 0.25f, 1.2f, DoorwayHalfWidth * 2f - 0.5f),
        });
        doorObject.SetActive(false);
        return (door, blocker);
    }

    private static Room RoomObject(World world, Transform parent, int index, List<ReplaceableItem> replaceables)
    {
        var x = index * RoomSpacing;
        var roomObject = world.CreateObject("Room " + index, parent);
        roomObject.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var container = world.CreateObject("Content", roomObject.Transform);
        var objects = world.CreateObject("Objects", container.Transform);
        objects.Transform.LocalPosition = new Vector3(-x, 0f, 0f);
        var holder = objects.AddComponent(new ObjectsHolder { replaceableItems = replaceables });
        FillItem? marker = null;
        if (index > 0)
        {
            // The marker that opens this room stands in the room before it, in front of the locked door.
            var markerObject = world.Templates.Instantiate(FillItemTemplate.RoomMarker, roomObject.Transform);
            markerObject.Transform.LocalPosition = new Vector3(-RoomSpacing, 0f, 0f) + OpenerPoint;
            marker = markerObject.GetComponent<FillItem>();
        }

        var inset = 0.35f;
        return roomObject.AddComponent(new Room
        {
            fillItem = marker,
            container = container,
            objectsHolder = holder,
            walkArea = new Rect(x - RoomSpacing * 0.5f + inset, -Depth * 0.5f + 0.2f, RoomSpacing - inset * 2f, Depth - inset - 0.2f),
        });
    }

    /// <summary>
    /// Only for parts made with a mesh, since a missing renderer would pass through as null into
    /// the lists.
    /// </summary>
    private static MeshRenderer Renderer(GameObject part) => part.GetComponent<MeshRenderer>()!;
}
