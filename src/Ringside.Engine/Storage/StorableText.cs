using System.Text;
using System.Xml;

namespace Ringside.Engine;

/// <summary>
/// Characters the save files can hold. XML has no way to write control characters, lone
/// surrogates or U+FFFE/U+FFFF, so they are refused where text is typed and dropped where
/// text is read or written; a stray one can then never stop a save.
/// </summary>
public static class StorableText
{
    public static bool IsClean(string? s)
    {
        if (string.IsNullOrEmpty(s)) return true;
        for (int i = 0; i < s.Length; i++)
        {
            if (XmlConvert.IsXmlChar(s[i])) continue;
            if (i + 1 < s.Length && XmlConvert.IsXmlSurrogatePair(s[i + 1], s[i])) { i++; continue; }
            return false;
        }
        return true;
    }

    /// <summary>The text without the characters a file cannot hold; the same instance when there are none.</summary>
    public static string Clean(string s)
    {
        if (IsClean(s)) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (XmlConvert.IsXmlChar(s[i])) { sb.Append(s[i]); continue; }
            if (i + 1 < s.Length && XmlConvert.IsXmlSurrogatePair(s[i + 1], s[i]))
            {
                sb.Append(s[i]).Append(s[i + 1]);
                i++;
            }
        }
        return sb.ToString();
    }
}
