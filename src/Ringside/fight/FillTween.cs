using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// A bar's fill moving to a target over a time, advanced by its owner each frame. Bars
/// retarget on every hit, so this replaces one tween per change without allocating.
/// </summary>
public sealed class FillTween
{
    private Image? _image;
    private float _from, _to, _duration, _elapsed;

    public bool Unscaled { get; private set; }
    public bool IsActive { get; private set; }
    public float Target => _to;

    public void Start(Image? image, float target, float seconds, bool unscaled = false)
    {
        _image = image;
        IsActive = image != null;
        if (image == null) return;
        _from = image.FillAmount;
        _to = target;
        _duration = seconds;
        _elapsed = 0;
        Unscaled = unscaled;
        if (seconds <= 0) Finish();
    }

    public void Kill() => IsActive = false;

    public void Tick(float dt, float unscaledDt)
    {
        if (!IsActive || _image == null) return;
        _elapsed += Unscaled ? unscaledDt : dt;
        if (_elapsed >= _duration) { Finish(); return; }
        float t = _elapsed / _duration;
        t = 1 - (1 - t) * (1 - t);
        _image.FillAmount = _from + (_to - _from) * t;
    }

    private void Finish()
    {
        if (_image != null) _image.FillAmount = _to;
        IsActive = false;
    }
}
