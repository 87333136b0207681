using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// Marks something the player must always see (a HUD bar, the round clock, a prompt): toasts,
/// banners and cards find a place that does not cover it. Buttons are kept clear without a mark.
/// </summary>
public sealed class KeepClear : Behaviour
{
}
