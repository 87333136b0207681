using Ringside.Data;
using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The "REPLAY" tag over the knock-out replay, with the hint that a tap skips it.</summary>
public sealed class ReplayBanner : Behaviour
{
    public Label? title, hint;

    protected override void Awake()
    {
        if (!ZorKit.IFEnglish) return;
        if (title != null) title.Text = "REPLAY";
        if (hint != null) hint.Text = "Tap to skip";
    }
}
