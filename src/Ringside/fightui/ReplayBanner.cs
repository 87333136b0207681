using Ringside.Data;
using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The "REPLAY" tag over the knock-out replay, with the hint that a tap or confirm skips it.</summary>
public sealed class ReplayBanner : Behaviour
{
    public Label? title, hint;

    protected override void Awake()
    {
        if (!ZorKit.IFEnglish) return;
        if (title != null) title.Text = "REPLAY";
    }
}
