namespace SO.LevelBuilder;

/// <summary>Texts of the goal, lose and win screens for one kind of level.</summary>
public sealed class LevelHint
{
    public LevelType levelType;
    public LevelTrackType levelTrackType;
    public string description = "";
    public string[] loseDescription = [];
    public string loseOption = "";
    public string winDescription = "";
}
