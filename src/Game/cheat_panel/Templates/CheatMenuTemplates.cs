/*
 * Ties eight template names to the functions that build their objects. The public RegisterMissing
 * passes each pair to the private overload, which checks the name before it registers the
 * function. Nothing is built during registration, as only the functions are handed over.
 */
using Engine.Core;
using Module.Ui;

namespace Module.CheatMenu;

/// <summary>The object templates of the cheat panel, registered under the names its resource uses.</summary>
public static class CheatMenuTemplates
{
    public const string Canvas = "CheatMenu/CheatMenuCanvas";
    /// <summary>
    /// CheatMenuCanvasTemplate also stores this name in the canvas component, so the name and its
    /// registration must stay in step.
    /// </summary>
    public const string EventSystem = "CheatMenu/EventSystem";
    public const string Button = "CheatMenu/Widgets/Button";
    public const string InputField = "CheatMenu/Widgets/InputField";
    public const string Separator = "CheatMenu/Widgets/Separator";
    public const string Slider = "CheatMenu/Widgets/Slider";
    public const string Dropdown = "CheatMenu/Widgets/Dropdown";
    public const string ColorPicker = "CheatMenu/Widgets/ColorPicker";

    /// <summary>Registers every template not registered yet, so a game can replace any of them beforehand.</summary>
    public static void RegisterMissing(Templates templates)
    {
        RegisterMissing(templates, Canvas, CheatMenuCanvasTemplate.Build);
        RegisterMissing(templates, EventSystem, BuildEventSystem);
        RegisterMissing(templates, Button, ButtonWidgetTemplate.Build);
        RegisterMissing(templates, InputField, InputFieldWidgetTemplate.Build);
        RegisterMissing(templates, Separator, SeparatorWidgetTemplate.Build);
        RegisterMissing(templates, Slider, SliderWidgetTemplate.Build);
        RegisterMissing(templates, Dropdown, DropdownWidgetTemplate.Build);
        RegisterMissing(templates, ColorPicker, ColorPickerWidgetTemplate.Build);
    }

    private static void RegisterMissing(Templates templates, string name, Func<World, GameObject> build)
    {
        // A name that is already taken keeps its builder, so calling this again with the same
        // templates changes nothing.
        if (!templates.Has(name))
            templates.Register(name, build);
    }

    private static GameObject BuildEventSystem(World world)
    {
        var gameObject = world.CreateObject("EventSystem");
        gameObject.AddComponent<SceneEventSystem>();
        return gameObject;
    }
}
