using System.Numerics;
using Ringside.Art;
using Ringside.Engine;

namespace Ringside.Scenes;

/// <summary>A stand-in that shows a scene's name until the real builder exists.</summary>
public static class PlaceholderScene
{
    public static void Build(string name)
    {
        var cam = new SceneObject("Main Camera");
        cam.AddComponent<Camera>();
        var canvas = UiFactory.Canvas("Canvas");
        UiFactory.Label(canvas, "SceneName", name, Vector2.Zero, new Vector2(800, 100), UiStyle.FontHuge, UiStyle.Gold);
    }
}
