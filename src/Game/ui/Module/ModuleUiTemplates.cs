/*
 * Registers, under fixed names, the builders that assemble the module's UI objects in code
 * whenever a template is instantiated.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Module.Ui;

/// <summary>The module's object templates: the screen manager with its UI camera, and an input event system.</summary>
public static class ModuleUiTemplates
{
    public const string ScreenManager = "Module.Ui/UiScreenManager";
    public const string EventSystem = "Module.Ui/EventSystem";

    public static void Register(Templates templates)
    {
        templates.Register(ScreenManager, BuildScreenManager);
        templates.Register(EventSystem, BuildEventSystem);
    }

    private static GameObject BuildScreenManager(World world)
    {
        var root = world.CreateObject("UiScreenManager");
        // Being a child of the root, the camera survives scene loads with the manager and is
        // destroyed with it.
        var cameraObject = world.CreateObject("UiCamera", root.Transform);
        cameraObject.Layer = UiLayers.Ui;
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsUiCamera = true;
        // One bit per layer, so this camera renders the UI layer alone.
        camera.CullingMask = 1 << UiLayers.Ui;
        camera.Depth = 1f;
        root.AddComponent(new UiScreenManager { uiCamera = camera });
        return root;
    }

    /// <summary>
    /// UiScreenManager's Awake instantiates this by name when the scene has no SceneEventSystem;
    /// unregistered by then, it only logs an error.
    /// </summary>
    private static GameObject BuildEventSystem(World world)
    {
        var root = world.CreateObject("EventSystem");
        root.AddComponent<SceneEventSystem>();
        return root;
    }
}
