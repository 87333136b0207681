/*
 * Lets the player pick the venue of a quick fight, then hands over to the fight preparation.
 * Switching a toggle on and pressing previous or next both end in OnToggleClick, which passes the
 * index to ChangeIndex. The choice is held in the static selectindex, which Awake puts back to 0.
 * Awake must run before Show or Hide, because it builds the fader they use.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Hub;

/// <summary>The venue choice of a quick fight: a swipeable strip of venues, page toggles, previous/next and continue.</summary>
public sealed class ChoseSceneMenu : Behaviour
{
    public const int VenueCount = 2;
    /// <summary>The chosen venue; a quick fight loads venue scene <c>selectindex + 1</c>.</summary>
    public static int selectindex;

    static ChoseSceneMenu()
    {
        StaticReset.Register(() => selectindex = 0);
    }

    public bool showing;
    public List<Graphic> images = new();
    private GraphicFader _fader = null!;
    public List<Toggle> toggles = new();
    public RectTransform? Content;
    public FightReadyMenu fightreadymenu = null!;
    public ChooseMenuContent choosemenucontent = null!;
    public Label? continue_btn;
    public string continue_btn_cn = "继续";

    protected override void Awake()
    {
        selectindex = 0;
        Owner.GetComponentsInChildren(images, true);
        // The fader records each graphic's present opacity as its shown value, so build it before
        // anything fades them.
        _fader = new GraphicFader(images);
        if (!ZorKit.IFEnglish && continue_btn != null) continue_btn.Text = continue_btn_cn;
        for (int i = 0; i < toggles.Count; i++)
        {
            // Each handler needs its own copy; capturing i would leave them all with its final
            // value, toggles.Count.
            int index = i;
            toggles[i].ValueChanged += on => { if (on) OnToggleClick(index); };
        }
    }

    public void Show()
    {
        showing = true;
        Tweens.KillTarget(Owner);
        _fader.ShowNow();
        Transform.LocalScale = new Vector3(0.8f);
        Transform.DoScale(ZorKit.Ratio >= 2.04f ? 0.9f : 1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        Tweens.KillTarget(Owner);
        _fader.PopOut(Transform, 0.3f);
        showing = false;
    }

    public void OnToggleClick(int index)
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        choosemenucontent.ChangeIndex(index, false);
    }

    public void OnPrevBtnClick() => Step(-1);

    public void OnNextBtnClick() => Step(1);

    private void Step(int by)
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        selectindex += by;
        // Wraps at both ends: with two venues, -1 from stepping back at 0 becomes 1, and 2 from
        // stepping on at 1 becomes 0.
        if (selectindex < 0) selectindex = VenueCount - 1;
        if (selectindex > VenueCount - 1) selectindex = 0;
        // Set without notification, so OnToggleClick runs once, from the call below, and not also
        // from ValueChanged.
        if (selectindex < toggles.Count) toggles[selectindex].SetIsOnWithoutNotify(true);
        OnToggleClick(selectindex);
    }

    public void OnChooseBtnClick()
    {
        AnalyticsEvents.Send(AnalyticsEvents.VenueChosen);
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        fightreadymenu.Show(FightReadyMenuFrom.QuickPlay);
        Hide();
    }

    public void OnCloseBtnClick() => SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
}
