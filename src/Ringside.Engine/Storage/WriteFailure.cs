namespace Ringside.Engine;

/// <summary>Why a write did not happen, in the terms a player can act on.</summary>
public enum WriteFailure
{
    None,
    DiskFull,
    NotAllowed,
    Other,
}
