using System.Numerics;
using Ringside.Art.Arena;
using Ringside.Engine;
using Ringside.Rewards;

namespace Ringside.Scenes.Main;

/// <summary>
/// The hub's 3D set: the shared podium stage with the player's boxer, a camera that frames the
/// boxer on the left of the screen (the menus take the right), and the light rigs the quality
/// levels switch between.
/// </summary>
public sealed class HubSet
{
    public HubStage Stage = null!;
    public Camera Camera = null!;
    public SceneObject HighLight = null!, LowLight = null!, ShopLight = null!, AreaLight = null!;
    public UpdateRoleTexture Looks => Stage.Looks;

    public static HubSet Build()
    {
        var stage = HubStageBuilder.Build();
        var set = new HubSet { Stage = stage };
        var cam = new SceneObject("Main Camera", stage.Root);
        cam.Transform.LocalPosition = new Vector3(-3.4f, 4.6f, 17f);
        set.Camera = cam.AddComponent<Camera>();
        set.Camera.ClearColor = stage.Background;
        set.Camera.FieldOfView = 50;
        cam.Transform.LookAt(new Vector3(-3.4f, 2.6f, 0));
        set.HighLight = Group(stage.Root, "HighLight", stage.Spotlight.Owner);
        set.ShopLight = stage.ShopLight.Owner;
        var area = new List<SceneObject>();
        foreach (var l in stage.Lights)
            if (l != stage.Spotlight && l != stage.ShopLight) area.Add(l.Owner);
        set.AreaLight = Group(stage.Root, "arearlight", area.ToArray());
        set.LowLight = new SceneObject("LowLight", stage.Root);
        var sun = new SceneObject("Sun", set.LowLight);
        sun.Transform.LocalPosition = new Vector3(0, 10, 10);
        sun.Transform.LookAt(new Vector3(0, 2, 0));
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = new Color(1f, 0.95f, 0.88f);
        light.Intensity = 1.1f;
        set.LowLight.SetActive(false);
        return set;
    }

    /// <summary>Gathers lights under one switchable object; the group sits at the origin so nothing moves.</summary>
    private static SceneObject Group(SceneObject root, string name, params SceneObject[] members)
    {
        var g = new SceneObject(name, root);
        foreach (var m in members) m.SetParent(g);
        return g;
    }
}
