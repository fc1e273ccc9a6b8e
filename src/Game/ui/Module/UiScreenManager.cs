using Engine.Core;
using Engine.Rendering;
using Engine.Storage;

namespace Module.Ui;

/// <summary>
/// The one screen manager of the run. A screen is named by a text key: <see cref="ShowScreen"/> builds a fresh copy
/// of its template, hands it its data, stacks it above the screens shown before and plays its show; a screen that
/// has finished hiding is destroyed. The manager, its event system and its UI camera survive scene loads.
/// </summary>
public sealed class UiScreenManager : Component
{
    private static UiScreenManager? _instance;

    /// <summary>Template of the input event system made when the scene has none.</summary>
    public string eventSystemTemplate = ModuleUiTemplates.EventSystem;

    /// <summary>The camera every screen's canvas is put on.</summary>
    public Camera? uiCamera;

    /// <summary>The screens that can be shown; loaded from <see cref="ViewsStorage.AssetPath"/> on first use when not set.</summary>
    public ViewsStorage? viewsStorage;

    private readonly List<AnimatedScreen> _activeScreens = [];
    private GameObject? _createdEventSystem;

    /// <summary>The live manager, or null before one is created and after it is destroyed.</summary>
    public static UiScreenManager? Instance => _instance is { IsDestroyed: false } instance ? instance : null;

    /// <summary>Forgets the manager, so a new game in the same process makes its own.</summary>
    internal static void ResetInstance() => _instance = null;

    public Camera? UiCamera => uiCamera;

    /// <summary>The event system this manager made because the scene had none.</summary>
    public GameObject? CreatedEventSystem => _createdEventSystem;

    /// <summary>Active screens in the order they were shown.</summary>
    public IReadOnlyList<AnimatedScreen> ActiveScreens => _activeScreens;

    /// <summary>
    /// Shows a new copy of the screen registered under <paramref name="key"/> with <paramref name="data"/>; an active
    /// screen of that key is hidden at once first. Returns null, after logging, when there is no template for the key.
    /// </summary>
    public AnimatedScreen? ShowScreen(string key, object? data = null)
    {
        if (GetActiveScreen<AnimatedScreen>(key) is { } previous)
        {
            previous.HideImmediately();
            World.Log.Warning("[Module.Ui] Trying to show already active AnimatedScreen with type " + key + ". The previous has been hidden.");
        }

        var copy = CreateScreen(key);
        if (copy is null)
        {
            World.Log.Info("[Module.Ui] Prefab with key = " + key + " not found. Make sure prefab exists in ViewsStorage");
            World.Log.Warning("[Module.Ui] AnimatedScreen prefab missing for type " + key);
            return null;
        }

        copy.GameObject.SetActive(false);
        _activeScreens.Add(copy);
        copy.OnHideEnd += OnScreenHidden;
        copy.SetData(data);
        copy.Initialize();
        ViewsSorter.OnViewShowed(copy);
        copy.Show();
        return copy;
    }

    /// <summary>Hides the active screen of <paramref name="key"/> with its transition; <paramref name="callback"/> gets it at the end.</summary>
    public void HideScreen(string key, Action<AnimatedView>? callback = null)
    {
        if (GetActiveScreen<AnimatedScreen>(key) is { } screen)
            screen.Hide(callback);
    }

    public void HideScreenImmediately(string key)
    {
        if (GetActiveScreen<AnimatedScreen>(key) is { } screen)
            screen.HideImmediately();
    }

    /// <summary>Hides at once, in show order, every active screen whose key is not in <paramref name="exceptKeys"/>.</summary>
    public void HideAllScreensImmediately(params string[] exceptKeys)
    {
        PruneDestroyed();
        var snapshot = new List<AnimatedScreen>(_activeScreens.Count);
        foreach (var screen in _activeScreens)
        {
            if (Array.IndexOf(exceptKeys, screen.ScreenKey) < 0)
                snapshot.Add(screen);
        }

        foreach (var screen in snapshot)
        {
            // A screen hidden by another's callback in the meantime is already gone.
            if (!screen.IsDestroyed && _activeScreens.Contains(screen))
                screen.HideImmediately();
        }
    }

    public bool IsScreenActive(string key) => GetActiveScreen<AnimatedScreen>(key) is not null;

    /// <summary>The first active screen of <paramref name="key"/> if it is a <typeparamref name="T"/>; otherwise null.</summary>
    public T? GetActiveScreen<T>(string key) where T : AnimatedScreen
    {
        PruneDestroyed();
        foreach (var screen in _activeScreens)
        {
            if (string.Equals(screen.ScreenKey, key, StringComparison.Ordinal))
                return screen as T;
        }

        return null;
    }

    protected override void Awake()
    {
        // A manager left behind in a world that was thrown away does not count.
        if (_instance is { IsDestroyed: false } other && other != this && other.World == World)
        {
            World.Log.Info("Duplicate UiScreenManager found. Duplicate of singleton has been deleted");
            World.Destroy(GameObject);
            return;
        }

        _instance = this;
        World.Scenes.DontDestroyOnLoad(GameObject);
        if (World.FindObjectOfType<SceneEventSystem>() is null)
            CreateEventSystem();
        ViewsSorter.Initialize();
        UiEventSystem.Initialize(World);
    }

    protected override void OnDestroy()
    {
        if (_createdEventSystem is not null)
            World.Destroy(_createdEventSystem);
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    private ViewsStorage Storage => viewsStorage ??= LoadStorage();

    private ViewsStorage LoadStorage()
    {
        try
        {
            return World.Resources.Load<ViewsStorage>(ViewsStorage.AssetPath);
        }
        catch (ResourceLoadException exception)
        {
            // Keep running without screens; the error is logged once, each missing screen by its key.
            World.Log.Error($"[Module.Ui] {exception.Message}");
            return new ViewsStorage();
        }
    }

    private AnimatedScreen? CreateScreen(string key)
    {
        var entry = Storage.Find(key);
        if (entry is null)
            return null;
        if (!World.Templates.Has(entry.template))
        {
            World.Log.Error($"[Module.Ui] ViewsStorage names the template \"{entry.template}\" for \"{key}\", but no such template is registered.");
            return null;
        }

        var copyObject = World.Templates.Instantiate(entry.template);
        var copy = copyObject.GetComponent<AnimatedScreen>();
        if (copy is not null && string.Equals(copy.ScreenKey, key, StringComparison.Ordinal))
            return copy;
        World.Log.Error(copy is null
            ? $"[Module.Ui] The template \"{entry.template}\" for \"{key}\" has no AnimatedScreen on its root."
            : $"[Module.Ui] The template \"{entry.template}\" builds the screen \"{copy.ScreenKey}\", not \"{key}\"; fix ViewsStorage.");
        World.Destroy(copyObject);
        return null;
    }

    private void CreateEventSystem()
    {
        if (!World.Templates.Has(eventSystemTemplate))
        {
            World.Log.Error($"[Module.Ui] No EventSystem found on the scene, and the template \"{eventSystemTemplate}\" is not registered.");
            return;
        }

        _createdEventSystem = World.Templates.Instantiate(eventSystemTemplate);
        World.Scenes.DontDestroyOnLoad(_createdEventSystem);
        World.Log.Warning("[Module.Ui] No EventSystem found on the scene. New EventSystem has been created");
    }

    private void OnScreenHidden(AnimatedView view)
    {
        var screen = (AnimatedScreen)view;
        screen.OnHideEnd -= OnScreenHidden;
        ViewsSorter.OnViewHided(screen);
        _activeScreens.Remove(screen);
        screen.Deinitialize();
        World.Destroy(screen.GameObject);
    }

    private void PruneDestroyed() => _activeScreens.RemoveAll(static screen => screen.IsDestroyed);
}
