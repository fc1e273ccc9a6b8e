namespace SO.LevelBuilder;

/// <summary>Texts of the goal, lose and win screens for one kind of level.</summary>
public sealed class LevelHint
{
    public LevelType levelType;
    public LevelTrackType levelTrackType;
    public string description = "";
    public string[] loseDescription = [];

    /// <summary>The lose screen's texts when both looks scored the same shown total; empty uses <see cref="loseDescription"/>.</summary>
    public string[] tieDescription = [];
    public string loseOption = "";
    public string winDescription = "";
}
