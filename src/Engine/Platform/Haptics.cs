namespace Engine.Platform;

/// <summary>Kinds of vibration pulse.</summary>
public enum HapticPulse
{
    Selection,
    MediumImpact,
}

/// <summary>Vibration pulses, switched on or off as a whole. Backends show pulses as they can (or not at all).</summary>
public sealed class Haptics
{
    public bool Enabled { get; set; } = true;

    /// <summary>Pulses played since start, for tests and diagnostics.</summary>
    public int PulseCount { get; private set; }

    /// <summary>Raised for each pulse that plays (never while switched off).</summary>
    public event Action<HapticPulse>? OnPulse;

    public void Selection() => Play(HapticPulse.Selection);

    public void MediumImpact() => Play(HapticPulse.MediumImpact);

    private void Play(HapticPulse pulse)
    {
        if (!Enabled)
            return;
        PulseCount++;
        OnPulse?.Invoke(pulse);
    }
}
