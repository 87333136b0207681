namespace Ringside.Hub;

/// <summary>Ring names for a player who would rather not type one (a pad has no keyboard): two short parts, at most ten characters.</summary>
public static class RingNames
{
    private static readonly string[] FirstEn = { "Iron", "Swift", "Lucky", "Red", "Big", "Kid", "Ace", "Sly", "Wild", "Young" };
    private static readonly string[] LastEn = { "Jo", "Max", "Rex", "Leo", "Duke", "Jax", "Ty", "Sam", "Ray", "Kai" };
    private static readonly string[] FirstCn = { "铁拳", "飞燕", "猛虎", "雷霆", "闪电", "金刚", "疾风", "神龙", "烈火", "战狼" };
    private static readonly string[] LastCn = { "阿强", "小明", "大勇", "阿杰", "小虎", "阿龙", "大山", "小飞", "阿豪", "小武" };

    public static string Pick(Engine.GameRandom random, bool english)
    {
        var first = english ? FirstEn : FirstCn;
        var last = english ? LastEn : LastCn;
        string a = first[random.Range(0, first.Length)], b = last[random.Range(0, last.Length)];
        return english ? a + " " + b : a + b;
    }
}
