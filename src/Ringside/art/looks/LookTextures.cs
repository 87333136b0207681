namespace Ringside.Art.Looks;

/// <summary>Names of the boxers' procedural textures; one per skin tone or item id.</summary>
public static class LookTextures
{
    public const string Prefix = "look_";

    public static string Skin(int tone) => Prefix + "skin_" + tone;
    public static string Face(int tone) => Face(tone, FaceExpression.Neutral, 0);

    private static readonly string[,,] FaceNames = BuildFaceNames();

    /// <summary>The face of a skin tone with an expression and marks (0..2); names are made once, so switching faces allocates nothing.</summary>
    public static string Face(int tone, FaceExpression expression, int marks) =>
        FaceNames[Math.Clamp(tone, 0, 2), (int)expression, Math.Clamp(marks, 0, FacePainter.MaxMarks)];

    private static string[,,] BuildFaceNames()
    {
        int expressions = Enum.GetValues<FaceExpression>().Length;
        var names = new string[3, expressions, FacePainter.MaxMarks + 1];
        for (int t = 0; t < 3; t++)
            for (int e = 0; e < expressions; e++)
                for (int m = 0; m <= FacePainter.MaxMarks; m++)
                    names[t, e, m] = Prefix + "face_" + t + "_" + e + "_" + m;
        return names;
    }
    /// <summary>The muscled skin of a sculpted limb or the abdomen, per tone.</summary>
    public static string Muscle(Ringside.Art.Rig.BodyForms.Part part, int tone) => Prefix + "muscle_" + (int)part + "_" + Math.Clamp(tone, 0, 2);
    public static string Torso(int tone, int tattoo) => Prefix + "torso_" + tone + "_" + tattoo;
    /// <summary>A hair item's texture for a skin tone (only the fade differs by tone; the rest share tone 0).</summary>
    public static string Hair(int id, int tone = 0) => Prefix + "hair_" + id + "_" + (id == LookPainter.FadeHair ? Math.Clamp(tone, 0, 2) : 0);
    public static string Glove(int id) => Prefix + "glove_" + id;
    public static string Shorts(int id) => Prefix + "shorts_" + id;
    public static string Shoe(int id) => Prefix + "shoe_" + id;
}
