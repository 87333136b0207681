/*
 * Rebuilds its list on each Show, leaving out the skills the player already has in a slot. A row
 * reports the chosen skill back to OnSkillConfirmBtnClick, which writes it to the slot that Show
 * was told about, saves, closes the picker and refreshes the preparation screen.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>The skill picker of the preparation screen: every skill not already in a slot, owned or for sale.</summary>
public sealed class SelectSkillMenu : Behaviour
{
    /// <summary>Makes one row under the list parent (the row template).</summary>
    public Func<SceneObject, SkillUI>? rowtemplate;
    public SceneObject content = null!;
    public RectTransform contentrect = null!;
    public float rowheight = 112;
    public bool fromskill1btn;
    public FightReadyMenu readymeny = null!;
    public Ringside.Shell.ModalDialog? modal;

    protected override void Awake() => Transform.LocalScale = Vector3.One;

    protected override void Start()
    {
        contentrect = content.RectTransform;
        // If Show ran before Start, hiding here would close a picker the player has just opened.
        if (!_shownOnce) Owner.SetActive(false);
    }

    private bool _shownOnce;

    public void Show(bool fromskill1)
    {
        _shownOnce = true;
        ToolKits.ClearChild(content);
        fromskill1btn = fromskill1;
        var player = PlayerInfo.playerinfo;
        int rows = 0;
        foreach (var skill in GameDataReader.skilldict.Values)
        {
            // Without a player there are no slots to compare, so the full list is shown.
            if (player != null && (skill.id == player.skill1id || skill.id == player.skill2id)) continue;
            if (rowtemplate == null) break;
            var row = rowtemplate(content);
            // Places the row by its middle: at height 112 the first sits at -56 and the second at
            // -168. Skipped skills do not count, so no gaps appear.
            row.RectTransform().AnchoredPosition = new Vector2(0, -(rows + 0.5f) * rowheight);
            row.UpdateInfo(skill, this);
            rows++;
        }
        Owner.SetActive(true);
        modal?.Opened();
        var rect = content.RectTransform;
        rect.Size = new Vector2(rect.Size.X, rows * rowheight);
        rect.AnchoredPosition = Vector2.Zero;
    }

    public void Hide()
    {
        modal?.Closed();
        Owner.SetActive(false);
    }

    public void OnSkillConfirmBtnClick(SkillClass skill)
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        var player = PlayerInfo.playerinfo;
        if (player == null) return;
        if (fromskill1btn) player.skill1id = skill.id;
        else player.skill2id = skill.id;
        GameDataReader.SaveRoleInfo();
        Hide();
        readymeny.UpdateInfo();
    }
}
