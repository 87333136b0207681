using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The one revive the player is offered per fight, paid by a rewarded video.</summary>
public sealed class PlayVedioForRePlay : Behaviour
{
    public CoundDown? counddown;
    public Label? text;
    public Image? playvedio_img;
    public string playvedio_cn = "";

    public void Show() { }
    public void Hide() { }
    public void OnPlayBtnClick() { }
    public void PlayVedio(int goldv) { }
    public void GetVideoReward() { }
    public void OnCloseBtnClick() { }
}
