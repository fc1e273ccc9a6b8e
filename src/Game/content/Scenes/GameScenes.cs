using System.Numerics;
using Content.Characters;
using Content.Materials;
using Content.Models;
using Engine.Core;
using Engine.Rendering.Meshes;
using Runner.Cameras;
using SO.LevelBuilder;

namespace Content.Scenes;

/// <summary>The game's scenes: "Init", the runner scene and the home scene.</summary>
public static class GameScenes
{
    public const string Init = "Init";
    public const string Runner = "Runner";
    public const string Home = "Home";

    public static void Register(World world)
    {
        world.Scenes.Register(Init, BuildInit);
        world.Scenes.Register(Runner, BuildRunner);
        world.Scenes.Register(Home, BuildHome);
    }

    private static void BuildInit(World world)
    {
        SceneKit.AddLightsAndSky(world, Color.FromHex("#6DB8F2"), Color.FromHex("#DDF0FF"), Color.FromHex("#FCE9F3"));
        SceneKit.AddMainCamera(world, new Vector3(0f, 5f, -9f), new Vector3(15f, 0f, 0f));
        var cameras = SceneKit.AddCameraController(world, (CameraType.Follow, new Vector3(0f, 5f, -9f), new Vector3(0f, 1.5f, 4f), Vector3.Zero));
        SceneKit.AddSceneControl(world, LevelType.None, cameras);
        SceneKit.AddLastingEventSystem(world);
        SceneKit.AddScreenManager(world);
        SceneKit.AddGameRunner(world);
    }

    /// <summary>Plays regular and pet levels; the level, the runners and the scenery are added when the level is built.</summary>
    private static void BuildRunner(World world)
    {
        SceneKit.AddLightsAndSky(world, Color.FromHex("#6DB8F2"), Color.FromHex("#DDF0FF"), Color.FromHex("#FCE9F3"));
        SceneKit.AddMainCamera(world, new Vector3(0f, 6f, -9f), new Vector3(18f, 0f, 0f));
        var cameras = SceneKit.AddCameraController(world,
            (CameraType.Follow, new Vector3(0f, 3.4f, -5.6f), new Vector3(0f, 1f, 5f), new Vector3(0.2f, 0.05f, 0.15f)),
            (CameraType.Final, new Vector3(0f, 3.2f, -6.5f), new Vector3(0f, 1.2f, 1f), new Vector3(0.3f, 0.3f, 0.3f)),
            (CameraType.Winner, new Vector3(0f, 2.4f, -5.5f), new Vector3(0f, 0.4f, 0f), new Vector3(0.3f, 0.3f, 0.3f)),
            (CameraType.Makeup, new Vector3(0f, 1.9f, 1.6f), new Vector3(0f, 1.8f, 0f), Vector3.Zero));
        var control = SceneKit.AddSceneControl(world, LevelType.Regular, cameras);
        control.finish = FinishModel.Build(world);
        control.beau = BeauTemplate.Spawn(world, control.finish.Transform, FinishModel.BeauPoint, FinishModel.WinnerPoint);
        // The winner's rig stands on the track side of the podium, facing the winner, who faces back along the track.
        if (Array.Find(cameras.cameras, c => c.type == CameraType.Winner)?.camera is { } winner)
        {
            winner.FollowTarget = control.finish.winnerPoint;
            winner.LookAtTarget = control.finish.winnerPoint;
        }
        ModelKit.Part(world.CreateObject("Backdrop").Transform, "Base Ground", MeshCache.Get(world, "Scene/Base Ground", static () => Primitives.Plane(1200f, 1200f)),
            GameMaterials.Ground, new Vector3(0f, -0.12f, 150f));
        SceneKit.AddScreenManager(world);
        SceneKit.AddGameRunner(world);
    }

    /// <summary>Plays home levels: a row of rooms to walk through and furnish.</summary>
    private static void BuildHome(World world)
    {
        SceneKit.AddLightsAndSky(world, Color.FromHex("#FFD9E8"), Color.FromHex("#FFF4E8"), Color.FromHex("#FFE9F3"), 60f, 200f);
        SceneKit.AddMainCamera(world, new Vector3(0f, 10f, -9f), new Vector3(45f, 0f, 0f));
        var cameras = SceneKit.AddCameraController(world,
            // Aimed a little ahead of her, so the room in front of her and the pets' row before the house show above the buttons.
            (CameraType.Follow, new Vector3(0f, 11.5f, -10.5f), new Vector3(0f, 0.5f, 0.5f), new Vector3(0.25f, 0.25f, 0.25f)),
            (CameraType.HomeItemFocus, new Vector3(0f, 2.6f, 4.4f), new Vector3(0f, 0.9f, 0f), new Vector3(0.3f, 0.3f, 0.3f)));
        // She turns as she walks; the camera keeps its view of the house (a pet in focus is seen from its front).
        cameras.cameras[0].camera!.OffsetSpace = Engine.Cameras.CameraOffsetSpace.World;
        var control = SceneKit.AddSceneControl(world, LevelType.HomeBuild, cameras);
        HomeModel.Build(world, control);
        SceneKit.AddScreenManager(world);
        SceneKit.AddGameRunner(world);
    }
}
