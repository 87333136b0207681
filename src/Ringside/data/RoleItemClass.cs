namespace Ringside.Data;

/// <summary>An item as a boxer holds it. In each slot at most one item is worn.</summary>
public sealed class RoleItemClass
{
    public RoleItemClass(ItemClass item, bool buyed = false, bool equiped = false)
    {
        this.item = item;
        this.buyed = buyed;
        this.equiped = equiped;
    }

    public ItemClass item;
    public bool buyed;
    public bool equiped;
}
