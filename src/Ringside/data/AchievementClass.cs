using Ringside.Engine;

namespace Ringside.Data;

/// <summary>One of the player's achievements: progress towards a goal and a gold reward.</summary>
public sealed class AchievementClass
{
    public int id;
    /// <summary>Chinese title and description.</summary>
    public string? name, content;
    /// <summary>English title and description.</summary>
    public string? ename, econtent;
    public int count;
    public int completecount;
    public int rewardgold;
    public bool completed;
    public bool gotreward;
    public List<int> rewarditemid_list = new();

    /// <summary>True while the tutorial fight runs; its practice punches earn nothing.</summary>
    public static Func<bool>? TutorialRunning;

    /// <summary>Raised once when an achievement completes; the scene's pop-up shows it.</summary>
    public static event Action<AchievementClass>? Completed;

    static AchievementClass()
    {
        StaticReset.Register(() => { TutorialRunning = null; Completed = null; });
    }

    public string Title => ZorKit.IFEnglish ? ename ?? "" : name ?? "";
    public string Description => ZorKit.IFEnglish ? econtent ?? "" : content ?? "";

    public void GetCount(int c)
    {
        if (completed || (TutorialRunning?.Invoke() ?? false)) return;
        count = Saturating.Add(count, c);
        if (count < completecount) return;
        count = completecount;
        completed = true;
        Completed?.Invoke(this);
    }

    /// <summary>A copy of every field; the reward item list is shared, not copied.</summary>
    public AchievementClass CloneAchievement() => new()
    {
        id = id, name = name, content = content, ename = ename, econtent = econtent,
        count = count, completecount = completecount, rewardgold = rewardgold,
        completed = completed, gotreward = gotreward, rewarditemid_list = rewarditemid_list,
    };
}
