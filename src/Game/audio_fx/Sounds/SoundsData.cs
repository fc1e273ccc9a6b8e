namespace Infrastructure.Services.Sounds;

/// <summary>The sounds table: the template sound players are made from, and one clip per sound.</summary>
public sealed class SoundsData
{
    public string template = "";
    public List<SoundData> sounds = [];

    /// <summary>The clip name of the first entry for <paramref name="id"/>, or null.</summary>
    public string? GetSound(SoundID id) => sounds.Find(s => s.id == id)?.audioClip;

    /// <summary>The first field the game cannot run without that is missing or empty, or null when none is.</summary>
    public string? MissingField() => string.IsNullOrEmpty(template) ? nameof(template) : null;
}
