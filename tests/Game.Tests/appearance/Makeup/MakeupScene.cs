/*
 * Drives the real game to its makeup mirror and hands over the objects a test needs there. The
 * constructor adjusts level data and wallet, starts the level from the main menu, and holds the
 * run key until the mirror switches its collider off. Subscriptions to the mirror are made before
 * the run, so Ratios and Completions hold its reports from the start.
 */
using Engine.Hosting;
using Engine.Input;
using Entities.Makeup;
using Game.Tests.PlayLoop;
using Infrastructure;
using Infrastructure.Services.Money;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using Runner.Player;
using UI.Screens.MainMenu;
using UI.Screens.Makeup;

namespace Game.Tests.Appearance.Makeup;

/// <summary>The third catalogue level (the one with a makeup mirror) played with the real runner up to the mirror.</summary>
internal sealed class MakeupScene : IDisposable
{
    /// <summary>
    /// A zero-based index, used both for the level list and for GoToLevel.
    /// </summary>
    public const int MirrorLevel = 2;

    /// <param name="withoutSetup">Takes the mirror's setup for <paramref name="type"/> away before she gets there.</param>
    public MakeupScene(MakeupType type, float money = 0f, bool offline = false, bool withoutSetup = false)
    {
        Game = new PlayLoopGame(offline: offline, realPlayer: true);
        Game.DismissGuide();
        var data = GameHost.Service<IStaticDataService>();
        var outfits = data.ForOutfitsStorage();
        // The goal outfit decides the makeup, so it is swapped for one with the requested type
        // when it differs or has no set. This has to happen before GoToLevel loads the level.
        var level = data.ForLevelsStorage().levels[MirrorLevel];
        if (outfits.GetEntitySet(level.metaData.goalOutfit)?.makeupType != type)
            level.metaData.goalOutfit = outfits.entityOutfits.First(o => o.makeupType == type).type;
        Outfit = outfits.GetEntitySet(level.metaData.goalOutfit)!;
        Game.GoToLevel(MirrorLevel);
        var wallet = GameHost.Service<IMoneyService>();
        // Emptying the wallet first makes the balance exactly the requested amount, whatever it
        // held.
        wallet.Use(wallet.Money);
        wallet.Add(money);
        Game.Shown(Game.Screen<MainMenuScreen>(ScreenKeys.MainMenu));
        Game.Tap(KeyCode.Space);
        Player = Assert.IsAssignableFrom<PlayerBase>(GameSceneControl.Instance!.Player);
        Mirror = Game.World.FindObjectsOfType<MakeupMirror>().Single();
        Mirror.OnRatioUpdate += Ratios.Add;
        Mirror.OnComplete += () => Completions++;
        if (withoutSetup)
            Mirror.parts = [.. Mirror.parts.Where(p => p.type != type)];
        Hold(KeyCode.UpArrow, true);
        // The limit is 3600 frames, a minute at 60 frames per second, so a runner who never
        // arrives cannot hang the test.
        Game.StepUntil(() => !Mirror.collider!.Enabled, 60 * 60);
        Hold(KeyCode.UpArrow, false);
        Panel = Game.World.FindObjectsOfType<MakeupUI>(includeInactive: true).Single();
    }

    public PlayLoopGame Game { get; }

    public Entities.Clothes.EntityOutfitSet Outfit { get; }

    public PlayerBase Player { get; }

    public MakeupMirror Mirror { get; }

    public MakeupUI Panel { get; }

    /// <summary>
    /// Null when the setup was taken away; such a test must read Mirror.CurrentPart instead.
    /// </summary>
    public MakeupPart Part => Mirror.CurrentPart!;

    public List<float> Ratios { get; } = [];

    public int Completions { get; private set; }

    public void Hold(KeyCode key, bool down)
    {
        var now = (float)Game.Game.Backend.Now;
        // Each call replaces the whole script with one key event, so a key pressed earlier stays
        // down until its own release is sent. The two frames let the event, 0.01 s ahead, arrive
        // before returning.
        Game.Game.Backend.Script = down ? new InputScript().KeyDown(now + 0.01f, key) : new InputScript().KeyUp(now + 0.01f, key);
        Game.Step(2);
    }

    /// <summary>Puts the tool on every point of its limits in turn, a frame each, until the progress is full.</summary>
    public void SweepAll()
    {
        var move = Mirror.toolMove!;
        // The mover is stopped first, as it would otherwise compete with the positions written
        // below.
        move.StopMove();
        var holder = Mirror.toolHolder!.Transform;
        for (var y = move.verticalLimits.X; y <= move.verticalLimits.Y; y += 0.02f)
        {
            for (var x = move.horizontalLimits.X; x <= move.horizontalLimits.Y; x += 0.02f)
            {
                holder.LocalPosition = holder.LocalPosition with { X = x, Y = y };
                Game.Step();
                // Ends at the first full report. If the grid runs out first it returns silently,
                // so callers have to check Ratios themselves.
                if (Ratios.Exists(r => r >= 1f))
                    return;
            }
        }
    }

    public void Dispose() => Game.Dispose();
}
