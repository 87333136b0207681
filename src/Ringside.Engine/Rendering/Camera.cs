namespace Ringside.Engine;

/// <summary>A perspective view of the 3D world. The enabled camera with the highest depth renders.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 200f;
    public Color ClearColor { get; set; } = new(0.05f, 0.06f, 0.1f);
    public int Depth { get; set; }

    public static Camera? Main => GameProcess.Current.World.FindMainCamera();
}
