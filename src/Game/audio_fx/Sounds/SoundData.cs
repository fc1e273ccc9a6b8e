namespace Infrastructure.Services.Sounds;

/// <summary>The clip of one sound, by clip name.</summary>
public sealed class SoundData
{
    public SoundID id;
    public string audioClip = "";
}
