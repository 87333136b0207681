using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>
/// The process-wide clock of the gym training and the timed reward, ticked once a second while
/// the game runs. Time while the game is closed does not count: after a restart the reward
/// countdown resumes from the last stored minute and the training from its last stored
/// multiple of ten seconds.
/// </summary>
public sealed class GameTimer : Behaviour
{
    public const int TrainingSeconds = 1800;
    public const int ResetMinutes = 10, ResetSeconds = 30;

    public static int min;
    public static int second;
    public static bool cangetreward;
    public static bool training;
    public static TrainingType type;
    public static int trainingtimer;
    public static bool cangettraining;

    static GameTimer()
    {
        StaticReset.Register(() =>
        {
            min = 0;
            second = 0;
            cangetreward = false;
            training = false;
            type = TrainingType.Strength;
            trainingtimer = 0;
            cangettraining = false;
        });
    }

    private static PreferenceStore Prefs => GameProcess.Current.Prefs;

    protected override void Awake()
    {
        Owner.KeepAcrossScenes = true;
        ReadStored();
        InvokeRepeating(SubTime, 0f, 1f);
    }

    /// <summary>Takes both countdowns from the preference store (missing keys read 0); the reward is not ready.</summary>
    public static void ReadStored()
    {
        var prefs = Prefs;
        min = prefs.GetInt(PrefKeys.Min);
        second = prefs.GetInt(PrefKeys.Second);
        cangettraining = prefs.GetInt(PrefKeys.CanGetTraining) == 1;
        trainingtimer = prefs.GetInt(PrefKeys.TrainingTimer);
        training = prefs.GetInt(PrefKeys.Training) == 1;
        type = (TrainingType)prefs.GetInt(PrefKeys.TrainingType);
        cangetreward = false;
    }

    /// <summary>One tick of both countdowns.</summary>
    public void SubTime()
    {
        second = Math.Clamp(second - 1, 0, 60);
        if (second == 0)
        {
            if (min > 0)
            {
                min = Math.Clamp(min - 1, 0, 60);
                second = 59;
            }
            else cangetreward = true;
            StoreCountdown();
        }
        if (!training) return;
        trainingtimer--;
        if (trainingtimer <= 0)
        {
            cangettraining = true;
            training = false;
        }
        if (trainingtimer % 10 == 0) SaveTraining();
    }

    /// <summary>Makes the reward available within five seconds (a developer control); not stored.</summary>
    public void TimerToZero()
    {
        min = 0;
        second = 5;
    }

    /// <summary>Restarts the reward countdown at 10:30 after a slot-machine spin.</summary>
    public static void ReSetTime()
    {
        min = ResetMinutes;
        second = ResetSeconds;
        StoreCountdown();
        cangetreward = false;
    }

    public static void StartTraining(TrainingType trainingType)
    {
        type = trainingType;
        training = true;
        cangettraining = false;
        trainingtimer = TrainingSeconds;
        SaveTraining();
    }

    /// <summary>Collects a finished training: +1 to its attribute, never above 100.</summary>
    public static void GetTraining()
    {
        training = false;
        cangettraining = false;
        var player = PlayerInfo.playerinfo;
        if (player != null)
        {
            switch (type)
            {
                case TrainingType.Strength: if (player.basestrength <= 99) player.basestrength++; break;
                case TrainingType.Stamina: if (player.basestamina <= 99) player.basestamina++; break;
                case TrainingType.Health: if (player.basehealth <= 99) player.basehealth++; break;
            }
        }
        SaveTraining();
        GameDataReader.SaveRoleInfo();
    }

    public static void SaveTraining()
    {
        var prefs = Prefs;
        prefs.SetInt(PrefKeys.CanGetTraining, cangettraining ? 1 : 0);
        prefs.SetInt(PrefKeys.Training, training ? 1 : 0);
        prefs.SetInt(PrefKeys.TrainingType, (int)type);
        prefs.SetInt(PrefKeys.TrainingTimer, trainingtimer);
    }

    private static void StoreCountdown()
    {
        var prefs = Prefs;
        prefs.SetInt(PrefKeys.Min, min);
        prefs.SetInt(PrefKeys.Second, second);
    }
}
