using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>Bursts of camera flashes in the crowd.</summary>
public sealed class GlitterController : Behaviour
{
    public System.Collections.Generic.List<Image> glitterlist = new();
}
