namespace Ringside.Hub;

/// <summary>The tutorial question; a component in the main scene that implements this is asked once, after the hub's first opening.</summary>
public interface IAskTutorialsMenu
{
    void Show();
}
