namespace Ringside.Data;

/// <summary>Cosmetic slot of an item; also the order of the boxer's item lists.</summary>
public enum ItemType
{
    Hair = 0,
    Tattoo = 1,
    Glove = 2,
    Shorts = 3,
    Shoe = 4,
}
