/*
 * Drives two pieces of fight text, reached through the static _instance that Awake sets.
 * ShowLackEnd flashes the stamina warning as a chain of colour tweens, with lackshowing guarding
 * against overlap. ShowBottomMessage sets the lower line and resets its continue hint, so a caller
 * that wants the hint asks for it afterwards.
 */
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The out-of-stamina flash and the tutorial's bottom line.</summary>
public sealed class MessageController : Behaviour
{
    public static MessageController? _instance;
    public Label? lackendurance;
    public Label? bottomtext;
    /// <summary>The continue line under the bottom text, for pages that wait for the player.</summary>
    public SceneObject? bottomhint;
    public Tween? tweener;
    public bool lackshowing;

    static MessageController()
    {
        StaticReset.Register(() => _instance = null);
    }

    protected override void Awake()
    {
        _instance = this;
        if (ZorKit.IFEnglish && lackendurance != null) lackendurance.Text = "NO STAMINA!";
    }

    protected override void OnDestroy()
    {
        // The check keeps a late destroy from clearing a newer controller that has already taken
        // the slot.
        if (_instance == this) _instance = null;
    }

    public void ShowLackEnd()
    {
        if (lackshowing || lackendurance == null) return;
        // Cleared by the last fade's callback, 0.3 + 0.3 + 0.3 + 0.4 = 1.3 seconds later; calls
        // before then do nothing.
        lackshowing = true;
        var text = lackendurance;
        text.DoColor(Color.White, 0.3f).OnComplete(() =>
            text.DoColor(new Color(1, 1, 1, 0.4f), 0.3f).OnComplete(() =>
                text.DoColor(Color.White, 0.3f).OnComplete(() =>
                    tweener = text.DoColor(Color.White.WithAlpha(0), 0.4f).OnComplete(() => lackshowing = false))));
    }

    public void ShowBottomMessage(string message)
    {
        if (bottomtext == null) return;
        bottomtext.Text = message;
        // The line's backing strip only shows while there is something to read.
        var strip = bottomtext.Owner.Parent?.GetComponent<Image>();
        if (strip != null) strip.Enabled = message.Length > 0;
        ShowContinueHint(false);
    }

    public void ShowContinueHint(bool show)
    {
        if (bottomhint != null && bottomhint.ActiveSelf != show) bottomhint.SetActive(show);
    }
}
