using Engine.Cameras;
using Engine.Core;
using Engine.Tweening;
using Infrastructure;
using Runner.Rig;

namespace Runner.Cameras;

/// <summary>The level's camera switcher: one rig per situation, exactly one of them live.</summary>
public class CameraController : SceneSingleton<CameraController>
{
    public CameraState[] cameras = [];

    /// <summary>How far towards a level rival the follow and final rigs lean; the final rig stands nearer, so it leans less.</summary>
    public const float FollowRivalShare = 0.18f;
    public const float FinalRivalShare = 0.1f;

    private readonly List<FollowPoint> _points = [];
    private CameraState? _currentCam;

    public CameraState? CurrentCamera => _currentCam;

    /// <summary>
    /// Points the follow and final rigs at the player and makes the follow rig live. Both follow and aim at a point on
    /// her body turned like her path (<see cref="FollowPoint"/>), so she stays whole and as large in the picture when
    /// she steers to the road's edge, climbs, flips or flies; a rig that locks its x keeps level with that point.
    /// </summary>
    public virtual void Initialize(Transform player)
    {
        foreach (var old in _points)
            World.Destroy(old.GameObject);
        _points.Clear();
        Point(CameraType.Follow, player, FollowRivalShare);
        Point(CameraType.Final, player, FinalRivalShare);
        ChangeCameraTo(CameraType.Follow);
        // A new level starts with the rig on her, not flying or blending back from where the last level left it.
        Find(CameraType.Follow)?.camera?.CancelDamping();
        CameraRig.Of(World).Cut();
    }

    /// <summary>In a level with a rival, the follow and final rigs lean towards her while the two run close together.</summary>
    public virtual void FrameRival(Transform player, Transform opponent)
    {
        var body = opponent.Find(RunnerBones.Body) ?? opponent;
        foreach (var point in _points)
            point.opponentBody = body;
    }

    private void Point(CameraType type, Transform player, float share)
    {
        if (Find(type)?.camera is not { } rig)
            return;
        var point = World.CreateObject(type + " Follow Point").AddComponent(new FollowPoint
        {
            player = player,
            playerBody = player.Find(RunnerBones.Body) ?? player,
            nearShare = share,
        });
        point.Place();
        _points.Add(point);
        rig.FollowTarget = point.Transform;
        rig.LookAtTarget = point.Transform;
        if (rig.GetComponent<CameraLockX>() is { } lockX)
            lockX.target = point.Transform;
    }

    /// <summary>Jolts the live rig's aim by up to <paramref name="degrees"/> for <paramref name="seconds"/>; nothing shakes under reduced motion.</summary>
    public virtual void Shake(float degrees, float seconds)
    {
        if (World.Platform.ReducedMotion || _currentCam?.camera is not { } rig)
            return;
        (rig.GetComponent<CameraShake>() ?? rig.GameObject.AddComponent<CameraShake>()).Shake(degrees, seconds);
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
