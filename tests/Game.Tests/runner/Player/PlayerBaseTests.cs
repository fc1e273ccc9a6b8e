/*
 * Tests what the player does on contact with things on the track and at the end of a run. Each
 * test drives a RunnerFixture: it subscribes to the player's events, starts the run, holds the
 * input, steps a number of seconds and compares event times and positions. RunToFinish brings her
 * to the finish first, for the tests about what follows. Win, loss and dialogue are raised through
 * the global EventBus.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Infrastructure;
using Runner.RoadElements;
using SO.LevelBuilder;

namespace Game.Tests.Runner.Player;

public sealed class PlayerBaseTests
{
    /// <summary>level type, whether the finish is reported as the finish jump starts (else only after it lands)</summary>
    [Theory]
    [InlineData(LevelType.Regular, true)]
    [InlineData(LevelType.PetCustomize, true)]
    [InlineData(LevelType.PetGrow, false)]
    public void The_finish_is_reported_once_as_the_jump_starts_or_in_a_pet_grow_level_once_it_lands(LevelType type, bool atStart)
    {
        using var f = new RunnerFixture(withFinish: true, levelType: type);
        var finishes = new List<float>();
        var ended = -1f;
        f.Player.OnFinish += () => finishes.Add(f.Now);
        f.Movement.OnMoveEnd += () => ended = f.Now;
        f.Movement.inertiaOn = false;
        EventBus.RaiseGameStart();
        f.Hold();
        f.StepSeconds(14f);

        // Time from the end of the move to the report. It is about zero where the finish is
        // reported at the start of the jump, and roughly one to two seconds in a grow level.
        // Single also fails on a second report.
        var at = Assert.Single(finishes) - ended;
        Assert.InRange(at, atStart ? 0f : 0.99f, atStart ? 0.001f : 2.05f);
        Assert.Equal(f.Finish!.playerPoint!.Position, f.Root.Position);
    }

    [Fact]
    public void A_win_jumps_her_onto_the_winners_platform_after_the_delay_and_then_reports_the_win_place()
    {
        using var f = RunToFinish();
        var places = new List<float>();
        f.Player.OnWinPlace += () => places.Add(f.Now);
        // Taken just before the event, so the window around 1.6 + 1 = 2.6 s is measured from the
        // win.
        var won = f.Now;
        EventBus.RaiseWin();
        f.StepSeconds(3f);

        // The jump starts 1.6 s after the win and lasts 1 s.
        Assert.InRange(Assert.Single(places) - won, 2.55f, 2.65f);
        Assert.Equal(f.Finish!.winnerPoint!.Position, f.Root.Position);
    }

    [Fact]
    public void A_loss_plays_the_sulk_and_the_dialogue_turns_her_towards_the_dialogue_point()
    {
        using var f = RunToFinish();
        EventBus.RaiseLose();
        EventBus.RaiseFinishDialog();
        f.StepSeconds(0.6f);
        var towards = Vector3.Normalize(f.Finish!.dialogPoint!.Position - f.Root.Position);
        // Both vectors have length one, so a dot product of 1 means she faces the point.
        Assert.Equal(1f, Vector3.Dot(f.Root.Forward, towards), 2);
        // The turn must be carried by the root; a model still rotated on its own would add to it
        // and spoil the facing.
        Assert.Equal(Quaternion.Identity, f.Model.LocalRotation);
    }

    [Fact]
    public void Contacts_collect_money_once_spare_her_on_a_customizer_and_ignore_tagged_colliders_without_their_element()
    {
        using var f = new RunnerFixture();
        var collected = new List<float>();
        var deaths = 0;
        f.Player.OnMoneyCollect += collected.Add;
        f.Player.OnDie += () => deaths++;
        // The coin's element sits on the trigger itself, while the obstacle's sits on the parent
        // holder, so both places are covered. The triggers at 5 and 9 have a tag and no element.
        var money = Element(f, "Money", 3f).AddComponent(new Money { value = 25f });
        Element(f, "Money", 5f);
        Element(f, "Obstacle", 7f).Transform.Parent!.GameObject.AddComponent(new Obstacle { obstacleType = ObstacleType.Customizer });
        Element(f, "Obstacle", 9f);
        // The baseline is taken before she moves, so the later difference counts just the pulses
        // of this run.
        var pulses = f.World.Platform.Haptics.PulseCount;
        f.Movement.inertiaOn = false;
        f.Movement.StartMove();
        f.Hold();
        f.StepSeconds(1.2f);

        Assert.Equal([25f], collected);
        Assert.False(money.GameObject.ActiveSelf);
        Assert.Equal(0, deaths);
        Assert.True(f.Movement.IsMoving);
        // One pulse for the coin, one for the customizer obstacle; the bare tagged colliders give none.
        Assert.Equal(pulses + 2, f.World.Platform.Haptics.PulseCount);
    }

    /// <summary>
    /// Runs her to the finish and checks that she stands on the player point, so a later failure is
    /// not caused by a run that fell short. The caller owns the fixture and must dispose it.
    /// </summary>
    private static RunnerFixture RunToFinish()
    {
        var f = new RunnerFixture(withFinish: true);
        f.Movement.inertiaOn = false;
        f.Movement.StartMove();
        f.Hold();
        f.StepSeconds(13f);
        Assert.Equal(f.Finish!.playerPoint!.Position, f.Root.Position);
        return f;
    }

    /// <summary>A tagged trigger on the track at <paramref name="z"/>, a child of a holder the element can sit on.</summary>
    private static Engine.Core.GameObject Element(RunnerFixture f, string tag, float z)
    {
        // The holder carries the position and the trigger sits at its origin. The box is 0.5 deep,
        // so at z = 3 it covers 2.75 to 3.25, well clear of its neighbours 2 units away.
        var holder = f.World.CreateObject(tag + " Holder", new Vector3(0f, 0f, z), Quaternion.Identity);
        var trigger = f.World.CreateObject(tag, holder.Transform);
        trigger.Tag = tag;
        trigger.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1f, 1f, 0.5f) });
        return trigger;
    }
}
