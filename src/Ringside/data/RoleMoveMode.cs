/*
 * Numbers the six movement patterns explicitly; an unset value means Mode0.
 */
namespace Ringside.Data;

/// <summary>Ring movement patterns.</summary>
public enum RoleMoveMode
{
    Mode0 = 0,
    Mode1 = 1,
    Mode2 = 2,
    Mode3 = 3,
    Mode4 = 4,
    Mode5 = 5,
}
