using Engine.Core;
using Engine.Tweening;
using Infrastructure;
using Runner.Rig;

namespace Runner.Cameras;

/// <summary>The level's camera switcher: one rig per situation, exactly one of them live.</summary>
public class CameraController : SceneSingleton<CameraController>
{
    public CameraState[] cameras = [];

    /// <summary>Where the follow rig stands behind the two runners' midpoint, and what it aims at, in a level with a rival.</summary>
    public static readonly System.Numerics.Vector3 RivalFollowOffset = new(0f, 7f, -12f);
    public static readonly System.Numerics.Vector3 RivalLookAtOffset = new(0f, 1.2f, 5f);

    /// <summary>The final rig's place behind the two finish points' midpoint, and its aim, in a level with a rival.</summary>
    public static readonly System.Numerics.Vector3 RivalFinalOffset = new(0f, 5.5f, -12.5f);
    public static readonly System.Numerics.Vector3 RivalFinalLookAtOffset = new(0f, 3.4f, 0f);

    private CameraState? _currentCam;

    public CameraState? CurrentCamera => _currentCam;

    /// <summary>
    /// Points the follow rig (and the final rig) at the player and makes the follow rig live. The follow rig rides
    /// behind her path position but aims at her steered body, so she stays in view at the edges of a narrow
    /// portrait screen; a follow rig that locks its x keeps level with that body.
    /// </summary>
    public virtual void Initialize(Transform player)
    {
        var body = player.Find(RunnerBones.Body) ?? player;
        if (Find(CameraType.Follow)?.camera is { } follow)
        {
            follow.FollowTarget = player;
            follow.LookAtTarget = body;
            if (follow.GetComponent<CameraLockX>() is { target: null } lockX)
                lockX.target = body;
        }

        if (Find(CameraType.Final)?.camera is { } final)
            final.FollowTarget = player;
        ChangeCameraTo(CameraType.Follow);
    }

    /// <summary>
    /// In a level with a rival, the follow and final rigs aim halfway between the two runners from further back, so she
    /// is seen running beside the player and standing beside her at the finish.
    /// </summary>
    public virtual void FrameRival(Transform player, Transform opponent)
    {
        Frame(CameraType.Follow, player, opponent, RivalFollowOffset, RivalLookAtOffset);
        Frame(CameraType.Final, player, opponent, RivalFinalOffset, RivalFinalLookAtOffset);
    }

    private void Frame(CameraType type, Transform player, Transform opponent, System.Numerics.Vector3 follow, System.Numerics.Vector3 lookAt)
    {
        if (Find(type)?.camera is not { } rig)
            return;
        var framing = World.CreateObject(type + " Rival Framing").AddComponent(new RivalFraming
        {
            player = player,
            playerBody = player.Find(RunnerBones.Body) ?? player,
            opponentBody = opponent.Find(RunnerBones.Body) ?? opponent,
            rig = rig,
            baseFollowOffset = follow,
        });
        framing.Place();
        rig.FollowTarget = framing.Transform;
        rig.LookAtTarget = framing.Transform;
        rig.FollowOffset = follow;
        rig.LookAtOffset = lookAt;
        if (rig.GetComponent<CameraLockX>() is { } lockX)
            lockX.target = framing.Transform;
    }

    /// <summary>Enables every rig of <paramref name="type"/> and disables every other; the last match becomes current.</summary>
    public virtual void ChangeCameraTo(CameraType type)
    {
        foreach (var state in cameras)
        {
            var on = state.type == type;
            if (state.camera is not null)
                state.camera.Enabled = on;
            if (on)
                _currentCam = state;
        }
    }

    public virtual void ChangeCameraTo(CameraType type, Transform attachTarget)
    {
        if (Find(type)?.camera is { } camera)
        {
            camera.FollowTarget = attachTarget;
            camera.LookAtTarget = attachTarget;
        }

        ChangeCameraTo(type);
    }

    /// <summary>After 0.5 s switches to <paramref name="type"/> on <paramref name="attachTarget"/>, and back to the follow rig <paramref name="duration"/> later.</summary>
    public virtual void ChangeCameraToWithReset(CameraType type, Transform attachTarget, float duration)
    {
        var tweens = Tweens.Of(World);
        tweens.DelayedCall(0.5f, () => ChangeCameraTo(type, attachTarget));
        tweens.DelayedCall(duration + 0.5f, () => ChangeCameraTo(CameraType.Follow));
    }

    private CameraState? Find(CameraType type) => Array.Find(cameras, c => c.type == type);
}
