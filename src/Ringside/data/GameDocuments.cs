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

    /// <summary>Deeper nesting than this is no game document; refusing it keeps a hostile file from overflowing the stack.</summary>
    public const int MaxDepth = 32;

    /// <summary>Parses a document and checks it is the kind expected, so a truncated, foreign or absurd file counts as unreadable.</summary>
    public static XmlDocument Parse(string text, string rootname)
    {
        if (text.Length > AtomicFile.DefaultMaxBytes) throw new XmlException("the document is too large");
        CheckDepth(text);
        var doc = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(text), ReaderSettings())) doc.Load(reader);
        if (doc.DocumentElement?.Name != rootname)
            throw new XmlException($"document element is not <{rootname}>");
        // A boxer document without the player's boxer holds no save worth loading.
        if (rootname == "Roles" && doc.DocumentElement.SelectSingleNode("*[@id='1001']") == null)
            throw new XmlException("the player's boxer is missing");
        return doc;
    }

    // Character references to characters XML cannot hold are read (and cleaned later) rather than
    // losing the whole save over one bad name; DTDs and external entities are never followed.
    private static XmlReaderSettings ReaderSettings() => new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        CheckCharacters = false,
        MaxCharactersInDocument = AtomicFile.DefaultMaxBytes,
    };

    private static void CheckDepth(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), ReaderSettings());
        while (reader.Read())
            if (reader.Depth > MaxDepth) throw new XmlException($"nested deeper than {MaxDepth} levels");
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
        XmlDocument? doc;
        string? problem;
        if (SaveSet.Covers(xmlname))
        {
            // The boxer and career are chosen as a pair, from the files and their backups.
            doc = SaveSet.Chosen(xmlname);
            if (doc != null) return doc;
            problem = SaveSet.Damage(xmlname);
        }
        else
        {
            string root = RootOf(xmlname);
            doc = AtomicFile.ReadWithRecovery(LocalPath(xmlname), text => Parse(text, root), out problem);
            if (doc != null)
            {
                if (problem != null) Log.Write("game data: " + problem);
                return doc;
            }
        }
        Log.Write($"game data: {problem ?? LocalFileName(xmlname) + " was missing"}; no readable backup, starting from the shipped copy");
        doc = ParseShipped(xmlname);
        Write(doc, xmlname);
        return doc;
    }

    /// <summary>Writes the document over the local copy through a temporary file, keeping the old one as ".bak".</summary>
    public static bool Write(XmlDocument doc, string xmlname) => WriteAll((doc, xmlname));

    /// <summary>
    /// Writes documents as one step: all temporaries first, then the renames. A failure keeps the
    /// old files and the records in memory, is reported for the save notice, and the next save tries again.
    /// </summary>
    public static bool WriteAll(params (XmlDocument Doc, string Name)[] docs)
    {
        var result = TryWriteAll(docs);
        var health = GameProcess.Current.Saves;
        foreach (var d in docs) health.Report(LocalFileName(d.Name), result);
        return result.Ok;
    }

    private static WriteResult TryWriteAll((XmlDocument Doc, string Name)[] docs)
    {
        var files = new (string, string)[docs.Length];
        try
        {
            for (int i = 0; i < docs.Length; i++) files[i] = (LocalPath(docs[i].Name), ToText(docs[i].Doc));
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or XmlException)
        {
            // Texts are cleaned before writing; should anything still refuse, the old files stay.
            return new WriteResult(WriteFailure.Other, e.Message);
        }
        return AtomicFile.TryWriteAll(files);
    }

    public static string ToText(XmlDocument doc)
    {
        CleanTexts(doc.DocumentElement);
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

    /// <summary>Drops characters XML cannot hold from every attribute, so no text in memory can make a save throw.</summary>
    private static void CleanTexts(XmlElement? root)
    {
        if (root == null) return;
        var pending = new Stack<XmlElement>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var e = pending.Pop();
            foreach (XmlAttribute a in e.Attributes)
                if (!StorableText.IsClean(a.Value)) a.Value = StorableText.Clean(a.Value);
            foreach (XmlNode child in e.ChildNodes)
                if (child is XmlElement ce) pending.Push(ce);
        }
    }
}
