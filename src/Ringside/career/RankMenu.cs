using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Career;

/// <summary>The ranking list of the player's tier, best ranking points first.</summary>
public sealed class RankMenu : Behaviour
{
    public List<RoleInfoClass> rolelist = new();
    public List<RoleRankUI> roleuilist = new();
    public Label Title = null!;

    public void Show()
    {
        var career = CareerClass.Instance;
        var shown = career.level == CareerLevel.King ? CareerLevel.Pro : career.level;
        Title.Text = CareerClass.LevelName(shown);
        rolelist = Ranking(career.level);
        for (int i = 0; i < roleuilist.Count; i++)
        {
            var row = roleuilist[i];
            bool has = i < rolelist.Count;
            row.Owner.SetActive(has);
            if (has) row.UpdateInfo(rolelist[i]);
        }
    }

    /// <summary>The boxers of the tier of <paramref name="level"/>, by ranking points; ties keep the id order.</summary>
    public static List<RoleInfoClass> Ranking(CareerLevel level)
    {
        int tier = Math.Min((int)level + 1, 3);
        var list = new List<RoleInfoClass>();
        int count = GameDataReader.roledict.Count;
        for (int id = RoleInfoClass.PlayerId; id < RoleInfoClass.PlayerId + count; id++)
        {
            if (GameDataReader.roledict.TryGetValue(id, out var r) && r.level == tier) list.Add(r);
        }
        // A stable sort: List.Sort is not, so equal scores would not be guaranteed to keep the id order.
        return list.OrderByDescending(r => r.careerscore).ToList();
    }
}
