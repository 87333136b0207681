using System.Numerics;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>
/// Sizes a screen's full-screen background to the whole window instead of the canvas. The canvas
/// keeps its shape inside any window, so on a wider (or taller) one a canvas-sized background
/// would leave the scene behind showing beside it; at the canvas's own shape nothing changes.
/// </summary>
public sealed class FillsWindow : Behaviour
{
    protected override void OnEnable() => Fit();

    // Late, so a window resized this frame (F11) is met before the frame is drawn.
    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var info = Process.SystemInfo;
        var size = VisibleSize(info.ScreenWidth, info.ScreenHeight);
        var rect = Owner.RectTransform;
        if (rect.Size != size) rect.Size = size;
    }

    /// <summary>The window's size in canvas units: the canvas, widened or heightened to the window's shape.</summary>
    public static Vector2 VisibleSize(int screenW, int screenH)
    {
        if (screenW <= 0 || screenH <= 0) return CanvasSpace.ReferenceSize;
        float s = CanvasSpace.ScaleFor(screenW, screenH);
        return Vector2.Max(CanvasSpace.ReferenceSize, new Vector2(screenW / s, screenH / s));
    }
}
