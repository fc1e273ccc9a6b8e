namespace Infrastructure;

/// <summary>
/// The game-flow events through which the play loop informs the runners, the companion and the in-game screen,
/// and through which the in-game screen's debug button asks for an immediate win. Listeners subscribe before their
/// first frame and unsubscribe when destroyed. Main thread only.
/// </summary>
public static class EventBus
{
    /// <summary>The run has started.</summary>
    public static event Action? OnGameStart;

    /// <summary>The player's run was paused (false) or resumed (true).</summary>
    public static event Action<bool>? OnPlayerMoveChange;

    public static event Action? OnRevive;

    /// <summary>Two seconds after the player reached the finish.</summary>
    public static event Action? OnFinish;

    public static event Action? OnWin;

    public static event Action? OnLose;

    /// <summary>The player stands on the winner's place.</summary>
    public static event Action? OnWinPlace;

    /// <summary>The finish dialog of a regular level has opened.</summary>
    public static event Action? OnFinishDialog;

#pragma warning disable IDE1006 // the play loop and the in-game screen know this event by this name
    /// <summary>Asks the play loop for an immediate win (debug builds).</summary>
    public static event Action? TriggerWin;
#pragma warning restore IDE1006

    public static void RaiseGameStart() => OnGameStart?.Invoke();

    public static void RaisePlayerMoveChange(bool moves) => OnPlayerMoveChange?.Invoke(moves);

    public static void RaiseRevive() => OnRevive?.Invoke();

    public static void RaiseFinish() => OnFinish?.Invoke();

    public static void RaiseWin() => OnWin?.Invoke();

    public static void RaiseLose() => OnLose?.Invoke();

    public static void RaiseWinPlace() => OnWinPlace?.Invoke();

    public static void RaiseFinishDialog() => OnFinishDialog?.Invoke();

    public static void RaiseTriggerWin() => TriggerWin?.Invoke();

    /// <summary>Drops every listener, so each test's game starts as in a fresh process.</summary>
    internal static void Reset()
    {
        OnGameStart = null;
        OnPlayerMoveChange = null;
        OnRevive = null;
        OnFinish = null;
        OnWin = null;
        OnLose = null;
        OnWinPlace = null;
        OnFinishDialog = null;
        TriggerWin = null;
    }
}
