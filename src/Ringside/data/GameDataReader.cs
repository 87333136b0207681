using System.Xml;
using Ringside.Career;
using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// The game data loader of the loading scene, and the process-wide lookups it fills: skills,
/// items and boxers by id, and the art names by item id and nationality. The documents come
/// from the shipped copies until a boxer has been created (<see cref="newgame"/> 0), then from
/// the local copies; the career only from the local copy, and only once it has started.
///
/// Art is painted procedurally and addressed by name. The names the lookups hold are:
/// flags "flag_&lt;NATIONALITY&gt;" (e.g. "flag_BRAZIL"), body skins "skin_&lt;n&gt;" (0 light,
/// 1 dark, 2 east asian), item textures "&lt;slot&gt;_&lt;id&gt;" with slot hair, tattoo, glove,
/// shorts or shoe (e.g. "glove_3002"), item icons "item_&lt;id&gt;" and skill icons
/// "skill_&lt;n&gt;" by the skill's position in the skill document.
/// </summary>
public sealed partial class GameDataReader : Behaviour
{
    public const int DefaultVersionId = 20152311;
    /// <summary>How many items of each slot the shipped art arrays cover.</summary>
    public const int ItemsPerSlot = 6;

    public static int newgame;
    public static bool firstload = true;
    public static bool firstcreate;
    public static GameDataReader? _instance;

    public static Dictionary<int, SkillClass> skilldict = new();
    public static Dictionary<int, ItemClass> itemdict = new();
    public static Dictionary<int, RoleInfoClass> roledict = new();
    public static Dictionary<CountryEnum, string> country_spirte_dict = new();
    public static Dictionary<CountryEnum, string> body_tex_dict = new();
    public static Dictionary<int, string> hair_tex_dict = new();
    public static Dictionary<int, string> tattoo_tex_dict = new();
    public static Dictionary<int, string> glove_tex_dict = new();
    public static Dictionary<int, string> shorts_tex_dict = new();
    public static Dictionary<int, string> shoe_tex_dict = new();
    public static Dictionary<int, string> item_icon_dict = new();

    /// <summary>Raised after the boxer document was saved while the hub is showing, so its displays refresh.</summary>
    public static event Action? RoleInfoSaved;

    static GameDataReader()
    {
        StaticReset.Register(() =>
        {
            newgame = 0;
            firstload = true;
            firstcreate = false;
            _instance = null;
            skilldict = new();
            itemdict = new();
            roledict = new();
            country_spirte_dict = new();
            body_tex_dict = new();
            hair_tex_dict = new();
            tattoo_tex_dict = new();
            glove_tex_dict = new();
            shorts_tex_dict = new();
            shoe_tex_dict = new();
            item_icon_dict = new();
            RoleInfoSaved = null;
        });
    }

    /// <summary>The data version of this build; a different stored version wipes the preference store.</summary>
    public int versionid = DefaultVersionId;

    // Art names, in the order the lookups are keyed by (the equivalent of arrays set on the loader).
    public string[] country_sprite_list = Names("flag_", CountryNamesInOrder());
    public string[] hairtexture = SlotNames("hair_", 1001);
    public string[] bodytexture = { "skin_0", "skin_1", "skin_2" };
    public string[] glovetexture = SlotNames("glove_", 3001);
    public string[] shoetexture = SlotNames("shoe_", 5001);
    public string[] shortstexture = SlotNames("shorts_", 4001);
    public string[] tattootexture = SlotNames("tattoo_", 2001);
    public string[] hair_icon_list = SlotNames("item_", 1001);
    public string[] body_icon_list = Array.Empty<string>();
    public string[] glove_icon_list = SlotNames("item_", 3001);
    public string[] shoe_icon_list = SlotNames("item_", 5001);
    public string[] short_icon_list = SlotNames("item_", 4001);
    public string[] tattoo_icon_list = SlotNames("item_", 2001);
    /// <summary>Skill icons by the skill's position in the skill document.</summary>
    public string[] skillIconList = Numbered("skill_", 0, 12);

    // ---- shipped texts ----

    public static string SkillInfoXmlText => GameDocuments.ShippedText(GameDocuments.SkillInfoXml);
    public static string ItemInfoXmlText => GameDocuments.ShippedText(GameDocuments.ItemInfoXml);
    public static string RoleInfoXmlText => GameDocuments.ShippedText(GameDocuments.RoleInfoXml);
    public static string CaeerXmlText => GameDocuments.ShippedText(GameDocuments.CareerXml);

    /// <summary>Where skills, items and boxers are read from right now.</summary>
    public static loadxmltype Source => newgame != 0 ? loadxmltype.FromLocal : loadxmltype.FromProject;

    // ---- loading ----

    /// <summary>
    /// Loads every document once, in the order the records need: skills and items before the
    /// boxers that refer to them, then the career, then the shipped achievement titles.
    /// </summary>
    public static void LoadGameData()
    {
        SaveSet.Choose();
        try
        {
            RestoreFlagsFromSave(_instance?.versionid ?? DefaultVersionId);
            newgame = GameProcess.Current.Prefs.GetInt(PrefKeys.NewGame);
            LoadSkillInfoXml();
            LoadItemInfoXml();
            LoadRoleInfoXml();
            LoadCarrerInfoXml();
            ReLoadAchievement();
        }
        finally
        {
            SaveSet.Release();
        }
        firstload = false;
    }

    /// <summary>
    /// Wipes the preference store when it was written by a build with another data version. True
    /// when it did. A store with no version at all (first run, or lost or damaged settings) is not
    /// a different version: it gets this build's version and nothing is wiped.
    /// </summary>
    public static bool ApplyDataVersion(int buildversion)
    {
        var prefs = GameProcess.Current.Prefs;
        if (!prefs.HasKey(PrefKeys.VersionId))
        {
            prefs.SetInt(PrefKeys.VersionId, buildversion);
            return false;
        }
        if (prefs.GetInt(PrefKeys.VersionId) == buildversion) return false;
        prefs.DeleteAll();
        prefs.SetInt(PrefKeys.VersionId, buildversion);
        return true;
    }

    /// <summary>
    /// The preference flags only cache what the save itself says. When settings were lost or
    /// restored from an older backup, the flags a saved boxer and career imply are set again, so
    /// a lost settings file never brings back boxer creation or restarts a running career.
    /// </summary>
    private static void RestoreFlagsFromSave(int buildversion)
    {
        if (!SaveSet.BoxerCreated(buildversion)) return;
        var prefs = GameProcess.Current.Prefs;
        RaiseFlag(prefs, PrefKeys.NewGame);
        RaiseFlag(prefs, PrefKeys.ShowTutorials);
        if (SaveSet.CareerSaved) RaiseFlag(prefs, PrefKeys.BeginCareer);
    }

    private static void RaiseFlag(PreferenceStore prefs, string key)
    {
        if (prefs.GetInt(key) == 1) return;
        prefs.SetInt(key, 1);
        Log.Write($"game data: settings had lost \"{key}\"; set again from the saved game");
    }

    public static void LoadSkillInfoXml()
    {
        var dict = new Dictionary<int, SkillClass>();
        var nodes = GetXmlNodelist(GameDocuments.SkillInfoXml, "Skills", new XmlDocument());
        int position = 0;
        foreach (var e in XmlValues.Elements(nodes))
        {
            var skill = ReadSkill(e);
            var icons = _instance?.skillIconList;
            skill.Icon = icons != null && position < icons.Length ? icons[position] : "skill_" + position;
            position++;
            if (!dict.TryAdd(skill.id, skill)) Log.Write($"game data: skill {skill.id} listed twice; keeping the first");
        }
        skilldict = dict;
    }

    private static SkillClass ReadSkill(XmlElement e)
    {
        bool english = ZorKit.IFEnglish;
        var skill = new SkillClass
        {
            id = XmlValues.Int(e, "id"),
            name = XmlValues.Text(e, english ? "ename" : "name"),
            des = XmlValues.Text(e, english ? "edes" : "des"),
            cdtime = XmlValues.Int(e, "cd"),
            price = XmlValues.Int(e, "price"),
        };
        var type = XmlValues.SkillTypeOf(XmlValues.Text(e, "type"));
        if (type == null)
        {
            Log.Write($"game data: skill {skill.id} has unknown type \"{XmlValues.Text(e, "type")}\"; using Action");
            return skill;
        }
        skill.skilltype = type.Value;
        if (type == SkillType.Action)
        {
            skill.animparameter = XmlValues.Text(e, "animparameter");
            skill.hitcount = XmlValues.Int(e, "hitcount");
            skill.consumestamina = XmlValues.Int(e, "consumestamina");
        }
        else if (type == SkillType.Buff)
        {
            skill.addstrength = XmlValues.Int(e, "addstrength");
            skill.addstamina = XmlValues.Int(e, "addstamina");
            skill.duration = XmlValues.Float(e, "duration");
        }
        return skill;
    }

    public static void LoadItemInfoXml()
    {
        var dict = new Dictionary<int, ItemClass>();
        var nodes = GetXmlNodelist(GameDocuments.ItemInfoXml, "Items", new XmlDocument());
        foreach (var e in XmlValues.Elements(nodes))
        {
            var item = new ItemClass
            {
                id = XmlValues.Int(e, "id"),
                name = XmlValues.Text(e, "name"),
                price = XmlValues.Int(e, "price"),
                type = XmlValues.ItemTypeOf(XmlValues.Text(e, "type")),
            };
            if (!dict.TryAdd(item.id, item)) Log.Write($"game data: item {item.id} listed twice; keeping the first");
        }
        itemdict = dict;
    }

    public static void LoadRoleInfoXml()
    {
        var dict = new Dictionary<int, RoleInfoClass>();
        var nodes = GetXmlNodelist(GameDocuments.RoleInfoXml, "Roles", new XmlDocument());
        foreach (var e in XmlValues.Elements(nodes))
        {
            var role = RoleXml.Read(e, skilldict, itemdict);
            if (!dict.TryAdd(role.id, role)) Log.Write($"game data: boxer {role.id} listed twice; keeping the first");
        }
        roledict = dict;
    }

    /// <summary>Reads the career into a new <see cref="CareerClass"/> once it has started; before that there is none.</summary>
    public static void LoadCarrerInfoXml()
    {
        if (GameProcess.Current.Prefs.GetInt(PrefKeys.BeginCareer) != 1) return;
        var career = new CareerClass();
        var doc = GameDocuments.ReadLocal(GameDocuments.CareerXml);
        if (doc.SelectSingleNode("Career") is XmlElement e) CareerXmlRecord.Read(e, career);
    }

    /// <summary>Achievement titles in English follow the shipped data, so a corrected title reaches old saves.</summary>
    public static void ReLoadAchievement()
    {
        var player = PlayerInfo.playerinfo;
        if (player == null) return;
        var shipped = GameDocuments.ParseShipped(GameDocuments.RoleInfoXml);
        var roles = XmlValues.Elements(shipped.SelectSingleNode("Roles"));
        if (roles.Count == 0) return;
        foreach (var a in XmlValues.Elements(roles[0].SelectSingleNode("Achievements")))
        {
            int id = XmlValues.Int(a, "id");
            foreach (var mine in player.achievementlist)
                if (mine.id == id) mine.ename = XmlValues.Text(a, "ename");
        }
    }

    /// <summary>The list under <paramref name="rootnodename"/> of a document, from its current source.</summary>
    public static XmlNodeList? GetXmlNodelist(string xmlname, string rootnodename, XmlDocument xml)
    {
        XmlDocument doc = newgame != 0 ? GameDocuments.ReadLocal(xmlname) : GameDocuments.ParseShipped(xmlname);
        xml.RemoveAll();
        xml.AppendChild(xml.ImportNode(doc.DocumentElement!, true));
        return xml.SelectSingleNode(rootnodename)?.ChildNodes;
    }

    /// <summary>The list under <paramref name="rootnodename"/> of the shipped copy.</summary>
    public static XmlNodeList? GetXmlNodelistFromResources(string xmlname, string rootnodename, XmlDocument xml)
    {
        var doc = GameDocuments.ParseShipped(xmlname);
        xml.RemoveAll();
        xml.AppendChild(xml.ImportNode(doc.DocumentElement!, true));
        return xml.SelectSingleNode(rootnodename)?.ChildNodes;
    }

    // ---- art lookups ----

    public void ReadSprite()
    {
        var flags = new Dictionary<CountryEnum, string>();
        for (int k = 0; k < country_sprite_list.Length && k < 12; k++) flags[(CountryEnum)(k + 1)] = country_sprite_list[k];
        country_spirte_dict = flags;
    }

    public void ReadTexture()
    {
        hair_tex_dict = Keyed(hairtexture, 1001, 0);
        glove_tex_dict = Keyed(glovetexture, 3001, 0);
        shorts_tex_dict = Keyed(shortstexture, 4001, 0);
        shoe_tex_dict = Keyed(shoetexture, 5001, 0);
        // Tattoo 2001 is the bare skin and has no texture.
        tattoo_tex_dict = Keyed(tattootexture, 2001, 1);
        var icons = new Dictionary<int, string>();
        AddKeyed(icons, hair_icon_list, 1001);
        AddKeyed(icons, tattoo_icon_list, 2001);
        AddKeyed(icons, glove_icon_list, 3001);
        AddKeyed(icons, short_icon_list, 4001);
        AddKeyed(icons, shoe_icon_list, 5001);
        item_icon_dict = icons;
        var bodies = new Dictionary<CountryEnum, string>();
        for (var c = CountryEnum.ARGENTINA; c <= CountryEnum.UNITEDSTATES; c++)
        {
            int entry = c switch { CountryEnum.BRAZIL => 1, CountryEnum.CHINA or CountryEnum.JAPAN => 2, _ => 0 };
            if (entry < bodytexture.Length) bodies[c] = bodytexture[entry];
        }
        body_tex_dict = bodies;
    }

    /// <summary>Flag sprite name of a nationality; null for none.</summary>
    public static string? FlagSprite(CountryEnum country) =>
        country_spirte_dict.TryGetValue(country, out var n) ? n
        : country is > CountryEnum.Null and <= CountryEnum.UNITEDSTATES ? "flag_" + XmlValues.Write(country) : null;

    /// <summary>Body skin texture name of a nationality; null for none.</summary>
    public static string? BodyTexture(CountryEnum country) =>
        body_tex_dict.TryGetValue(country, out var n) ? n
        : country switch
        {
            CountryEnum.Null => null,
            CountryEnum.BRAZIL => "skin_1",
            CountryEnum.CHINA or CountryEnum.JAPAN => "skin_2",
            _ => "skin_0",
        };

    /// <summary>Icon sprite name of an item.</summary>
    public static string ItemIcon(int itemid) => item_icon_dict.TryGetValue(itemid, out var n) ? n : "item_" + itemid;

    /// <summary>Texture name of a worn item; null for the bare tattoo and unknown ids.</summary>
    public static string? ItemTexture(int itemid)
    {
        int slot = itemid / 1000 - 1;
        if (slot is < 0 or > 4 || itemid == 2001) return null;
        var dict = slot switch { 0 => hair_tex_dict, 1 => tattoo_tex_dict, 2 => glove_tex_dict, 3 => shorts_tex_dict, _ => shoe_tex_dict };
        if (dict.TryGetValue(itemid, out var n)) return n;
        return SlotPrefixes[slot] + itemid;
    }

    private static readonly string[] SlotPrefixes = { "hair_", "tattoo_", "glove_", "shorts_", "shoe_" };

    private static Dictionary<int, string> Keyed(string[] names, int firstid, int firstentry)
    {
        var d = new Dictionary<int, string>();
        for (int k = firstentry; k < names.Length; k++) d[firstid + k] = names[k];
        return d;
    }

    private static void AddKeyed(Dictionary<int, string> d, string[] names, int firstid)
    {
        for (int k = 0; k < names.Length; k++) d[firstid + k] = names[k];
    }

    private static string[] SlotNames(string prefix, int firstid) => Numbered(prefix, firstid, ItemsPerSlot);

    private static string[] Numbered(string prefix, int first, int count)
    {
        var names = new string[count];
        for (int k = 0; k < count; k++) names[k] = prefix + (first + k);
        return names;
    }

    private static string[] CountryNamesInOrder()
    {
        var names = new string[12];
        for (int k = 0; k < 12; k++) names[k] = XmlValues.Write((CountryEnum)(k + 1));
        return names;
    }

    private static string[] Names(string prefix, string[] keys)
    {
        var names = new string[keys.Length];
        for (int k = 0; k < keys.Length; k++) names[k] = prefix + keys[k];
        return names;
    }
}
