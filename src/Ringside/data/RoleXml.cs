/*
 * Converts a boxer between its XML element and a RoleInfoClass, repairing inconsistent data on the
 * way in. Read copies the plain attributes, resolves skill and item ids through the lookups it is
 * given, then checks the skill slots and the worn items, which needs the lists already filled.
 * Write does the reverse on an existing element: attributes first, then the child lists.
 * Achievements and skill slot checks apply to the player alone. Repairs change only the object in
 * memory and reach the document when Write is next called for that boxer.
 */
using System.Xml;
using Ringside.Engine;

namespace Ringside.Data;

/// <summary>Reads and writes one boxer element of the boxer document.</summary>
public static class RoleXml
{
    /// <summary>
    /// Both lookups must be filled before the first boxer is read, because an owned skill or item
    /// whose id is missing from them is logged and left out of the boxer's lists.
    /// </summary>
    public static RoleInfoClass Read(XmlElement e, Dictionary<int, SkillClass> skills, Dictionary<int, ItemClass> items)
    {
        // Numbers are taken as stored, with no range check here. The attribute totals are limited
        // later by the properties: basestrength 150 with otherstrength 80 stays as it is, while
        // Strength reports 200.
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
        if (r.id == RoleInfoClass.PlayerId)
        {
            // Opponents keep an empty achievementlist, which is why Write also leaves achievements
            // out for them.
            ReadAchievements(r, e);
            // Needs skilllist from ReadSkills. Slot 1 is checked against the stored slot 2, then
            // slot 2 against the already repaired slot 1, so two bad slots do not pick the same
            // skill while another is available. With both unknown and skills 11 and 12 owned, both
            // having buttons, slot 1 gets 11 and slot 2 gets 12; with 11 alone, both get 11.
            r.skill1id = CheckedSlot(r, r.skill1id, r.skill2id, skills, 1);
            r.skill2id = CheckedSlot(r, r.skill2id, r.skill1id, skills, 2);
        }
        // Runs after ReadItems, which copies the equiped flags unchecked. EquipItem relies on the
        // result, since it only swaps with an item already worn.
        KeepOneWornPerSlot(r);
        return r;
    }

    /// <summary>
    /// The fight's two skill buttons need skills that exist. A slot naming a skill the skill
    /// document no longer has takes the first owned skill with a button that is not in the
    /// other slot, or failing that any owned skill with a button.
    /// </summary>
    private static int CheckedSlot(RoleInfoClass r, int id, int other, Dictionary<int, SkillClass> skills, int slot)
    {
        // Existence in the lookup is enough here; whether the player owns the skill is not
        // checked.
        if (skills.ContainsKey(id)) return id;
        int pick = FirstOwnedWithButton(r, other);
        // Second try with nothing held back: the same skill in both slots is preferred to an
        // unknown one.
        if (pick == 0) pick = FirstOwnedWithButton(r, 0);
        Log.Write(pick == 0
            ? $"game data: skill slot {slot} holds unknown skill {id} and the player owns none to put there"
            : $"game data: skill slot {slot} held unknown skill {id}; now {pick}");
        // With no candidate the unknown id is kept, so a later load that knows the skill accepts
        // it again.
        return pick == 0 ? id : pick;
    }

    /// <summary>
    /// Searches in skilllist order, which is document order after a load. Returns 0 when nothing
    /// fits, so 0 serves as "none" and, passed as except, as "exclude nothing".
    /// </summary>
    private static int FirstOwnedWithButton(RoleInfoClass r, int except)
    {
        foreach (var owned in r.skilllist)
            if (owned.skilltype != SkillType.Other && owned.id != except) return owned.id;
        return 0;
    }

    private static void ReadSkills(RoleInfoClass r, XmlElement e, Dictionary<int, SkillClass> skills)
    {
        foreach (var s in XmlValues.Elements(e.SelectSingleNode("Skills")))
        {
            int id = XmlValues.Int(s, "id");
            // An unknown id costs the boxer that one entry; the rest of the list still loads.
            if (!skills.TryGetValue(id, out var skill))
            {
                Log.Write($"game data: boxer {r.id} owns unknown skill {id}; skipped");
                continue;
            }
            // A skill listed twice in the document is added once.
            if (r.skilllist.Contains(skill)) continue;
            // This is the lookup's own object, not a copy, so the flag is visible to everything
            // that shares the lookup.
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
            // The slot comes from the item's own type, not from the boxer's element. The buyed and
            // equiped flags live in a new RoleItemClass, so boxers can share one ItemClass and
            // still differ in what they own and wear.
            r.ItemList(item.type).Add(new RoleItemClass(item, XmlValues.Bool(i, "buyed"), XmlValues.Bool(i, "equiped")));
        }
    }

    private static void ReadAchievements(RoleInfoClass r, XmlElement e)
    {
        foreach (var a in XmlValues.Elements(e.SelectSingleNode("Achievements")))
        {
            // Texts, targets and rewards are all read from the player's element; unlike skills and
            // items, there is no lookup behind an achievement.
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
            // Keeps progress from exceeding its target: a stored 120 of 100 becomes 100. The
            // completed flag is left as stored.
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
        // The bound 5 covers Hair 0 to Shoe 4. A new slot needs this loop, the ones in WriteItems
        // and GetEquipItemsId, and a case in ItemList, whose default returns shoelist.
        for (int s = 0; s < 5; s++)
        {
            var list = r.ItemList((ItemType)s);
            // A slot without items stays bare, and GetEquipItemsId reports 0 for it.
            if (list.Count == 0) continue;
            RoleItemClass? worn = null;
            foreach (var held in list)
            {
                if (!held.equiped) continue;
                // The first worn item in list order wins: with 1001 and 1003 both worn, 1001 stays
                // and 1003 is taken off.
                if (worn == null) { worn = held; continue; }
                held.equiped = false;
                Log.Write($"game data: boxer {r.id} wore two {(ItemType)s} items; keeping {worn.item.id}");
            }
            if (worn != null) continue;
            // A bought item comes first for everyone. Only opponents fall back to list[0]; the
            // player is not dressed in something unbought, so that slot can remain bare.
            var pick = list.Find(h => h.buyed) ?? (r.id == RoleInfoClass.PlayerId ? null : list[0]);
            if (pick == null) continue;
            pick.equiped = true;
            Log.Write($"game data: boxer {r.id} wore no {(ItemType)s}; now wears {pick.item.id}");
        }
    }

    /// <summary>Writes the boxer over its element; attributes keep their place, new ones go to the end.</summary>
    public static void Write(XmlElement e, RoleInfoClass r)
    {
        // The id is not written, so the caller must pass the element that already belongs to this
        // boxer.
        e.SetAttribute("name", r.name ?? "");
        e.SetAttribute("country", XmlValues.Write(r.country));
        e.SetAttribute("level", XmlValues.Write(r.level));
        // A missing fight date is stored as the text "0", not as an empty attribute.
        e.SetAttribute("lastfightdate", r.lastfightdate ?? "0");
        // Base and other attribute values are saved separately; the clamped totals are computed on
        // demand and not stored. A new int field has to be added both here and in Read to survive
        // a save.
        XmlValues.SetInts(e,
            ("lastfightid", r.lastfightid), ("careerscore", r.careerscore), ("liansheng", r.liansheng), ("power", r.power),
            ("basestrength", r.basestrength), ("basestamina", r.basestamina), ("basehealth", r.basehealth),
            ("otherstrength", r.otherstrength), ("otherstamina", r.otherstamina), ("otherhealth", r.otherhealth),
            ("stun", r.stun), ("cash", r.cash), ("gold", r.gold), ("skill1id", r.skill1id), ("skill2id", r.skill2id),
            ("maxhealpackcount", r.maxhealpackcount), ("maxbatterycount", r.maxbatterycount),
            ("maxironfistcount", r.maxironfistcount), ("maxcatpawcount", r.maxcatpawcount),
            ("healpackcount", r.healpackcount), ("batterycount", r.batterycount),
            ("ironfistcount", r.ironfistcount), ("catpawcount", r.catpawcount),
            ("wincount", r.wincount), ("hitcount", r.hitcount), ("hittargetcount", r.hittargetcount),
            ("knockdowncount", r.knockdowncount), ("knockdownwincount", r.knockdownwincount), ("lostcount", r.lostcount),
            ("beknockdownlosecount", r.beknockdownlosecount), ("cashearned", r.cashearned),
            ("counterattackcounts", r.counterattackcounts), ("drawncount", r.drawncount));
        WriteSkills(e, r);
        WriteItems(e, r);
        // Same condition as in Read: an opponent's list was not loaded, so its element is left
        // alone here.
        if (r.id == RoleInfoClass.PlayerId) WriteAchievements(e, r);
    }

    private static void WriteSkills(XmlElement e, RoleInfoClass r)
    {
        var skills = XmlValues.EmptyChild(e, "Skills");
        foreach (var s in r.skilllist)
        {
            var el = e.OwnerDocument.CreateElement("Skill");
            // The id is enough, because ReadSkills gets the rest from the lookup and sets got
            // again.
            el.SetAttribute("id", XmlValues.Write(s.id));
            skills.AppendChild(el);
        }
    }

    private static void WriteItems(XmlElement e, RoleInfoClass r)
    {
        var items = XmlValues.EmptyChild(e, "Items");
        for (int s = 0; s < 5; s++)
        {
            // Items are grouped by slot, hair to shoe, and keep their list order within it. That
            // order matters on the next load, where KeepOneWornPerSlot prefers the first match.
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
        var list = XmlValues.EmptyChild(e, "Achievements");
        foreach (var a in r.achievementlist)
        {
            // Created through the element's own document, since XmlDocument refuses to append a
            // node that belongs to another one.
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
            // Every field ReadAchievements reads is written back, since this element is where the
            // next load finds the achievement's definition as well as its progress.
            el.SetAttribute("rewarditemid", XmlValues.Write(a.rewarditemid_list));
            list.AppendChild(el);
        }
    }
}
