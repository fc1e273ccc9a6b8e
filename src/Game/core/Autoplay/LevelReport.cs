using System.Text.Json;
using System.Text.Json.Serialization;

namespace Infrastructure.Autoplay;

/// <summary>How one played level went: printed as one JSON line per level by an autoplay run.</summary>
public sealed record LevelReport
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The running level number shown to the player, from 1.</summary>
    public int Level { get; init; }

    /// <summary>The catalogue index of the level, from 0.</summary>
    public int Index { get; init; }

    public string Type { get; init; } = "";

    /// <summary>"win", "lose", "chance" (lost, then won with the lose screen's second chance), "done" (left without a result: a home level, a restart), or "timeout" (no end within the frame budget).</summary>
    public string Result { get; init; } = "";

    public float PlayerRating { get; init; }

    public float OpponentRating { get; init; }

    public float MoneyBefore { get; init; }

    public float MoneyAfter { get; init; }

    public int Frames { get; init; }

    /// <summary>Seconds from the start of the run to her reaching the finish (or the end of the run); 0 when no run began.</summary>
    public float RunSeconds { get; init; }

    /// <summary>The smallest height the player took on screen while she was on the level, as a share of the screen's height; 0 when she was never seen whole.</summary>
    public float SmallestPlayerHeight { get; init; }

    /// <summary>Frames in which a part of the player was off the picture or behind the camera.</summary>
    public int FramesOutOfView { get; init; }

    [JsonPropertyName("wallMs")]
    public double WallMilliseconds { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    public static LevelReport? FromJson(string line) => JsonSerializer.Deserialize<LevelReport>(line, Options);
}
