using Engine.Core;

namespace Infrastructure;

/// <summary>A scene component published as its type's single <see cref="Instance"/> when it is created.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static T? _instance;

    /// <summary>The latest created instance; null before the first and after it was destroyed.</summary>
    public static T? Instance => _instance;

    protected override void Awake() => _instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>Forgets the published instance (tests that abandon a world).</summary>
    internal static void ResetInstance() => _instance = null;
}
