using System.Numerics;

namespace Ringside.Engine;

/// <summary>A horizontal slider: pressing or dragging sets the value from the pointer's x.</summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IFocusable
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;
    /// <summary>Image whose horizontal fill shows the value.</summary>
    public Image? Fill { get; set; }
    /// <summary>Knob moved along the slider's width.</summary>
    public RectTransform? Handle { get; set; }
    public bool IsDragging { get; private set; }
    /// <summary>How far one key press moves the value; 0 takes a tenth of the range (one for whole numbers).</summary>
    public float KeyStep { get; set; }
    public event Action<float>? ValueChanged;
    public event Action? Released;

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        v = MathUtil.Clamp(v, MinValue, MaxValue);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) ValueChanged?.Invoke(v);
    }

    public void UpdateVisuals()
    {
        if (Fill != null) Fill.FillAmount = NormalizedValue;
        if (Handle != null && Rect != null)
        {
            float w = Rect.ResolvedSize.X;
            Handle.AnchoredPosition = new Vector2((NormalizedValue - 0.5f) * w, Handle.AnchoredPosition.Y);
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        IsDragging = true;
        SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (Interactable) SetFromPointer(e.Position);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!IsDragging) return;
        IsDragging = false;
        Released?.Invoke();
    }

    /// <summary>Keys move a slider a tenth of its range (one step for whole numbers) and count as letting go.</summary>
    public bool Nudge(int direction)
    {
        if (!Interactable) return true;
        float step = KeyStep > 0 ? KeyStep : WholeNumbers ? 1f : (MaxValue - MinValue) / 10f;
        Value = _value + direction * step;
        Released?.Invoke();
        return true;
    }

    public void Activate() { }

    private void SetFromPointer(Vector2 canvas)
    {
        var local = Rect!.CanvasToLocal(canvas);
        float w = Rect.ResolvedSize.X;
        float left = -Rect.Pivot.X * w;
        float t = w <= 0 ? 0 : MathUtil.Clamp01((local.X - left) / w);
        Value = MinValue + t * (MaxValue - MinValue);
    }
}
