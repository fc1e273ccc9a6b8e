namespace Game.Tools.Levels;

/// <summary>The rules a level is checked against.</summary>
public enum LevelRule
{
    /// <summary>Every kind, template, outfit, garment, pet and location a level names exists.</summary>
    Names,

    /// <summary>No object stands off the road or on another; the recipe assembles.</summary>
    Places,

    /// <summary>The runner can steer from the start to the finish past every kill obstacle.</summary>
    Road,

    /// <summary>Every goal criterion can be met by gates on the player's side that she can reach.</summary>
    Goal,

    /// <summary>The rival's lane lacks a right gate for some goal criterion, so a perfect run beats her best look.</summary>
    Rival,

    /// <summary>A runner level takes 30 to 60 s at full speed (the first three nearer 30 s).</summary>
    Pacing,

    /// <summary>The level file is there and is what its recipe assembles to.</summary>
    File,

    /// <summary>Every entry of the content assets (materials, effects, sceneries, track shapes) is whole and sound.</summary>
    Content,
}
