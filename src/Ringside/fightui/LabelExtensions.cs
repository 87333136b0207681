/*
 * Writes null text as an empty string, sparing callers the check.
 */
using Ringside.Engine;

namespace Ringside.FightUI;

internal static class LabelExtensions
{
    public static void SetText(this Label label, string? text) => label.Text = text ?? "";
}
