/*
 * Finds the concrete IArtPainter classes in this assembly by reflection and registers each, so a
 * new painter needs only a public parameterless constructor.
 */
namespace Ringside.Art;

/// <summary>Registers every <see cref="IArtPainter"/> of the game once per process.</summary>
public static class ArtSetup
{
    private static bool _done;
    private static readonly object Gate = new();

    public static void RegisterAll()
    {
        lock (Gate)
        {
            if (_done) return;
            // Set before the loop, so a painter that calls RegisterAll again returns at once.
            _done = true;
            foreach (var t in typeof(ArtSetup).Assembly.GetTypes())
            {
                if (t.IsAbstract || t.IsInterface || !typeof(IArtPainter).IsAssignableFrom(t)) continue;
                ((IArtPainter)Activator.CreateInstance(t)!).Register();
            }
        }
    }
}
