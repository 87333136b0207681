namespace Ringside.Art.Looks;

/// <summary>What a boxer wears and looks like: a skin tone and the worn item id of each slot.</summary>
public sealed class BoxerLook
{
    public const int NoTattoo = 2001;

    /// <summary>0 light, 1 dark, 2 golden.</summary>
    public int SkinTone;
    public int Hair = 1001;
    public int Tattoo = NoTattoo;
    public int Glove = 3001;
    public int Shorts = 4001;
    public int Shoe = 5001;

    /// <summary>Skin tone of a nationality by its value: Brazil dark, China and Japan golden, the rest light.</summary>
    public static int ToneOfCountry(int country) => country switch
    {
        2 => 1,
        3 or 7 => 2,
        _ => 0,
    };

    /// <summary>Hair 1001 to 1004 is the short crop; any other id the crested style.</summary>
    public static int HairModelOf(int hairId) => hairId >= 1001 && hairId <= 1004 ? 0 : 1;

    public BoxerLook Clone() => (BoxerLook)MemberwiseClone();
}
