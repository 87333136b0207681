using System.Numerics;
using Ringside.Engine;

namespace Ringside.Data;

public static class ToolKits
{
    /// <summary>
    /// A screen position in pixels (origin bottom left) in the 1334 × 750 UI units the canvas
    /// uses, origin at the centre. Goes through the canvas's own mapping so gestures and the
    /// widgets they are compared with agree on any window shape.
    /// </summary>
    public static Vector2 ScreenPosToUIPos(Vector2 screenpos)
    {
        var info = GameProcess.Current.SystemInfo;
        return CanvasSpace.FromScreen(screenpos, info.ScreenWidth, info.ScreenHeight);
    }

    /// <summary>
    /// Destroys every child of <paramref name="parent"/>. The children are detached at once so a
    /// list refilled in the same frame does not count or lay out the old rows.
    /// </summary>
    public static bool ClearChild(SceneObject parent)
    {
        var children = parent.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            child.SetActive(false);
            child.SetParent(null);
            SceneObject.Destroy(child);
        }
        return true;
    }
}
