using System.Numerics;
using Engine.Core;
using Engine.UI;
using Module.Ui;
using UI.Style;

namespace Game.Tests.UI;

/// <summary>
/// A screen for tests: a full-screen panel with a button in the middle, on the shared show/hide transitions. It
/// records its hooks and counts clicks while its buttons are attached.
/// </summary>
internal sealed class TestScreen : AnimatedScreen
{
    public string key = "";
    public Button? button;

    public List<string> Calls { get; } = [];

    public int Clicks { get; private set; }

    public override string ScreenKey => key;

    /// <summary>Template name of the test screen of <paramref name="key"/>.</summary>
    public static string TemplateOf(string key) => "Tests/Screens/" + key;

    /// <summary>Registers a test screen template for each key and returns a storage listing them.</summary>
    public static ViewsStorage Register(Templates templates, params string[] keys)
    {
        var storage = new ViewsStorage();
        foreach (var key in keys)
        {
            templates.Register(TemplateOf(key), world => Build(world, key));
            storage.animatorScreens.Add(new ScreenTemplate { screenKey = key, template = TemplateOf(key) });
        }

        return storage;
    }

    public static GameObject Build(World world, string key, bool animated = true)
    {
        var root = world.CreateObject("Screen " + key);
        root.AddComponent<CanvasScaler>();
        var canvas = root.AddComponent<Canvas>();
        if (animated)
            ScreenTransitions.Attach(root);
        var panel = canvas.RectTransform.CreateChild("Panel");
        panel.Fill();
        panel.GameObject.AddComponent<Image>();
        var buttonRect = canvas.RectTransform.CreateChild("Button");
        buttonRect.SizeDelta = new Vector2(400f, 200f);
        buttonRect.GameObject.AddComponent<Image>();
        var button = buttonRect.GameObject.AddComponent<Button>();
        root.AddComponent(new TestScreen { key = key, button = button });
        return root;
    }

    public override void Initialize()
    {
        Calls.Add("initialize");
        base.Initialize();
    }

    protected override void Awake() => Calls.Add("created");

    protected override void Start() => Calls.Add("first frame");

    protected override void OnDataSet(object? dataToSet) => Calls.Add("data " + (dataToSet ?? "none"));

    protected override void InitializeButtons()
    {
        Calls.Add("buttons on");
        if (button is not null)
            button.OnClick += Click;
    }

    protected override void DeinitializeButtons()
    {
        Calls.Add("buttons off");
        if (button is not null)
            button.OnClick -= Click;
    }

    private void Click() => Clicks++;
}
