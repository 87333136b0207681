using Ringside.Engine;

namespace Ringside.Tests.Progression;

/// <summary>Taps on hub screens by a path below a named screen ("GymMenu", "Tab0").</summary>
internal static class ProgressionUi
{
    public static SceneObject Under(HeadlessHost host, string screen, string path) =>
        host.FindAny(screen)?.Find(path) ?? throw new InvalidOperationException("no " + screen + "/" + path);

    public static void Tap(HeadlessHost host, string screen, string path)
    {
        var o = Under(host, screen, path);
        if (!o.ActiveInHierarchy) throw new InvalidOperationException(screen + "/" + path + " is not on screen");
        host.TapObject(o);
    }
}
