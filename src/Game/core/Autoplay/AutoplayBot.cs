using Engine.Core;
using Engine.Input;
using Engine.UI;
using Infrastructure.Services.Input;
using Infrastructure.Services.UI;
using Module.Ui;
using Runner.Level;
using Runner.Rig;
using UI.Screens.Guide;
using UI.Screens.Home;
using UI.Screens.InGame;
using UI.Screens.Lose;
using UI.Screens.Makeup;
using UI.Screens.Reward;
using UI.Screens.Shop;
using UI.Screens.Win;

namespace Infrastructure.Autoplay;

/// <summary>
/// Plays the game the way a player at the keyboard would, from what is on screen: it closes the guide, starts the
/// level, holds the run key and steers with the arrow keys through the ticked gates and around what kills (see
/// <see cref="TrackAhead"/>), up the middle of the bonus flight's rainbow through its coins, then presses the result screens' buttons: the plain claim and continue after a win,
/// collecting a full reward gauge; retry after a loss, and after <see cref="LossesBeforeChance"/> losses in a row the
/// lose screen's second chance.
/// It only writes input; call <see cref="Feed"/> once per frame after the platform's own input.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Sideways error below which she runs straight on.</summary>
    public const float DeadBand = 0.2f;

    /// <summary>Frames a pointer click is held, and frames between two of its presses.</summary>
    public const int ClickFrames = 3;
    public const int ClickPause = 20;

    /// <summary>Frames of one brush stroke across the face at the makeup mirror.</summary>
    public const int SweepFrames = 40;

    /// <summary>How far a stroke reaches either side of the middle of the screen, in pixels.</summary>
    public const float StrokePixels = 160f;

    /// <summary>Losses of one level in a row after which the lose screen's second chance is taken.</summary>
    public const int LossesBeforeChance = 3;

    private InputHandler? _inputHandler;
    private LoseScreen? _lastLose;
    private int _lossesInARow;
    private bool _painting;
    private LevelSetup? _level;
    private TrackAhead? _track;
    private int _frame;
    private int _clickReleaseAt = -1;
    private System.Numerics.Vector2 _clickAt;
    private int _nextClickAt;
    private int _nextTapAt;
    private KeyCode _tapped = KeyCode.None;

    public void Feed(World world)
    {
        _frame++;
        // The player's own key table: the bot presses the first key of each action, remapped or not.
        _inputHandler ??= world.FindObjectOfType<InputHandler>();
        var input = world.Input;
        if (_tapped != KeyCode.None)
        {
            input.ReleaseKey(_tapped);
            _tapped = KeyCode.None;
        }

        if (_clickReleaseAt >= 0)
        {
            // A window's real mouse moves the pointer each frame; the click stays where it was pressed.
            input.MovePointer(_clickAt);
            if (_frame >= _clickReleaseAt)
            {
                input.ReleasePointer();
                _clickReleaseAt = -1;
            }
        }

        var screens = UiScreenManager.Instance;
        if (screens is null)
            return;
        if (screens.GetActiveScreen<AnimatedScreen>(ScreenKeys.Ingame) is { } inGame && screens.ActiveScreens[^1] == inGame)
        {
            Run(world, inGame);
            return;
        }

        Steer(input, run: false, 0);
        PressScreens(world, screens);
    }

    private void PressScreens(World world, UiScreenManager screens)
    {
        if (screens.ActiveScreens.Count == 0)
            return;
        var top = screens.ActiveScreens[^1];
        if (!top.IsShowEnded)
            return;
        switch (top)
        {
            case GuideScreen guide when guide.IsActivated:
                Click(world, guide.backBtn);
                break;
            case AnimatedScreen main when main.ScreenKey == ScreenKeys.MainMenu:
                Tap(world, Key(GameKey.Start));
                break;
            case WinScreen win:
                _lossesInARow = 0;
                // The plain claim (no advert), then on through the relationship display to the next level.
                ClickFirst(world, win.moneyPanel?.rouletteManager?.declineBtn, win.relationshipDisplay?.dialogContinueBtn,
                    win.relationshipDisplay?.heartContinueBtn, win.nextLevelBtn);
                break;
            case RewardScreen reward:
                // A full gauge's item is collected; otherwise on.
                ClickFirst(world, reward.getRewardBtn, reward.continueBtn, reward.noThanksBtn);
                break;
            case LoseScreen lose:
                if (!ReferenceEquals(lose, _lastLose))
                {
                    _lastLose = lose;
                    _lossesInARow++;
                }

                // Retry; a level lost this often in a row is passed with the offered second chance, as a stuck player would.
                if (_lossesInARow >= LossesBeforeChance)
                    ClickFirst(world, lose.getChanceBtn, lose.retryBtn);
                else
                    Click(world, lose.retryBtn);
                break;
            case HomeItemUpgradeScreen upgrade:
                Click(world, upgrade.denyBtn);
                break;
            case UI.Screens.PetArrival.PetArrivalScreen arrival:
                Click(world, arrival.helloBtn);
                break;
            case HomeBuildScreen home:
                Click(world, home.doneBtn);
                break;
            case ShopMenuScreen shop:
                Click(world, shop.closeBtn);
                break;
        }
    }

    private void Run(World world, AnimatedScreen inGame)
    {
        var control = GameSceneControl.Instance;
        var level = control?.CurrentLevel;
        if (!ReferenceEquals(level, _level))
        {
            _level = level;
            _track = new TrackAhead(level);
        }

        var player = control?.Player;
        // Through the screen that opens it: a search of the world's objects every frame cost a fifth of a headless run.
        if (inGame is InGameScreen { MakeupPanel: MakeupUI { IsActiveAndEnabled: true } })
        {
            Paint(world);
            return;
        }

        if (_painting)
        {
            world.Input.ReleasePointer();
            _painting = false;
        }

        var follower = player?.Movement?.Follower;
        if (player is null || follower is null || _track is null)
        {
            Steer(world.Input, run: true, 0);
            return;
        }

        var body = player.Transform.Find(RunnerBones.Body) ?? player.Transform;
        if (!ReferenceEquals(follower.Path, level?.levelSpline))
        {
            // Off the road, on the rainbow of the bonus flight: its coins run up the middle.
            var toMiddle = -body.LocalPosition.X;
            Steer(world.Input, run: true, toMiddle > DeadBand ? 1 : toMiddle < -DeadBand ? -1 : 0);
            return;
        }

        var (distance, lateral) = _track.Where(follower, body.Position);
        var error = _track.Target(distance, lateral) - lateral;
        Steer(world.Input, run: true, error > DeadBand ? 1 : error < -DeadBand ? -1 : 0);
    }

    /// <summary>At the makeup mirror: holds a finger on the screen and drags it to and fro across the face, drifting up and down.</summary>
    private void Paint(World world)
    {
        var input = world.Input;
        Steer(input, run: false, 0);
        var centre = new System.Numerics.Vector2(world.Screen.Width * 0.5f, world.Screen.Height * 0.5f);
        var x = Triangle(_frame, SweepFrames) * StrokePixels;
        var y = Triangle(_frame, SweepFrames * 7) * StrokePixels * 0.5f;
        input.MovePointer(centre + new System.Numerics.Vector2(x, y));
        input.PressPointer();
        _painting = true;
    }

    /// <summary>-1 .. 1 and back over <paramref name="period"/> frames.</summary>
    private static float Triangle(int frame, int period) => 4f * MathF.Abs((float)(frame % period) / period - 0.5f) - 1f;

    private void Steer(InputState input, bool run, int side)
    {
        Hold(input, Key(GameKey.Run), run);
        Hold(input, Key(GameKey.SteerLeft), run && side < 0);
        Hold(input, Key(GameKey.SteerRight), run && side > 0);
    }

    private KeyCode Key(GameKey action) =>
        _inputHandler?.Bindings.KeysOf(action) is { Count: > 0 } keys ? keys[0] : KeyCode.None;

    private static void Hold(InputState input, KeyCode key, bool on)
    {
        if (key == KeyCode.None)
            return;
        if (on)
            input.PressKey(key);
        else
            input.ReleaseKey(key);
    }

    private void Tap(World world, KeyCode key)
    {
        if (_frame < _nextTapAt || key == KeyCode.None)
            return;
        world.Input.PressKey(key);
        _tapped = key;
        _nextTapAt = _frame + ClickPause;
    }

    private void ClickFirst(World world, params Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button is not null && button.IsInteractable())
            {
                Click(world, button);
                return;
            }
        }
    }

    /// <summary>Presses the middle of <paramref name="button"/> once it takes touches, and lets go a few frames later.</summary>
    private void Click(World world, Button? button)
    {
        if (button is null || !button.IsInteractable() || _frame < _nextClickAt || _clickReleaseAt >= 0)
            return;
        if (button.GetComponent<RectTransform>() is not { } rect)
            return;
        var input = world.Input;
        _clickAt = rect.ScreenRect().Center;
        input.MovePointer(_clickAt);
        input.PressPointer();
        _clickReleaseAt = _frame + ClickFrames;
        _nextClickAt = _frame + ClickPause;
    }
}
