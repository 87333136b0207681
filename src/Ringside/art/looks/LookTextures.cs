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

    /// <summary>
    /// Every face a boxer wearing <paramref name="name"/> may switch to in a fight (each
    /// expression with each level of marks, same skin tone), or nothing when it is no face.
    /// </summary>
    public static IEnumerable<string> FaceFamily(string name)
    {
        int tone = ToneOfFace(name);
        if (tone < 0) yield break;
        for (int e = 0; e < FaceNames.GetLength(1); e++)
            for (int m = 0; m < FaceNames.GetLength(2); m++)
                if (FaceNames[tone, e, m] != name) yield return FaceNames[tone, e, m];
    }

    private static int ToneOfFace(string name)
    {
        for (int t = 0; t < FaceNames.GetLength(0); t++)
            for (int e = 0; e < FaceNames.GetLength(1); e++)
                for (int m = 0; m < FaceNames.GetLength(2); m++)
                    if (FaceNames[t, e, m] == name) return t;
        return -1;
    }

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
