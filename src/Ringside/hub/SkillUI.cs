/*
 * Shows one skill with either a select or a buy button. Both presses arrive at OnConfrimBtnClick,
 * where got decides: an owned skill goes to the picker, another is paid for and the row redrawn as
 * owned.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Rewards;

namespace Ringside.Hub;

/// <summary>One row of the skill picker: an owned skill can be chosen, another one bought first.</summary>
public sealed class SkillUI : Behaviour
{
    public SkillClass skill = null!;
    public bool got;
    public SelectSkillMenu parent = null!;
    public Label NameText = null!;
    public Label Des = null!;
    public Label Price = null!;
    public Image Icon = null!;
    public Button selectbtn = null!;
    public Button buybtn = null!;
    public Label? SelectBtnImg;
    public string SelectImg_cn = "选择";

    public RectTransform RectTransform() => Rect!;

    protected override void Awake()
    {
        if (!ZorKit.IFEnglish && SelectBtnImg != null) SelectBtnImg.Text = SelectImg_cn;
    }

    public void UpdateInfo(SkillClass skill, SelectSkillMenu parent)
    {
        this.skill = skill;
        this.parent = parent;
        got = skill.got;
        NameText.Text = skill.name ?? "";
        Des.Text = skill.des ?? "";
        Icon.Sprite = skill.Icon;
        Price.Text = skill.price.ToString(CultureInfo.InvariantCulture);
        // Scale zero takes the unused button out of view, so exactly one of the two shows.
        selectbtn.Transform.LocalScale = got ? Vector3.One : Vector3.Zero;
        buybtn.Transform.LocalScale = got ? Vector3.Zero : Vector3.One;
    }

    public void OnConfrimBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        if (got)
        {
            parent.OnSkillConfirmBtnClick(skill);
            return;
        }
        var player = PlayerInfo.playerinfo;
        if (player == null) return;
        // Gold equal to the price is enough: 500 buys a skill costing 500, 499 brings up the
        // notice.
        if (player.gold < skill.price)
        {
            CoinInadequate.ShowText(skill.price);
            return;
        }
        // Set before UpdateInfo, which copies it into got and swaps the buttons. The save comes
        // last so that it follows the new skill and the payment.
        skill.got = true;
        player.skilllist.Add(skill);
        player.GetGold(-skill.price);
        UpdateInfo(skill, parent);
        GameDataReader.SaveRoleInfo();
    }
}
