using System.Numerics;
using Engine.Core;

namespace Runner.Cameras;

/// <summary>
/// The point the follow and final rigs follow and aim at: her body, turned to her path's heading on the ground (not like
/// her body, which spins in tricks, nor pitched up or down with a climb or a flight). In a level with a rival it is drawn a little towards the rival while the two run close
/// together along the track, so the rival shares the picture then; once the rival is far ahead or behind, she alone
/// holds the frame.
/// </summary>
public class FollowPoint : Component
{
    /// <summary>The share of the way towards the rival the point moves when the two run level.</summary>
    public float nearShare = 0.22f;

    /// <summary>The gap along the track beyond which the rival no longer draws the point.</summary>
    public const float NearDistance = 10f;

    /// <summary>The window shape the lean is set for: 9 by 16.</summary>
    public const float PortraitAspect = 9f / 16f;

    public Transform? player;
    public Transform? playerBody;
    public Transform? opponentBody;

    protected override void LateUpdate() => Place();

    public void Place()
    {
        if (player is null || playerBody is null)
            return;
        var a = playerBody.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, player.Rotation);
        var heading = new Vector3(forward.X, 0f, forward.Z);
        if (heading.LengthSquared() > 1e-8f)
            Transform.Rotation = MathUtil.LookRotation(heading, Vector3.UnitY);
        if (opponentBody is null)
        {
            Transform.Position = a;
            return;
        }

        var b = opponentBody.Position;
        var along = MathF.Abs(Vector3.Dot(b - a, Vector3.Transform(Vector3.UnitZ, Transform.Rotation)));
        // A window narrower than the portrait phone shape has less room beside her, so the rival draws the point less.
        var room = Math.Clamp((float)World.Screen.Width / World.Screen.Height / PortraitAspect, 0f, 1f);
        var share = nearShare * room * Math.Clamp(1f - along / NearDistance, 0f, 1f);
        Transform.Position = a + (b - a) * share;
    }
}
