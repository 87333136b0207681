using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// The process's one sound-effect player; each clip plays once over whatever is playing.
/// Clips: 0 and 3 a boxer is hit, 1 slot-machine reels, 2 gold earned, 4 knockdown count,
/// 5 fight start, 6 match lost, 7 match won, 8 button click, 9 knock-out.
/// </summary>
public sealed class SoundEffectAudioController : SingleAudioPlayer<SoundEffectAudioController>
{
    public const string ObjectName = nameof(SoundEffectAudioController);
    public const int HitA = 0, Reels = 1, Coin = 2, HitB = 3, Count = 4, FightStart = 5, Lost = 6, Won = 7, Click = 8, KnockOut = 9;

    public string[] clips = { "sfx0", "sfx1", "sfx2", "sfx3", "sfx4", "sfx5", "sfx6", "sfx7", "sfx8", "sfx9" };

    /// <summary>The device's effect source.</summary>
    public IAudioDevice audiosource => Process.Audio;

    public void Play(int i)
    {
        if (ClipAt(clips, i, "sound") is not { } clip) return;
        // The source's volume carries the setting, so each shot plays at full strength.
        Process.Audio.PlayEffect(clip, 1f);
    }

    public void Stop() => Process.Audio.StopEffects();

    public override void UpdateVolume() => Process.Audio.EffectsVolume = GameSetting.soundvolume;

    /// <summary>Plays effect <paramref name="i"/>; does nothing outside a running game (plain record tests).</summary>
    public static void PlaySound(int i)
    {
        if (GameProcess.HasCurrent) _instance.Play(i);
    }

    /// <summary>The click every button makes.</summary>
    public static void PlayClick() => PlaySound(Click);
}
