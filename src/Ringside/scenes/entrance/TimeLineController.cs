using Ringside.Engine;

namespace Ringside.Scenes.Entrance;

/// <summary>Marks the object that carries the intro sequence; it has no behaviour of its own.</summary>
public sealed class TimeLineController : Behaviour
{
}
