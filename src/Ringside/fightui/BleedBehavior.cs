using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>
/// The full-screen blood pass after heavy hits on the player. Hits write <see cref="BloodAmount"/>;
/// the level fades by itself and the shown level follows it smoothly, drawn by the renderer's
/// post effect through the three named floats.
/// </summary>
public sealed class BleedBehavior : Behaviour
{
    public const string ShaderName = "BleedScreen";

    public static float BloodAmount;
    public float TestingBloodAmount = 0.5f;
    public static float minBloodAmount;
    public float EdgeSharpness = 1f;
    public float minAlpha;
    public float maxAlpha = 1f;
    public float distortion = 0.2f;
    public bool autoFadeOut = true;
    public float autoFadeOutAbsReduc = 0.05f;
    public float autoFadeOutRelReduc = 0.5f;
    public float updateSpeed = 20f;
    public float prevBloodAmount;
    /// <summary>Set when the effect is previewed outside a running fight.</summary>
    public bool preview;

    static BleedBehavior()
    {
        StaticReset.Register(() => { BloodAmount = 0; minBloodAmount = 0; });
    }

    protected override void OnEnable() => Process.Render.PostEffectShader = Process.Render.FindShader(ShaderName);

    protected override void OnDisable() => Process.Render.PostEffectEnabled = false;

    protected override void Update()
    {
        if (!autoFadeOut || BloodAmount <= 0) return;
        float dt = Clock.DeltaTime;
        BloodAmount -= autoFadeOutAbsReduc * dt;
        BloodAmount *= MathF.Pow(1f - autoFadeOutRelReduc, dt);
        if (BloodAmount < 0) BloodAmount = 0;
    }

    protected override void LateUpdate()
    {
        float amount = MathUtil.Clamp01(preview ? TestingBloodAmount : BloodAmount);
        float target = MathUtil.Clamp01(minAlpha + (minBloodAmount + amount * (1f - minBloodAmount)) * (maxAlpha - minAlpha));
        prevBloodAmount += (target - prevBloodAmount) * MathUtil.Clamp01(updateSpeed * Clock.DeltaTime);
        var render = Process.Render;
        render.SetPostFloat("_BlendAmount", prevBloodAmount);
        render.SetPostFloat("_EdgeSharpness", EdgeSharpness);
        render.SetPostFloat("_Distortion", distortion);
        // With no blood the pass would copy the picture unchanged; skipping it saves a full-screen draw a frame.
        render.PostEffectEnabled = prevBloodAmount > 0.002f;
    }

    public void StartBlood() => BloodAmount = 0.5f;
}
