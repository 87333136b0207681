using System.Numerics;
using Ringside.Art.Looks;
using Ringside.Engine;
using static Ringside.Art.Rig.MeshKit;

namespace Ringside.Art.Rig;

/// <summary>The boxer's body parts as small meshes, each modelled around the joint that carries it.</summary>
public sealed class RigMeshes : IArtPainter
{
    public const string Abdomen = "rig_abdomen", Chest = "rig_chest", Neck = "rig_neck", Head = "rig_head";
    public const string UpperArm = "rig_upperarm", Forearm = "rig_forearm", Glove = "rig_glove";
    public const string Shorts = "rig_shorts", Thigh = "rig_thigh", Shin = "rig_shin", Shoe = "rig_shoe";
    public const string Hair0 = "rig_hair0", Hair1 = "rig_hair1";
    /// <summary>Round caps on the shoulders, elbows and knees: a bent limb shows no gap between its two parts.</summary>
    public const string ShoulderCap = "rig_shoulder", ElbowCap = "rig_elbow", KneeCap = "rig_knee";
    /// <summary>A soft dark pool on the canvas under the boxer, darkest in the middle.</summary>
    public const string ContactShadow = "rig_shadow";
    /// <summary>One shaped mesh per hair item, 1001 to 1006: crew cut, fade, flat top, mohawk, dreadlocks, ponytail.</summary>
    public static readonly string[] HairStyles = { "rig_hair_crew", "rig_hair_fade", "rig_hair_flattop", "rig_hair_mohawk", "rig_hair_dreads", "rig_hair_ponytail" };

    /// <summary>The hair mesh of a hair item; unknown ids fall back to the style of their hair model.</summary>
    public static string HairFor(int hairId)
    {
        int i = hairId - 1001;
        return i >= 0 && i < HairStyles.Length ? HairStyles[i] : HairStyles[BoxerLook.HairModelOf(hairId) == 0 ? 0 : 4];
    }

    private const int Seg = 10;

    private static readonly string[] FightParts = { Chest, Abdomen, UpperArm, Forearm, Thigh, Shin };
    private static readonly string[] CloseParts = FightParts.Select(id => id + "_close").ToArray();

    /// <summary>The mesh of a sculpted part: the fight's lighter one, or the close-up's.</summary>
    public static string BodyPart(BodyForms.Part part, bool closeUp) => (closeUp ? CloseParts : FightParts)[(int)part];

    public void Register()
    {
        for (int k = 0; k < BodyForms.Count; k++)
        {
            var part = (BodyForms.Part)k;
            ArtCatalog.RegisterMesh(BodyPart(part, false), () => Mend(part, BodyForms.Of(part, closeUp: false).Build()));
            ArtCatalog.RegisterMesh(BodyPart(part, true), () => Mend(part, BodyForms.Of(part).Build()));
        }
        ArtCatalog.RegisterMesh(Neck, () => Lathe(Profile(-0.15f, 0.34f, 0.5f, 0.28f), 10));
        ArtCatalog.RegisterMesh(Head, MakeHead);
        ArtCatalog.RegisterMesh(Glove, () => Lathe(Profile(0.42f, 0.2f, 0.28f, 0.26f, 0.12f, 0.36f, -0.08f, 0.41f, -0.3f, 0.36f, -0.44f, 0.2f, -0.5f, 0f), Seg, 0.92f, 1f));
        ArtCatalog.RegisterMesh(Shorts, MakeShorts);
        ArtCatalog.RegisterMesh(Shoe, MakeShoe);
        ArtCatalog.RegisterMesh(ContactShadow, MakeShadow);
        ArtCatalog.RegisterMesh(ShoulderCap, MakeShoulder);
        // Seen close in the fight, the elbows and knees need a rounder outline than the lathe's octagon.
        ArtCatalog.RegisterMesh(ElbowCap, () => Orb(0.222f, 5));
        ArtCatalog.RegisterMesh(KneeCap, () => Orb(0.24f, 5));
        ArtCatalog.RegisterMesh(Hair0, () => HairStyle(0));
        ArtCatalog.RegisterMesh(Hair1, () => HairStyle(4));
        for (int i = 0; i < HairStyles.Length; i++)
        {
            int style = i;
            ArtCatalog.RegisterMesh(HairStyles[i], () => HairStyle(style));
        }
    }

    private static MeshData MakeShadow()
    {
        var m = new MeshData();
        const int n = 16;
        int centre = m.AddVertex(Vector3.Zero, Vector3.UnitY, Color.White, new Vector2(0.5f, 0.5f));
        // An inner ring nearly as dark as the middle, then a soft edge out to the rim.
        for (int ring = 0; ring < 2; ring++)
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.Tau / n, r = ring == 0 ? 0.55f : 1f;
                m.AddVertex(new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r), Vector3.UnitY, Color.White.WithAlpha(ring == 0 ? 0.85f : 0f), new Vector2(0.5f, 0.5f));
            }
        // Both windings: seen from above whichever way the renderer culls.
        for (int i = 0; i < n; i++)
        {
            int a = centre + 1 + i, b = centre + 1 + (i + 1) % n, c = a + n, d = b + n;
            AddTwoSided(m, centre, a, b);
            AddTwoSided(m, a, c, d);
            AddTwoSided(m, a, d, b);
        }
        return m;
    }

    /// <summary>
    /// The trunks: snug at the waist, flaring and deepening front to back towards the hem, so the
    /// thighs of the fight stance, bent forward and out, stay inside them (a narrower hem let the
    /// thighs' facets cut through its edge), with two more segments round for a rounder hem.
    /// </summary>
    private static MeshData MakeShorts()
    {
        var m = Lathe(Profile(0.5f, 0f, 0.5f, 0.66f, 0.38f, 0.68f, 0.1f, 0.74f, -0.3f, 0.99f, -0.64f, 1.02f, -0.52f, 0.55f), Seg + 2);
        for (int i = 0; i < m.Positions.Count; i++)
        {
            var p = m.Positions[i];
            float depth = 0.74f + 0.24f * SmoothStep(0.3f, -0.5f, p.Y);
            m.Positions[i] = p with { Z = p.Z * depth };
            var n = m.Normals[i];
            m.Normals[i] = Vector3.Normalize(n with { Z = n.Z / depth });
        }
        return m;
    }

    /// <summary>
    /// The shoulder cap with its poles to the sides: upright, its top pole met the upper arm's
    /// closed top at the same point, and the two fans of facets flickered through each other
    /// whenever the arm was raised towards the camera.
    /// </summary>
    private static MeshData MakeShoulder()
    {
        var m = new MeshData();
        m.Append(Ball(0.34f), Matrix4x4.CreateRotationZ(MathF.PI / 2), Color.White);
        return m;
    }

    private static MeshData Ball(float r)
    {
        var profile = new Vector2[7];
        for (int i = 0; i < profile.Length; i++)
        {
            float a = MathF.PI * (i / (float)(profile.Length - 1) - 0.5f);
            profile[i] = new Vector2(MathF.Sin(a) * r, MathF.Cos(a) * r);
        }
        return Lathe(profile, 8);
    }

    /// <summary>
    /// The chest's lower edge slopes steeply in under the ribs, where it crosses into the
    /// abdomen; with its own downward normals it shaded darker than the abdomen at the crossing
    /// and drew a hard line round the waist. Near its lower edge the chest takes the abdomen's
    /// nearly upright normals, so both surfaces shade alike where they meet.
    /// </summary>
    private static MeshData Mend(BodyForms.Part part, MeshData m)
    {
        if (part != BodyForms.Part.Chest) return m;
        for (int i = 0; i < m.Normals.Count; i++)
        {
            var n = m.Normals[i];
            float k = SmoothStep(0.16f, 0.02f, m.Positions[i].Y);
            if (k <= 0f || n.Y >= 0f) continue;
            m.Normals[i] = Vector3.Normalize(new Vector3(n.X, n.Y * (1f - 0.85f * k), n.Z));
        }
        return m;
    }

    /// <summary>Scales a head-space mesh about the head's centre to its drawn size.</summary>
    private static MeshData Scaled(MeshData m)
    {
        float c = RigSkeleton.HeadLift;
        var scale = Matrix4x4.CreateTranslation(0, -c, 0) * Matrix4x4.CreateScale(RigSkeleton.HeadScale) * Matrix4x4.CreateTranslation(0, c, 0);
        var result = new MeshData();
        result.Append(m, scale, Color.White);
        return result;
    }

    /// <summary>
    /// The head: a skull narrowing to a jaw, with rings evenly spaced in height so the face
    /// texture's rows map straight onto it, and modelled nose and ears that sample plain skin.
    /// </summary>
    private static MeshData MakeHead()
    {
        float c = RigSkeleton.HeadLift;
        const int rings = 13;
        var profile = new Vector2[rings];
        for (int r = 0; r < rings; r++)
        {
            float h = -0.5f + r / (float)(rings - 1);
            profile[r] = new Vector2(c + h, SkullRadius(h));
        }
        var m = Lathe(profile, 16, 0.86f, 1f);
        RaiseFaceNormals(m, c);
        var skin = new Vector2(0.25f, FacePainter.Row(-0.02f) / FacePainter.Height);
        int from = m.Positions.Count;
        var nose = Matrix4x4.CreateScale(0.75f, 1f, 1f) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, c - 0.08f, SkullRadius(-0.08f) - 0.04f);
        AppendLathe(m, Profile(0f, 0.09f, 0.07f, 0.075f, 0.13f, 0.035f, 0.15f, 0f), 6, 1, 1, Color.White, nose);
        foreach (int side in new[] { -1, 1 })
        {
            var ear = Matrix4x4.CreateScale(0.05f, 0.15f, 0.1f) * Matrix4x4.CreateTranslation(side * SkullRadius(0f) * 0.86f, c - 0.02f, -0.02f);
            AppendLathe(m, Profile(-1f, 0f, -0.6f, 0.8f, 0.3f, 1f, 1f, 0f), 6, 1, 1, new Color(0.9f, 0.86f, 0.84f), ear);
        }
        for (int i = from; i < m.Uvs.Count; i++) m.Uvs[i] = skin;
        return Scaled(m);
    }

    /// <summary>
    /// The revolved skull turns its lower front (mouth, cheeks, chin) to the floor like the
    /// underside of a ball, so light from above leaves the lower face in a hard shadow band. A
    /// face is flatter there: those normals are turned up towards the front, fading out at the
    /// sides, over the brow and under the jaw, so the shading stays smooth.
    /// </summary>
    private static void RaiseFaceNormals(MeshData m, float centre)
    {
        for (int i = 0; i < m.Normals.Count; i++)
        {
            var n = m.Normals[i];
            float h = m.Positions[i].Y - centre;
            float flat = MathF.Sqrt(n.X * n.X + n.Z * n.Z);
            if (n.Y >= 0 || flat < 1e-4f) continue;
            float front = SmoothStep(0.2f, 0.8f, n.Z / flat);
            float band = SmoothStep(0.08f, -0.05f, h) * SmoothStep(-0.5f, -0.36f, h);
            float k = 1f - 0.75f * front * band;
            m.Normals[i] = Vector3.Normalize(new Vector3(n.X, n.Y * k, n.Z));
        }
    }

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Radius of the skull at a height from its centre: round above, a firm jaw below.</summary>
    private static float SkullRadius(float h)
    {
        float e = MathF.Sqrt(MathF.Max(0f, 1f - h * h / 0.2704f));
        float jaw = h < -0.05f ? 1f - 0.22f * MathF.Min(1f, (-0.05f - h) / 0.4f) : 1f;
        return MathF.Max(0.02f, 0.5f * e * jaw);
    }

    private static float HeadTop => RigSkeleton.HeadLift + RigSkeleton.HeadRadius;

    /// <summary>
    /// A cap over the skull, tipped back so the hairline clears the brow. Its thickness runs from
    /// <paramref name="edge"/> at the hairline to <paramref name="crown"/> on top, so hair lies
    /// close at the sides and has body above.
    /// </summary>
    private static void Cap(MeshData m, float from, float edge, float crown, float tilt, float scaleX = 0.9f, int rings = 6)
    {
        float c = RigSkeleton.HeadLift;
        var t = Matrix4x4.CreateTranslation(0, -c, 0) * Matrix4x4.CreateRotationX(-tilt) * Matrix4x4.CreateTranslation(0, c, -0.02f);
        var profile = new List<Vector2>();
        for (int i = 0; i < rings; i++)
        {
            float k = i / (rings - 1f);
            float h = from + (0.5f - from) * k;
            float thick = edge + (crown - edge) * k * k;
            profile.Add(new Vector2(c + h + (i == rings - 1 ? thick : 0), i == rings - 1 ? 0f : SkullRadius(h) + thick));
        }
        AppendLathe(m, profile, 14, scaleX, 1.04f, Color.White, t);
    }

    private static MeshData HairStyle(int style)
    {
        var m = new MeshData();
        switch (style)
        {
            case 0: // crew cut: short all over, a little fuller on top
                Cap(m, -0.02f, 0.025f, 0.06f, 0.42f);
                break;
            case 1: // fade: stubble low on the sides rising into a fuller top (the texture fades it to skin)
                Cap(m, -0.1f, 0.008f, 0.1f, 0.5f, 0.88f, 8);
                break;
            case 2:
                FlatTop(m);
                break;
            case 3:
                Mohawk(m);
                break;
            case 4:
                Dreadlocks(m);
                break;
            default:
                Ponytail(m);
                break;
        }
        return Scaled(m);
    }

    /// <summary>
    /// Short sides that widen as they rise into a flat top with a rolled edge: the outline of the
    /// top grows out of the sides instead of sitting on them like a block.
    /// </summary>
    private static void FlatTop(MeshData m)
    {
        float c = RigSkeleton.HeadLift;
        Cap(m, -0.02f, 0.02f, 0.05f, 0.38f);
        var profile = Profile(c + 0.12f, 0.47f, c + 0.26f, 0.455f, c + 0.38f, 0.44f, c + 0.48f, 0.435f,
            c + 0.54f, 0.41f, c + 0.575f, 0.35f, c + 0.592f, 0.2f, c + 0.596f, 0f);
        AppendLathe(m, profile, 16, 0.9f, 1.02f, Color.White,
            Matrix4x4.CreateTranslation(0, -c, 0) * Matrix4x4.CreateRotationX(-0.12f) * Matrix4x4.CreateTranslation(0, c, -0.05f));
    }

    /// <summary>Bare sides and a crest of spikes from the brow to the nape, leaning back more towards the neck.</summary>
    private static void Mohawk(MeshData m)
    {
        float c = RigSkeleton.HeadLift;
        Cap(m, 0.34f, 0.02f, 0.02f, 0.2f, 0.5f);
        for (int i = 0; i < 6; i++)
        {
            float a = 0.55f - i * 0.33f;
            var at = Matrix4x4.CreateRotationX(-a * 0.9f) * Matrix4x4.CreateTranslation(0, c + MathF.Cos(a) * 0.44f, MathF.Sin(a) * 0.5f - 0.02f);
            AppendLathe(m, Profile(0f, 0.1f, 0.22f, 0.05f, 0.38f - MathF.Abs(i - 2.5f) * 0.03f, 0f), 4, 0.55f, 1.2f, Color.White, at);
        }
    }

    /// <summary>
    /// A full cap with locks hanging all round from temple to temple over the back: short beside
    /// the face so it stays clear, down to the shoulders behind.
    /// </summary>
    private static void Dreadlocks(MeshData m)
    {
        float c = RigSkeleton.HeadLift;
        Cap(m, -0.05f, 0.05f, 0.07f, 0.4f);
        const int locks = 17;
        for (int i = 0; i < locks; i++)
        {
            // From the left temple (a little in front of the ear) round the back to the right one.
            float t = i / (locks - 1f);
            float a = MathF.PI * (0.68f + 1.64f * t);
            float x = MathF.Cos(a) * 0.47f, z = MathF.Sin(a) * 0.49f - 0.04f;
            float back = MathF.Max(0f, -MathF.Sin(a));
            float len = 0.34f + 0.36f * back + (i % 3) * 0.06f;
            var at = Matrix4x4.CreateRotationZ(-x * 0.45f) * Matrix4x4.CreateRotationX(z * 0.35f) * Matrix4x4.CreateTranslation(x * 1.02f, c + 0.14f, z);
            AppendLathe(m, Profile(-len, 0f, -len + 0.05f, 0.05f, -len * 0.5f, 0.058f, 0f, 0.066f, 0.05f, 0f), 5, 1, 1, Color.White, at);
        }
    }

    /// <summary>Hair drawn back from the brow to a band high on the crown, and a thick tail arcing back and down.</summary>
    private static void Ponytail(MeshData m)
    {
        float c = RigSkeleton.HeadLift;
        Cap(m, -0.02f, 0.03f, 0.05f, 0.42f);
        var band = Matrix4x4.CreateRotationX(-0.75f) * Matrix4x4.CreateTranslation(0, c + 0.44f, -0.3f);
        AppendLathe(m, Profile(-0.06f, 0.1f, 0.05f, 0.11f, 0.1f, 0.09f, 0.12f, 0f), 8, 1, 1, new Color(0.35f, 0.35f, 0.35f), band);
        // Segments tipped further over one after another make the tail's curve: up out of the
        // band, back over the crown (so it shows above the head from the front), then down the neck.
        var root = new Vector3(0, c + 0.52f, -0.38f);
        float[] tilt = { -0.35f, -1.3f, -2.25f, -2.8f };
        float[] len = { 0.26f, 0.28f, 0.3f, 0.36f };
        float[] r0 = { 0.1f, 0.115f, 0.125f, 0.105f };
        float[] r1 = { 0.115f, 0.125f, 0.105f, 0f };
        for (int k = 0; k < tilt.Length; k++)
        {
            var rot = Matrix4x4.CreateRotationX(tilt[k]);
            AppendLathe(m, Profile(0f, r0[k], len[k] * 0.5f, (r0[k] + r1[k]) * 0.55f + 0.01f, len[k], r1[k]), 8, 1f, 0.9f, Color.White,
                rot * Matrix4x4.CreateTranslation(root));
            root += Vector3.TransformNormal(new Vector3(0, len[k], 0), rot);
        }
    }

    private static MeshData MakeShoe()
    {
        var m = Lathe(Profile(-0.1f, 0.24f, 0.45f, 0.22f, 0.5f, 0f), 8);
        AppendBox(m, Matrix4x4.CreateScale(0.4f, 0.22f, 0.85f) * Matrix4x4.CreateTranslation(0, -0.04f, 0.2f), Color.White);
        AppendBox(m, Matrix4x4.CreateScale(0.44f, 0.06f, 0.9f) * Matrix4x4.CreateTranslation(0, -0.13f, 0.2f), new Color(0.85f, 0.85f, 0.85f));
        return m;
    }
}
