/*
 * Marks two points in the startup record and parses the text description back to check their order
 * and times. The record is static, so the test looks up its own marks instead of expecting a fixed
 * list.
 */
using System.Globalization;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class StartupMarksTests
{
    [Fact]
    public void Marks_are_described_in_order_as_milliseconds_since_the_process_started()
    {
        StartupMarks.Mark("test mark one");
        StartupMarks.Mark("test mark two");

        // Mark names contain spaces, so the last space in an entry separates the name from its
        // milliseconds.
        var marks = StartupMarks.Describe().Split(", ").Select(m => (Name: m[..m.LastIndexOf(' ')], Ms: double.Parse(m[(m.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture))).ToList();

        var one = marks.FindIndex(m => m.Name == "test mark one");
        Assert.True(one >= 0 && marks[one + 1].Name == "test mark two");
        Assert.InRange(marks[one].Ms, 0, marks[one + 1].Ms);
    }
}
