/*
 * Writes the offered skill's id into one of the player's two fight slots. Show stores the skill
 * and animates the dialog in; a slot button goes through Place, which records the id, saves and
 * calls Hide. Hide also refreshes the rows in skilluilist, so the list follows the new slots.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Hub;

/// <summary>The dialog that puts an owned skill into fight slot 1 or 2 in place of the skill there.</summary>
public sealed class GymMenuChangeSkill : Behaviour
{
    public SkillClass? skill;
    public Image backimage = null!;
    public Transform rect = null!;
    public Label Skill1Name = null!, Skill2Name = null!;
    public Image Skill1Img = null!, Skill2Img = null!;
    public List<GymMenuSkillUI> skilluilist = new();
    public Label? TitleDes;
    public ModalDialog? modal;

    protected override void Awake()
    {
        if (TitleDes != null) TitleDes.Text = ZorKit.Text("Replace an equipped skill", "替换当前技能");
    }

    public void Show(SkillClass skill)
    {
        this.skill = skill;
        modal?.Opened();
        // Both animations use this object as their tween id. A closing fade still running would
        // otherwise reach its callback and shrink the reopened dialog to nothing.
        Tweens.Kill(this);
        backimage.Color = new Color(0, 0, 0, 0);
        backimage.DoColor(new Color(0, 0, 0, 0.8f), 0.3f).SetId(this);
        Transform.LocalScale = Vector3.One;
        rect.LocalScale = Vector3.Zero;
        rect.DoScale(1f, 0.3f).SetEase(Ease.OutBack).SetId(this);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        var p = PlayerInfo.playerinfo;
        if (p == null) return;
        Fill(p.skill1id, Skill1Name, Skill1Img);
        Fill(p.skill2id, Skill2Name, Skill2Img);
    }

    private static void Fill(int id, Label name, Image icon)
    {
        // An id missing from the dictionary leaves s null, so the slot reads "Empty" and its icon
        // is cleared.
        GameDataReader.skilldict.TryGetValue(id, out var s);
        name.Text = s?.name ?? ZorKit.Text("Empty", "空");
        icon.Sprite = s?.Icon;
    }

    public void SkillBtnClick() => Place(1);

    public void Skill2BtnClick() => Place(2);

    private void Place(int slot)
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        var p = PlayerInfo.playerinfo;
        // Without a player or a skill nothing is written or saved, but the dialog still closes.
        if (p != null && skill != null)
        {
            if (slot == 1) p.skill1id = skill.id;
            else p.skill2id = skill.id;
            GameDataReader.SaveRoleInfo();
        }
        Hide();
    }

    public void Hide()
    {
        modal?.Closed();
        // Place must write the slot ids before this runs, because each row compares its own id
        // with them to decide whether it is shown.
        foreach (var row in skilluilist) row.UpdateInfo();
        Tweens.Kill(this);
        rect.DoScale(0f, 0.3f).SetId(this);
        backimage.DoColor(new Color(0, 0, 0, 0), 0.3f).SetId(this).OnComplete(() => Transform.LocalScale = Vector3.Zero);
    }
}
