/*
 * Checks how EntityAnimator turns play calls into parameters and states of the Animator that sits
 * on the same object. xUnit makes a new instance per test, so the constructor gives each case its
 * own world, host and runner model, and Dispose ends the host. A test calls the entity, steps the
 * host when a state has to be reached, and reads the outcome from the Animator.
 */
using Content.Characters.Animation;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Runner.Animation;

namespace Game.Tests.Runner.Animation;

public sealed class EntityAnimatorTests : IDisposable
{
    private readonly World _world = new(1) { RethrowComponentExceptions = true };
    private readonly EngineHost _host;
    private readonly Animator _animator;
    private readonly EntityAnimator _entity;

    public EntityAnimatorTests()
    {
        _host = new EngineHost(_world, new HeadlessBackend());
        var runner = Content.Characters.RunnerModel.Build(Materials(), "Runner", Content.Characters.RunnerModel.PlayerLook);
        // No reference passes between the two components, so EntityAnimator has to find this
        // Animator by itself.
        _animator = runner.AddComponent(new Animator { Controller = RunnerAnimatorController.Instance });
        _entity = runner.AddComponent<EntityAnimator>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_move_flag_and_the_move_index_are_written_only_when_they_change()
    {
        _entity.PlayMove(true);
        Assert.True(_animator.GetBool(EntityAnimator.Move));
        // The flag is cleared behind the entity's back. A second PlayMove(true) that wrote again
        // would turn it back on, so reading false proves the write was skipped.
        _animator.SetBool(EntityAnimator.Move, false);
        _entity.PlayMove(true);
        Assert.False(_animator.GetBool(EntityAnimator.Move));

        _entity.ChangeToSwimMove();
        Assert.Equal(5, _animator.GetInteger(EntityAnimator.MoveIndex));
        // Same trick with a number: the entity last wrote 5, so asking for 5 again must leave the
        // planted 2 alone.
        _animator.SetInteger(EntityAnimator.MoveIndex, 2);
        _entity.ChangeMoveIndex(5);
        Assert.Equal(2, _animator.GetInteger(EntityAnimator.MoveIndex));
    }

    /// <summary>
    /// Each row pairs a call with the state it must lead to. An index is set before its play call,
    /// and dance index 9 lands on Dance Sway, the same state as with no index set.
    /// </summary>
    public static TheoryData<Action<EntityAnimator>, string> Plays => new()
    {
        { a => a.PlayMove(true), "Run" },
        { a => { a.ChangeToSwimMove(); a.PlayMove(true); }, "Swim" },
        { a => { a.ChangeMoveIndex(1); a.PlayMove(true); }, "Ride" },
        { a => a.PlayJump(0), "Jump 0" },
        { a => a.PlayJump(1), "Jump 1" },
        { a => a.PlaySlide(), "Slide" },
        { a => a.PlayParkour(), "Parkour" },
        { a => a.PlayFinishJump(), "Finish Jump" },
        { a => a.PlayFinish(), "Finish" },
        { a => a.PlayWinJump(), "Win Jump" },
        { a => a.PlayWinDance(), "Dance Sway" },
        { a => { a.SetWinDanceIndex(1); a.PlayWinDance(); }, "Dance Disco" },
        { a => { a.SetWinDanceIndex(2); a.PlayWinDance(); }, "Dance Twirl" },
        { a => { a.SetWinDanceIndex(3); a.PlayWinDance(); }, "Dance Cheer" },
        { a => { a.SetWinDanceIndex(9); a.PlayWinDance(); }, "Dance Sway" },
        { a => a.PlayWinEggRaise(), "Raise Egg" },
        { a => a.PlayLose(), "Lose" },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Every_call_reaches_its_state_and_the_pose_moves(Action<EntityAnimator> play, string state)
    {
        var arm = Entities.Clothes.SkinItem.FindBone(_entity.Transform.Root, global::Runner.Rig.RunnerBones.UpperArmL)!;
        play(_entity);
        _host.Step(4);
        // The pose is sampled after 4 steps and compared 10 steps later, so the state must still
        // be current after 14 steps and must turn the upper arm meanwhile.
        var before = arm.LocalRotation;
        _host.Step(10);
        Assert.Equal(state, _animator.CurrentStateName);
        Assert.NotEqual(before, arm.LocalRotation);
    }

    [Fact]
    public void A_trick_goes_back_to_running_when_it_ends_while_she_moves()
    {
        _entity.PlayMove(true);
        _entity.PlayJump(0);
        // The move flag stays on during the jump, so the state after it is Run. The 80 steps have
        // to outlast the jump.
        _host.Step(80);
        Assert.Equal("Run", _animator.CurrentStateName);
    }

    /// <summary>
    /// Returns the world so that it can stand as an argument of Build, which makes sure the
    /// materials are registered before the model is built.
    /// </summary>
    private World Materials()
    {
        Content.Materials.GameMaterials.Register(_world);
        return _world;
    }
}
