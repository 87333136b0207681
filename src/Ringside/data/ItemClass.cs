namespace Ringside.Data;

/// <summary>One cosmetic item. Ids are grouped by slot: hair 1001.., tattoo 2001.., glove 3001.., shorts 4001.., shoe 5001..</summary>
public sealed class ItemClass
{
    public int id;
    public ItemType type;
    public string? name;
    public int price;

    public override string ToString() => $"{id} {type} {name}";
}
