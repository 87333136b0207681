namespace Ringside.Art.Looks;

/// <summary>Names of the boxers' procedural textures; one per skin tone or item id.</summary>
public static class LookTextures
{
    public const string Prefix = "look_";

    public static string Skin(int tone) => Prefix + "skin_" + tone;
    public static string Face(int tone) => Prefix + "face_" + tone;
    public static string Torso(int tone, int tattoo) => Prefix + "torso_" + tone + "_" + tattoo;
    public static string Hair(int id) => Prefix + "hair_" + id;
    public static string Glove(int id) => Prefix + "glove_" + id;
    public static string Shorts(int id) => Prefix + "shorts_" + id;
    public static string Shoe(int id) => Prefix + "shoe_" + id;
}
