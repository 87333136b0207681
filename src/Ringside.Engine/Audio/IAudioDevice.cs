namespace Ringside.Engine;

/// <summary>Music (one looping source) and one-shot effects, addressed by clip name.</summary>
public interface IAudioDevice
{
    void PlayMusic(string clip, bool loop);
    void StopMusic();
    bool MusicPlaying { get; }
    string? MusicClip { get; }
    float MusicVolume { get; set; }
    void PlayEffect(string clip, float volume);
    void StopEffects();
    float EffectsVolume { get; set; }
    /// <summary>Pauses everything while the window is in the background.</summary>
    void SetPaused(bool paused);
}
