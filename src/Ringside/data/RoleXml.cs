using System.Xml;
using Ringside.Engine;

namespace Ringside.Data;

/// <summary>Reads and writes one boxer element of the boxer document.</summary>
public static class RoleXml
{
    /// <summary>The number attributes, in the order the saver writes them.</summary>
    private static readonly string[] IntFieldsBeforeGold =
    {
        "level", "lastfightid", "careerscore", "liansheng", "power", "basestrength", "basestamina", "basehealth",
        "otherstrength", "otherstamina", "otherhealth", "stun", "cash",
    };

    public static RoleInfoClass Read(XmlElement e, Dictionary<int, SkillClass> skills, Dictionary<int, ItemClass> items)
    {
        var r = new RoleInfoClass
        {
            id = XmlValues.Int(e, "id"),
            level = XmlValues.Int(e, "level"),
            careerscore = XmlValues.Int(e, "careerscore"),
            liansheng = XmlValues.Int(e, "liansheng"),
            name = XmlValues.TextOrNull(e, "name"),
            country = XmlValues.Country(XmlValues.Text(e, "country")),
            power = XmlValues.Int(e, "power"),
            lastfightdate = XmlValues.TextOrNull(e, "lastfightdate"),
            lastfightid = XmlValues.Int(e, "lastfightid"),
            basestrength = XmlValues.Int(e, "basestrength"),
            basestamina = XmlValues.Int(e, "basestamina"),
            basehealth = XmlValues.Int(e, "basehealth"),
            otherstrength = XmlValues.Int(e, "otherstrength"),
            otherstamina = XmlValues.Int(e, "otherstamina"),
            otherhealth = XmlValues.Int(e, "otherhealth"),
            stun = XmlValues.Int(e, "stun"),
            cash = XmlValues.Int(e, "cash"),
            gold = XmlValues.Int(e, "gold"),
            skill1id = XmlValues.Int(e, "skill1id"),
            skill2id = XmlValues.Int(e, "skill2id"),
            maxhealpackcount = XmlValues.Int(e, "maxhealpackcount"),
            maxbatterycount = XmlValues.Int(e, "maxbatterycount"),
            maxironfistcount = XmlValues.Int(e, "maxironfistcount"),
            maxcatpawcount = XmlValues.Int(e, "maxcatpawcount"),
            healpackcount = XmlValues.Int(e, "healpackcount"),
            batterycount = XmlValues.Int(e, "batterycount"),
            ironfistcount = XmlValues.Int(e, "ironfistcount"),
            catpawcount = XmlValues.Int(e, "catpawcount"),
            wincount = XmlValues.Int(e, "wincount"),
            hitcount = XmlValues.Int(e, "hitcount"),
            hittargetcount = XmlValues.Int(e, "hittargetcount"),
            knockdowncount = XmlValues.Int(e, "knockdowncount"),
            knockdownwincount = XmlValues.Int(e, "knockdownwincount"),
            lostcount = XmlValues.Int(e, "lostcount"),
            beknockdownlosecount = XmlValues.Int(e, "beknockdownlosecount"),
            cashearned = XmlValues.Int(e, "cashearned"),
            counterattackcounts = XmlValues.Int(e, "counterattackcounts"),
            drawncount = XmlValues.Int(e, "drawncount"),
        };
        ReadSkills(r, e, skills);
        ReadItems(r, e, items);
        if (r.id == RoleInfoClass.PlayerId) ReadAchievements(r, e);
        KeepOneWornPerSlot(r);
        return r;
    }

    private static void ReadSkills(RoleInfoClass r, XmlElement e, Dictionary<int, SkillClass> skills)
    {
        foreach (var s in XmlValues.Elements(e.SelectSingleNode("Skills")))
        {
            int id = XmlValues.Int(s, "id");
            if (!skills.TryGetValue(id, out var skill))
            {
                Log.Write($"game data: boxer {r.id} owns unknown skill {id}; skipped");
                continue;
            }
            if (r.skilllist.Contains(skill)) continue;
            skill.got = true;
            r.skilllist.Add(skill);
        }
    }

    private static void ReadItems(RoleInfoClass r, XmlElement e, Dictionary<int, ItemClass> items)
    {
        foreach (var i in XmlValues.Elements(e.SelectSingleNode("Items")))
        {
            int id = XmlValues.Int(i, "id");
            if (!items.TryGetValue(id, out var item))
            {
                Log.Write($"game data: boxer {r.id} holds unknown item {id}; skipped");
                continue;
            }
            r.ItemList(item.type).Add(new RoleItemClass(item, XmlValues.Bool(i, "buyed"), XmlValues.Bool(i, "equiped")));
        }
    }

    private static void ReadAchievements(RoleInfoClass r, XmlElement e)
    {
        foreach (var a in XmlValues.Elements(e.SelectSingleNode("Achievements")))
        {
            var ach = new AchievementClass
            {
                id = XmlValues.Int(a, "id"),
                name = XmlValues.TextOrNull(a, "name"),
                content = XmlValues.TextOrNull(a, "content"),
                ename = XmlValues.TextOrNull(a, "ename"),
                econtent = XmlValues.TextOrNull(a, "econtent"),
                count = XmlValues.Int(a, "count"),
                completecount = XmlValues.Int(a, "completecount"),
                completed = XmlValues.Bool(a, "completed"),
                gotreward = XmlValues.Bool(a, "gotreward"),
                rewardgold = XmlValues.Int(a, "rewardgold"),
                rewarditemid_list = XmlValues.IdList(XmlValues.Text(a, "rewarditemid")),
            };
            if (ach.count > ach.completecount) ach.count = ach.completecount;
            r.achievementlist.Add(ach);
        }
    }

    /// <summary>
    /// The boxer's look needs exactly one worn item per slot. Damaged data with several worn
    /// items keeps the first; a slot with none wears its first owned (or, for opponents, first
    /// held) item.
    /// </summary>
    private static void KeepOneWornPerSlot(RoleInfoClass r)
    {
        for (int s = 0; s < 5; s++)
        {
            var list = r.ItemList((ItemType)s);
            if (list.Count == 0) continue;
            RoleItemClass? worn = null;
            foreach (var held in list)
            {
                if (!held.equiped) continue;
                if (worn == null) { worn = held; continue; }
                held.equiped = false;
                Log.Write($"game data: boxer {r.id} wore two {(ItemType)s} items; keeping {worn.item.id}");
            }
            if (worn != null) continue;
            var pick = list.Find(h => h.buyed) ?? (r.id == RoleInfoClass.PlayerId ? null : list[0]);
            if (pick == null) continue;
            pick.equiped = true;
            Log.Write($"game data: boxer {r.id} wore no {(ItemType)s}; now wears {pick.item.id}");
        }
    }

    public static void Write(XmlElement e, RoleInfoClass r)
    {
        e.SetAttribute("name", r.name ?? "");
        e.SetAttribute("country", XmlValues.Write(r.country));
        e.SetAttribute("level", XmlValues.Write(r.level));
        e.SetAttribute("lastfightdate", r.lastfightdate ?? "0");
        int[] before = { r.level, r.lastfightid, r.careerscore, r.liansheng, r.power, r.basestrength, r.basestamina, r.basehealth,
            r.otherstrength, r.otherstamina, r.otherhealth, r.stun, r.cash };
        for (int i = 1; i < IntFieldsBeforeGold.Length; i++) e.SetAttribute(IntFieldsBeforeGold[i], XmlValues.Write(before[i]));
        e.SetAttribute("gold", XmlValues.Write(r.gold));
        e.SetAttribute("skill1id", XmlValues.Write(r.skill1id));
        e.SetAttribute("skill2id", XmlValues.Write(r.skill2id));
        e.SetAttribute("maxhealpackcount", XmlValues.Write(r.maxhealpackcount));
        e.SetAttribute("maxbatterycount", XmlValues.Write(r.maxbatterycount));
        e.SetAttribute("maxironfistcount", XmlValues.Write(r.maxironfistcount));
        e.SetAttribute("maxcatpawcount", XmlValues.Write(r.maxcatpawcount));
        e.SetAttribute("healpackcount", XmlValues.Write(r.healpackcount));
        e.SetAttribute("batterycount", XmlValues.Write(r.batterycount));
        e.SetAttribute("ironfistcount", XmlValues.Write(r.ironfistcount));
        e.SetAttribute("catpawcount", XmlValues.Write(r.catpawcount));
        e.SetAttribute("wincount", XmlValues.Write(r.wincount));
        e.SetAttribute("hitcount", XmlValues.Write(r.hitcount));
        e.SetAttribute("hittargetcount", XmlValues.Write(r.hittargetcount));
        e.SetAttribute("knockdowncount", XmlValues.Write(r.knockdowncount));
        e.SetAttribute("knockdownwincount", XmlValues.Write(r.knockdownwincount));
        e.SetAttribute("lostcount", XmlValues.Write(r.lostcount));
        e.SetAttribute("beknockdownlosecount", XmlValues.Write(r.beknockdownlosecount));
        e.SetAttribute("cashearned", XmlValues.Write(r.cashearned));
        e.SetAttribute("counterattackcounts", XmlValues.Write(r.counterattackcounts));
        e.SetAttribute("drawncount", XmlValues.Write(r.drawncount));
        WriteSkills(e, r);
        WriteItems(e, r);
        if (r.id == RoleInfoClass.PlayerId) WriteAchievements(e, r);
    }

    private static void WriteSkills(XmlElement e, RoleInfoClass r)
    {
        var skills = XmlValues.Child(e, "Skills");
        XmlValues.Empty(skills);
        foreach (var s in r.skilllist)
        {
            var el = e.OwnerDocument.CreateElement("Skill");
            el.SetAttribute("id", XmlValues.Write(s.id));
            skills.AppendChild(el);
        }
    }

    private static void WriteItems(XmlElement e, RoleInfoClass r)
    {
        var items = XmlValues.Child(e, "Items");
        XmlValues.Empty(items);
        for (int s = 0; s < 5; s++)
        {
            foreach (var held in r.ItemList((ItemType)s))
            {
                var el = e.OwnerDocument.CreateElement("Item");
                el.SetAttribute("id", XmlValues.Write(held.item.id));
                el.SetAttribute("buyed", XmlValues.Write(held.buyed));
                el.SetAttribute("equiped", XmlValues.Write(held.equiped));
                items.AppendChild(el);
            }
        }
    }

    private static void WriteAchievements(XmlElement e, RoleInfoClass r)
    {
        var list = XmlValues.Child(e, "Achievements");
        XmlValues.Empty(list);
        foreach (var a in r.achievementlist)
        {
            var el = e.OwnerDocument.CreateElement("Achievement");
            el.SetAttribute("id", XmlValues.Write(a.id));
            el.SetAttribute("name", a.name ?? "");
            el.SetAttribute("content", a.content ?? "");
            el.SetAttribute("ename", a.ename ?? "");
            el.SetAttribute("econtent", a.econtent ?? "");
            el.SetAttribute("count", XmlValues.Write(a.count));
            el.SetAttribute("completecount", XmlValues.Write(a.completecount));
            el.SetAttribute("completed", XmlValues.Write(a.completed));
            el.SetAttribute("gotreward", XmlValues.Write(a.gotreward));
            el.SetAttribute("rewardgold", XmlValues.Write(a.rewardgold));
            el.SetAttribute("rewarditemid", XmlValues.Write(a.rewarditemid_list));
            list.AppendChild(el);
        }
    }
}
