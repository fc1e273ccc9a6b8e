namespace Engine.Tweening;

/// <summary>
/// The swing of a punch as a multiple of its strength over progress 0..1: <c>vibrato + 1</c> half-waves of a sine,
/// each smaller than the last by the same step, so the first reaches the full strength and the motion dies out at
/// the end. Half-waves on the far side of the start are scaled by the elasticity (0 never crosses the start,
/// 1 swings back as far as out). With vibrato 0 the punch is one bump out and back.
/// </summary>
internal static class PunchShape
{
    public static float Evaluate(float t, int vibrato, float elasticity)
    {
        if (!(t > 0f) || t >= 1f)
            return 0f;
        var halfWaves = Math.Max(0, vibrato) + 1;
        var phase = t * halfWaves;
        var index = Math.Min((int)phase, halfWaves - 1);
        var amplitude = 1f - (float)index / halfWaves;
        if ((index & 1) == 1)
            amplitude *= -Math.Clamp(elasticity, 0f, 1f);
        return amplitude * MathF.Sin((phase - index) * MathF.PI);
    }
}
