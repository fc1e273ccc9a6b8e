using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Module.Ui;

/// <summary>
/// A view that appears and disappears through its animator: <see cref="Show"/> sets the "show" trigger and
/// <see cref="Hide()"/> the "hide" trigger, and the <see cref="ShowState"/> and <see cref="HideState"/> behaviours
/// of the animator's states report back when each transition begins and ends. UI input stays off while a
/// transition runs. A view without an animator (or without those states) changes at once, after a warning.
/// </summary>
public abstract class AnimatedView : Component
{
    /// <summary>The view's animator, taken from its object in <see cref="Initialize"/>.</summary>
    public Animator? mainAnimator;

    /// <summary>The view's canvas; taken from its object in <see cref="Initialize"/> when not set.</summary>
    public Canvas? mainCanvas;

    /// <summary>The show-state behaviours this view listens to while shown.</summary>
    public readonly List<ShowState> showStates = [];

    /// <summary>The hide-state behaviours this view listens to while shown.</summary>
    public readonly List<HideState> hideStates = [];

    private Action<AnimatedView>? _showBeginCallback;
    private Action<AnimatedView>? _showEndCallback;
    private Action<AnimatedView>? _hideBeginCallback;
    private Action<AnimatedView>? _hideEndCallback;
    private bool _isShowEnded;
    private bool _showing;
    private bool _hiding;
    private bool _blocksInput;
    private bool _warnedWithoutStates;

    public event Action<AnimatedView>? OnShowBegin;

    public event Action<AnimatedView>? OnShowEnd;

    public event Action<AnimatedView>? OnHideBegin;

    public event Action<AnimatedView>? OnHideEnd;

    /// <summary>Name of the animator trigger that starts the show transition.</summary>
    public abstract string ShowKey { get; }

    /// <summary>Name of the animator trigger that starts the hide transition.</summary>
    public abstract string HideKey { get; }

    /// <summary>The data given at show time (any object, or nothing).</summary>
    public object? Data { get; private set; }

    /// <summary>The show transition has ended and the view is interactive.</summary>
    public bool IsShowEnded => _isShowEnded;

    /// <summary>A hide has been asked for and has not ended yet.</summary>
    public bool IsHiding => _hiding;

    /// <summary>Activates the view, listens to its transition states, blocks input and plays the show transition.</summary>
    public virtual void Show()
    {
        GameObject.SetActive(true);
        SubscribeStates();
        if (mainAnimator is not null)
            mainAnimator.Enabled = true;
        _showing = true;
        RefreshInputBlock();
        if (!HasTransitions())
        {
            BeginShow();
            EndShow();
            return;
        }

        mainAnimator!.SetTrigger(ShowKey);
    }

    /// <summary>Blocks input and plays the hide transition; a view already hiding only keeps hiding.</summary>
    public virtual void Hide()
    {
        if (_hiding)
            return;
        if (!GameObject.ActiveInHierarchy)
        {
            // Nothing is on screen to animate away.
            EndHide();
            return;
        }

        _hiding = true;
        RefreshInputBlock();
        if (!HasTransitions())
        {
            BeginHide();
            EndHide();
            return;
        }

        mainAnimator!.SetTrigger(HideKey);
    }

    /// <summary>Hides with the transition and calls <paramref name="hidedCallback"/> once at its end.</summary>
    public void Hide(Action<AnimatedView>? hidedCallback)
    {
        _hideEndCallback += hidedCallback;
        Hide();
    }

    /// <summary>Ends the view at once, without the hide transition.</summary>
    public void HideImmediately()
    {
        OnHideBegin?.Invoke(this);
        EndHide();
    }

    /// <summary>Stores the data and lets the view use it.</summary>
    public virtual void SetData(object? dataToSet)
    {
        Data = dataToSet;
        OnDataSet(dataToSet);
    }

    /// <summary>Takes the animator (switched off until the show) and the canvas, and puts the canvas on the UI camera.</summary>
    public virtual void Initialize()
    {
        GameObject.SetActive(false);
        mainAnimator = GetComponent<Animator>();
        if (mainAnimator is not null)
            mainAnimator.Enabled = false;
        mainCanvas ??= GetComponent<Canvas>();
        if (mainCanvas is not null && UiScreenManager.Instance?.UiCamera is { } uiCamera)
            mainCanvas.WorldCamera = uiCamera;
    }

    /// <summary>Stops listening to the animator's transition states.</summary>
    public virtual void Deinitialize() => UnsubscribeStates();

    public void SetShowBeginCallback(Action<AnimatedView>? callback) => _showBeginCallback = callback;

    public void SetShowEndCallback(Action<AnimatedView>? callback) => _showEndCallback = callback;

    public void SetHideBeginCallback(Action<AnimatedView>? callback) => _hideBeginCallback = callback;

    public void SetHideEndCallback(Action<AnimatedView>? callback) => _hideEndCallback = callback;

    /// <summary>What the view does with the data given at show time; most views take none.</summary>
    protected virtual void OnDataSet(object? dataToSet)
    {
    }

    protected void BeginShow()
    {
        _isShowEnded = false;
        OnShowBegin?.Invoke(this);
        Call(ref _showBeginCallback);
    }

    protected void EndShow()
    {
        if (_isShowEnded)
            return;
        _isShowEnded = true;
        _showing = false;
        RefreshInputBlock();
        OnShowEnd?.Invoke(this);
        Call(ref _showEndCallback);
    }

    protected void BeginHide()
    {
        OnHideBegin?.Invoke(this);
        Call(ref _hideBeginCallback);
    }

    protected void EndHide()
    {
        _showing = false;
        _hiding = false;
        RefreshInputBlock();
        UnsubscribeStates();
        GameObject.SetActive(false);
        OnHideEnd?.Invoke(this);
        Call(ref _hideEndCallback);
    }

    protected override void OnDestroy()
    {
        UnsubscribeStates();
        _showing = false;
        _hiding = false;
        RefreshInputBlock();
    }

    /// <summary>A one-shot callback is cleared before it runs, so it may set the next one.</summary>
    private void Call(ref Action<AnimatedView>? callback)
    {
        var once = callback;
        callback = null;
        once?.Invoke(this);
    }

    /// <summary>
    /// Input is blocked once while a show or a hide is under way, and released when neither is: a hide that starts
    /// during the show keeps it blocked until the hide ends, and repeated calls never leave a block behind.
    /// </summary>
    private void RefreshInputBlock()
    {
        var block = _showing || _hiding;
        if (block == _blocksInput)
            return;
        _blocksInput = block;
        UiEventSystem.SetActive(!block, this);
    }

    private bool HasTransitions()
    {
        if (mainAnimator is not null && showStates.Count > 0 && hideStates.Count > 0)
            return true;
        if (!_warnedWithoutStates)
        {
            _warnedWithoutStates = true;
            World.Log.Warning($"[Module.Ui] \"{Name}\" has no animator with show and hide states; it shows and hides at once.");
        }

        return false;
    }

    private void SubscribeStates()
    {
        UnsubscribeStates();
        if (mainAnimator is null)
            return;
        mainAnimator.GetBehaviours(showStates);
        mainAnimator.GetBehaviours(hideStates);
        foreach (var state in showStates)
        {
            state.animator = mainAnimator;
            state.OnStateEntered += BeginShow;
            state.OnStateExited += EndShow;
        }

        foreach (var state in hideStates)
        {
            state.animator = mainAnimator;
            state.OnHideBegin += BeginHide;
            state.OnHideEnd += EndHide;
        }
    }

    private void UnsubscribeStates()
    {
        foreach (var state in showStates)
        {
            state.OnStateEntered -= BeginShow;
            state.OnStateExited -= EndShow;
        }

        foreach (var state in hideStates)
        {
            state.OnHideBegin -= BeginHide;
            state.OnHideEnd -= EndHide;
        }

        showStates.Clear();
        hideStates.Clear();
    }
}
