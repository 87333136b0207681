using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// The player's settings: volumes, rounds per fight and minutes per round. Read from the
/// preference store once, when the component is created, and changed through
/// <see cref="SaveSettingInfo"/> or the pause menu's sliders.
/// </summary>
public sealed class GameSetting : Behaviour
{
    public const float DefaultVolume = 0.5f;
    public const int DefaultRounds = 3;
    public const int DefaultRoundMinutes = 1;

    public static float musicvolume = DefaultVolume;
    public static float soundvolume = DefaultVolume;
    public static int roundnumber = DefaultRounds;
    public static int roundtime = DefaultRoundMinutes;

    static GameSetting()
    {
        StaticReset.Register(() =>
        {
            musicvolume = DefaultVolume;
            soundvolume = DefaultVolume;
            roundnumber = DefaultRounds;
            roundtime = DefaultRoundMinutes;
        });
    }

    protected override void Awake()
    {
        Clock.TimeScale = 1f;
        LoadSettings();
    }

    /// <summary>Reads the stored settings (storing the default volumes on first run) and applies the volumes.</summary>
    public static void LoadSettings()
    {
        var prefs = GameProcess.Current.Prefs;
        if (prefs.GetInt(PrefKeys.FirstGetVolume) == 0)
        {
            prefs.SetInt(PrefKeys.FirstGetVolume, 1);
            musicvolume = DefaultVolume;
            soundvolume = DefaultVolume;
            prefs.SetFloat(PrefKeys.MusicVolume, musicvolume);
            prefs.SetFloat(PrefKeys.SoundVolume, soundvolume);
        }
        else
        {
            musicvolume = prefs.GetFloat(PrefKeys.MusicVolume);
            soundvolume = prefs.GetFloat(PrefKeys.SoundVolume);
        }
        roundnumber = Offered(prefs.GetInt(PrefKeys.RoundNumber), RoundChoices, DefaultRounds);
        roundtime = Offered(prefs.GetInt(PrefKeys.RoundTime), MinuteChoices, DefaultRoundMinutes);
        ApplyVolumes();
    }

    /// <summary>What the settings screen offers.</summary>
    public static readonly int[] RoundChoices = { 3, 6, 9 };
    public static readonly int[] MinuteChoices = { 1, 2, 3 };

    /// <summary>
    /// A stored value the settings screen offers, else the nearest one it offers (0, never
    /// stored by the game, means the default): a hand-edited store can not ask for a hundred rounds.
    /// </summary>
    public static int Offered(int stored, int[] choices, int fallback)
    {
        if (stored == 0) return fallback;
        int best = choices[0];
        foreach (var c in choices)
            if (Math.Abs((long)c - stored) < Math.Abs((long)best - stored)) best = c;
        return best;
    }

    public static void SaveSettingInfo(float _musicvolume, float _soundvolume, int _roundnumber, int _roundtime)
    {
        musicvolume = _musicvolume;
        soundvolume = _soundvolume;
        roundnumber = _roundnumber;
        roundtime = _roundtime;
        var prefs = GameProcess.Current.Prefs;
        prefs.SetFloat(PrefKeys.MusicVolume, musicvolume);
        prefs.SetFloat(PrefKeys.SoundVolume, soundvolume);
        prefs.SetInt(PrefKeys.RoundNumber, roundnumber);
        prefs.SetInt(PrefKeys.RoundTime, roundtime);
        ApplyVolumes();
    }

    public static void ApplyVolumes()
    {
        BgmAudioController._instance.UpdateVolume();
        SoundEffectAudioController._instance.UpdateVolume();
    }
}
