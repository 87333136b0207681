using Raylib_cs;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>The first gamepad's motors through raylib; a pad without motors simply stays still.</summary>
public sealed class RaylibRumble : IRumble
{
    public void Rumble(float strength, float seconds)
    {
        if (!Raylib.IsGamepadAvailable(0)) return;
        strength = Math.Clamp(strength, 0f, 1f);
        Raylib.SetGamepadVibration(0, strength, strength, seconds);
    }
}
