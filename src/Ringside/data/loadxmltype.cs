namespace Ringside.Data;

/// <summary>Where a game data document is read from.</summary>
// The lower-case name is the one the rest of the game uses for this setting.
#pragma warning disable CS8981
public enum loadxmltype
{
    FromProject = 0,
    FromLocal = 1,
}
#pragma warning restore CS8981
