namespace Ringside.Engine;

/// <summary>Clips the children of its object to the object's rectangle, and hides pointer hits outside it.</summary>
public sealed class Mask : Behaviour
{
}
