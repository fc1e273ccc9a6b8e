using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Runner.Rig;

namespace Infrastructure.Autoplay;

/// <summary>
/// How the main camera shows the player over a level: the smallest height she takes on screen (a share of the screen's
/// height: her standing height, taken when first seen, upright at her hips, so a tuck or a lying trick does not count
/// as her shrinking) and the frames in which a part of her (head, hands, feet) was off the
/// picture, behind the camera or nearer than its near clip.
/// </summary>
public sealed class PlayerFraming
{
    /// <summary>How far the top of her head stands above the head bone.</summary>
    public const float HeadTop = 0.32f;

    private static readonly string[] Extremities = [RunnerBones.Head, RunnerBones.HandL, RunnerBones.HandR, RunnerBones.FootL, RunnerBones.FootR];
    private readonly Transform?[] _bones = new Transform?[Extremities.Length];
    private Transform? _runner;
    private Transform? _hips;
    private float _standingHeight;

    public float SmallestHeight { get; private set; } = float.PositiveInfinity;

    public int FramesOutOfView { get; private set; }

    public int FramesSeen { get; private set; }

    public void Reset()
    {
        SmallestHeight = float.PositiveInfinity;
        FramesOutOfView = 0;
        FramesSeen = 0;
        _runner = null;
        _standingHeight = 0f;
    }

    /// <summary>Looks at <paramref name="runner"/> through the world's main camera once.</summary>
    public void Observe(World world, Transform runner)
    {
        if (Camera.Main(world) is not { } camera)
            return;
        if (!ReferenceEquals(runner, _runner))
        {
            _runner = runner;
            for (var i = 0; i < Extremities.Length; i++)
                _bones[i] = runner.Find(Extremities[i]);
            _hips = runner.Find(RunnerBones.Hips);
            _standingHeight = 0f;
        }

        if (_bones[0] is null || _hips is null)
            return;
        var screen = world.Screen;
        var outside = false;
        var headTop = Vector3.Zero;
        var feet = Vector3.Zero;
        var footCount = 0;
        for (var i = 0; i < _bones.Length; i++)
        {
            if (_bones[i] is not { } bone)
                continue;
            var point = i == 0 ? bone.Position + Vector3.Transform(new Vector3(0f, HeadTop, 0f), bone.Rotation) * bone.LossyScale.Y : bone.Position;
            var pixel = camera.WorldToScreenPoint(point, screen);
            if (i == 0)
                headTop = point;
            else if (Extremities[i] is RunnerBones.FootL or RunnerBones.FootR)
            {
                feet += point;
                footCount++;
            }

            outside |= pixel.Z < camera.NearClip || pixel.X < 0f || pixel.X > screen.Width || pixel.Y < 0f || pixel.Y > screen.Height;
        }

        if (_standingHeight <= 0f && footCount > 0)
            _standingHeight = Vector3.Distance(headTop, feet / footCount);
        var half = new Vector3(0f, _standingHeight * 0.5f, 0f);
        var height = MathF.Abs(camera.WorldToScreenPoint(_hips.Position + half, screen).Y - camera.WorldToScreenPoint(_hips.Position - half, screen).Y) / screen.Height;

        FramesSeen++;
        if (outside)
            FramesOutOfView++;
        else
            SmallestHeight = MathF.Min(SmallestHeight, height);
    }
}
