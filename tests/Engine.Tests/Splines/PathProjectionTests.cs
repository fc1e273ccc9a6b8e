/*
 * Checks that projecting a point onto a path finds the nearest place on the curve, limited to a
 * clip range. The points are built from a known sample by stepping away along its own frame, so
 * the right answer is known in advance.
 */
using System.Numerics;
using Engine.Core;
using static Engine.Tests.Splines.PathFixtures;

namespace Engine.Tests.Splines;

public sealed class PathProjectionTests
{
    public enum Where
    {
        Beside,
        Before,
        Beyond,
    }

    [Theory]
    [InlineData(Where.Beside, 0.3, 0, 1, 0.3)]
    [InlineData(Where.Beside, 0.71, 0, 1, 0.71)]
    [InlineData(Where.Before, 0.0, 0, 1, 0.0)]
    [InlineData(Where.Beyond, 1.0, 0, 1, 1.0)]
    [InlineData(Where.Beside, 0.4, 0.2, 0.6, 0.4)]
    [InlineData(Where.Beside, 0.8, 0.2, 0.6, 0.6)]
    [InlineData(Where.Beside, 0.1, 0.2, 0.6, 0.2)]
    [InlineData(Where.Before, 0.0, 0.2, 0.6, 0.2)]
    [InlineData(Where.Beyond, 1.0, 0.6, 0.2, 0.6)]
    public void Projection_finds_the_nearest_point_inside_the_clip_range(Where where, double near, double clipFrom, double clipTo, double expected)
    {
        var path = CreatePath(new World(), SBend);
        var at = path.Evaluate(near);
        // Moving sideways or up leaves the sample as the nearest point. Moving back from the start
        // or on from the end leaves that end nearest.
        var point = where switch
        {
            Where.Beside => at.Position + at.Right * 2f + at.Up * 0.5f,
            Where.Before => at.Position - at.Forward * 5f,
            _ => at.Position + at.Forward * 5f,
        };

        var projection = path.Project(point, clipFrom, clipTo);

        var expectedSample = path.Evaluate(expected);
        Assert.Equal(expected, projection.Percent, 1e-3);
        AssertNear(expectedSample.Position, projection.Position, 0.02f);
        AssertNear(expectedSample.Right, projection.Right, 1e-2f);
        Assert.Equal(Vector3.Distance(point, projection.Position), projection.Distance, 1e-4f);
        // The offset is known only if clipping did not move the answer. It is then the square root
        // of 2² + 0.5² = 4.25 beside the path, or 5 off an end. Both values come from the same
        // literals, so exact comparison works.
        if (expected == near)
            Assert.Equal(where == Where.Beside ? MathF.Sqrt(4.25f) : 5f, projection.Distance, 0.02f);
    }

    [Fact]
    public void Projection_of_points_on_the_curve_returns_their_percent_on_an_uneven_path()
    {
        var path = CreatePath(new World(), SmoothThrough(Vector3.Zero, new Vector3(0, 0, 1), new Vector3(2, 0, 1.5f), new Vector3(8, 0, 30), new Vector3(8, 0, 31)));

        // A point on the curve must map back to its own percent, although the segments range from
        // about 1 to about 29 units.
        for (var percent = 0.0; percent <= 1.0; percent += 0.05)
            Assert.Equal(percent, path.Project(path.Evaluate(percent).Position).Percent, 1e-4);
    }
}
