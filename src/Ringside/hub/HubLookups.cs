using Ringside.Art;
using Ringside.Data;

namespace Ringside.Hub;

/// <summary>Flag sprites and skin textures by nationality, from the loader's lookups with the shared art as the fallback.</summary>
public static class HubLookups
{
    public static string? FlagSprite(CountryEnum country) => GameDataReader.FlagSprite(country) ?? SpriteNames.Flag(country);

    public static string? BodyTexture(CountryEnum country) => GameDataReader.BodyTexture(country);

    /// <summary>Skin entry of a nationality: 1 for Brazil, 2 for China and Japan, 0 otherwise.</summary>
    public static int SkinIndex(CountryEnum country) => country switch
    {
        CountryEnum.BRAZIL => 1,
        CountryEnum.CHINA or CountryEnum.JAPAN => 2,
        _ => 0,
    };
}
