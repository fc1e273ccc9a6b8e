namespace Runner.Rig;

/// <summary>
/// The bone names of the runner body, shared by the model, its animation clips and the look's morphs and garments.
/// Bones are plain transforms with rest scale one; meshes hang under them as child parts.
/// </summary>
public static class RunnerBones
{
    public const string Body = "Body";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string HairSlot = "HairSlot";

    public const string ShoulderL = "Shoulder L";
    public const string ShoulderR = "Shoulder R";
    public const string UpperArmL = "UpperArm L";
    public const string UpperArmR = "UpperArm R";
    public const string LowerArmL = "LowerArm L";
    public const string LowerArmR = "LowerArm R";
    public const string HandL = "Hand L";
    public const string HandR = "Hand R";

    public const string UpperLegL = "UpperLeg L";
    public const string UpperLegR = "UpperLeg R";
    public const string LowerLegL = "LowerLeg L";
    public const string LowerLegR = "LowerLeg R";
    public const string FootL = "Foot L";
    public const string FootR = "Foot R";

    /// <summary>Face parts under the head, each drawn with its own material so makeup can paint it.</summary>
    public const string EyeL = "Eye L";
    public const string EyeR = "Eye R";
    public const string EyelidL = "Eyelid L";
    public const string EyelidR = "Eyelid R";
    public const string Lips = "Lips";

    /// <summary>The mouth's bones under the head: its middle (pouts push it out) and its corners (smiles lift them, tears drop them).</summary>
    public const string Mouth = "Mouth";
    public const string MouthCornerL = "Mouth Corner L";
    public const string MouthCornerR = "Mouth Corner R";

    /// <summary>Every bone of the tree, parents before children.</summary>
    public static readonly string[] All =
    [
        Hips, Spine, Chest, Neck, Head,
        ShoulderL, UpperArmL, LowerArmL, HandL, ShoulderR, UpperArmR, LowerArmR, HandR,
        UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR,
    ];
}
