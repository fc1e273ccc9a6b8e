using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using Infrastructure;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.States;
using Module.Ui;
using UI.Screens.Guide;

namespace Game.Tests.PlayLoop;

/// <summary>
/// The real game booted headless at 60 frames per second with <see cref="ScriptedPlayer"/> as the player, and the
/// steps the play-loop tests share: waiting in seconds, reading the screens, pressing on screen elements,
/// getting past the guide and moving to another catalogue level.
/// </summary>
internal sealed class PlayLoopGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <param name="realPlayer">Plays with the game's own runner instead of <see cref="ScriptedPlayer"/>.</param>
    /// <param name="development">Whether the game runs as a development build (win button, toolkit log lines).</param>
    public PlayLoopGame(PreferenceStore? preferences = null, bool offline = false, bool realPlayer = false, bool development = false)
    {
        Game = new GameHost(preferences, world =>
        {
            world.DevelopmentBuild = development;
            world.Platform.IsNetworkReachable = !offline;
            if (!realPlayer)
                ScriptedPlayer.Register(world);
        }).Boot();
    }

    public GameHost Game { get; }

    public Engine.Core.World World => Game.World;

    public ScriptedPlayer Player => (ScriptedPlayer)GameSceneControl.Instance!.Player!;

    public GameLoopState Loop => Game.StateMachine!.GetState<GameLoopState>();

    public UiScreenManager Screens => UiScreenManager.Instance!;

    /// <summary>Keys of the active screens in show order.</summary>
    public List<string> ActiveKeys => [.. Screens.ActiveScreens.Select(s => s.ScreenKey)];

    public Data.PlayerProgress Progress => GameHost.Service<IPersistentProgressService>().Progress;

    public T? Screen<T>(string key) where T : AnimatedScreen => Screens.GetActiveScreen<T>(key);

    /// <summary>Steps whole frames for <paramref name="seconds"/> of game time.</summary>
    public void StepSeconds(float seconds) => Game.Host.Step((int)MathF.Round(seconds / FrameSeconds));

    public void Step(int frames = 1) => Game.Host.Step(frames);

    public void StepUntil(Func<bool> condition, int maxFrames = 600) =>
        Assert.True(Game.Host.StepUntil(condition, maxFrames), $"condition not met within {maxFrames} frames");

    /// <summary>Waits until <paramref name="screen"/> has finished appearing and takes touches.</summary>
    public T Shown<T>(T? screen) where T : AnimatedScreen
    {
        Assert.NotNull(screen);
        StepUntil(() => screen.IsShowEnded && !EventSystem.Of(World).IsBlocked);
        return screen;
    }

    /// <summary>Presses the middle of <paramref name="target"/> and lets go a few frames later (a finger still down is lifted first).</summary>
    public void Click(Engine.Core.Component target)
    {
        var point = CentreOf(target);
        var now = (float)Game.Backend.Now;
        var script = new InputScript();
        if (World.Input.PointerHeld)
            script.Release(now + FrameSeconds);
        Game.Backend.Script = script.Press(now + 2f * FrameSeconds, point).Release(now + 5f * FrameSeconds);
        Step(7);
    }

    /// <summary>Puts the finger down on <paramref name="target"/> and keeps it there.</summary>
    public void PressDown(Engine.Core.Component target)
    {
        var now = (float)Game.Backend.Now;
        Game.Backend.Script = new InputScript().Press(now + FrameSeconds, CentreOf(target));
        Step(2);
    }

    /// <summary>Taps a key for a couple of frames.</summary>
    public void Tap(Engine.Input.KeyCode key)
    {
        var now = (float)Game.Backend.Now;
        Game.Backend.Script = new InputScript().Tap(now + FrameSeconds, key, 2f * FrameSeconds);
        Step(4);
    }

    /// <summary>Taps a pad button for a couple of frames (the pad plugged in first).</summary>
    public void PadTap(Engine.Input.PadButton button)
    {
        var now = (float)Game.Backend.Now;
        Game.Backend.Script = new InputScript().Pad(now, connected: true).PadTap(now + FrameSeconds, button, 2f * FrameSeconds);
        Step(4);
    }

    /// <summary>
    /// Presses <paramref name="target"/> without the pointer: the keys go to it with Tab and press it with Enter; the
    /// pad goes to it with the D-pad, the way it lies from the focus, and presses it with A.
    /// </summary>
    public void PressWith(Engine.Input.InputDevice device, Component target)
    {
        var selectable = target as Selectable ?? target.GetComponent<Selectable>() ?? throw new ArgumentException($"{target.Name} cannot take the focus.");
        var events = EventSystem.Of(World);
        var keys = device == Engine.Input.InputDevice.Keyboard;
        var sideways = false;
        for (var guard = 0; guard < 40 && !(events.ShowsFocus && events.Focused == selectable); guard++)
        {
            if (keys)
            {
                Tap(Engine.Input.KeyCode.Tab);
                continue;
            }

            var from = events.ShowsFocus ? events.Focused : null;
            var offset = from is null ? Vector2.Zero : CentreOf(selectable) - CentreOf(from);
            var horizontal = sideways ? MathF.Abs(offset.X) > 1f : MathF.Abs(offset.X) > MathF.Abs(offset.Y);
            PadTap(horizontal ? (offset.X > 0f ? Engine.Input.PadButton.DPadRight : Engine.Input.PadButton.DPadLeft)
                : offset.Y > 0f ? Engine.Input.PadButton.DPadUp : Engine.Input.PadButton.DPadDown);
            sideways = from is not null && events.Focused == from && !sideways;
        }

        Assert.True(events.Focused == selectable, $"The {device} could not reach {target.Name}; the focus is on {events.Focused?.Name ?? "nothing"}.");
        if (keys)
            Tap(Engine.Input.KeyCode.Return);
        else
            PadTap(Engine.Input.PadButton.A);
        Step(3);
    }

    /// <summary>Waits for the guide's buttons and closes it; the main menu follows.</summary>
    public void DismissGuide()
    {
        var guide = Shown(Screen<GuideScreen>(Infrastructure.Services.UI.ScreenKeys.GuideScreen));
        StepUntil(() => guide.IsActivated);
        Click(guide.backBtn!);
    }

    /// <summary>Plays catalogue level <paramref name="index"/> from now on (restarting the scene with it).</summary>
    public void GoToLevel(int index)
    {
        Progress.levelData.levelDataIndex = index;
        GameHost.Service<ILevelLoadService>().Restart();
        Game.StepUntilNextLevel();
    }

    /// <summary>How many sound players are playing the clip of <paramref name="clip"/> ("Sfx/Click").</summary>
    public int Playing(string clip)
    {
        var wanted = AssetLibrary<Engine.Audio.AudioClip>.Of(World).Get(clip) ?? throw new ArgumentException($"No clip \"{clip}\".");
        return World.FindObjectsOfType<Engine.Audio.AudioSource>().Count(s => s.IsPlaying && ReferenceEquals(s.Clip, wanted));
    }

    /// <summary>
    /// Walks a win screen to the next level the plain way: the plain claim on the roulette, continue on the reward
    /// screen, the wordless or plain answer of any dialog, then continue (a level that is not a race goes on by itself);
    /// each press a click unless <paramref name="press"/> says how.
    /// </summary>
    public void ContinueWin(global::UI.Screens.Win.WinScreen win, Action<Engine.Core.Component>? press = null)
    {
        press ??= Click;
        var roulette = win.moneyPanel!.rouletteManager!;
        StepUntil(() => roulette.GameObject.ActiveInHierarchy);
        press(roulette.declineBtn!);
        var display = win.relationshipDisplay!;
        for (var guard = 0; guard < 20 && !win.IsDestroyed; guard++)
        {
            StepUntil(() => win.IsDestroyed || win.nextLevelBtn!.GameObject.ActiveInHierarchy || display.dialogPanel!.ActiveSelf
                || Screen<global::UI.Screens.Reward.RewardScreen>(Infrastructure.Services.UI.ScreenKeys.RewardScreen) is { IsShowEnded: true }, 1200);
            if (win.IsDestroyed)
                return;
            if (Screen<global::UI.Screens.Reward.RewardScreen>(Infrastructure.Services.UI.ScreenKeys.RewardScreen) is { } reward)
            {
                StepUntil(() => reward.continueBtn!.GameObject.ActiveInHierarchy || reward.noThanksBtn!.GameObject.ActiveInHierarchy);
                press(reward.continueBtn!.GameObject.ActiveInHierarchy ? reward.continueBtn : reward.noThanksBtn!);
            }
            else if (win.nextLevelBtn!.GameObject.ActiveInHierarchy)
            {
                press(win.nextLevelBtn);
                return;
            }
            else
            {
                press(display.dialogContinueBtn!.GameObject.ActiveSelf ? display.dialogContinueBtn : display.heartContinueBtn!);
            }
        }
    }

    public static Vector2 CentreOf(Engine.Core.Component target)
    {
        var rect = target.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{target.Name} has no rectangle.");
        return rect.ScreenRect().Center;
    }

    public void Dispose() => Game.Dispose();
}
