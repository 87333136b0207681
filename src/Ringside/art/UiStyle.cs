/*
 * Gives screens one source for colours, text sizes and control dimensions, as fixed values with no
 * logic or state behind them.
 */
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>The one look every screen shares: dark translucent panels, white text, gold headings and money.</summary>
public static class UiStyle
{
    public static readonly Color Navy = new(0.055f, 0.075f, 0.16f);
    public static readonly Color Charcoal = new(0.11f, 0.115f, 0.13f);
    /// <summary>
    /// The fourth component is alpha: black at 0.7 lets about 30% of the scene show through, while
    /// the white of PanelLight at 0.08 only lifts what lies beneath it.
    /// </summary>
    public static readonly Color Panel = new(0, 0, 0, 0.7f);
    public static readonly Color PanelLight = new(1, 1, 1, 0.08f);
    public static readonly Color Gold = new(0.918f, 0.831f, 0.263f);
    public static readonly Color Text = Color.White;
    public static readonly Color TextDim = new(1, 1, 1, 0.65f);
    public static readonly Color Danger = new(0.9f, 0.2f, 0.18f);
    public static readonly Color Gain = new(0.3f, 0.85f, 0.35f);
    public static readonly Color RedCorner = new(0.8f, 0.12f, 0.12f);
    public static readonly Color BlueCorner = new(0.15f, 0.35f, 0.85f);
    public static readonly Color ButtonPrimary = new(0.85f, 0.2f, 0.16f);
    public static readonly Color ButtonSecondary = new(0.22f, 0.25f, 0.32f);
    public static readonly Color ButtonGold = new(0.86f, 0.68f, 0.16f);

    /// <summary>
    /// These sizes are const, so the compiler copies them into the code that uses them, whereas the
    /// colours are read from their fields at run time.
    /// </summary>
    public const float FontSmall = 22;
    public const float FontBody = 28;
    public const float FontTitle = 40;
    public const float FontHuge = 72;
    public const float Radius = 16;
    public const float ButtonHeight = 72;
}
