using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>Holds the blood pass on at a fixed level in the render check, so its look can be judged.</summary>
public sealed class RenderCheckBlood : Behaviour
{
    public float Amount { get; set; } = 0.6f;

    protected override void OnEnable() => Process.Render.PostEffectEnabled = true;

    protected override void OnDisable() => Process.Render.PostEffectEnabled = false;

    protected override void LateUpdate()
    {
        var r = Process.Render;
        r.SetPostFloat("_BlendAmount", Amount);
        r.SetPostFloat("_EdgeSharpness", 1f);
        r.SetPostFloat("_Distortion", 0.2f);
    }
}
