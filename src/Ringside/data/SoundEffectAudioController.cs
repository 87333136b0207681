using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// The process's one sound-effect player; each clip plays once over whatever is playing.
/// Clips: 0 and 3 a boxer is hit, 1 slot-machine reels, 2 gold earned, 4 knockdown count,
/// 5 fight start, 6 match lost, 7 match won, 8 button click, 9 knock-out.
/// </summary>
public sealed class SoundEffectAudioController : Behaviour
{
    public const string ObjectName = "SoundEffectAudioController";
    public const int HitA = 0, Reels = 1, Coin = 2, HitB = 3, Count = 4, FightStart = 5, Lost = 6, Won = 7, Click = 8, KnockOut = 9;
    private static SoundEffectAudioController? s_instance;

    public string[] clips = { "sfx0", "sfx1", "sfx2", "sfx3", "sfx4", "sfx5", "sfx6", "sfx7", "sfx8", "sfx9" };

    static SoundEffectAudioController()
    {
        StaticReset.Register(() => s_instance = null);
    }

    public static SoundEffectAudioController _instance => s_instance is { IsDestroyed: false } live ? live : Create();

    /// <summary>The device's effect source.</summary>
    public IAudioDevice audiosource => Process.Audio;

    protected override void Awake()
    {
        if (s_instance != null && s_instance != this && !s_instance.IsDestroyed)
        {
            Destroy();
            return;
        }
        s_instance = this;
        Owner.KeepAcrossScenes = true;
        UpdateVolume();
    }

    public void Play(int i)
    {
        if (i < 0 || i >= clips.Length)
        {
            Log.Write($"sound: no clip {i}");
            return;
        }
        // The source's volume carries the setting, so each shot plays at full strength.
        Process.Audio.PlayEffect(clips[i], 1f);
    }

    public void Stop() => Process.Audio.StopEffects();

    public void UpdateVolume() => Process.Audio.EffectsVolume = GameSetting.soundvolume;

    /// <summary>Plays effect <paramref name="i"/>; does nothing outside a running game (plain record tests).</summary>
    public static void PlaySound(int i)
    {
        if (GameProcess.HasCurrent) _instance.Play(i);
    }

    /// <summary>The click every button makes.</summary>
    public static void PlayClick() => PlaySound(Click);

    private static SoundEffectAudioController Create()
    {
        var go = new SceneObject(ObjectName) { KeepAcrossScenes = true };
        return go.AddComponent<SoundEffectAudioController>();
    }
}
