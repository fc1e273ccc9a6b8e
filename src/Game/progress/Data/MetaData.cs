namespace Data;

/// <summary>Money balance and the one-off flags of the play loop and main menu.</summary>
public sealed class MetaData
{
    public float money;
    public bool guideShowed;
    public bool gotMagicHelper;
}
