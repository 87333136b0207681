/*
 * Splits a number into tens and ones and puts the matching digit image on each of two pictures.
 */
using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>A two-digit number drawn with digit images.</summary>
public sealed class BitmapNumber : Behaviour
{
    /// <summary>Digit images 0 to 9.</summary>
    public string[] NumberSprite = System.Array.Empty<string>();
    public int number, ten, one;
    public Image? tenimage, oneimage;

    public void UpdateInfo(int n)
    {
        number = n;
        // Out-of-range input is shown as 0 or 99, while number keeps the raw value.
        int shown = Math.Clamp(n, 0, 99);
        ten = shown / 10;
        one = shown % 10;
        if (NumberSprite.Length < 10) return;
        if (tenimage != null) tenimage.Sprite = NumberSprite[ten];
        if (oneimage != null) oneimage.Sprite = NumberSprite[one];
    }
}
