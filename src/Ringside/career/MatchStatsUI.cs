using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Career;

/// <summary>One row of the career match history: opponent, date, result badge and grade.</summary>
public sealed class MatchStatsUI : Behaviour
{
    public Label VSRole = null!, Date = null!, Level = null!;
    public string winsprite = "", losesprite = "", winsprite_cn = "", losesprite_cn = "";
    public Image winorloseimage = null!;
    /// <summary>The badge's caption; the badge images carry no lettering of their own.</summary>
    public Label? winorlosetext;

    protected override void Awake()
    {
        if (ZorKit.IFEnglish) return;
        if (winsprite_cn.Length > 0) winsprite = winsprite_cn;
        if (losesprite_cn.Length > 0) losesprite = losesprite_cn;
    }

    public void UpdateInfo(MatchClass match)
    {
        VSRole.Text = (PlayerInfo.playerinfo?.name ?? "") + " vs " + match.enemyname;
        Date.Text = match.date ?? "";
        winorloseimage.Sprite = match.win ? winsprite : losesprite;
        if (winorlosetext != null) winorlosetext.Text = ZorKit.IFEnglish ? (match.win ? "WIN" : "LOSE") : (match.win ? "胜" : "负");
        Level.Text = match.level ?? "";
    }
}
