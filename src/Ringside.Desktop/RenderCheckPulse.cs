using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>Keeps one of the render check's labels growing and shrinking, as a pop does, so its drawing can be judged.</summary>
public sealed class RenderCheckPulse : Behaviour
{
    private int _frame;

    protected override void Update()
    {
        _frame++;
        float s = 1f + 0.05f * MathF.Sin(_frame * 0.5f);
        Transform.LocalScale = new System.Numerics.Vector3(s);
    }
}
