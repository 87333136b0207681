using System.Numerics;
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

    private const int Seg = 10;

    public void Register()
    {
        ArtCatalog.RegisterMesh(Abdomen, () => Lathe(Profile(-0.3f, 0.6f, 0.1f, 0.62f, 0.5f, 0.66f, 0.95f, 0.72f), Seg, 1f, 0.72f));
        ArtCatalog.RegisterMesh(Chest, () => Lathe(Profile(-0.2f, 0.7f, 0.2f, 0.84f, 0.5f, 0.92f, 0.72f, 0.82f, 0.86f, 0.5f, 0.9f, 0f), 12, 1f, 0.64f));
        ArtCatalog.RegisterMesh(Neck, () => Lathe(Profile(-0.15f, 0.3f, 0.5f, 0.27f), 8));
        ArtCatalog.RegisterMesh(Head, MakeHead);
        ArtCatalog.RegisterMesh(UpperArm, () => Lathe(Profile(0.32f, 0f, 0.22f, 0.3f, 0f, 0.38f, -0.55f, 0.3f, -1.35f, 0.22f, -1.5f, 0f), 8));
        ArtCatalog.RegisterMesh(Forearm, () => Lathe(Profile(0.16f, 0f, 0.05f, 0.22f, -0.55f, 0.25f, -1.1f, 0.19f), 8));
        ArtCatalog.RegisterMesh(Glove, () => Lathe(Profile(0.42f, 0.2f, 0.28f, 0.26f, 0.12f, 0.36f, -0.08f, 0.41f, -0.3f, 0.36f, -0.44f, 0.2f, -0.5f, 0f), Seg, 0.92f, 1f));
        ArtCatalog.RegisterMesh(Shorts, () => Lathe(Profile(0.5f, 0f, 0.5f, 0.66f, 0.38f, 0.68f, 0.1f, 0.74f, -0.3f, 0.84f, -0.62f, 0.86f, -0.5f, 0.45f), Seg, 1f, 0.74f));
        ArtCatalog.RegisterMesh(Thigh, () => Lathe(Profile(0.15f, 0.34f, -0.7f, 0.32f, -1.45f, 0.24f, -1.62f, 0f), 8));
        ArtCatalog.RegisterMesh(Shin, () => Lathe(Profile(0.2f, 0f, 0.05f, 0.24f, -0.45f, 0.27f, -1.2f, 0.17f), 8));
        ArtCatalog.RegisterMesh(Shoe, MakeShoe);
        ArtCatalog.RegisterMesh(Hair0, MakeCrop);
        ArtCatalog.RegisterMesh(Hair1, MakeMohawk);
    }

    private static float HeadTop => RigSkeleton.HeadLift + RigSkeleton.HeadRadius;

    private static MeshData MakeHead()
    {
        float c = RigSkeleton.HeadLift;
        var m = Lathe(Profile(c - 0.52f, 0f, c - 0.48f, 0.24f, c - 0.3f, 0.4f, c, 0.5f, c + 0.25f, 0.46f, c + 0.45f, 0.26f, c + 0.5f, 0f), Seg, 0.92f, 1.05f);
        // Nose and brow give the face a readable direction.
        AppendBox(m, Matrix4x4.CreateScale(0.12f, 0.2f, 0.16f) * Matrix4x4.CreateTranslation(0, c - 0.02f, 0.5f), new Color(0.92f, 0.85f, 0.8f));
        return m;
    }

    /// <summary>Short hair: a cap tipped back around the head's centre so the hairline clears the brow.</summary>
    private static MeshData MakeCrop()
    {
        var m = new MeshData();
        float c = RigSkeleton.HeadLift;
        var tilt = Matrix4x4.CreateTranslation(0, -c, 0) * Matrix4x4.CreateRotationX(-0.45f) * Matrix4x4.CreateTranslation(0, c, -0.02f);
        AppendLathe(m, Profile(c - 0.08f, 0.5f, c + 0.2f, 0.53f, c + 0.4f, 0.4f, c + 0.56f, 0f), Seg, 0.96f, 1.08f, Color.White, tilt);
        return m;
    }

    private static MeshData MakeShoe()
    {
        var m = Lathe(Profile(-0.1f, 0.24f, 0.45f, 0.22f, 0.5f, 0f), 8);
        AppendBox(m, Matrix4x4.CreateScale(0.4f, 0.22f, 0.85f) * Matrix4x4.CreateTranslation(0, -0.04f, 0.2f), Color.White);
        AppendBox(m, Matrix4x4.CreateScale(0.44f, 0.06f, 0.9f) * Matrix4x4.CreateTranslation(0, -0.13f, 0.2f), new Color(0.85f, 0.85f, 0.85f));
        return m;
    }

    private static MeshData MakeMohawk()
    {
        float c = RigSkeleton.HeadLift;
        var m = new MeshData();
        var tilt = Matrix4x4.CreateTranslation(0, -c, 0) * Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(0, c, -0.02f);
        AppendLathe(m, Profile(c + 0.02f, 0.49f, c + 0.25f, 0.5f, c + 0.42f, 0.36f, c + 0.53f, 0f), Seg, 0.94f, 1.06f, Color.White, tilt);
        for (int i = 0; i < 5; i++)
        {
            float z = 0.38f - i * 0.2f;
            float y = HeadTop + 0.08f - MathF.Abs(z - 0.0f) * 0.35f;
            AppendBox(m, Matrix4x4.CreateScale(0.16f, 0.36f, 0.22f) * Matrix4x4.CreateRotationX(-0.3f + i * 0.15f) * Matrix4x4.CreateTranslation(0, y, z), Color.White);
        }
        return m;
    }
}
