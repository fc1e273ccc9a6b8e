/*
 * Lists one-shot sounds in the order they were requested, without their volume; loops and
 * background music leave no trace.
 */
using Infrastructure.Services.Sounds;

namespace Game.Tests.Doubles;

internal sealed class RecordingSounds : ISoundsService
{
    public List<SoundID> Played { get; } = [];

    public void PlaySound(SoundID id, float volume = 1f) => Played.Add(id);

    public void PlayLoopSound(SoundID id, float volume = 1f)
    {
    }

    public void StopLoopSound(SoundID id)
    {
    }

    public void PlayBGM()
    {
    }

    public void ChangeBGM(SoundID id)
    {
    }
}
