using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// The process's one music player. Clips: 0 main scene, 1 fight scenes, 2 entrance scene.
/// </summary>
public sealed class BgmAudioController : SingleAudioPlayer<BgmAudioController>
{
    public const string ObjectName = nameof(BgmAudioController);

    public string[] clips = { "music0", "music1", "music2" };
    public int index = -1;

    /// <summary>The device's music source.</summary>
    public IAudioDevice bgmaudiosource => Process.Audio;

    /// <summary>Stops the current clip and starts clip <paramref name="i"/> from its beginning, looping.</summary>
    public void Play(int i)
    {
        if (ClipAt(clips, i, "music") is not { } clip) return;
        var audio = Process.Audio;
        audio.StopMusic();
        index = i;
        audio.PlayMusic(clip, true);
    }

    public void Stop() => Process.Audio.StopMusic();

    public override void UpdateVolume() => Process.Audio.MusicVolume = GameSetting.musicvolume;
}
