using Ringside.Data;
using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The fight HUD: the player's controls, skill buttons with cool-downs, item counters and links to the round and match screens.</summary>
public sealed class FightSceneUIController : Behaviour
{
    public static FightSceneUIController? _instance;
    public Transform? playercontroller;
    public Label? HealthPackCountText;
    public Label? BatteryCountText;
    public Image? skill1image, skill2image;
    public Image? skill1maskimage, skill2maskimage;
    public bool skill1ok = true, skill2ok = true;
    public float skill1cd = 50, skill2cd = 50;
    public RoundFinishUI? roundfinash;
    public GameStatistics? gamestatistics;
    public PauseMenu? pausemenu;
    public RoleInfoClass? player;
    public SkillClass? skill1, skill2;

    public void HidePlayerController() { }
    public void ShowPlayerController() { }
    public void ShowRoundFinash(int round) { }
    public void ResetSkill() { }
    public void UpdateInfo() { }
    public void OnSkill1BtnClick() { }
    public void OnSkill2BtnClick() { }
    public void OnPauseBtnClick() { }
}
