namespace Ringside.Engine;

/// <summary>Marks the root of a UI tree. Canvases draw in <see cref="SortOrder"/>, later ones on top.</summary>
public sealed class Canvas : Behaviour
{
    public int SortOrder { get; set; }
}
