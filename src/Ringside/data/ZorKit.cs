using System.Collections;
using System.Globalization;
using System.Xml;
using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// Small shared helpers: the language flag every bilingual text is picked by, the screen ratio
/// menus lay out by, delayed actions on game time and a few XML conveniences.
/// </summary>
public static class ZorKit
{
    public enum XmlPathType
    {
        Content = 0,
        Local = 1,
    }

    public static float hwratio;
    public static bool firstloadratio = true;
    public static bool isenglish = true;
    public static bool firstload = true;

    static ZorKit()
    {
        StaticReset.Register(() =>
        {
            hwratio = 0;
            firstloadratio = true;
            isenglish = true;
            firstload = true;
            languagepicked = false;
        });
    }

    /// <summary>English unless the device speaks Chinese (any "zh" culture); fixed for the process.</summary>
    public static bool IFEnglish
    {
        get
        {
            if (!firstload) return isenglish;
            isenglish = !IsChinese(GameProcess.HasCurrent ? ChosenLanguage(GameProcess.Current) : null);
            firstload = false;
            return isenglish;
        }
    }

    /// <summary>
    /// Half the width of the canvas the window shows. The reference canvas is fitted whole into
    /// the window, so a window wider than 16:9 shows more of the canvas plane to either side;
    /// whatever slides "off screen" must go past this edge, not just past the reference edge.
    /// </summary>
    public static float VisibleHalfWidth => MathF.Max(CanvasSpace.Width, CanvasSpace.Height * Ratio) / 2;

    public const string LanguagePref = "language";
    /// <summary>Set once the player picks a language in the settings: the pick then beats a --lang for the rest of the run.</summary>
    public static bool languagepicked;

    /// <summary>The run's --lang if given, else the language stored in the settings, else the device's.</summary>
    public static string ChosenLanguage(GameProcess process)
    {
        if (process.Options.LanguageFromCommandLine && !languagepicked) return process.SystemInfo.Language;
        var stored = process.Prefs.GetString(LanguagePref);
        return stored.Length > 0 ? stored : process.SystemInfo.Language;
    }

    /// <summary>Screen width ÷ height, taken once per process.</summary>
    public static float Ratio
    {
        get
        {
            if (!firstloadratio) return hwratio;
            var info = GameProcess.Current.SystemInfo;
            hwratio = info.ScreenHeight > 0 ? info.ScreenWidth / (float)info.ScreenHeight : CanvasSpace.Width / CanvasSpace.Height;
            firstloadratio = false;
            return hwratio;
        }
    }

    /// <summary>Picks the text of the current language.</summary>
    public static string Text(string english, string chinese) => IFEnglish ? english : chinese;

    public static bool IsChinese(string? culture)
    {
        if (string.IsNullOrEmpty(culture)) return false;
        return culture.Equals("zh", StringComparison.OrdinalIgnoreCase)
               || culture.StartsWith("zh-", StringComparison.OrdinalIgnoreCase)
               || culture.StartsWith("zh_", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Runs <paramref name="delayEvent"/> once after <paramref name="seconds"/> of game time; stops with the component.</summary>
    public static void Delay(Behaviour selfBehaviour, float seconds, Action delayEvent) =>
        selfBehaviour.StartRoutine(DelayEvent(seconds, delayEvent));

    public static IEnumerator DelayEvent(float seconds, Action delayEvent)
    {
        yield return new WaitForSeconds(seconds);
        delayEvent();
    }

    public static XmlNodeList? GetXmlNodeList(XmlDocument xml, string path, string rootname, XmlPathType type)
    {
        if (type == XmlPathType.Local)
            xml.Load(GameProcess.Current.Data.PathFor(path));
        else
            xml.LoadXml(path);
        return xml.SelectSingleNode(rootname)?.ChildNodes;
    }

    public static T GetAttribute<T>(XmlElement xe, string attribute_name) => ToT<T>(xe.GetAttribute(attribute_name));

    public static T ToT<T>(string _str) =>
        (T)Convert.ChangeType(_str, typeof(T), CultureInfo.InvariantCulture);

    public static List<T> ChangeToList<T>(T[] ts) => new(ts);
}
