using System.Globalization;
using System.Xml;
using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// Reading and writing attribute values the way the game data documents spell them. A value
/// that cannot be read falls back to a default with one log line, so a hand-edited or stale
/// save still loads instead of stopping the game.
/// </summary>
public static class XmlValues
{
    /// <summary>An attribute's text, without characters a save could not write back (a hand-edited file may hold them).</summary>
    public static string Text(XmlElement e, string name) => StorableText.Clean(e.GetAttribute(name));

    public static string? TextOrNull(XmlElement e, string name) => e.HasAttribute(name) ? Text(e, name) : null;

    public static int Int(XmlElement e, string name, int fallback = 0)
    {
        if (!e.HasAttribute(name))
        {
            Log.Write($"game data: <{e.Name} id=\"{e.GetAttribute("id")}\"> has no \"{name}\"; using {fallback}");
            return fallback;
        }
        var s = e.GetAttribute(name);
        if (int.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out int v)) return v;
        // A whole number past the range of int (a hand-edited file, or a save of an older build)
        // keeps its sign and stops at the end of the range rather than dropping to the fallback.
        if (long.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out long wide)) return (int)Math.Clamp(wide, int.MinValue, int.MaxValue);
        if (IsWholeNumber(s)) return s.TrimStart().StartsWith('-') ? int.MinValue : int.MaxValue;
        Log.Write($"game data: <{e.Name} id=\"{e.GetAttribute("id")}\"> \"{name}\"=\"{s}\" is not a whole number; using {fallback}");
        return fallback;
    }

    private static bool IsWholeNumber(string s)
    {
        var t = s.Trim();
        if (t.Length > 0 && (t[0] == '-' || t[0] == '+')) t = t[1..];
        if (t.Length == 0) return false;
        foreach (var ch in t)
            if (ch is < '0' or > '9') return false;
        return true;
    }

    public static float Float(XmlElement e, string name, float fallback = 0f)
    {
        var s = e.GetAttribute(name);
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        Log.Write($"game data: <{e.Name} id=\"{e.GetAttribute("id")}\"> \"{name}\"=\"{s}\" is not a number; using {fallback}");
        return fallback;
    }

    /// <summary>Only the exact text "true" is true, as the writers spell it.</summary>
    public static bool Bool(XmlElement e, string name) => e.GetAttribute(name) == "true";

    public static string Write(int v) => v.ToString(CultureInfo.InvariantCulture);
    public static string Write(float v) => v.ToString(CultureInfo.InvariantCulture);
    public static string Write(bool v) => v ? "true" : "false";

    /// <summary>Upper-case nationality name, or "null"; anything else (other case included) is no nationality.</summary>
    public static CountryEnum Country(string text)
    {
        if (text == "null") return CountryEnum.Null;
        for (var c = CountryEnum.ARGENTINA; c <= CountryEnum.UNITEDSTATES; c++)
            if (text == CountryNames[(int)c]) return c;
        Log.Write($"game data: unknown nationality \"{text}\"; using none");
        return CountryEnum.Null;
    }

    public static string Write(CountryEnum c) =>
        c > CountryEnum.Null && c <= CountryEnum.UNITEDSTATES ? CountryNames[(int)c] : "null";

    public static SkillType? SkillTypeOf(string text) => text switch
    {
        "Action" => SkillType.Action,
        "Buff" => SkillType.Buff,
        "Other" => SkillType.Other,
        _ => null,
    };

    public static ItemType ItemTypeOf(string text)
    {
        switch (text)
        {
            case "Hair": return ItemType.Hair;
            case "Tattoo": return ItemType.Tattoo;
            case "Glove": return ItemType.Glove;
            case "Shorts": return ItemType.Shorts;
            case "Shoe": return ItemType.Shoe;
        }
        Log.Write($"game data: unknown item type \"{text}\"; using Hair");
        return ItemType.Hair;
    }

    public static CareerLevel CareerLevelOf(string text)
    {
        switch (text)
        {
            case "Novice": return CareerLevel.Novice;
            case "Amateur": return CareerLevel.Amateur;
            case "Pro": return CareerLevel.Pro;
            case "King": return CareerLevel.King;
        }
        Log.Write($"game data: unknown career level \"{text}\"; using Novice");
        return CareerLevel.Novice;
    }

    public static string Write(CareerLevel l) => l switch
    {
        CareerLevel.Amateur => "Amateur",
        CareerLevel.Pro => "Pro",
        CareerLevel.King => "King",
        _ => "Novice",
    };

    /// <summary>"0" is no item; otherwise ids joined by ",". Unreadable parts are skipped.</summary>
    public static List<int> IdList(string text)
    {
        var list = new List<int>();
        if (string.IsNullOrWhiteSpace(text) || text == "0") return list;
        foreach (var part in text.Split(','))
        {
            if (int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id)) list.Add(id);
            else Log.Write($"game data: reward item \"{part}\" in \"{text}\" is not an id; skipped");
        }
        return list;
    }

    public static string Write(List<int> ids)
    {
        if (ids.Count == 0) return "0";
        var parts = new string[ids.Count];
        for (int i = 0; i < ids.Count; i++) parts[i] = Write(ids[i]);
        return string.Join(",", parts);
    }

    private static readonly string[] CountryNames =
    {
        "null", "ARGENTINA", "BRAZIL", "CHINA", "FRANCE", "GERMANY", "ITALY", "JAPAN", "POLAND", "RUSSIA",
        "SPAIN", "UNITEDKINGDOM", "UNITEDSTATES",
    };

    /// <summary>The element children of a node, skipping comments and whitespace.</summary>
    public static List<XmlElement> Elements(XmlNode? node) => Elements(node?.ChildNodes);

    public static List<XmlElement> Elements(XmlNodeList? nodes)
    {
        var list = new List<XmlElement>();
        if (nodes == null) return list;
        foreach (XmlNode child in nodes)
            if (child is XmlElement e) list.Add(e);
        return list;
    }

    /// <summary>The first child element with this name, created when missing.</summary>
    public static XmlElement Child(XmlElement parent, string name)
    {
        if (parent.SelectSingleNode(name) is XmlElement e) return e;
        var made = parent.OwnerDocument.CreateElement(name);
        parent.AppendChild(made);
        return made;
    }

    /// <summary>The named child, created when missing and emptied of what it held, ready to be written afresh.</summary>
    public static XmlElement EmptyChild(XmlElement parent, string name)
    {
        var list = Child(parent, name);
        Empty(list);
        return list;
    }

    /// <summary>Writes whole-number attributes in the order given, so a rewritten file keeps its layout.</summary>
    public static void SetInts(XmlElement e, params (string name, int value)[] values)
    {
        foreach (var (name, value) in values) e.SetAttribute(name, Write(value));
    }

    /// <summary>Removes every child node, keeping the element's own attributes.</summary>
    public static void Empty(XmlElement e)
    {
        while (e.HasChildNodes) e.RemoveChild(e.FirstChild!);
    }
}
