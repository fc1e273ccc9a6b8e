/*
 * Compares Rand draw by draw with a System.Random of the same seed. The kinds of draw alternate
 * within one run, so a method that consumed too many or too few samples would also upset the draws
 * after it.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class RandTests
{
    // Saved runs and recorded replays rely on the sequence the runtime's seeded generator gave; Rand keeps it itself.
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void DrawsTheRuntimesSeededSequenceAlsoAfterAReseed(int seed)
    {
#pragma warning disable CA5394 // the reference sequence, not security
        // Begins with a different seed and uses up one draw, so Reseed has to replace generator
        // state that has already advanced.
        var rand = new Rand(12345);
        rand.Range(0, 10);
        rand.Reseed(seed);
        var reference = new Random(seed);
        for (var i = 0; i < 2000; i++)
        {
            switch (i % 5)
            {
                case 0:
                    Assert.Equal(reference.Next(-50, 50), rand.Range(-50, 50));
                    break;
                case 1:
                    // This span is 4294967295, more than an int can hold, so a range computed in
                    // int arithmetic would overflow.
                    Assert.Equal(reference.Next(int.MinValue, int.MaxValue), rand.Range(int.MinValue, int.MaxValue));
                    break;
                case 2:
                    Assert.Equal((float)reference.NextDouble(), rand.Value);
                    break;
                case 3:
                    Assert.Equal(2f + (float)reference.NextDouble() * 3f, rand.Range(2f, 5f));
                    break;
                default:
                    Assert.Equal(reference.NextDouble() < 0.3f, rand.Chance(0.3f));
                    break;
            }
        }
#pragma warning restore CA5394
        Assert.Equal(seed, rand.Seed);
    }
}
