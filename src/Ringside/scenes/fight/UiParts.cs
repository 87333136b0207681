using System.Numerics;
using Ringside.Art;
using Ringside.Engine;

namespace Ringside.Scenes.Fight;

/// <summary>Small building blocks the fight screens share: bars, round buttons, outlined calls.</summary>
internal static class UiParts
{
    public static Image Bar(SceneObject parent, string name, Vector2 pos, Vector2 size, Color color, bool fromRight, float fill = 1f)
    {
        var img = UiFactory.Sprite(parent, name, FightUiPainter.Bar, pos, size, color);
        img.FillMethod = FillMethod.Horizontal;
        img.FillOrigin = fromRight ? 1 : 0;
        img.FillAmount = fill;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A bar's dark track with a thin rim, under its fill images.</summary>
    public static void Track(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        var img = UiFactory.Panel(parent, name, pos, size + new Vector2(6, 6), new Color(0, 0, 0, 0.7f), (size.Y + 6) / 2);
        img.BorderColor = new Color(1, 1, 1, 0.18f);
        img.BorderWidth = 1.5f;
        img.RaycastTarget = false;
    }

    /// <summary>A round button: a tinted disc with a light rim.</summary>
    public static Button Round(SceneObject parent, string name, Vector2 pos, float size, Color color)
    {
        var disc = UiFactory.Sprite(parent, name, FightUiPainter.Disc, pos, new Vector2(size), color);
        var rim = UiFactory.Sprite(disc.Owner, "Rim", FightUiPainter.Ring, Vector2.Zero, new Vector2(size), new Color(1, 1, 1, 0.55f));
        rim.RaycastTarget = false;
        return disc.Owner.AddComponent<Button>();
    }

    public static Label Caption(SceneObject parent, string text, Vector2 pos, Vector2 size, float fontSize, Color? color = null)
    {
        var l = UiFactory.Label(parent, "Text", text, pos, size, fontSize, color);
        l.Bold = true;
        l.Outline = true;
        return l;
    }

    /// <summary>A small round badge with a number, on the corner of an item or block button.</summary>
    public static Label Badge(SceneObject parent, string name, Vector2 pos, Color color)
    {
        var badge = UiFactory.Sprite(parent, name + "Badge", FightUiPainter.Disc, pos, new Vector2(38), color);
        badge.RaycastTarget = false;
        var l = UiFactory.Label(parent, name, "0", pos, new Vector2(38), UiStyle.FontSmall);
        l.Bold = true;
        return l;
    }

    /// <summary>Huge poster text (the fight and knock-out calls).</summary>
    public static Label Call(SceneObject parent, string name, string text, Vector2 pos, Vector2 size, float fontSize, Color outline)
    {
        var l = UiFactory.Label(parent, name, text, pos, size, fontSize, Color.White.WithAlpha(0));
        l.Bold = true;
        l.Outline = true;
        l.OutlineColor = outline;
        l.Overflow = TextOverflow.Overflow;
        return l;
    }

    public static Image Digit(SceneObject parent, string name, Vector2 pos, Vector2 size, string sprite)
    {
        var img = UiFactory.Sprite(parent, name, sprite, pos, size);
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }

    public static void Hide(SceneObject o) => o.Transform.LocalScale = Vector3.Zero;

    /// <summary>
    /// A clear full-screen backdrop under everything else of <paramref name="o"/>, which its screen
    /// dims in when it shows: as the first child it draws first, and it reaches past the canvas,
    /// so a darkened backdrop covers the sides of a wide window too.
    /// </summary>
    public static Image ClearBack(SceneObject o)
    {
        var back = UiFactory.Blocker(o, "Backdrop", 0f);
        back.Owner.SetAsFirstSibling();
        return back;
    }

    /// <summary>A dark rounded panel with a thin gold rim.</summary>
    public static Image RimmedPanel(SceneObject parent, string name, Vector2 pos, Vector2 size, Color fill, float radius, float rimAlpha)
    {
        var panel = UiFactory.Panel(parent, name, pos, size, fill, radius);
        panel.BorderColor = UiStyle.Gold.WithAlpha(rimAlpha);
        panel.BorderWidth = 2;
        return panel;
    }
}
