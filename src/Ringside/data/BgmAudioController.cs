using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// The process's one music player. Clips: 0 main scene, 1 fight scenes, 2 entrance scene.
/// Asking for the instance before the loading scene made one creates it, so no screen ever
/// finds the player missing.
/// </summary>
public sealed class BgmAudioController : Behaviour
{
    public const string ObjectName = "BgmAudioController";
    private static BgmAudioController? s_instance;

    public string[] clips = { "music0", "music1", "music2" };
    public int index = -1;

    static BgmAudioController()
    {
        StaticReset.Register(() => s_instance = null);
    }

    public static BgmAudioController _instance => s_instance is { IsDestroyed: false } live ? live : Create();

    /// <summary>The device's music source.</summary>
    public IAudioDevice bgmaudiosource => Process.Audio;

    protected override void Awake()
    {
        if (s_instance != null && s_instance != this && !s_instance.IsDestroyed)
        {
            // A second player would fight the first over the one music source.
            Destroy();
            return;
        }
        s_instance = this;
        Owner.KeepAcrossScenes = true;
        UpdateVolume();
    }

    /// <summary>Stops the current clip and starts clip <paramref name="i"/> from its beginning, looping.</summary>
    public void Play(int i)
    {
        if (i < 0 || i >= clips.Length)
        {
            Log.Write($"music: no clip {i}");
            return;
        }
        var audio = Process.Audio;
        audio.StopMusic();
        index = i;
        audio.PlayMusic(clips[i], true);
    }

    public void Stop() => Process.Audio.StopMusic();

    public void UpdateVolume() => Process.Audio.MusicVolume = GameSetting.musicvolume;

    private static BgmAudioController Create()
    {
        var go = new SceneObject(ObjectName) { KeepAcrossScenes = true };
        return go.AddComponent<BgmAudioController>();
    }
}
