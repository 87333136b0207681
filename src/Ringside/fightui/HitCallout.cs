using Ringside.Data;
using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>
/// "COUNTER!", "PERFECT!" and "CRITICAL!" over the opponent: a scale pop, a short hold and a
/// fade. It runs on real time, so it pops during the hit-stop that freezes the fight.
/// </summary>
public sealed class HitCallout : Behaviour
{
    public const float PopSeconds = 0.14f, HoldSeconds = 0.55f, FadeSeconds = 0.25f;

    public static HitCallout? _instance;
    public Label? label;
    /// <summary>Seconds since the last callout started; negative while idle.</summary>
    public float age = -1f;
    public CalloutKind shown;

    private static readonly string[] English = { "COUNTER!", "PERFECT!", "CRITICAL!" };
    private static readonly string[] Chinese = { "反击！", "完美！", "暴击！" };
    private static readonly Color[] Colours = { new(0.35f, 0.85f, 1f), new(0.918f, 0.831f, 0.263f), new(1f, 0.42f, 0.16f) };

    static HitCallout()
    {
        StaticReset.Register(() => _instance = null);
    }

    public static string TextOf(CalloutKind kind, bool english) => (english ? English : Chinese)[(int)kind];

    protected override void Awake()
    {
        _instance = this;
        Hide();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Shows a callout; a stronger one (critical over perfect over counter) is not replaced by a weaker one while it holds.</summary>
    public void Show(CalloutKind kind)
    {
        if (label == null) return;
        if (age >= 0 && age < PopSeconds + HoldSeconds && kind < shown) return;
        shown = kind;
        age = 0;
        label.Text = TextOf(kind, ZorKit.IFEnglish);
        label.Color = Colours[(int)kind];
        label.Transform.LocalScale = new System.Numerics.Vector3(0.3f);
        label.Owner.SetActive(true);
    }

    protected override void Update()
    {
        if (age < 0 || label == null) return;
        age += Clock.UnscaledDeltaTime;
        float total = PopSeconds + HoldSeconds + FadeSeconds;
        if (age >= total)
        {
            Hide();
            return;
        }
        // Overshoot to 1.25 and settle at 1; then fade out while drifting up a little.
        float s = age < PopSeconds ? 0.3f + 0.95f * (age / PopSeconds) : 1f + 0.25f * MathF.Max(0f, 1f - (age - PopSeconds) / 0.1f);
        label.Transform.LocalScale = new System.Numerics.Vector3(s);
        float fade = age <= PopSeconds + HoldSeconds ? 1f : 1f - (age - PopSeconds - HoldSeconds) / FadeSeconds;
        label.Color = label.Color.WithAlpha(fade);
    }

    private void Hide()
    {
        age = -1f;
        label?.Owner.SetActive(false);
    }
}
