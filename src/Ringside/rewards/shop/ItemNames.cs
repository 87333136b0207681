/*
 * Resolves an item id to a caption: Chinese from the table here, otherwise the name in
 * GameDataReader's item dictionary.
 */
using Ringside.Data;

namespace Ringside.Rewards;

/// <summary>Shop captions of the items in both languages; the item document carries the English names.</summary>
public static class ItemNames
{
    /// <summary>
    /// Keys must equal the item ids; one left out shows its English name in Chinese too.
    /// </summary>
    private static readonly Dictionary<int, string> Chinese = new()
    {
        [1001] = "平头", [1002] = "渐变短发", [1003] = "板寸", [1004] = "莫霍克", [1005] = "脏辫", [1006] = "马尾",
        [2001] = "无纹身", [2002] = "星星", [2003] = "部落", [2004] = "雄鹰", [2005] = "青龙", [2006] = "猛虎",
        [3001] = "经典红", [3002] = "专业蓝", [3003] = "白星", [3004] = "绿蝰蛇", [3005] = "黑钢", [3006] = "金冠军",
        [4001] = "红色短裤", [4002] = "蓝色短裤", [4003] = "迷彩", [4004] = "条纹", [4005] = "黑色丝绸", [4006] = "金腰带",
        [5001] = "黑色拳击靴", [5002] = "白色拳击靴", [5003] = "蓝色拳击靴", [5004] = "红色拳击靴", [5005] = "银色拳击靴", [5006] = "金色拳击靴",
    };

    public static string Of(int id)
    {
        if (!ZorKit.IFEnglish && Chinese.TryGetValue(id, out var cn)) return cn;
        // An id without an item or name still yields visible text: 9999 would read "#9999".
        return GameDataReader.itemdict.TryGetValue(id, out var item) && item.name != null ? item.name : "#" + id;
    }
}
