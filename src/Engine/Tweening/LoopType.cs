namespace Engine.Tweening;

/// <summary>How a looping tween starts each repetition.</summary>
public enum LoopType
{
    /// <summary>Every repetition jumps back to the start value and plays again.</summary>
    Restart,

    /// <summary>Odd repetitions play backwards, so the value swings between start and end.</summary>
    BackAndForth,

    /// <summary>Every repetition continues from where the last one ended, adding the same change again.</summary>
    Incremental,
}
