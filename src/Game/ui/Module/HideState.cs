namespace Module.Ui;

/// <summary>The behaviour of a view's hide state: begun, and ended once per pass.</summary>
public sealed class HideState : PassState
{
    public event Action? OnHideBegin;

    public event Action? OnHideEnd;

    protected override void RaiseBegin() => OnHideBegin?.Invoke();

    protected override void RaiseEnd() => OnHideEnd?.Invoke();
}
