using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Module.Ui;

namespace Module.CheatMenu;

/// <summary>
/// The cheat panel: an open button and a draggable panel listing one widget per description of its content.
/// Created hidden (open button showing); the open button or F1 shows the panel, the close button or F1 hides it.
/// </summary>
public sealed class CheatMenuCanvas : Component
{
    public const string NoEventSystemWarning = "[Module.CheatMenu] No EventSystem found on the scene. New EventSystem has been created";

    /// <summary>Key that shows or hides the panel.</summary>
    public const KeyCode ToggleKey = KeyCode.F1;

    /// <summary>Object template of the event system made when the scene has none.</summary>
    public string eventSystemTemplate = "";
    public Button openButton = null!;
    public CanvasGroup openButtonCanvasGroup = null!;
    public Button closeButton = null!;
    public CanvasGroup cheatPanelCanvasGroup = null!;
    public GameObject cheatPanelRoot = null!;
    public RectTransform widgetsRoot = null!;
    public WidgetsContainer? widgetsContainer;
    /// <summary>
    /// Holds just the widgets that were built, so it can be shorter than the content's list when a
    /// description has no usable template.
    /// </summary>
    public readonly List<Widget> widgets = [];
    public CheatContent? cheatContent;
    /// <summary>
    /// Set only when Start made the event system; when one was found in the scene this stays null
    /// and OnDestroy leaves that one alone.
    /// </summary>
    public GameObject? createdEventSystem;

    /// <summary>The canvas the draggable parts are kept inside.</summary>
    public Canvas canvas = null!;

    /// <summary>
    /// Canvas size at the last clamp; it starts at zero, so the first update with a real size
    /// clamps too.
    /// </summary>
    private Vector2 _canvasSize;

    public bool IsShown => cheatPanelRoot.ActiveSelf;

    /// <summary>Shows <paramref name="content"/>: drops the previous content's widgets and alpha hooks, makes the new widgets.</summary>
    public void Initialize(CheatContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        // Must run while cheatContent still refers to the old content, whose events hold this
        // panel's handlers. Passing the same content again therefore still ends with one
        // subscription per event.
        Unhook();
        DestroyWidgets();
        cheatContent = content;
        CreateWidgets(content);
        content.OnShouldSetOpenButtonAlpha += SetOpenButtonAlpha;
        content.OnShouldSetCheatPanelAlpha += SetCheatPanelAlpha;
    }

    public void ShowCheatPanel()
    {
        cheatPanelRoot.SetActive(true);
        openButton.GameObject.SetActive(false);
    }

    public void HideCheatPanel()
    {
        cheatPanelRoot.SetActive(false);
        openButton.GameObject.SetActive(true);
    }

    public void SetOpenButtonAlpha(float alpha) => openButtonCanvasGroup.Alpha = alpha;

    public void SetCheatPanelAlpha(float alpha) => cheatPanelCanvasGroup.Alpha = alpha;

    protected override void Awake()
    {
        cheatPanelRoot.SetActive(false);
        openButton.GameObject.SetActive(true);
    }

    /// <summary>
    /// Paired with OnDisable, so switching the component off and on again does not attach the
    /// handlers twice.
    /// </summary>
    protected override void OnEnable()
    {
        openButton.OnClick += ShowCheatPanel;
        closeButton.OnClick += HideCheatPanel;
    }

    /// <summary>
    /// An inactive event system counts as present. The creator must fill eventSystemTemplate before
    /// this runs; an unregistered name is logged and the panel goes on without making one.
    /// </summary>
    protected override void Start()
    {
        if (World.FindObjectOfType<SceneEventSystem>(includeInactive: true) is not null)
            return;
        if (!World.Templates.Has(eventSystemTemplate))
        {
            World.Log.Warning($"[Module.CheatMenu] No EventSystem found on the scene, and there is no event system template \"{eventSystemTemplate}\" to create one.");
            return;
        }

        createdEventSystem = World.Templates.Instantiate(eventSystemTemplate);
        // CheatsManager keeps the panel across scene loads and this check is made once, so the
        // event system has to outlive the scene as well.
        World.Scenes.DontDestroyOnLoad(createdEventSystem);
        World.Log.Warning(NoEventSystemWarning);
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(ToggleKey))
        {
            if (IsShown)
                HideCheatPanel();
            else
                ShowCheatPanel();
        }

        if (IsShown)
            ShowWhatApplies();

        // A smaller window must not leave the button or the panel outside it.
        var size = canvas.Size;
        if (size == _canvasSize)
            return;
        _canvasSize = size;
        CanvasDrag.KeepInside(openButton.RectTransform, canvas);
        CanvasDrag.KeepInside(cheatPanelCanvasGroup.GameObject.GetComponent<RectTransform>()!, canvas);
    }

    protected override void OnDisable()
    {
        openButton.OnClick -= ShowCheatPanel;
        closeButton.OnClick -= HideCheatPanel;
    }

    protected override void OnDestroy()
    {
        DestroyWidgets();
        // Being kept across scene loads, it would otherwise remain after the panel is gone.
        if (createdEventSystem is not null)
            World.Destroy(createdEventSystem);
        createdEventSystem = null;
        Unhook();
    }

    private void CreateWidgets(CheatContent content)
    {
        if (widgetsContainer is null)
            return;
        foreach (var description in content.data)
        {
            var template = widgetsContainer.GetWidget(description);
            // A description without a template is left out and the later ones still follow in
            // order, so the six default entries of CheatContent give at most six widgets.
            if (template is null)
                continue;
            var instance = World.Templates.Instantiate(template, widgetsRoot.Transform);
            if (instance.GetComponent<Widget>() is not { } widget)
            {
                World.Log.Warning($"[Module.CheatMenu] Template \"{template}\" has no widget; data={description} skipped");
                // The instance is already parented under widgetsRoot, so it would stay in the
                // panel if it were only skipped.
                World.Destroy(instance);
                continue;
            }

            widget.Initialize(description);
            widgets.Add(widget);
        }
    }

    /// <summary>Buttons that apply only at some moments (a run in play) show only then.</summary>
    private void ShowWhatApplies()
    {
        foreach (var widget in widgets)
        {
            if (widget.WidgetData is CheatMenuButton.Data { isShown: { } shown } && shown() != widget.GameObject.ActiveSelf)
                widget.GameObject.SetActive(!widget.GameObject.ActiveSelf);
        }
    }

    private void DestroyWidgets()
    {
        foreach (var widget in widgets)
            World.Destroy(widget.GameObject);
        widgets.Clear();
    }

    /// <summary>
    /// Leaves cheatContent set, so it can run twice for the same content; removing a handler that
    /// is not attached does nothing.
    /// </summary>
    private void Unhook()
    {
        if (cheatContent is null)
            return;
        cheatContent.OnShouldSetOpenButtonAlpha -= SetOpenButtonAlpha;
        cheatContent.OnShouldSetCheatPanelAlpha -= SetCheatPanelAlpha;
    }
}
