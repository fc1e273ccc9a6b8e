namespace Engine.Splines;

/// <summary>Frames taken at regular steps along a path, for extruding road meshes and placing objects.</summary>
public static class PathSampling
{
    /// <summary>Clears <paramref name="results"/> and fills it with <paramref name="count"/> (at least 2) frames at equal distances, both ends included.</summary>
    public static void SampleEvenly(this SplinePath path, int count, List<PathSample> results)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 2);
        results.Clear();
        for (var i = 0; i < count; i++)
            results.Add(path.Evaluate(i == count - 1 ? 1.0 : (double)i / (count - 1)));
    }

    /// <summary>
    /// Clears <paramref name="results"/> and fills it with frames at equal steps no longer than
    /// <paramref name="spacing"/> world units, both ends included (a closed path repeats its start at the end).
    /// </summary>
    public static void SampleEvery(this SplinePath path, float spacing, List<PathSample> results)
    {
        if (!(spacing > 0f))
            throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "The spacing must be positive.");
        var steps = (int)Math.Min(Math.Ceiling(path.Length / spacing), int.MaxValue - 1);
        path.SampleEvenly(Math.Max(steps, 1) + 1, results);
    }
}
