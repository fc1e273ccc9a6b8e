namespace Game.Bench;

/// <summary>One measurement of a scenario: wall and process CPU (user + system, all threads) microseconds per frame, bytes allocated per frame.</summary>
internal readonly record struct Sample(double WallMicros, double CpuMicros, double Bytes);
