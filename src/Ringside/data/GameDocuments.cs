using System.Text;
using System.Xml;
using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// Where the four game data documents come from and go to. The shipped copy sits in the
/// packaged resources under "Xml/"; the local copy, the save state, is "&lt;name&gt;.xml" in the
/// data folder. Local reads recover instead of failing: an unreadable file is moved aside as
/// ".bad" and the ".bak" left by the last write is used, and only when neither can be read the
/// shipped copy stands in. Every recovery writes one log line.
/// </summary>
public static class GameDocuments
{
    public const string SkillInfoXml = "SkillInfoXml";
    public const string ItemInfoXml = "ItemInfoXml";
    public const string RoleInfoXml = "RoleInfoXml";
    public const string CareerXml = "CareerXml";

    public static string RootOf(string xmlname) => xmlname switch
    {
        SkillInfoXml => "Skills",
        ItemInfoXml => "Items",
        RoleInfoXml => "Roles",
        CareerXml => "Career",
        _ => xmlname,
    };

    public static string LocalFileName(string xmlname) => xmlname + ".xml";

    public static string LocalPath(string xmlname) => GameProcess.Current.Data.PathFor(LocalFileName(xmlname));

    /// <summary>The shipped text, or an empty document of the right kind when the package lacks it.</summary>
    public static string ShippedText(string xmlname)
    {
        var text = GameProcess.Current.Resources.ReadText("Xml/" + xmlname);
        if (text != null) return text;
        Log.Write($"game data: shipped {xmlname} is missing; using an empty one");
        return $"<{RootOf(xmlname)} />";
    }

    /// <summary>Parses a document and checks it is the kind expected, so a truncated or foreign file counts as unreadable.</summary>
    public static XmlDocument Parse(string text, string rootname)
    {
        var doc = new XmlDocument();
        doc.LoadXml(text);
        if (doc.DocumentElement?.Name != rootname)
            throw new XmlException($"document element is not <{rootname}>");
        // A boxer document without the player's boxer holds no save worth loading.
        if (rootname == "Roles" && doc.DocumentElement.SelectSingleNode("*[@id='1001']") == null)
            throw new XmlException("the player's boxer is missing");
        return doc;
    }

    public static XmlDocument ParseShipped(string xmlname)
    {
        string root = RootOf(xmlname);
        try
        {
            return Parse(ShippedText(xmlname), root);
        }
        catch (XmlException e)
        {
            Log.Write($"game data: shipped {xmlname} is unreadable ({e.Message}); using an empty one");
            var empty = new XmlDocument();
            empty.LoadXml($"<{root} />");
            return empty;
        }
    }

    /// <summary>The local copy, recovered from its backup or the shipped copy when it cannot be read.</summary>
    public static XmlDocument ReadLocal(string xmlname)
    {
        string root = RootOf(xmlname);
        string path = LocalPath(xmlname);
        var doc = AtomicFile.ReadWithRecovery(path, text => Parse(text, root), out var problem);
        if (doc != null)
        {
            if (problem != null) Log.Write("game data: " + problem);
            return doc;
        }
        Log.Write($"game data: {problem ?? LocalFileName(xmlname) + " was missing"}; no readable backup, starting from the shipped copy");
        doc = ParseShipped(xmlname);
        Write(doc, xmlname);
        return doc;
    }

    /// <summary>Writes the document over the local copy through a temporary file, keeping the old one as ".bak".</summary>
    public static bool Write(XmlDocument doc, string xmlname)
    {
        try
        {
            AtomicFile.WriteAllText(LocalPath(xmlname), ToText(doc));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The records in memory are intact and the previous file stays; the next save tries again.
            Log.Write($"game data: could not write {LocalFileName(xmlname)}: {e.Message}");
            return false;
        }
    }

    public static string ToText(XmlDocument doc)
    {
        var settings = new XmlWriterSettings
        {
            Indent = true,
            IndentChars = "  ",
            Encoding = new UTF8Encoding(false),
            OmitXmlDeclaration = false,
        };
        using var ms = new MemoryStream();
        using (var w = XmlWriter.Create(ms, settings)) doc.Save(w);
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
