/*
 * Gathers its images and labels on waking and hands them to one GraphicFader, which Show and Hide
 * then use to pop the panel in and out as a whole.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>The player's name, flag and ten career counters; the hub fills the values right after showing it.</summary>
public sealed class ProfileMenu : Behaviour
{
    public static readonly string[] ChineseCaptions =
    {
        "胜利次数", "击倒获胜次数", "击倒次数", "出拳次数", "命中次数", "失败次数", "被击倒失败次数", "反击次数", "闪避次数", "获取金币",
    };

    public List<Image> imagelist = new();
    public List<Label> textlist = new();
    public List<Label> datalist = new();
    public Label? title;
    public string back_cn = "个人资料";
    private GraphicFader _fader = null!;

    protected override void Awake()
    {
        Owner.GetComponentsInChildren(imagelist, true);
        Owner.GetComponentsInChildren(textlist, true);
        var all = new List<Graphic>(imagelist);
        all.AddRange(textlist);
        _fader = new GraphicFader(all);
        if (ZorKit.IFEnglish) return;
        if (title != null) title.Text = back_cn;
        // Captions and labels pair up by index and the shorter list ends the loop, so surplus
        // labels keep the text they had.
        for (int i = 0; i < datalist.Count && i < ChineseCaptions.Length; i++) datalist[i].Text = ChineseCaptions[i];
    }

    public void Show()
    {
        // Stops tweens that target the owner first, so one still running does not work against the
        // new pop.
        Tweens.KillTarget(Owner);
        foreach (var img in imagelist) img.Transform.LocalScale = Vector3.One;
        _fader.PopIn(Transform, 0.3f);
    }

    public void Hide()
    {
        Tweens.KillTarget(Owner);
        _fader.PopOut(Transform, 0.3f);
    }

    public void OnCloseBtnClick() => SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
}
