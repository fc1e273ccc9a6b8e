/*
 * Checks that sampling a path at a wanted spacing gives even steps that include both ends.
 */
using Engine.Core;
using Engine.Splines;
using static Engine.Tests.Splines.PathFixtures;

namespace Engine.Tests.Splines;

public sealed class PathSamplingTests
{
    [Theory]
    [InlineData(4f, false)]
    [InlineData(0.7f, false)]
    [InlineData(5f, true)]
    public void Frames_every_spacing_are_evenly_spread_from_end_to_end(float spacing, bool closed)
    {
        var path = CreatePath(new World(), SBend);
        path.Closed = closed;
        // The leftover entry shows that SampleEvery replaces the list's contents instead of adding
        // to them.
        var samples = new List<PathSample> { default };

        path.SampleEvery(spacing, samples);

        // Rounding up shrinks the spacing to fit: a length of 10 at spacing 4 would give 3 steps
        // of 3.33 and 4 samples.
        var steps = (int)Math.Ceiling(path.Length / spacing);
        Assert.Equal(steps + 1, samples.Count);
        AssertNear(SBend[0].Position, samples[0].Position, 1e-4f);
        AssertNear(closed ? SBend[0].Position : SBend[^1].Position, samples[^1].Position, 1e-4f);
        Assert.Equal(1.0, samples[^1].Percent);
        for (var i = 1; i < samples.Count; i++)
            Assert.Equal(path.Length / steps, samples[i].Distance - samples[i - 1].Distance, 1e-3f);
    }
}
