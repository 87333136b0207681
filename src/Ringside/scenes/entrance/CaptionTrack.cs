/*
 * Works out a caption's alpha, position and active state from the sequence time alone, so a jump
 * in time gives the right pose; the resting position is read once, in the constructor.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Scenes.Entrance;

/// <summary>A caption card that slides in, holds and fades out over a window of the sequence.</summary>
public sealed class CaptionTrack : IntroTrack
{
    private const float FadeSeconds = 0.45f;
    private readonly CanvasGroup _group;
    private readonly RectTransform _rect;
    private readonly float _in, _out;
    private readonly Vector2 _home, _slide;

    public CaptionTrack(CanvasGroup group, float fadeIn, float fadeOut, Vector2 slide)
    {
        _group = group;
        _rect = group.Owner.RectTransform;
        _in = fadeIn;
        _out = fadeOut;
        _home = _rect.AnchoredPosition;
        _slide = slide;
    }

    public override void Evaluate(float t)
    {
        // A window of 4.6 to 9.4 gives an alpha that climbs until 5.05, holds at 1, then falls
        // from 8.95 to 0 at 9.4.
        float show = Ramp(t, _in, _in + FadeSeconds) * (1 - Ramp(t, _out - FadeSeconds, _out));
        _group.Alpha = show;
        float enter = 1 - Smooth(Ramp(t, _in, _in + FadeSeconds * 1.4f));
        _rect.AnchoredPosition = _home + _slide * enter;
        bool visible = show > 0.001f;
        if (_group.Owner.ActiveSelf != visible) _group.Owner.SetActive(visible);
    }
}
