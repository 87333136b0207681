using Ringside.Art;
using Ringside.Data;

namespace Ringside.Hub;

/// <summary>Flag sprites by nationality, from the loader's lookup with the shared art as the fallback.</summary>
public static class HubLookups
{
    public static string? FlagSprite(CountryEnum country) => GameDataReader.FlagSprite(country) ?? SpriteNames.Flag(country);
}
