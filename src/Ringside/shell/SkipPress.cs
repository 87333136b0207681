using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// What skips a scene the player only watches (the entrance): a touch, the confirm key or
/// button, or Back. Punch keys held over from the screen before, or mashed while waiting,
/// never skip it by accident.
/// </summary>
public static class SkipPress
{
    public static bool Pressed(GameProcess process)
    {
        var input = process.Input;
        return input.PointerPressed || input.ConfirmPressed || input.BackPressed
               || process.Navigator.Bindings.Pressed(input, NavAction.Back);
    }
}
