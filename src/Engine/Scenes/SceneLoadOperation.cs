namespace Engine.Scenes;

/// <summary>A scene load in progress; poll <see cref="IsDone"/> once per frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 while queued, 1 once the scene is built.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Raised once when the scene is built and its objects have woken up.</summary>
    public event Action<SceneLoadOperation>? OnCompleted;

    internal void Complete()
    {
        IsDone = true;
        OnCompleted?.Invoke(this);
    }
}
