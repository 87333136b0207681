using System.Xml;
using Ringside.Career;
using Ringside.Engine;

namespace Ringside.Data;

// The savers. Each rewrite starts from the shipped document and replaces the whole local file,
// so a save never merges with whatever is on disk; the write itself is atomic with a backup.
public sealed partial class GameDataReader
{
    public const string MainSceneName = "MainScene";

    /// <summary>Rewrites the local boxer document from every loaded boxer, then refreshes the hub when it is showing.</summary>
    public static void SaveRoleInfo()
    {
        if (roledict.Count == 0)
        {
            // Writing now would put the shipped boxers over the player's save.
            Log.Write("game data: boxer save asked for before the boxers were loaded; nothing written");
            return;
        }
        WriteSave();
        if (GameProcess.Current.Scenes.ActiveSceneName == MainSceneName) RoleInfoSaved?.Invoke();
    }

    /// <summary>Rewrites the local career document once the career has started; before that it writes nothing.</summary>
    public static void SaveCarrerInfo()
    {
        if (GameProcess.Current.Prefs.GetInt(PrefKeys.BeginCareer) != 1) return;
        if (CareerClass.playercareer == null)
        {
            Log.Write("game data: career save asked for with no career loaded; nothing written");
            return;
        }
        WriteSave();
    }

    /// <summary>
    /// Both savers write the whole save: the boxers and, once it has begun, the career, as one
    /// generation. A pay-out changes both, and a crash between two separate writes would leave
    /// one of them a fight ahead of the other.
    /// </summary>
    private static bool WriteSave()
    {
        var role = roledict.Count > 0 ? BuildRoleDocument() : null;
        var career = GameProcess.Current.Prefs.GetInt(PrefKeys.BeginCareer) == 1 ? BuildCareerDocument() : null;
        int version = _instance?.versionid ?? DefaultVersionId;
        return SaveSet.Write(role, career, newgame != 0, version);
    }

    private static XmlDocument BuildRoleDocument()
    {
        var doc = new XmlDocument();
        GetXmlNodelistFromResources(GameDocuments.RoleInfoXml, "Roles", doc);
        foreach (var e in XmlValues.Elements(doc.SelectSingleNode("Roles")))
        {
            int id = XmlValues.Int(e, "id");
            if (roledict.TryGetValue(id, out var role)) RoleXml.Write(e, role);
        }
        return doc;
    }

    private static XmlDocument? BuildCareerDocument()
    {
        var career = CareerClass.playercareer;
        if (career == null) return null;
        var doc = new XmlDocument();
        GetXmlNodelistFromResources(GameDocuments.CareerXml, "Career", doc);
        CareerXmlRecord.Write(doc.DocumentElement!, career);
        return doc;
    }

    public static void SaveSkillInfoXml() => CopyShipped(GameDocuments.SkillInfoXml);

    public static void SaveItemInfoXml() => CopyShipped(GameDocuments.ItemInfoXml);

    /// <summary>Puts fresh local copies of the skill, item and career documents in place (boxer creation).</summary>
    public static void CopyXmlToLocal()
    {
        SaveSkillInfoXml();
        SaveItemInfoXml();
        CopyShipped(GameDocuments.CareerXml);
    }

    private static void CopyShipped(string xmlname) => GameDocuments.Write(GameDocuments.ParseShipped(xmlname), xmlname);
}
