/*
 * Builds a small 3D scene out of primitive shapes and hands back the pieces that can be switched
 * or recoloured later. Build creates the root first because the camera, set, light groups and
 * boxer all hang below it, then fills one HubStage through the helpers. Part and Light are the two
 * shared makers: each creates an object, places it and attaches its component. There is no static
 * state, so a second Build gives a second, independent stage.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Scenes.Main;

/// <summary>
/// The hub's 3D stage: a dark arena corner with the player's boxer standing in a warm spot,
/// framed on the left of the screen so the menus have the right half.
/// </summary>
public sealed class HubStage
{
    public SceneObject Root = null!;
    public Camera Camera = null!;
    /// <summary>
    /// Each of these is a parent object, not a light component, so one SetActive call switches the
    /// lights below it together. Build leaves LowLight off and the other three on.
    /// </summary>
    public SceneObject HighLight = null!, LowLight = null!, ShopLight = null!, AreaLight = null!;
    public SceneObject Boxer = null!;
    /// <summary>The boxer's bare-skin parts, which take the nationality's skin.</summary>
    public List<MeshRenderer> Skin = new();

    public static HubStage Build()
    {
        // The camera looks along positive Z from 5.4 units in front of the origin. Its position
        // and its target share X = 0.1, so the view is not turned sideways; the boxer at X = -1.5
        // stands 1.6 units left of that axis, which leaves the right half free.
        var s = new HubStage { Root = new SceneObject("HubStage") };
        var cam = new SceneObject("Main Camera", s.Root);
        cam.Transform.LocalPosition = new Vector3(0.1f, 1.65f, -5.4f);
        s.Camera = cam.AddComponent<Camera>();
        s.Camera.ClearColor = new Color(0.035f, 0.045f, 0.085f);
        // LookAt works from the current position, so it must follow the LocalPosition assignment.
        // The target is 0.45 lower than the camera, which tilts the view slightly down.
        cam.Transform.LookAt(new Vector3(0.1f, 1.2f, 0));
        BuildSet(s.Root);
        BuildLights(s);
        s.Boxer = BuildBoxer(s.Root, s.Skin);
        return s;
    }

    /// <summary>
    /// Position and scale are local to the parent, so parts of the boxer move and turn with him.
    /// The renderer is returned for callers that need more than a plain colour, such as the lamps,
    /// or that collect it, such as the skin list.
    /// </summary>
    private static MeshRenderer Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 pos, Vector3 scale, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = pos;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return r;
    }

    private static void BuildSet(SceneObject root)
    {
        var set = new SceneObject("Set", root);
        Part(set, "Floor", PrimitiveShape.Plane, new Vector3(0, 0, 2), new Vector3(30, 1, 30), new Color(0.07f, 0.08f, 0.12f));
        Part(set, "Platform", PrimitiveShape.Cylinder, new Vector3(-1.5f, 0.05f, 0.3f), new Vector3(3.2f, 0.1f, 3.2f), new Color(0.16f, 0.17f, 0.22f));
        Part(set, "PlatformRim", PrimitiveShape.Cylinder, new Vector3(-1.5f, 0.02f, 0.3f), new Vector3(3.5f, 0.04f, 3.5f), new Color(0.26f, 0.2f, 0.07f));
        Part(set, "BackWall", PrimitiveShape.Box, new Vector3(0, 4, 7), new Vector3(30, 8, 0.2f), new Color(0.05f, 0.06f, 0.11f));
        // Ring corner posts and ropes behind the boxer: red on the left, blue on the right.
        Part(set, "PostRed", PrimitiveShape.Cylinder, new Vector3(-5.2f, 1.1f, 4.5f), new Vector3(0.22f, 2.2f, 0.22f), new Color(0.75f, 0.12f, 0.12f));
        Part(set, "PostBlue", PrimitiveShape.Cylinder, new Vector3(4.6f, 1.1f, 4.5f), new Vector3(0.22f, 2.2f, 0.22f), new Color(0.15f, 0.32f, 0.8f));
        // The ropes sit at heights 0.9, 1.4 and 1.9. Each is 9.8 wide around X = -0.3, so it runs
        // from -5.2 to 4.6, exactly the X of the two posts; moving a post means changing the
        // centre and width here too.
        for (int i = 0; i < 3; i++)
            Part(set, "Rope" + i, PrimitiveShape.Box, new Vector3(-0.3f, 0.9f + i * 0.5f, 4.5f), new Vector3(9.8f, 0.05f, 0.05f), new Color(0.9f, 0.9f, 0.92f));
        for (int i = 0; i < 9; i++)
        {
            // Nine lamps run from X = -8 to X = 8 in steps of 2. Z = 6.6 keeps them just in front
            // of the back wall at Z = 7; deeper, the wall would hide them.
            float x = -8 + i * 2f;
            var lamp = Part(set, "Lamp" + i, PrimitiveShape.Sphere, new Vector3(x, 6.5f, 6.6f), new Vector3(0.25f), new Color(1, 0.95f, 0.8f));
            lamp.Emission = 1;
            lamp.Unlit = true;
        }
    }

    /// <summary>
    /// The key spot shines down on the boxer from in front, while the rim spot stands behind him at
    /// Z = 4 and aims at chest height, so its bluish light catches his outline. Both belong to
    /// HighLight and go off together.
    /// </summary>
    private static void BuildLights(HubStage s)
    {
        s.HighLight = new SceneObject("HighLight", s.Root);
        Light(s.HighLight, "KeySpot", LightKind.Spot, new Vector3(-1.5f, 6.5f, -1.5f), new Vector3(-1.5f, 0, 0.3f), new Color(1f, 0.93f, 0.8f), 2.4f, 38);
        Light(s.HighLight, "Rim", LightKind.Spot, new Vector3(-1.5f, 4.5f, 4), new Vector3(-1.5f, 1.2f, 0.3f), new Color(0.55f, 0.65f, 1f), 1.2f, 45);
        s.ShopLight = new SceneObject("ShopLight", s.Root);
        Light(s.ShopLight, "Fill", LightKind.Point, new Vector3(2, 3, -3), new Vector3(0, 1, 0), new Color(0.7f, 0.75f, 0.9f), 0.5f, 60);
        s.AreaLight = new SceneObject("arearlight", s.Root);
        Light(s.AreaLight, "Ambient", LightKind.Directional, new Vector3(0, 8, -4), new Vector3(0, 0, 3), new Color(0.35f, 0.38f, 0.5f), 0.35f, 60);
        s.LowLight = new SceneObject("LowLight", s.Root);
        Light(s.LowLight, "Sun", LightKind.Directional, new Vector3(0, 8, -6), new Vector3(-1, 0, 1), new Color(1f, 0.95f, 0.88f), 1.1f, 60);
        s.LowLight.SetActive(false);
    }

    /// <summary>
    /// The position is set before LookAt because the direction depends on it. The spot angle is
    /// written for every kind, but only a spot has a cone for it to shape, so the 60 passed for
    /// point and directional lights is just filler.
    /// </summary>
    private static void Light(SceneObject parent, string name, LightKind kind, Vector3 pos, Vector3 target, Color color, float intensity, float angle)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = pos;
        o.Transform.LookAt(target);
        var l = o.AddComponent<Light>();
        l.Kind = kind;
        l.Color = color;
        l.Intensity = intensity;
        l.SpotAngle = angle;
        l.Range = 25;
    }

    /// <summary>A stand-in boxer in guard, facing the camera with a slight turn.</summary>
    private static SceneObject BuildBoxer(SceneObject root, List<MeshRenderer> skin)
    {
        // This tone is the starting colour of the parts added to the skin list: three here and
        // four per side in the loop, 11 in all. Hair, shorts, belt, shoes and gloves stay out of
        // the list, so recolouring the skin leaves them alone. A new bare-skin part must be added
        // to it as well.
        var skinTone = new Color(0.87f, 0.68f, 0.55f);
        var b = new SceneObject("PlayerBoxer", root);
        b.Transform.LocalPosition = new Vector3(-1.5f, 0.1f, 0.3f);
        b.Transform.LocalEuler = new Vector3(0, 20, 0);
        var red = new Color(0.78f, 0.1f, 0.1f);
        skin.Add(Part(b, "Torso", PrimitiveShape.Capsule, new Vector3(0, 1.32f, 0), new Vector3(0.56f, 0.5f, 0.34f), skinTone));
        skin.Add(Part(b, "Head", PrimitiveShape.Sphere, new Vector3(0, 1.86f, 0.02f), new Vector3(0.27f, 0.3f, 0.28f), skinTone));
        skin.Add(Part(b, "Neck", PrimitiveShape.Cylinder, new Vector3(0, 1.66f, 0), new Vector3(0.14f, 0.1f, 0.14f), skinTone));
        Part(b, "Hair", PrimitiveShape.Sphere, new Vector3(0, 1.95f, 0.05f), new Vector3(0.28f, 0.16f, 0.28f), new Color(0.12f, 0.09f, 0.07f));
        Part(b, "Shorts", PrimitiveShape.Cylinder, new Vector3(0, 0.98f, 0), new Vector3(0.5f, 0.22f, 0.34f), red);
        Part(b, "Belt", PrimitiveShape.Cylinder, new Vector3(0, 1.1f, 0), new Vector3(0.52f, 0.05f, 0.36f), Color.White);
        // Multiplying X by side mirrors each limb: a thigh lands at -0.13 for L and 0.13 for R. L
        // therefore means negative X in the boxer's own space. Forearms and gloves have negative
        // Z, towards the camera, which forms the guard.
        foreach (int side in new[] { -1, 1 })
        {
            string n = side < 0 ? "L" : "R";
            skin.Add(Part(b, "Thigh" + n, PrimitiveShape.Capsule, new Vector3(0.13f * side, 0.7f, 0), new Vector3(0.17f, 0.3f, 0.17f), skinTone));
            skin.Add(Part(b, "Shin" + n, PrimitiveShape.Capsule, new Vector3(0.14f * side, 0.3f, 0.02f), new Vector3(0.13f, 0.26f, 0.13f), skinTone));
            Part(b, "Shoe" + n, PrimitiveShape.Box, new Vector3(0.14f * side, 0.06f, -0.04f), new Vector3(0.14f, 0.1f, 0.26f), new Color(0.1f, 0.1f, 0.12f));
            skin.Add(Part(b, "UpperArm" + n, PrimitiveShape.Capsule, new Vector3(0.33f * side, 1.38f, -0.05f), new Vector3(0.13f, 0.22f, 0.13f), skinTone));
            skin.Add(Part(b, "Forearm" + n, PrimitiveShape.Capsule, new Vector3(0.27f * side, 1.45f, -0.24f), new Vector3(0.11f, 0.18f, 0.11f), skinTone));
            Part(b, "Glove" + n, PrimitiveShape.Sphere, new Vector3(0.2f * side, 1.64f, -0.32f), new Vector3(0.19f, 0.2f, 0.21f), red);
        }
        return b;
    }
}
