namespace Ringside.Scenes;

/// <summary>The scene names the game loads by.</summary>
public static class SceneNames
{
    public const string Load = "LoadScene";
    public const string Main = "MainScene";
    public const string Entrance = "EntranceScene";
    public const string Fight1 = "FightScene-001";
    public const string Fight2 = "FightScene-002";
    /// <summary>A quick fight's scene is this followed by the venue number.</summary>
    public const string FightPrefix = "FightScene-00";
}
