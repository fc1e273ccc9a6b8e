using System.Numerics;
using Engine.Cameras;

namespace Runner.Cameras;

/// <summary>A short shake of a rig's aim that dies away (a death's jolt); the same from run to run, so replays repeat.</summary>
public class CameraShake : CameraExtension
{
    private float _strength;
    private float _duration;
    private float _elapsed;

    public bool IsShaking => _elapsed < _duration;

    /// <summary>Shakes the aim by up to <paramref name="degrees"/> for <paramref name="seconds"/>, fading out.</summary>
    public void Shake(float degrees, float seconds)
    {
        _strength = degrees * Engine.Core.MathUtil.Deg2Rad;
        _duration = MathF.Max(seconds, 0f);
        _elapsed = 0f;
    }

    protected override void AfterAim(RigCamera camera, ref CameraPose pose, float deltaTime)
    {
        if (!IsShaking)
            return;
        _elapsed += deltaTime;
        var fade = 1f - Math.Clamp(_elapsed / _duration, 0f, 1f);
        var yaw = MathF.Sin(_elapsed * 53f) * _strength * fade;
        var pitch = MathF.Sin(_elapsed * 67f + 1.3f) * _strength * fade;
        pose.Rotation = Quaternion.Normalize(pose.Rotation * Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f));
    }
}
