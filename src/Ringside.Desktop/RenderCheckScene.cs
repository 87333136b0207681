/*
 * Registers a scene whose builder creates a fixed 3D world and then a UI canvas, with sizes,
 * angles and fill amounts chosen to make drawing features easy to tell apart. Shape and Spot make
 * the primitives and spot lights, while the UI comes from UiFactory, with nested widgets created
 * under their panel's Owner. Nothing is kept in fields: what changes after the build is driven by
 * the attached RenderCheckBlood, RenderCheckRepaint and RenderCheckPulse behaviours.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// A desktop-only scene ("RenderCheck", reached with --scene) that shows every kind of thing
/// the renderer draws: lit primitives, an instanced crowd, spot lights, panels with borders and
/// gradients, nine-slices, fills of every kind, masks, fades, a sprite repainted every frame,
/// a pulsing callout and text in both scripts.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build()
    {
        BuildWorld();
        BuildUi();
    }

    private static void BuildWorld()
    {
        var cam = new SceneObject("Main Camera");
        cam.Transform.LocalPosition = new Vector3(0, 3.2f, -7.5f);
        cam.Transform.LocalEuler = new Vector3(14, 0, 0);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.ClearColor = new Color(0.04f, 0.05f, 0.09f);

        // For a unit box, a height of 0.5 centred at y = -0.25 puts the top face at y = 0, the
        // level the other shapes are placed from.
        var floor = Shape("Ring", PrimitiveShape.Box, new Vector3(0, -0.25f, 0), new Vector3(8, 0.5f, 8), new Color(0.25f, 0.28f, 0.38f));
        // The lookup cannot be null here, because Shape adds a MeshRenderer to every object it
        // returns.
        floor.GetComponent<MeshRenderer>()!.Shader = "Mobile/Diffuse";
        Shape("RedCorner", PrimitiveShape.Cylinder, new Vector3(-3.8f, 0.9f, 3.8f), new Vector3(0.2f, 0.9f, 0.2f), new Color(0.85f, 0.15f, 0.15f));
        Shape("BlueCorner", PrimitiveShape.Cylinder, new Vector3(3.8f, 0.9f, 3.8f), new Vector3(0.2f, 0.9f, 0.2f), new Color(0.15f, 0.3f, 0.9f));
        Shape("Sphere", PrimitiveShape.Sphere, new Vector3(-1.6f, 0.8f, 1), Vector3.One * 1.4f, new Color(0.9f, 0.75f, 0.6f));
        var capsule = Shape("Capsule", PrimitiveShape.Capsule, new Vector3(0, 1.0f, 1.5f), new Vector3(0.8f, 0.5f, 0.8f), new Color(0.9f, 0.2f, 0.2f));
        capsule.Transform.LocalEuler = new Vector3(0, 0, 20);
        Shape("Cone", PrimitiveShape.Cone, new Vector3(1.8f, 0.6f, 1), Vector3.One * 1.2f, Color.Gold);
        var lamp = Shape("Lamp", PrimitiveShape.Box, new Vector3(2.6f, 1.5f, -1), Vector3.One * 0.4f, new Color(1f, 0.9f, 0.6f));
        lamp.GetComponent<MeshRenderer>()!.Emission = 1;

        var crowd = new SceneObject("Crowd");
        var ir = crowd.AddComponent<InstancedRenderer>();
        ir.Shape = PrimitiveShape.Capsule;
        for (int row = 0; row < 4; row++)
            for (int i = 0; i < 40; i++)
            {
                // Each row stands 0.8 further back and 0.45 higher than the one before, like a
                // grandstand: x runs from -10 to 9.5, and the last row is at z = 8.4, y = 1.75.
                float x = -10 + i * 0.5f, z = 6 + row * 0.8f, y = 0.4f + row * 0.45f;
                // Scale must come first in the product: System.Numerics transforms row vectors, so
                // the reverse order would scale the position too.
                ir.Instances.Add(Matrix4x4.CreateScale(0.35f, 0.4f, 0.35f) * Matrix4x4.CreateTranslation(x, y, z));
                // A repeatable spread of shades in tenths from 0 to 0.9, without a random source:
                // i = 3 in row 2 gives 47 % 10 / 10 = 0.7, hence a red of 0.15 + 0.14 = 0.29.
                float t = (i * 7 + row * 13) % 10 / 10f;
                // One colour is added per matrix in the same pass, which keeps the two lists equal
                // in length and order.
                ir.Colors.Add(new Color(0.15f + t * 0.2f, 0.15f + t * 0.1f, 0.2f + t * 0.15f));
            }
        // PictureSignature hashes the version and the instance count but not the matrices or the
        // per-instance colours, so a later edit to those needs a new version to count as a change.
        ir.Version = 1;

        Spot("Spot", new Vector3(0, 7, -1), new Vector3(80, 0, 0), new Color(1f, 0.95f, 0.85f), 2.2f, 55);
        Spot("Red", new Vector3(-4, 4, 2), new Vector3(60, 45, 0), new Color(1f, 0.3f, 0.3f), 1.2f, 40);
        // Enabling this behaviour switches the post effect on, and its LateUpdate sets the
        // effect's values again each frame.
        new SceneObject("Blood").AddComponent<RenderCheckBlood>();

        // A directional light is described by its rotation alone, so no position is set.
        var fill = new SceneObject("Fill");
        fill.Transform.LocalEuler = new Vector3(40, 30, 0);
        var l = fill.AddComponent<Light>();
        l.Kind = LightKind.Directional;
        l.Intensity = 0.35f;
        l.Color = new Color(0.6f, 0.7f, 1f);
    }

    /// <summary>
    /// Returns the object so that callers can add what the parameters leave out, such as the
    /// capsule's tilt or the lamp's emission.
    /// </summary>
    private static SceneObject Shape(string name, PrimitiveShape shape, Vector3 pos, Vector3 scale, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = pos;
        o.Transform.LocalScale = scale;
        var mr = o.AddComponent<MeshRenderer>();
        mr.Shape = shape;
        mr.Color = color;
        return o;
    }

    /// <summary>
    /// Aims by Euler angles, unlike the lights of LookCheckScene, which look at a target point.
    /// </summary>
    private static void Spot(string name, Vector3 pos, Vector3 euler, Color color, float intensity, float angle)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = pos;
        o.Transform.LocalEuler = euler;
        var l = o.AddComponent<Light>();
        l.Kind = LightKind.Spot;
        l.Color = color;
        l.Intensity = intensity;
        l.SpotAngle = angle;
        l.Range = 20;
    }

    private static void BuildUi()
    {
        var canvas = UiFactory.Canvas("RenderCheckCanvas", 5);
        var panel = UiFactory.Panel(canvas, "Panel", new Vector2(-450, 150), new Vector2(380, 360), new Color(0, 0, 0, 0.7f), 24);
        panel.BorderColor = Color.Gold;
        panel.BorderWidth = 3;
        UiFactory.Label(panel.Owner, "Title", "Ringside 拳击 — Render check", new Vector2(0, 140), new Vector2(360, 50), 30, Color.Gold).Bold = true;
        UiFactory.Label(panel.Owner, "Body",
            "A long line of English text that wraps inside the panel, followed by 中文文本：出拳、闪避、格挡，每一回合都要全力以赴！",
            new Vector2(0, 40), new Vector2(340, 140), 22, Color.White, TextAlign.UpperLeft);
        // The sentence at size 28 is too long for a box 340 by 30, which is what forces the
        // shrinking.
        var shrink = UiFactory.Label(panel.Owner, "Shrink", "This sentence is shrunk until it fits its little box", new Vector2(0, -60), new Vector2(340, 30), 28);
        shrink.Overflow = TextOverflow.Shrink;
        var outlined = UiFactory.Label(panel.Owner, "Outline", "K.O.! 击倒!", new Vector2(0, -120), new Vector2(340, 70), 56, new Color(1, 0.3f, 0.25f));
        outlined.Outline = true;
        outlined.Bold = true;

        var b = UiFactory.Button(canvas, "Button", "FIGHT 开始", new Vector2(-450, -120), new Vector2(260, 72));
        b.Interactable = true;
        var off = UiFactory.Button(canvas, "Disabled", "Locked", new Vector2(-450, -210), new Vector2(260, 72));
        off.Interactable = false;

        for (int i = 0; i < 4; i++)
        {
            var cool = UiFactory.Panel(canvas, "Cool" + i, new Vector2(80 + i * 110, 260), new Vector2(90, 90), new Color(0.2f, 0.6f, 1f), 16);
            var mask = UiFactory.Panel(cool.Owner, "Mask", Vector2.Zero, new Vector2(90, 90), new Color(0, 0, 0, 0.65f), 16);
            mask.FillMethod = FillMethod.Radial360;
            // The four masks differ in amount (0.2, 0.42, 0.64, 0.86), in origin (0 to 3) and in
            // direction (even ones clockwise), so a mistake in one setting shows up against its
            // neighbours.
            mask.FillAmount = 0.2f + i * 0.22f;
            mask.FillOrigin = i;
            mask.FillClockwise = i % 2 == 0;
        }
        var bar = UiFactory.Panel(canvas, "BarBack", new Vector2(400, 160), new Vector2(420, 28), new Color(0, 0, 0, 0.6f), 14);
        // Same size as its backing bar, so a fill of 0.65 covers 273 of the 420 units and leaves
        // the rest of the backing visible.
        var hp = UiFactory.Panel(bar.Owner, "Bar", Vector2.Zero, new Vector2(420, 28), new Color(0.2f, 0.85f, 0.3f), 14);
        hp.FillMethod = FillMethod.Horizontal;
        hp.FillAmount = 0.65f;
        hp.GradientBottom = new Color(0.05f, 0.4f, 0.1f);
        var vbar = UiFactory.Panel(canvas, "VBar", new Vector2(620, 0), new Vector2(30, 200), new Color(1f, 0.5f, 0.1f), 8);
        vbar.FillMethod = FillMethod.Vertical;
        vbar.FillAmount = 0.4f;

        var clip = UiFactory.Panel(canvas, "Clip", new Vector2(400, 40), new Vector2(300, 120), new Color(0.1f, 0.1f, 0.2f, 0.9f), 10);
        clip.Owner.AddComponent<Mask>();
        // The label is 600 wide and shifted by 60 inside a panel 300 wide, so its box passes both
        // side edges and the mask has something to cut on each.
        var big = UiFactory.Label(clip.Owner, "Clipped", "MASKED 遮罩 MASKED", new Vector2(60, 0), new Vector2(600, 120), 64, new Color(0.5f, 0.8f, 1f));
        big.Overflow = TextOverflow.Overflow;
        var faded = UiFactory.Panel(canvas, "Faded", new Vector2(400, -120), new Vector2(300, 80), new Color(0.9f, 0.2f, 0.6f), 30);
        // The group sits on the panel's object, so the label created under it fades along with the
        // panel.
        faded.Owner.AddComponent<CanvasGroup>().Alpha = 0.4f;
        UiFactory.Label(faded.Owner, "FadedText", "40% group alpha", Vector2.Zero, new Vector2(300, 80), 26);
        var rotated = UiFactory.Panel(canvas, "Rotated", new Vector2(150, -250), new Vector2(160, 60), new Color(0.3f, 0.9f, 0.8f), 12);
        rotated.Owner.Transform.LocalEuler = new Vector3(0, 0, 15);
        UiFactory.Label(rotated.Owner, "RotText", "Rotated 旋转", Vector2.Zero, new Vector2(160, 60), 24, Color.Black);

        // A sprite painted again every frame, drawn after shapes that share its atlas.
        ArtCatalog.RegisterSprite(RenderCheckRepaint.Sprite, RenderCheckRepaint.Paint);
        var repainted = UiFactory.Sprite(canvas, "Repainted", RenderCheckRepaint.Sprite, new Vector2(150, -60), new Vector2(96, 96));
        // Repaints the registered image in place and raises its Version; the sprite's name stays
        // the same, so the version is what tells PictureSignature that the pixels changed.
        repainted.Owner.AddComponent<RenderCheckRepaint>();
        // A big outlined callout on its panel that never stops growing and shrinking, as a pop does.
        var card = UiFactory.Panel(canvas, "PopCard", new Vector2(0, 200), new Vector2(760, 190), new Color(0.1f, 0.12f, 0.3f, 0.85f), 30);
        card.BorderColor = Color.Gold;
        card.BorderWidth = 3;
        // The label's box, 900 by 200, is larger than its card of 760 by 190, so this also covers
        // text allowed to run past its parent.
        var pop = UiFactory.Label(card.Owner, "Pop", "PERFECT!", Vector2.Zero, new Vector2(900, 200), 150, Color.Gold);
        pop.Bold = true;
        pop.Outline = true;
        pop.OutlineColor = new Color(0.3f, 0.1f, 0f);
        pop.Overflow = TextOverflow.Overflow;
        // Attached to the card, not the label, so panel and text scale together between 0.95 and
        // 1.05. The pulse counts frames, about 12.6 to a cycle, so its speed follows the frame
        // rate.
        card.Owner.AddComponent<RenderCheckPulse>();
    }
}
