using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// The pad answers the fight's big moments: a short buzz for a landed punch (stronger for a
/// critical or a counter), a heavy one for a knockdown either way. Only for a player on the
/// pad, and never when the setting is off.
/// </summary>
public static class FightRumble
{
    public const string PrefKey = "rumble";

    public static bool Enabled
    {
        get => GameProcess.Current.Prefs.GetInt(PrefKey, 1) != 0;
        set => GameProcess.Current.Prefs.SetInt(PrefKey, value ? 1 : 0);
    }

    public static void Landed(bool heavy) => Buzz(heavy ? 0.7f : 0.35f, heavy ? 0.18f : 0.1f);

    public static void KnockedDown(bool player) => Buzz(player ? 1f : 0.85f, player ? 0.6f : 0.4f);

    private static void Buzz(float strength, float seconds)
    {
        var process = GameProcess.Current;
        if (process.Rumble == null || process.Input.LastDevice != InputDevice.Gamepad || !Enabled) return;
        process.Rumble.Rumble(strength, seconds);
    }
}
