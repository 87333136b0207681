/*
 * Plays a spend label for two seconds per ReStart call: the fades run as tweens while Update moves
 * the label upwards. The flag active is true when the label is idle and false while it plays. The
 * end of the second text's fade hides the label, returns it to InitAnchorPos and stops the
 * movement.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Rewards;

/// <summary>A "-N" label that rises and fades where gold was spent, then waits at its place for the next spend.</summary>
public sealed class SubGoldUIEffect : Behaviour
{
    public Label text = null!;
    public Label text2 = null!;
    public List<Image> images = new();
    public RectTransform recttransform = null!;
    public Vector2 InitAnchorPos;
    public bool active = true;

    protected override void Awake()
    {
        recttransform ??= Rect!;
        InitAnchorPos = recttransform.AnchoredPosition;
    }

    public void ReStart(int value)
    {
        active = false;
        string shown = "-" + value.ToString(CultureInfo.InvariantCulture);
        text.Text = shown;
        text2.Text = shown;
        Transform.LocalScale = Vector3.One;
        foreach (var img in images)
        {
            img.Color = Color.White;
            img.DoFade(0, 2f);
        }
        text.Color = text.Color.WithAlpha(1);
        // Takes the main text's colour at half opacity, before the fades begin.
        text2.Color = text.Color.WithAlpha(0.5f);
        text.DoFade(0, 2f);
        text2.DoFade(0, 2f).OnComplete(() =>
        {
            Transform.LocalScale = Vector3.Zero;
            recttransform.AnchoredPosition = InitAnchorPos;
            active = true;
        });
    }

    protected override void Update()
    {
        // Scaled by frame time: 30 units a second over the 2 second fade lifts the label about 60
        // units.
        if (!active) recttransform.AnchoredPosition += new Vector2(0, 30f * Clock.DeltaTime);
    }
}
