using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// The process's one sound-effect player; each clip plays once over whatever is playing.
/// Clips: 0 and 3 a boxer is hit, 1 slot-machine reels, 2 gold earned, 4 knockdown count,
/// 5 fight start, 6 match lost, 7 match won, 8 button click, 9 knock-out; and the fight's own:
/// 10 round bell, 11 the crowd clapping, 12..17 a landed jab, hook and uppercut in two takes each,
/// 18..19 a blocked punch in two takes, 20 the crowd swelling, 21 the roar at a knock-out.
/// </summary>
public sealed class SoundEffectAudioController : SingleAudioPlayer<SoundEffectAudioController>
{
    public const string ObjectName = nameof(SoundEffectAudioController);
    public const int HitA = 0, Reels = 1, Coin = 2, HitB = 3, Count = 4, FightStart = 5, Lost = 6, Won = 7, Click = 8, KnockOut = 9;
    public const int Bell = 10, Clap = 11, JabLanded = 12, HookLanded = 14, UppercutLanded = 16, Blocked = 18, CrowdSwell = 20, Roar = 21;

    public string[] clips =
    {
        "sfx0", "sfx1", "sfx2", "sfx3", "sfx4", "sfx5", "sfx6", "sfx7", "sfx8", "sfx9", "sfx10", "sfx11",
        "sfx12", "sfx13", "sfx14", "sfx15", "sfx16", "sfx17", "sfx18", "sfx19", "sfx20", "sfx21",
    };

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
