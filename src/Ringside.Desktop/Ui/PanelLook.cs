namespace Ringside.Desktop.Ui;

/// <summary>Everything that decides a flat panel's cached picture (its opacity is applied when it is shown).</summary>
public readonly record struct PanelLook(float X0, float Y0, float X1, float Y1, float Scale, uint Tint, uint Gradient,
    uint Border, float Radius, float BorderWidth);
