namespace Module.Ui;

/// <summary>The behaviour of a view's show state: entered, and ended once per pass.</summary>
public sealed class ShowState : PassState
{
    public event Action? OnStateEntered;

    public event Action? OnStateExited;

    protected override void RaiseBegin() => OnStateEntered?.Invoke();

    protected override void RaiseEnd() => OnStateExited?.Invoke();
}
