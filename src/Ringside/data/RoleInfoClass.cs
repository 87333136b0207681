using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// A boxer: the player (always id 1001) or a computer opponent. Records are shared through the
/// loader's lookups, so a change made anywhere is seen everywhere; the savers make it permanent.
/// </summary>
public sealed class RoleInfoClass
{
    public const int PlayerId = 1001;
    /// <summary>Attribute totals never leave this range, whatever the bonuses add up to.</summary>
    public const int MaxAttribute = 200;

    public int id;
    public string? name;
    public CountryEnum country;
    public string? lastfightdate;
    public int lastfightid;
    public int level;
    public int careerscore;
    public int liansheng;
    public int power;
    public int stun;
    public int basestrength;
    public int basestamina;
    public int basehealth;
    public int otherstrength;
    public int otherstamina;
    public int otherhealth;
    public int cash;
    public int gold;
    public List<RoleItemClass> hairlist = new();
    public List<RoleItemClass> tattoolist = new();
    public List<RoleItemClass> glovelist = new();
    public List<RoleItemClass> shortslist = new();
    public List<RoleItemClass> shoelist = new();
    public List<AchievementClass> achievementlist = new();
    public List<SkillClass> skilllist = new();
    public int skill1id;
    public int skill2id;
    public int maxhealpackcount;
    public int maxbatterycount;
    public int maxironfistcount;
    public int maxcatpawcount;
    public int healpackcount;
    public int batterycount;
    public int ironfistcount;
    public int catpawcount;
    public int wincount;
    public int hitcount;
    public int hittargetcount;
    public int knockdowncount;
    public int knockdownwincount;
    public int lostcount;
    public int beknockdownlosecount;
    public int cashearned;
    public int counterattackcounts;
    public int drawncount;

    /// <summary>Raised after every gold change so gold counters can refresh.</summary>
    public static event Action? UpdateGold;

    static RoleInfoClass()
    {
        StaticReset.Register(() => UpdateGold = null);
    }

    public int Strength => Math.Clamp(basestrength + otherstrength, 0, MaxAttribute);
    public int Stamina => Math.Clamp(basestamina + otherstamina, 0, MaxAttribute);
    public int Health => Math.Clamp(basehealth + otherhealth, 0, MaxAttribute);

    /// <summary>The five item lists in slot order hair, tattoo, glove, shorts, shoe.</summary>
    public List<RoleItemClass> ItemList(ItemType slot) => slot switch
    {
        ItemType.Hair => hairlist,
        ItemType.Tattoo => tattoolist,
        ItemType.Glove => glovelist,
        ItemType.Shorts => shortslist,
        _ => shoelist,
    };

    /// <summary>
    /// Adds gold (negative to spend). Earnings also count towards the lifetime total and the
    /// gold achievement and ring the coin sound. The balance is not checked here: callers
    /// compare with the price first.
    /// </summary>
    public void GetGold(int amount)
    {
        gold = Saturating.Add(gold, amount);
        if (amount > 0)
        {
            cashearned = Saturating.Add(cashearned, amount);
            GetAchivementProgress(AchievementIds.GoldEarned, amount);
            SoundEffectAudioController.PlaySound(2);
        }
        UpdateGold?.Invoke();
    }

    public void GetAchivementProgress(int achievementid, int count)
    {
        for (int i = 0; i < achievementlist.Count; i++)
        {
            if (achievementlist[i].id != achievementid) continue;
            achievementlist[i].GetCount(count);
            return;
        }
    }

    public bool AchievementCanGetReward()
    {
        foreach (var a in achievementlist)
            if (a.completed && !a.gotreward) return true;
        return false;
    }

    /// <summary>
    /// Wears <paramref name="ritem"/> in place of the item worn in its slot. A slot with nothing
    /// worn stays that way, so the one-worn-item-per-slot rule can never break.
    /// </summary>
    public void EquipItem(RoleItemClass ritem)
    {
        for (int s = 0; s <= (int)ItemType.Shoe; s++)
        {
            foreach (var held in ItemList((ItemType)s))
            {
                if (!held.equiped || held.item.type != ritem.item.type) continue;
                held.equiped = false;
                ritem.equiped = true;
                return;
            }
        }
    }

    /// <summary>Ids of the first worn hair, tattoo, glove, shorts and shoe; 0 for a bare slot.</summary>
    public int[] GetEquipItemsId()
    {
        var ids = new int[5];
        for (int s = 0; s < 5; s++)
        {
            foreach (var held in ItemList((ItemType)s))
            {
                if (!held.equiped) continue;
                ids[s] = held.item.id;
                break;
            }
        }
        return ids;
    }

    public override string ToString() => $"{id} {name}";
}
