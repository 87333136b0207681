using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>Scene-builder helpers that make UI objects in the shared style.</summary>
public static class UiFactory
{
    /// <summary>A root canvas covering the 1334 × 750 reference plane.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name, null, ui: true);
        o.RectTransform.Size = CanvasSpace.ReferenceSize;
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>An empty UI node, handy as a screen root or group.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        var o = new SceneObject(name, parent, ui: true);
        o.RectTransform.AnchoredPosition = pos;
        o.RectTransform.Size = size;
        return o;
    }

    /// <summary>A node filling its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent, ui: true);
        o.RectTransform.Stretch = true;
        return o;
    }

    /// <summary>How many canvas widths and heights a blocker spans: enough for 4:1 and 1:2 windows.</summary>
    public const float BlockerReach = 4f;

    public static Image Panel(SceneObject parent, string name, Vector2 pos, Vector2 size, Color? color = null, float radius = UiStyle.Radius)
    {
        var o = Node(parent, name, pos, size);
        var img = o.AddComponent<Image>();
        img.Color = color ?? UiStyle.Panel;
        img.CornerRadius = radius;
        return img;
    }

    /// <summary>
    /// A full-screen dimmer that also swallows touches behind a dialog. It reaches well past the
    /// reference canvas, so the dim and the touch guard also cover the sides of a wide window
    /// and the top and bottom of a tall one.
    /// </summary>
    public static Image Blocker(SceneObject parent, string name, float alpha = 0.6f)
    {
        var o = Node(parent, name, Vector2.Zero, CanvasSpace.ReferenceSize * BlockerReach);
        var img = o.AddComponent<Image>();
        img.Color = new Color(0, 0, 0, alpha);
        return img;
    }

    public static Image Sprite(SceneObject parent, string name, string sprite, Vector2 pos, Vector2 size, Color? tint = null)
    {
        var o = Node(parent, name, pos, size);
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = tint ?? Color.White;
        return img;
    }

    public static Label Label(SceneObject parent, string name, string text, Vector2 pos, Vector2 size,
        float fontSize = UiStyle.FontBody, Color? color = null, TextAlign align = TextAlign.MiddleCenter)
    {
        var o = Node(parent, name, pos, size);
        var l = o.AddComponent<Label>();
        l.Text = text;
        l.FontSize = fontSize;
        l.Color = color ?? UiStyle.Text;
        l.Alignment = align;
        return l;
    }

    /// <summary>A rounded button with a centred caption in a child named "Text".</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 pos, Vector2 size,
        Color? color = null, float fontSize = UiStyle.FontBody)
    {
        var img = Panel(parent, name, pos, size, color ?? UiStyle.ButtonPrimary, Math.Min(UiStyle.Radius, size.Y / 2));
        img.GradientBottom = (color ?? UiStyle.ButtonPrimary) * 0.75f;
        var b = img.Owner.AddComponent<Button>();
        var l = Label(img.Owner, "Text", text, Vector2.Zero, size, fontSize);
        l.Bold = true;
        return b;
    }

    /// <summary>A button drawn by a sprite (icons, round buttons).</summary>
    public static Button SpriteButton(SceneObject parent, string name, string sprite, Vector2 pos, Vector2 size)
    {
        var img = Sprite(parent, name, sprite, pos, size);
        return img.Owner.AddComponent<Button>();
    }

    public static Label CaptionOf(Button b) => b.Owner.Find("Text")!.RequireComponent<Label>();
}
