using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>A two-digit number drawn with digit images.</summary>
public sealed class BitmapNumber : Behaviour
{
    public string[] NumberSprite = System.Array.Empty<string>();
    public int number, ten, one;
    public Image? tenimage, oneimage;

    public void UpdateInfo(int n) { }
}
