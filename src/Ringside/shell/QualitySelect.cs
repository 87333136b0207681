using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// Applies the stored graphics quality in the loading scene before loading starts, and holds
/// the three levels. A level picks the renderer's quality tier, its resolution scale and
/// antialiasing, and the shader of every scene material and boxer material.
/// </summary>
public sealed class QualitySelect : Behaviour
{
    /// <summary>Material of the arena and the hub; every renderer uses it unless told otherwise.</summary>
    public const string SceneMaterial = "Standard";
    /// <summary>Material of the boxers' bodies, gloves and clothes.</summary>
    public const string RoleMaterial = "Role";
    public const string FullShader = "Standard";
    public const string MobileDiffuseShader = "Mobile/Diffuse";
    public const string MobileBumpedShader = "Mobile/Bumped Diffuse";

    public static SelectQuality selectQuality = SelectQuality.High;
    public static List<string> static_materials = new();
    public static List<string> static_rolematerials = new();
    private static string s_sceneShader = FullShader;
    private static string s_roleShader = FullShader;
    private static readonly Func<string, string> ShaderLookup = ShaderFor;

    static QualitySelect()
    {
        StaticReset.Register(() =>
        {
            selectQuality = SelectQuality.High;
            static_materials = new();
            static_rolematerials = new();
            s_sceneShader = FullShader;
            s_roleShader = FullShader;
        });
    }

    public List<string> materials = new() { SceneMaterial };
    public List<string> rolematerials = new() { RoleMaterial };
    /// <summary>Debug read-out of the shaders in use (test mode only).</summary>
    public Label? text;
    public GameDataReader? gamedatareader;

    protected override void Awake()
    {
        static_materials = new List<string>(materials);
        static_rolematerials = new List<string>(rolematerials);
        switch (Process.Prefs.GetInt(PrefKeys.SelectQuality))
        {
            case 0: ChangeToMiddle(); break;
            case 1: ChangeToHigh(); break;
            case 2: ChangeToLow(); break;
            default: Apply(selectQuality); break;
        }
        gamedatareader?.StartLoad();
    }

    public const float LowResolution = 0.5f;

    public static void ChangeToHigh() => Set(SelectQuality.High, 2, 1f, true, FullShader, FullShader, 1);

    public static void ChangeToMiddle() => Set(SelectQuality.Middle, 2, 1f, false, MobileDiffuseShader, FullShader, 0);

    /// <summary>Low draws the world at half size (a quarter of the pixels) under the full-size UI.</summary>
    public static void ChangeToLow() => Set(SelectQuality.Low, 0, LowResolution, false, MobileDiffuseShader, MobileBumpedShader, 2);

    /// <summary>Applies a level by its enumeration value.</summary>
    public static void Apply(SelectQuality level)
    {
        switch (level)
        {
            case SelectQuality.Middle: ChangeToMiddle(); break;
            case SelectQuality.Low: ChangeToLow(); break;
            default: ChangeToHigh(); break;
        }
    }

    /// <summary>The shader a material uses at the current level; unknown materials keep their own name.</summary>
    public static string ShaderFor(string material)
    {
        if (static_rolematerials.Contains(material)) return s_roleShader;
        if (static_materials.Contains(material)) return s_sceneShader;
        return material;
    }

    public void OnHighBtnClick()
    {
        ChangeToHigh();
        TestModeStart("");
    }

    public void OnLowBtnClick()
    {
        ChangeToLow();
        TestModeStart("点击低画质\n");
    }

    private void TestModeStart(string heading)
    {
        materials = new List<string>(static_materials);
        rolematerials = new List<string>(static_rolematerials);
        if (text != null) text.Text = heading + s_sceneShader + "\n" + s_roleShader;
        gamedatareader?.StartLoad();
        Owner.SetActive(false);
    }

    private static void Set(SelectQuality level, int engineLevel, float resolution, bool antialias,
        string sceneShader, string roleShader, int stored)
    {
        selectQuality = level;
        s_sceneShader = sceneShader;
        s_roleShader = roleShader;
        var process = GameProcess.Current;
        var render = process.Render;
        render.QualityLevel = engineLevel;
        render.ResolutionScale = resolution;
        render.Antialiasing = antialias;
        render.ShaderForQuality = ShaderLookup;
        process.Prefs.SetInt(PrefKeys.SelectQuality, stored);
    }
}
