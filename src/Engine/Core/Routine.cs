using System.Collections;

namespace Engine.Core;

/// <summary>
/// A frame-spanning routine: an iterator whose yielded values say what to wait for. <c>null</c> waits one frame;
/// <see cref="WaitForSeconds"/> waits scaled seconds, <see cref="WaitForSecondsRealtime"/> real seconds,
/// <see cref="WaitUntil"/> a condition, and a yielded <see cref="Routine"/> or <see cref="IEnumerator"/> waits for
/// that routine to finish.
/// </summary>
public sealed class Routine
{
    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component? Owner { get; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal IEnumerator Body { get; }

    internal Stack<IEnumerator>? Nested { get; set; }

    internal object? Waiting { get; set; }

    internal double WaitUntilTime { get; set; }
}

/// <summary>Waits the given seconds of scaled time (paused while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the condition is true; it is checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
