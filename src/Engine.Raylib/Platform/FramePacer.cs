namespace Engine.Raylib.Platform;

/// <summary>
/// Paces frames to absolute deadlines: frame k is due one period after frame k-1 was due, not one period after it
/// ended, so a frame that runs long is made up by shorter waits after it and the rate holds on average. When the
/// frames fall more than <see cref="MaximumLag"/> periods behind (a stall, a slow machine), the deadlines start again
/// from now instead of rushing a burst of frames to catch up.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Periods a frame may start late and still be made up.</summary>
    public const double MaximumLag = 2.0;

    private double _due = double.NaN;
    private int _rate;

    /// <summary>
    /// Seconds to wait from <paramref name="now"/> before the next frame starts at <paramref name="rate"/> frames per
    /// second (0 or below: as fast as possible); 0 when it is due already.
    /// </summary>
    public double WaitBeforeFrame(double now, int rate)
    {
        if (rate <= 0)
        {
            _due = double.NaN;
            return 0.0;
        }

        var period = 1.0 / rate;
        if (rate != _rate || double.IsNaN(_due))
        {
            _rate = rate;
            _due = now;
            return 0.0;
        }

        _due += period;
        if (now - _due > MaximumLag * period)
        {
            _due = now;
            return 0.0;
        }

        return Math.Max(0.0, _due - now);
    }
}
