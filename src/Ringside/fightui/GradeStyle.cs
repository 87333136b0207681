using Ringside.Data;
using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>Grade letters and their colours, shared by the round summary and the match table.</summary>
public static class GradeStyle
{
    private static readonly string[] Letters = { "S", "A", "B", "C", "D" };
    private static readonly Color[] Colors =
    {
        new(0.918f, 0.831f, 0.263f),
        new(0.3f, 0.85f, 0.35f),
        new(0.4f, 0.7f, 1f),
        new(1f, 0.62f, 0.25f),
        new(0.9f, 0.2f, 0.18f),
    };

    public static string Letter(HitLevel level) => Letters[Index(level)];

    public static Color ColorOf(HitLevel level) => Colors[Index(level)];

    public static void Write(Label? label, HitLevel level)
    {
        if (label == null) return;
        label.Text = Letter(level);
        label.Color = ColorOf(level);
    }

    /// <summary>The overall grade of a mean of grade values (S = 0 … D = 4).</summary>
    public static HitLevel FromMean(float g)
    {
        if (g < 0.4f) return HitLevel.S;
        if (g < 1.4f) return HitLevel.A;
        if (g < 2.4f) return HitLevel.B;
        if (g < 3.4f) return HitLevel.C;
        return HitLevel.D;
    }

    private static int Index(HitLevel level) => Math.Clamp((int)level, 0, 4);
}
