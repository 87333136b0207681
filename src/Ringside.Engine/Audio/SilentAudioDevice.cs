/*
 * Stands in for a real audio device by recording requests in plain properties, without reading the
 * loop flag or the effect volume.
 */
namespace Ringside.Engine;

/// <summary>Plays nothing and remembers what was asked, for headless runs and machines without sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public List<string> EffectsPlayed { get; } = new();
    public int MusicStarts { get; private set; }
    public bool MusicPlaying { get; private set; }
    public string? MusicClip { get; private set; }
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public bool Paused { get; private set; }

    public void PlayMusic(string clip, bool loop)
    {
        MusicClip = clip;
        MusicPlaying = true;
        MusicStarts++;
    }

    /// <summary>
    /// MusicClip keeps the last name after stopping.
    /// </summary>
    public void StopMusic() => MusicPlaying = false;

    public void PlayEffect(string clip, float volume)
    {
        // Bounds memory in long runs: at 10,001 entries the oldest 5,000 go, so the list holds
        // only recent effects.
        if (EffectsPlayed.Count > 10000) EffectsPlayed.RemoveRange(0, 5000);
        EffectsPlayed.Add(clip);
    }

    public void StopEffects() { }

    public void SetPaused(bool paused) => Paused = paused;
}
