namespace Ringside.Art;

/// <summary>A family of procedural pictures; every painter in the game is found and registered at start-up.</summary>
public interface IArtPainter
{
    void Register();
}
