using System.Numerics;
using Engine.Cameras;
using Engine.Core;

namespace Runner.Cameras;

/// <summary>
/// A view point halfway between the player and her rival, turned like the player: the follow rig aims at it in a
/// level with a rival and stands further back the further apart the two are, so both stay in a narrow portrait
/// picture.
/// </summary>
public class RivalFraming : Component
{
    /// <summary>The runners' distance apart that the rig's base offset shows with a margin.</summary>
    public const float FramedSeparation = 6f;

    /// <summary>How far the rig may pull back, as a multiple of its base offset.</summary>
    public const float MaxPullBack = 1.6f;

    public Transform? player;
    public Transform? playerBody;
    public Transform? opponentBody;
    public RigCamera? rig;
    public Vector3 baseFollowOffset;

    protected override void LateUpdate() => Place();

    public void Place()
    {
        if (player is null || playerBody is null || opponentBody is null)
            return;
        var a = playerBody.Position;
        var b = opponentBody.Position;
        Transform.Position = (a + b) * 0.5f;
        Transform.Rotation = player.Rotation;
        if (rig is null)
            return;
        var apart = new Vector2(a.X - b.X, a.Z - b.Z).Length();
        rig.FollowOffset = baseFollowOffset * Math.Clamp(apart / FramedSeparation, 1f, MaxPullBack);
    }
}
