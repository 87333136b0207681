using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Color = Ringside.Engine.Color;
using Image = Ringside.Engine.Image;

namespace Ringside.Desktop;

/// <summary>
/// Hashes of everything the renderers read to draw a frame. <see cref="View"/> covers the UI
/// (size, colour, sprite, fill, text), the camera, the lights, the renderers' looks, the
/// window size and the post-effect values; <see cref="All"/> adds where every mesh and UI graphic
/// sits, so it also moves when a boxer breathes. Two frames with the same hashes draw the same
/// picture. Walking the tree costs a small fraction of drawing it.
/// </summary>
public sealed class PictureSignature
{
    private const ulong Seed = 14695981039346656037UL;
    private ulong _view, _all;

    public ulong View => _view;
    public ulong All => _all;

    public void Compute(GameProcess process, int width, int height)
    {
        _view = Seed;
        _all = Seed;
        Add(ref _view, width); Add(ref _view, height);
        var render = process.Render;
        Add(ref _view, render.QualityLevel); Add(ref _view, render.ResolutionScale); Add(ref _view, render.PostEffectEnabled ? 1 : 0);
        Add(ref _view, render.GetPostFloat("_BlendAmount")); Add(ref _view, render.GetPostFloat("_EdgeSharpness"));
        Add(ref _view, render.GetPostFloat("_Distortion"));
        var roots = process.World.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        _all ^= _view * 31;
    }

    private void Visit(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var t = o.Transform;
        var rect = o.Rect;
        // Moving a mesh or a UI graphic only moves pixels, which ScreenMotion measures; moving a
        // light, the camera or a crowd changes the look of everything.
        ref ulong h = ref MovesOnlyPixels(o) ? ref _all : ref _view;
        Add(ref h, t.LocalPosition); Add(ref h, t.LocalEuler); Add(ref h, t.LocalScale);
        if (rect != null)
        {
            Add(ref h, rect.AnchoredPosition); Add(ref _view, rect.Size); Add(ref _view, rect.Pivot); Add(ref _view, rect.Anchor);
            Add(ref _view, rect.Stretch ? 1 : 0); Add(ref _view, rect.StretchInset);
        }
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            Add(ref _view, c.IsActiveAndEnabled ? 1 : 0);
            if (c.IsActiveAndEnabled) AddComponent(c);
        }
        var children = o.Children;
        Add(ref _view, children.Count);
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }

    private static bool MovesOnlyPixels(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Light or Camera or InstancedRenderer) return false;
        return true;
    }

    private void AddComponent(Behaviour c)
    {
        ref ulong h = ref _view;
        switch (c)
        {
            case Image img:
                Add(ref h, img.Color); Add(ref h, Ref(img.Sprite)); Add(ref h, img.FillAmount); Add(ref h, (int)img.FillMethod);
                Add(ref h, img.FillOrigin); Add(ref h, img.FillClockwise ? 1 : 0); Add(ref h, img.PreserveAspect ? 1 : 0);
                Add(ref h, img.CornerRadius); Add(ref h, img.BorderWidth); Add(ref h, img.BorderColor);
                Add(ref h, img.GradientBottom ?? Color.Clear);
                if (img.Sprite != null) Add(ref h, ArtCatalog.GetSprite(img.Sprite)?.Version ?? -1);
                break;
            case Label label:
                Add(ref h, label.Color); Add(ref h, Ref(label.Text)); Add(ref h, label.FontSize); Add(ref h, label.Outline ? 1 : 0);
                Add(ref h, label.OutlineColor); Add(ref h, (int)label.Alignment); Add(ref h, (int)label.Overflow);
                Add(ref h, label.Bold ? 1 : 0); Add(ref h, label.LineSpacing);
                break;
            case CanvasGroup group: Add(ref h, group.Alpha); break;
            case Canvas canvas: Add(ref h, canvas.SortOrder); break;
            case Button button: Add(ref h, button.Interactable ? 1 : 0); Add(ref h, button.IsPressed ? 1 : 0); break;
            case MeshRenderer mr:
                Add(ref h, mr.Color); Add(ref h, (int)mr.Shape); Add(ref h, Ref(mr.MeshId)); Add(ref h, Ref(mr.Texture));
                Add(ref h, mr.Emission); Add(ref h, mr.Unlit ? 1 : 0); Add(ref h, Ref(mr.Shader));
                if (mr.MeshId != null) Add(ref h, ArtCatalog.GetMesh(mr.MeshId)?.Version ?? -1);
                break;
            case InstancedRenderer ir: Add(ref h, ir.Version); Add(ref h, ir.Color); Add(ref h, ir.Instances.Count); break;
            case Light light:
                Add(ref h, light.Color); Add(ref h, light.Intensity); Add(ref h, light.Range); Add(ref h, light.SpotAngle);
                var lm = light.Transform.WorldMatrix;
                Add(ref h, lm.Translation); Add(ref h, new Vector3(lm.M31, lm.M32, lm.M33));
                break;
            case Camera cam:
                Add(ref h, cam.FieldOfView); Add(ref h, cam.ClearColor); Add(ref h, cam.Near); Add(ref h, cam.Far);
                // Where the camera looks from is part of the view, wherever its parents move it.
                var m = cam.Transform.WorldMatrix;
                Add(ref h, m.Translation); Add(ref h, new Vector3(m.M31, m.M32, m.M33)); Add(ref h, new Vector3(m.M21, m.M22, m.M23));
                break;
        }
    }

    // Texts and names are compared by reference: a changed text is a new string.
    private static int Ref(string? s) => s == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(s);

    private static void Add(ref ulong h, int v)
    {
        h ^= (uint)v;
        h *= 1099511628211UL;
    }

    private static void Add(ref ulong h, float v) => Add(ref h, BitConverter.SingleToInt32Bits(v));
    private static void Add(ref ulong h, Vector2 v) { Add(ref h, v.X); Add(ref h, v.Y); }
    private static void Add(ref ulong h, Vector3 v) { Add(ref h, v.X); Add(ref h, v.Y); Add(ref h, v.Z); }
    private static void Add(ref ulong h, Color c) { Add(ref h, c.R); Add(ref h, c.G); Add(ref h, c.B); Add(ref h, c.A); }
}
