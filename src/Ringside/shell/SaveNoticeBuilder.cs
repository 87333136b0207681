using System.Numerics;
using Ringside.Art;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>The save notice's own canvas, above the host overlay, kept for the whole process.</summary>
public static class SaveNoticeBuilder
{
    public const int SortOrder = 1100;

    public static SceneObject Build()
    {
        var root = UiFactory.Canvas(SaveNotice.ObjectName, SortOrder);
        root.KeepAcrossScenes = true;
        // Below the top bar, left of centre, where the hub, the creation screen and the fight leave room;
        // a thin strip that takes no touches, so nothing under it is ever blocked.
        var strip = UiFactory.Panel(root, "Strip", new Vector2(-210, 375 - 130), new Vector2(520, 34), new Color(0.35f, 0.04f, 0.04f, 0.85f), 10);
        strip.RaycastTarget = false;
        strip.BorderColor = UiStyle.Danger;
        strip.BorderWidth = 1.5f;
        var label = UiFactory.Label(strip.Owner, "Text", "", Vector2.Zero, new Vector2(500, 30), UiStyle.FontSmall, UiStyle.Text);
        label.RaycastTarget = false;
        root.SetActive(false);
        var notice = root.AddComponent<SaveNotice>();
        notice.panel = strip.Owner;
        notice.text = label;
        root.SetActive(true);
        return root;
    }
}
