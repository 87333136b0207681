namespace Ringside.Data;

/// <summary>Every key the game keeps in the preference store. Absent keys read as 0 or empty text.</summary>
public static class PrefKeys
{
    /// <summary>int: data version of the last run; a different build version wipes every key.</summary>
    public const string VersionId = "versionid";
    /// <summary>int: 1 once a boxer has been created; the game data then comes from the local copies.</summary>
    public const string NewGame = "newgame";
    /// <summary>int: 1 once the tutorial has been played or offered.</summary>
    public const string ShowTutorials = "showturials";
    /// <summary>int: 1 once the career has started; enables career load and save.</summary>
    public const string BeginCareer = "begincarrer";
    /// <summary>int: 1 once the default volumes have been stored.</summary>
    public const string FirstGetVolume = "firstgetvolume";
    /// <summary>float 0..1, 0.5 on first run.</summary>
    public const string MusicVolume = "musicvolume";
    /// <summary>float 0..1, 0.5 on first run.</summary>
    public const string SoundVolume = "soundvolume";
    /// <summary>int: rounds per fight, 3, 6 or 9; 0 or absent means 3.</summary>
    public const string RoundNumber = "roundnumber";
    /// <summary>int: minutes per round, 1, 2 or 3; 0 or absent means 1.</summary>
    public const string RoundTime = "roundtime";
    /// <summary>int: graphics quality, 0 = middle, 1 = high, 2 = low.</summary>
    public const string SelectQuality = "selectQuality";
    /// <summary>int: minutes left on the timed-reward countdown.</summary>
    public const string Min = "min";
    /// <summary>int: seconds left on the timed-reward countdown.</summary>
    public const string Second = "second";
    /// <summary>int: 1 while a gym training runs.</summary>
    public const string Training = "training";
    /// <summary>int: seconds left of the running training, saved every 10 s.</summary>
    public const string TrainingTimer = "trainingtimer";
    /// <summary>int: 1 when a finished training can be collected.</summary>
    public const string CanGetTraining = "cangettraining";
    /// <summary>int: the running training's <see cref="Data.TrainingType"/>.</summary>
    public const string TrainingType = "TrainingType";
    /// <summary>text: date of the last collected daily reward, "yyyy-MM-dd".</summary>
    public const string LastSignDay = "LastSignDay";
    /// <summary>Prefix of the seven daily-reward flags "Day0".."Day6" (int, 1 when collected).</summary>
    public const string DayPrefix = "Day";

    private static readonly string[] DayKeys = { "Day0", "Day1", "Day2", "Day3", "Day4", "Day5", "Day6" };

    /// <summary>The flag of daily-reward day <paramref name="index"/> (0..6).</summary>
    public static string Day(int index) =>
        index >= 0 && index < DayKeys.Length ? DayKeys[index] : DayPrefix + index;
}
