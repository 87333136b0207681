using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop.World;

/// <summary>
/// The far, still scenery (the hall and its crowd) drawn once into a picture and then copied
/// under each frame's live world at the spot the view now puts it. On the software renderer
/// the crowd's geometry costs a fifth of a fight frame; the copy is one screen-aligned quad.
/// The picture is taken a little wider than the view so the camera's sways stay inside it,
/// and again when <see cref="BackdropPose"/> finds it stale.
/// </summary>
public sealed class Backdrop : IDisposable
{
    /// <summary>How much wider than the view the picture is taken (tangent of the half angle).</summary>
    public const float Widen = 1.15f;
    /// <summary>
    /// The distance whose point stays put when the camera sways: about the middle of the hall,
    /// so the nearest and farthest stands slide least against each other.
    /// </summary>
    private const float AnchorDistance = 45f;

    private readonly BackdropPose _pose = new();
    private RenderTexture2D _target;

    /// <summary>Pictures taken since start (the bench reports it).</summary>
    public int Bakes { get; private set; }

    public bool NeedsBake(int w, int h, Vector3 position, Quaternion rotation, float fov, double signature) =>
        _pose.IsStale(w, h, position, rotation, fov, signature);

    /// <summary>The widened projection the picture is taken with.</summary>
    public static Matrix4x4 Projection(float fovY, float aspect, float near, float far) =>
        CameraMatrices.Perspective(2f * MathF.Atan(MathF.Tan(fovY / 2f) * Widen), aspect, near, far);

    /// <summary>Starts drawing into the picture (at the view's pixel density), cleared to the scene's background.</summary>
    public void BeginBake(int w, int h, Raylib_cs.Color clear)
    {
        RenderTargets.Fit(ref _target, Size(w), Size(h), TextureFilter.Point);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(clear);
    }

    /// <summary>Ends the picture and remembers the view and scenery it shows.</summary>
    public void EndBake(int w, int h, Vector3 position, Quaternion rotation, float fov, double signature)
    {
        Raylib.EndTextureMode();
        _pose.Taken(w, h, position, rotation, fov, signature);
        Bakes++;
    }

    /// <summary>
    /// Copies the picture into the current target, <paramref name="w"/> by <paramref name="h"/>,
    /// moved to where this frame's view puts the picture's anchor. Opaque and writing no
    /// depth: everything drawn after it lies in front. Outside the 3D pass.
    /// </summary>
    public void Draw(in Matrix4x4 viewProjection, int w, int h)
    {
        if (!_pose.Valid) return;
        var anchor = _pose.Position + Vector3.Transform(new Vector3(0, 0, AnchorDistance), _pose.Rotation);
        var clip = Vector4.Transform(new Vector4(anchor, 1), viewProjection);
        if (clip.W <= 0.01f) return;
        // Whole pixels: the picture has the view's pixel density, so it is copied texel for pixel.
        int pw = _target.Texture.Width, ph = _target.Texture.Height;
        int x = (int)MathF.Round((clip.X / clip.W + 1) * 0.5f * w - pw * 0.5f);
        int y = (int)MathF.Round((1 - clip.Y / clip.W) * 0.5f * h - ph * 0.5f);
        RenderTargets.DrawOpaque(_target, new Rectangle(x, y, pw, ph));
    }

    /// <summary>Forgets the picture (another level or scene): the next use takes a new one.</summary>
    public void Invalidate() => _pose.Forget();

    private static int Size(int pixels) => Math.Max(1, (int)MathF.Ceiling(pixels * Widen));

    public void Dispose() => RenderTargets.Unload(ref _target);
}
