using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The knockdown count: decides whether the downed boxer gets up, offers the player one revive, or calls the knock-out.</summary>
public sealed class CoundDown : Behaviour
{
    public static CoundDown? _instance;
    public int time = 9;
    public Image? backimage;
    public Image? countnumberimg;
    public Image? countnumberimg2;
    public string[] sprites = System.Array.Empty<string>();
    public Transform? KOTrans;
    public int restandtime;
    public int playerrestandcount;
    public int enemyrestandcount;
    public bool playerbeknockeddown;
    public PlayVedioForRePlay? playVedioForRePlay;
    public bool firstplayvedio = true;
    public Graphic? K_img;
    public Graphic? O_img;

    public void Show(bool player) { }
    public void ReStand(bool playvedio) { }
    public void StopSubTime() { }
    public void AskPlayVedio() { }
    public void BeKO() { }
    public void Cancel() { }
}
