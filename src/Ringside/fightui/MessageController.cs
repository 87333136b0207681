using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The out-of-stamina flash and the tutorial's bottom line.</summary>
public sealed class MessageController : Behaviour
{
    public static MessageController? _instance;
    public Label? lackendurance;
    public Label? bottomtext;
    public Tween? tweener;
    public bool lackshowing;

    public void ShowLackEnd() { }
    public void ShowBottomMessage(string message) { }
}
