namespace Ringside.Data;

/// <summary>One skill definition, plus whether the player owns it.</summary>
public sealed class SkillClass
{
    public int id;
    public string? name;
    public SkillType skilltype;
    public string? animparameter;
    public int consumestamina;
    public int hitcount;
    public int cdtime;
    public float duration;
    public int addstrength;
    public int addstamina;
    public int addstun;
    public bool got;
    public int price;
    public string? des;
    /// <summary>Sprite name of the icon (see <see cref="GameDataReader"/> for the naming).</summary>
    public string? Icon;

    public override string ToString() => $"{id} {name}";
}
