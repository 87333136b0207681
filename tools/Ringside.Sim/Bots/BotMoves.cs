using Ringside.Engine;
using Ringside.Scenes;

namespace Ringside.Sim.Bots;

/// <summary>The moves every screen-driving bot makes: wait out the loading scene, fight back to the hub, tap like a finger.</summary>
public static class BotMoves
{
    /// <summary>Game seconds a fight may take before the bot calls it stuck.</summary>
    public const float FightTimeout = 900f;

    public static void LeaveLoading(HeadlessHost host)
    {
        if (!host.RunUntil(() => host.Scene != SceneNames.Load && host.Scene != "", 30))
            throw new TimeoutException("never left the loading scene");
    }

    /// <summary>Lets <paramref name="fighter"/> play every frame until the hub scene is back.</summary>
    public static void PlayUntilHub(HeadlessHost host, AutoPlayer fighter)
    {
        int max = (int)(FightTimeout / host.FrameSeconds);
        for (int i = 0; i < max && host.Scene != SceneNames.Main; i++)
        {
            fighter.BeforeFrame();
            host.Frame();
        }
        fighter.LetGo();
        if (host.Scene != SceneNames.Main) throw new TimeoutException($"still in {host.Scene} after {FightTimeout} s of play");
    }

    /// <summary>Taps an object only when the hit test would reach it, like a finger on the screen, then waits out the click cooldown.</summary>
    public static void Tap(HeadlessHost host, SceneObject o)
    {
        var at = o.RectTransform.CanvasCenter;
        var hit = host.HitAt(at);
        bool reaches = false;
        for (var h = hit; h != null; h = h.Parent) reaches |= h == o;
        if (!reaches) throw new InvalidOperationException($"{o.Name} ({o.Path} at {at}) is covered by {hit?.Path ?? "nothing"}; scales {Scales(o)}");
        host.Tap(at);
        host.RunSeconds(Ringside.Hub.MainMenuUIController.ClickCooldown);
    }

    /// <summary>Walks the focus to a control with the arrow keys and presses Enter, then waits out the click cooldown.</summary>
    public static void PressByKeys(HeadlessHost host, SceneObject o)
    {
        host.PressByKeys(o);
        host.RunSeconds(Ringside.Hub.MainMenuUIController.ClickCooldown);
    }

    private static string Scales(SceneObject o)
    {
        var parts = new List<string>();
        for (var p = o; p != null; p = p.Parent) parts.Add(p.Name + ":" + p.Transform.LocalScale.X.ToString("0.##") + (p.ActiveSelf ? "" : "(off)"));
        return string.Join(" ", parts);
    }
}
