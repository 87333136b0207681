using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Scenes;
using Ringside.Tests.Support;

namespace Ringside.Tests.Hub;

/// <summary>Starts the game, lets the loader read the game data, and enters the hub.</summary>
internal static class HubGame
{
    public static HeadlessHost Start(bool boxerCreated = true, string language = "en-US", float frame = 0.02f, (int w, int h)? screen = null)
    {
        var host = TestGame.Start(language, screen: screen);
        host.FrameSeconds = frame;
        host.RunUntil(() => !GameDataReader.firstload, 10);
        if (boxerCreated)
        {
            host.Process.Prefs.SetInt(PrefKeys.NewGame, 1);
            host.Process.Prefs.SetInt(PrefKeys.ShowTutorials, 1);
            GameDataReader.newgame = 1;
        }
        host.Process.Scenes.Load(SceneNames.Main);
        host.RunUntil(() => host.Scene == SceneNames.Main && MainMenuUIController._instance != null, 10);
        host.RunSeconds(2.5f);
        DismissAdvert(host);
        return host;
    }

    /// <summary>The hub's start-of-process advert covers the screen until closed.</summary>
    public static void DismissAdvert(HeadlessHost host)
    {
        foreach (var ad in host.GetAll<Ringside.Shell.HostInterstitial>()) ad.Hide();
        host.Frame();
    }

    /// <summary>The host reports the rewarded video watched.</summary>
    public static void FinishVideo(HeadlessHost host)
    {
        Ringside.Shell.Nativebridge.Instance.Callback_RewardAd();
        host.Frame();
    }

    /// <summary>Taps an object after checking the hit test reaches it (nothing covers it).</summary>
    public static void TapVisible(HeadlessHost host, SceneObject o)
    {
        var hit = host.HitAt(o.RectTransform.CanvasCenter);
        bool reaches = false;
        for (var h = hit; h != null; h = h.Parent) reaches |= h == o;
        Xunit.Assert.True(reaches, $"{o.Name} is covered by {hit?.Path}");
        host.TapObject(o);
    }

    /// <summary>Waits out the shared click cool-down of the menu buttons.</summary>
    public static void Cooldown(HeadlessHost host) => host.RunSeconds(MainMenuUIController.ClickCooldown + 0.05f);

    public static RoleInfoClass Player => PlayerInfo.playerinfo!;

    /// <summary>An attribute of the player's record as it stands in the saved boxers file.</summary>
    public static string Saved(HeadlessHost host, string attribute)
    {
        var doc = System.Xml.Linq.XDocument.Load(host.Process.Data.PathFor("RoleInfoXml.xml"));
        var player = doc.Root!.Elements("Role").First(r => (string?)r.Attribute("id") == RoleInfoClass.PlayerId.ToString());
        return (string?)player.Attribute(attribute) ?? "";
    }
}
