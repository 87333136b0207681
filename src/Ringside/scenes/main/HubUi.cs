using System.Numerics;
using Ringside.Art;
using Ringside.Art.Progression;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Scenes.Main;

/// <summary>Builder shorthands for the hub's screens: bilingual captions, styled buttons and frames.</summary>
public static class HubUi
{
    /// <summary>A caption in both languages; the label shows the device language's text.</summary>
    public static Label Text(SceneObject parent, string name, string en, string cn, Vector2 pos, Vector2 size,
        float font = UiStyle.FontBody, Color? color = null, TextAlign align = TextAlign.MiddleCenter)
    {
        var l = UiFactory.Label(parent, name, en, pos, size, font, color, align);
        var lang = l.Owner.AddComponent<LangLabel>();
        lang.en = en;
        lang.cn = cn;
        l.Text = Ringside.Data.ZorKit.Text(en, cn);
        return l;
    }

    public static Button Button(SceneObject parent, string name, string en, string cn, Vector2 pos, Vector2 size,
        Action onClick, Color? color = null, float font = UiStyle.FontBody)
    {
        var b = UiFactory.Button(parent, name, en, pos, size, color, font);
        var caption = UiFactory.CaptionOf(b);
        var lang = caption.Owner.AddComponent<LangLabel>();
        lang.en = en;
        lang.cn = cn;
        caption.Text = Ringside.Data.ZorKit.Text(en, cn);
        caption.Outline = true;
        b.Clicked += onClick;
        return b;
    }

    public static Button IconButton(SceneObject parent, string name, string sprite, Vector2 pos, Vector2 size, Action onClick)
    {
        var b = UiFactory.SpriteButton(parent, name, sprite, pos, size);
        b.Clicked += onClick;
        return b;
    }

    /// <summary>A dark rounded panel with a faint rim and a gold title bar.</summary>
    public static Image Frame(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        var img = UiFactory.Panel(parent, name, pos, size, new Color(0.05f, 0.06f, 0.1f, 0.93f), 22);
        img.GradientBottom = new Color(0.02f, 0.02f, 0.04f, 0.95f);
        img.BorderColor = new Color(1, 1, 1, 0.14f);
        img.BorderWidth = 2;
        return img;
    }

    /// <summary>A dialog's panel: like a frame but opaque, so nothing of the screen behind reads through.</summary>
    public static Image DialogFrame(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        var img = Frame(parent, name, pos, size);
        img.Color = new Color(0.05f, 0.06f, 0.1f, 1f);
        img.GradientBottom = new Color(0.02f, 0.02f, 0.04f, 1f);
        return img;
    }

    /// <summary>
    /// A hub screen: a titled frame built inactive and shrunk to nothing, so its menu can be wired
    /// before it wakes and it stays out of sight until the menu shows it.
    /// </summary>
    public static SceneObject Screen(SceneObject parent, string name, Vector2 pos, Vector2 size, string en, string cn)
    {
        var root = Frame(parent, name, pos, size).Owner;
        root.SetActive(false);
        root.Transform.LocalScale = Vector3.Zero;
        Title(root, en, cn);
        return root;
    }

    /// <summary>A decorative sprite at the left end of a frame's title bar.</summary>
    public static Image TitleIcon(SceneObject frame, string name, string sprite, float size, float inset)
    {
        var frameSize = frame.RectTransform.Size;
        var icon = UiFactory.Sprite(frame, name, sprite, new Vector2(-frameSize.X / 2 + inset, frameSize.Y / 2 - 38), new Vector2(size, size));
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>
    /// A centred row of tab buttons, each showing the tab-off sprite with its bilingual caption;
    /// the images land in <paramref name="into"/> in tab order for the menu to swap sprites on.
    /// </summary>
    public static void Tabs(SceneObject frame, (string en, string cn)[] tabs, Vector2 tabSize, float gap, float y,
        float font, List<Image> into, Action<int> onClick)
    {
        float x0 = -(tabs.Length - 1) * (tabSize.X + gap) / 2;
        for (int i = 0; i < tabs.Length; i++)
        {
            int tab = i;
            var img = UiFactory.Sprite(frame, "Tab" + i, ProgressionSprites.TabOff, new Vector2(x0 + i * (tabSize.X + gap), y), tabSize);
            img.Owner.AddComponent<Button>().Clicked += () => onClick(tab);
            var cap = Text(img.Owner, "Text", tabs[i].en, tabs[i].cn, Vector2.Zero, new Vector2(tabSize.X, 60), font, Color.White);
            cap.Bold = true;
            into.Add(img);
        }
    }

    /// <summary><paramref name="count"/> copies of one sprite name, one per tab.</summary>
    public static string[] Repeat(string sprite, int count)
    {
        var all = new string[count];
        Array.Fill(all, sprite);
        return all;
    }

    /// <summary>A rounded track holding a horizontal fill that spans it; the fill is returned.</summary>
    public static Image FillBar(SceneObject parent, string trackName, string fillName, Vector2 pos, Vector2 size)
    {
        var track = UiFactory.Panel(parent, trackName, pos, size, new Color(1, 1, 1, 0.12f), size.Y / 2);
        track.RaycastTarget = false;
        var fill = UiFactory.Sprite(track.Owner, fillName, ProgressionSprites.BarFill, Vector2.Zero, size);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    public static Label Title(SceneObject frame, string en, string cn)
    {
        var size = frame.RectTransform.Size;
        var bar = UiFactory.Panel(frame, "TitleBar", new Vector2(0, size.Y / 2 - 38), new Vector2(size.X - 24, 60), new Color(1, 1, 1, 0.06f), 16);
        bar.RaycastTarget = false;
        var t = Text(frame, "Title", en, cn, new Vector2(0, size.Y / 2 - 38), new Vector2(size.X - 160, 60), UiStyle.FontTitle, UiStyle.Gold);
        t.Bold = true;
        return t;
    }

    public static Button Close(SceneObject frame, Action onClick)
    {
        var size = frame.RectTransform.Size;
        return IconButton(frame, "CloseBtn", SpriteNames.Close, new Vector2(size.X / 2 - 40, size.Y / 2 - 38), new Vector2(64, 64), onClick);
    }

    public static Image Dot(SceneObject parent, Vector2 pos)
    {
        var d = UiFactory.Sprite(parent, "Dot", SpriteNames.NotifyDot, pos, new Vector2(30, 30));
        d.RaycastTarget = false;
        return d;
    }

    /// <summary>A horizontal slider with a track, a fill and a knob.</summary>
    public static Slider Slider(SceneObject parent, string name, Vector2 pos, float width, float min, float max)
    {
        var track = UiFactory.Panel(parent, name, pos, new Vector2(width, 18), new Color(1, 1, 1, 0.15f), 9);
        var fill = UiFactory.Panel(track.Owner, "Fill", Vector2.Zero, new Vector2(width, 18), UiStyle.Gold, 9);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var knob = UiFactory.Panel(track.Owner, "Knob", Vector2.Zero, new Vector2(40, 40), Color.White, 20);
        knob.BorderColor = UiStyle.Gold;
        knob.BorderWidth = 3;
        knob.RaycastTarget = false;
        // A taller invisible hit area makes the thin track easy to grab.
        var hit = UiFactory.Panel(track.Owner, "Hit", Vector2.Zero, new Vector2(width + 40, 56), Color.Clear, 0);
        hit.Owner.SetAsFirstSibling();
        var s = track.Owner.AddComponent<Slider>();
        s.MinValue = min;
        s.MaxValue = max;
        s.Fill = fill;
        s.Handle = knob.Owner.RectTransform;
        s.SetValueWithoutNotify(min);
        return s;
    }
}
