using System.Numerics;
using Ringside.Art.Rig;
using Ringside.Engine;
using Ringside.Rewards;
using static Ringside.Art.Rig.MeshKit;

namespace Ringside.Art.Arena;

/// <summary>
/// Builds the hub's stage into the current scene: a round podium whose top is the floor the
/// boxer stands on (y 0), a dark backdrop with a ring of light, a warm spotlight from above,
/// red and blue rim lights and the shop's light. The boxer faces +z, towards the hub camera.
/// </summary>
public static class HubStageBuilder
{
    public const string PodiumMesh = "hub_podium", BackdropMesh = "hub_backdrop";

    internal static void RegisterMeshes()
    {
        ArtCatalog.RegisterMesh(PodiumMesh, MakePodium);
        ArtCatalog.RegisterMesh(BackdropMesh, MakeBackdrop);
    }

    public static HubStage Build()
    {
        var root = new SceneObject("HubStage");
        Renderer(root, "Podium", PodiumMesh);
        var back = Renderer(root, "Backdrop", BackdropMesh);
        back.Emission = 0.15f;
        var boxer = BoxerRigBuilder.Build(root, "PlayerModel", true);
        // The podium shows the boxer up close (the shop frames the face): the guard stays down here.
        BoxerAnimator.StandAtEase(boxer);
        var warm = new Color(1f, 0.93f, 0.8f);
        var spot = Light(root, "Spotlight", LightKind.Spot, new Vector3(0, 14, 3), new Vector3(0, 3, 0), warm, 1.8f);
        spot.SpotAngle = 38;
        spot.Range = 30;
        var shop = Light(root, "ShopLight", LightKind.Spot, new Vector3(2, 6, 7), new Vector3(0, 3, 0), warm, 0);
        shop.SpotAngle = 45;
        shop.Range = 20;
        var looks = root.AddComponent<UpdateRoleTexture>();
        looks.playermodel = boxer;
        var stage = new HubStage { Root = root, Boxer = boxer, Looks = looks, Spotlight = spot, ShopLight = shop, Background = new Color(0.03f, 0.04f, 0.08f) };
        stage.Lights.Add(spot);
        stage.Lights.Add(shop);
        stage.Lights.Add(Light(root, "RimRed", LightKind.Point, new Vector3(-5, 5, -3), default, new Color(1f, 0.25f, 0.2f), 0.9f));
        stage.Lights.Add(Light(root, "RimBlue", LightKind.Point, new Vector3(5, 5, -3), default, new Color(0.25f, 0.45f, 1f), 0.9f));
        // The spot from above leaves the face, which turns to the camera, nearly unlit: a soft
        // warm light from the front and a little to the side, at face height, lights it so every
        // skin tone's features read, and keeps some modelling on the far cheek.
        var fill = Light(root, "Fill", LightKind.Directional, new Vector3(-3, 6, 8), new Vector3(0, 5, 0), new Color(0.78f, 0.74f, 0.72f), 0.65f);
        stage.Lights.Add(fill);
        return stage;
    }

    private static MeshRenderer Renderer(SceneObject parent, string name, string mesh)
    {
        var r = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Mesh;
        r.MeshId = mesh;
        return r;
    }

    private static Light Light(SceneObject parent, string name, LightKind kind, Vector3 at, Vector3 target, Color color, float intensity)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        if (kind != LightKind.Point) o.Transform.LookAt(target);
        var l = o.AddComponent<Light>();
        l.Kind = kind;
        l.Color = color;
        l.Intensity = intensity;
        l.Range = 20;
        return l;
    }

    private static MeshData MakePodium()
    {
        var m = new MeshData();
        AppendLathe(m, Profile(-0.8f, 0f, -0.8f, 3.6f, -0.1f, 3.4f, 0f, 3.3f, 0f, 0f), 20, 1, 1, new Color(0.12f, 0.13f, 0.18f), Matrix4x4.Identity);
        AppendLathe(m, Profile(-0.12f, 3.42f, -0.02f, 3.42f), 20, 1, 1, Color.Gold, Matrix4x4.Identity);
        AppendLathe(m, Profile(0.005f, 0f, 0.005f, 2.6f), 20, 1, 1, new Color(0.2f, 0.22f, 0.3f), Matrix4x4.Identity);
        AppendBox(m, Matrix4x4.CreateScale(40, 0.2f, 40) * Matrix4x4.CreateTranslation(0, -0.9f, 0), new Color(0.05f, 0.05f, 0.07f));
        return m;
    }

    private static MeshData MakeBackdrop()
    {
        var m = new MeshData();
        AppendBox(m, Matrix4x4.CreateScale(30, 20, 0.5f) * Matrix4x4.CreateTranslation(0, 8, -7), new Color(0.05f, 0.06f, 0.11f));
        // A halo ring behind the boxer, red on one side and blue on the other.
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24;
            var c = MathF.Cos(a) < 0 ? new Color(0.8f, 0.15f, 0.15f) : new Color(0.15f, 0.3f, 0.9f);
            AppendBox(m, Matrix4x4.CreateScale(0.9f, 0.18f, 0.1f) * Matrix4x4.CreateRotationZ(a + MathF.PI / 2) *
                Matrix4x4.CreateTranslation(MathF.Cos(a) * 4.2f, 3.6f + MathF.Sin(a) * 4.2f, -6.7f), c);
        }
        return m;
    }
}
