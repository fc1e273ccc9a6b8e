using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Rendering;
using Infrastructure;
using Module.Ui;
using Runner.Cameras;

namespace Content.Scenes;

/// <summary>What every game scene has: the game runner, the main camera, the lights and the sky.</summary>
public static class SceneKit
{
    public const string BootstrapperTemplate = "Core/GameBootstrapper";

    /// <summary>The screen manager with its UI camera, unless an earlier scene's one survived the load: one per game.</summary>
    public static void AddScreenManager(World world)
    {
        if (UiScreenManager.Instance is { } lasting && lasting.World == world)
            return;
        world.Templates.Instantiate(ModuleUiTemplates.ScreenManager);
    }

    /// <summary>The input event system of the first scene, kept for the whole run so screens always find one.</summary>
    public static void AddLastingEventSystem(World world) =>
        world.Scenes.DontDestroyOnLoad(world.Templates.Instantiate(ModuleUiTemplates.EventSystem));

    public static void AddGameRunner(World world) =>
        world.CreateObject("Game Runner").AddComponent(new GameRunner { bootstrapperTemplate = BootstrapperTemplate, targetFrameRate = 60 });

    /// <summary>A warm key light from above-front-left and a soft cool fill; the sky gradient and its fog.</summary>
    public static void AddLightsAndSky(World world, Color top, Color horizon, Color bottom, float fogStart = 40f, float fogEnd = 150f)
    {
        world.CreateObject("Key Light", Vector3.Zero, MathUtil.Euler(48f, 30f, 0f))
            .AddComponent(new Light { Color = Color.FromHex("#FFF2DE"), Intensity = 0.8f });
        world.CreateObject("Fill Light", Vector3.Zero, MathUtil.Euler(35f, -150f, 0f))
            .AddComponent(new Light { Color = Color.FromHex("#CFE2FF"), Intensity = 0.25f });
        var settings = RenderSettings.Of(world);
        settings.SetSky(top, horizon, bottom);
        settings.FogEnabled = true;
        settings.FogColor = horizon;
        settings.FogStart = fogStart;
        settings.FogEnd = fogEnd;
    }

    public static Camera AddMainCamera(World world, Vector3 position, Vector3 euler)
    {
        var camera = world.CreateObject("Main Camera", position, MathUtil.Euler(euler));
        camera.Tag = "MainCamera";
        return camera.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.2f, FarClip = 400f });
    }

    /// <summary>A camera controller with one rig per situation; each starts disabled until the controller picks one.</summary>
    public static CameraController AddCameraController(World world, params (CameraType Type, Vector3 Follow, Vector3 LookAt, Vector3 Damping)[] rigs)
    {
        var holder = world.CreateObject("Camera Controller");
        var controller = holder.AddComponent<CameraController>();
        var states = new List<CameraState>();
        foreach (var (type, follow, lookAt, damping) in rigs)
        {
            var rigObject = world.CreateObject(type + " Camera", holder.Transform);
            rigObject.Transform.Position = follow;
            rigObject.Transform.LookAt(lookAt);
            // A rig without a look-at target faces along its target, turned the way its offsets point.
            var mount = MathUtil.LookRotation(lookAt - follow, Vector3.UnitY);
            var rig = rigObject.AddComponent(new RigCamera { FollowOffset = follow, LookAtOffset = lookAt, Damping = damping, LookDamping = 0.1f, BlendTime = 0.8f, MountRotation = mount });
            rig.Enabled = false;
            states.Add(new CameraState { type = type, camera = rig });
        }

        controller.cameras = [.. states];
        return controller;
    }

    public static GameSceneControl AddSceneControl(World world, SO.LevelBuilder.LevelType levelType, CameraController? cameraController)
    {
        var control = world.CreateObject("Game Scene Control").AddComponent<GameSceneControl>();
        control.levelType = levelType;
        control.cameraController = cameraController;
        return control;
    }
}
