using System.Globalization;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Career;

/// <summary>
/// The card on the career screen that says whom the player fights next: name and flag, place in
/// the ranking, score and streak, and the three attributes beside the player's own.
/// </summary>
public sealed class NextOpponentCard : Behaviour
{
    public Label name = null!, standing = null!, attributes = null!, yours = null!, caption = null!;
    public Image flag = null!;
    /// <summary>Shown instead of the figures while no opponent is named yet.</summary>
    public Label waiting = null!;
    public SceneObject figures = null!;

    public int shownid { get; private set; } = -1;

    public void UpdateInfo(CareerClass career)
    {
        var opponent = career.nextenemyid != 0 ? CareerClass.RoleOf(career.nextenemyid) : null;
        caption.Text = ZorKit.Text("NEXT OPPONENT", "下一位对手");
        figures.SetActive(opponent != null);
        waiting.Owner.SetActive(opponent == null);
        shownid = opponent?.id ?? 0;
        if (opponent == null)
        {
            waiting.Text = ZorKit.Text("Announced when the wait is over", "等待期结束后公布");
            return;
        }
        name.Text = opponent.name ?? "";
        var f = GameDataReader.FlagSprite(opponent.country);
        if (f != null) flag.Sprite = f;
        standing.Text = StandingText(PlaceOf(opponent, career.level), opponent.careerscore, opponent.liansheng);
        attributes.Text = AttributeText(opponent.basestrength, opponent.basestamina, opponent.basehealth);
        var p = PlayerInfo.playerinfo;
        yours.Text = p == null ? "" : ZorKit.Text("You: ", "你：") + Three(p.basestrength, p.basestamina, p.basehealth);
    }

    /// <summary>The opponent's place in the ranking list of the player's tier (1 is the top); 0 when not listed.</summary>
    public static int PlaceOf(RoleInfoClass role, CareerLevel level)
    {
        var list = RankMenu.Ranking(level);
        return list.IndexOf(role) + 1;
    }

    public static string StandingText(int place, int score, int streak)
    {
        string p = place > 0 ? place.ToString(CultureInfo.InvariantCulture) : "-";
        string s = score.ToString(CultureInfo.InvariantCulture), w = streak.ToString(CultureInfo.InvariantCulture);
        return ZorKit.Text("Rank " + p + " · Score " + s + " · Streak " + w, "排名 " + p + " · 积分 " + s + " · 连胜 " + w);
    }

    public static string AttributeText(int strength, int stamina, int health) =>
        ZorKit.Text("STR ", "力量 ") + Num(strength) + ZorKit.Text("   STA ", "   耐力 ") + Num(stamina) + ZorKit.Text("   HP ", "   生命 ") + Num(health);

    private static string Three(int a, int b, int c) => Num(a) + " · " + Num(b) + " · " + Num(c);

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
