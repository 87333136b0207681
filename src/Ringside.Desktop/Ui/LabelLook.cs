namespace Ringside.Desktop.Ui;

/// <summary>Everything that decides a label's cached picture; two equal looks draw the same pixels.</summary>
public readonly record struct LabelLook(int Builds, int FontGeneration, float Scale, float Left, float Top,
    uint Fill, uint Outline, bool HasOutline, bool Bold);
