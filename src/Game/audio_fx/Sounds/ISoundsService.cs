namespace Infrastructure.Services.Sounds;

/// <summary>Short sounds, looping sounds and the background music, following the sound and music switches.</summary>
public interface ISoundsService : IService
{
    void PlaySound(SoundID id, float volume = 1f);

    void PlayLoopSound(SoundID id, float volume = 1f);

    void StopLoopSound(SoundID id);

    /// <summary>Creates the music player once and starts it when music is on.</summary>
    void PlayBGM();

    void ChangeBGM(SoundID id);
}
