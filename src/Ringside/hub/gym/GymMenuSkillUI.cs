/*
 * Drives one skill row: the slot ids decide whether the row is shown, and skill.got decides which
 * of its two buttons is visible. Selecting passes the skill to the changeskill dialog, which calls
 * UpdateInfo on its listed rows when it closes. Buying changes the player's gold and skill list,
 * redraws the row and saves.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Rewards;
using Ringside.Shell;

namespace Ringside.Hub;

/// <summary>One skill of the gym's skill tab: buy it, or put an owned one into a fight slot.</summary>
public sealed class GymMenuSkillUI : Behaviour
{
    public int id;
    public SkillClass? skill;
    public Label NameText = null!, Des = null!, Price = null!;
    public Image? SkillIcon;
    public Button SelectBtn = null!, BuyBtn = null!;
    public GymMenuChangeSkill? changeskill;
    public Label? selecybtn_img;
    public string selectbtn_cn = "装备";

    protected override void Awake()
    {
        if (!ZorKit.IFEnglish && selecybtn_img != null) selecybtn_img.Text = selectbtn_cn;
        // Must come before UpdateInfo. An unknown id leaves skill null, and then the texts and
        // buttons stay as they were built.
        GameDataReader.skilldict.TryGetValue(id, out skill);
        SelectBtn.Clicked += OnSelectBtnClick;
        BuyBtn.Clicked += OnBuyBtnClick;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        var p = PlayerInfo.playerinfo;
        bool slotted = p != null && (p.skill1id == id || p.skill2id == id);
        // Equality means the row is in the wrong state: active while slotted (true == true) hides
        // it, inactive while not slotted (false == false) shows it. The rows are restacked only on
        // such a change.
        if (Owner.ActiveSelf == slotted)
        {
            Owner.SetActive(!slotted);
            Owner.Parent?.GetComponent<StackedRows>()?.Restack();
        }
        if (skill == null) return;
        if (SkillIcon != null && skill.Icon != null) SkillIcon.Sprite = skill.Icon;
        NameText.Text = skill.name ?? "";
        Des.Text = skill.des ?? "";
        Price.Text = skill.price.ToString(CultureInfo.InvariantCulture);
        SelectBtn.Transform.LocalScale = skill.got ? Vector3.One : Vector3.Zero;
        BuyBtn.Transform.LocalScale = skill.got ? Vector3.Zero : Vector3.One;
    }

    public void OnSelectBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        if (skill != null) changeskill?.Show(skill);
    }

    public void OnBuyBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        // Sent before the checks below, so it counts presses of the button and not completed
        // purchases.
        AnalyticsEvents.Send(AnalyticsEvents.SkillBuy);
        var p = PlayerInfo.playerinfo;
        if (p == null || skill == null || skill.got) return;
        // Gold equal to the price is enough: 500 gold passes the check for a skill costing 500.
        if (p.gold < skill.price)
        {
            CoinInadequate.ShowText(skill.price);
            return;
        }
        // Ownership is set before UpdateInfo so the buttons swap, and saving comes last so that it
        // follows the changes to ownership, list and gold.
        skill.got = true;
        if (!p.skilllist.Contains(skill)) p.skilllist.Add(skill);
        p.GetGold(-skill.price);
        UpdateInfo();
        GameDataReader.SaveRoleInfo();
    }
}
