/*
 * Displays a number by showing either a one-digit or a two-digit group and setting its sprites.
 * Awake adapts the caption and digit positions once for Chinese, and UpdateInfo does the rest on
 * each call.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>A combo counter drawn with digit images: one digit below 10, two from 10 on.</summary>
public sealed class HitNumber : Behaviour
{
    public Transform? ONE;
    public Transform? TWO;
    public Image? One_one;
    public Image? Two_one;
    public Image? Two_two;
    /// <summary>Digit images 0 to 9.</summary>
    public string[] NumberSprites = System.Array.Empty<string>();
    /// <summary>The "combo" label; its Chinese form replaces the English text in Chinese.</summary>
    public Label? HitNumberImg;
    public string hitnumber_cn = "连击";

    protected override void Awake()
    {
        // A missing caption also skips the digit shifts below, since they only make room for the
        // Chinese caption.
        if (ZorKit.IFEnglish || HitNumberImg == null) return;
        HitNumberImg.Text = hitnumber_cn;
        var label = HitNumberImg.Owner.RectTransform;
        label.Size = new Vector2(80, 40.5f);
        label.AnchoredPosition = new Vector2(-44, 0);
        PlaceX(One_one, 18.5f);
        PlaceX(Two_one, 10.8f);
        PlaceX(Two_two, 48.81997f);
    }

    private static void PlaceX(Image? img, float x)
    {
        if (img != null) img.Owner.RectTransform.AnchoredPosition = new Vector2(x, 0);
    }

    public void UpdateInfo(int number)
    {
        // Digits index this array directly, so with fewer than ten sprites the display is left as
        // it was.
        if (NumberSprites.Length < 10) return;
        // Two digits are the limit: 120 shows as 99, and -3 as 0.
        number = Math.Clamp(number, 0, 99);
        if (number < 10)
        {
            Show(ONE, true);
            Show(TWO, false);
            if (One_one != null) One_one.Sprite = NumberSprites[number];
            return;
        }
        Show(ONE, false);
        Show(TWO, true);
        // For 47, the division gives 4 and the remainder 7.
        if (Two_one != null) Two_one.Sprite = NumberSprites[number / 10];
        if (Two_two != null) Two_two.Sprite = NumberSprites[number % 10];
    }

    private static void Show(Transform? group, bool on)
    {
        if (group != null) group.LocalScale = on ? Vector3.One : Vector3.Zero;
    }
}
