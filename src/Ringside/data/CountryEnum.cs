namespace Ringside.Data;

/// <summary>Nationality of a boxer; picks the flag and the skin tone. Null means none.</summary>
public enum CountryEnum
{
    Null = 0,
    ARGENTINA = 1,
    BRAZIL = 2,
    CHINA = 3,
    FRANCE = 4,
    GERMANY = 5,
    ITALY = 6,
    JAPAN = 7,
    POLAND = 8,
    RUSSIA = 9,
    SPAIN = 10,
    UNITEDKINGDOM = 11,
    UNITEDSTATES = 12,
}
