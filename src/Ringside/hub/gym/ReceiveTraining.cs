/*
 * Shows which stat a collected training raised, as a label that drifts upward while it fades. Show
 * picks the text, resets the label and starts the fade; Update moves the label while showing is
 * true, and the end of the fade clears that flag.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>The "+1" text that rises and fades when a finished training is collected.</summary>
public sealed class ReceiveTraining : Behaviour
{
    public static readonly Vector2 StartAt = new(140.4f, 19.15f);

    public Label text = null!;
    public Color defaultcolor;
    public bool showing;
    public string health_str = "HEALTH +1";
    public string stamina_str = "STAMINA +1";
    public string strength_str = "STRENGTH +1";

    protected override void Awake()
    {
        // The fade leaves the label transparent, so Show needs this copy to make it visible again.
        defaultcolor = text.Color;
        if (ZorKit.IFEnglish) return;
        health_str = "生命 +1";
        stamina_str = "耐力 +1";
        strength_str = "力量 +1";
    }

    public void Show(TrainingType type)
    {
        text.Text = type switch
        {
            TrainingType.Stamina => stamina_str,
            TrainingType.Health => health_str,
            _ => strength_str,
        };
        // An earlier fade left running would hide the label and stop its movement partway through
        // the new one.
        Tweens.Kill(this);
        text.Color = defaultcolor;
        Transform.LocalScale = Vector3.One;
        if (text.Rect != null) text.Rect.AnchoredPosition = StartAt;
        showing = true;
        text.DoColor(new Color(1, 1, 1, 0), 3f).SetId(this).OnComplete(() =>
        {
            Transform.LocalScale = Vector3.Zero;
            showing = false;
        });
    }

    protected override void Update()
    {
        // At 10 units a second, the 3-second fade carries the label about 30 units, from y 19.15
        // to about 49.15, whatever the frame rate.
        if (showing && text.Rect != null) text.Rect.AnchoredPosition += new Vector2(0, 10f * Clock.DeltaTime);
    }
}
