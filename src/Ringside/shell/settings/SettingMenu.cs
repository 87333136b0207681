/*
 * Lets the player change volumes, fight length and graphics quality through sliders. Show loads
 * the stored settings into the sliders, and slider events snap the values and refresh the labels.
 * Update waits for a pointer release or a key step, then saves and, if the quality notch differs
 * from the one in force, hands over to the confirm dialog. Closing with the back button saves once
 * more. The tabs merely switch which page object is active.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Shell;

/// <summary>
/// The settings screen: music and sound volume (music previews live), rounds per fight and
/// minutes per round (snapped to 3/6/9 and 1/2/3) and the graphics quality, which asks
/// before it reloads the game.
/// </summary>
public sealed class SettingMenu : Behaviour
{
    public Slider musicslider = null!;
    public Slider soundslider = null!;
    public Slider roundnumberslider = null!;
    public Slider roundtimeslider = null!;
    public Slider qualityslider = null!;
    public List<Image> imageslist = new();
    public ChangeQualityConfirm changeQualityConfirm = null!;
    public bool showing;
    public Label? title;
    public string setting_cn = "设置";
    /// <summary>Value labels next to the rounds, minutes and quality sliders.</summary>
    public Label? roundsvalue, minutesvalue, qualityvalue;
    private GraphicFader _fader = null!;
    /// <summary>The pages behind the tabs (general, display, controls) and the tab buttons' images.</summary>
    public List<SceneObject> pages = new();
    public List<Image> tabimages = new();
    public int page;

    /// <summary>Opens a page; its tab turns gold.</summary>
    public void ShowPage(int i)
    {
        // An index outside the list leaves the current page and tab colours as they were.
        if (i < 0 || i >= pages.Count) return;
        // Reopening the current page is silent, so Show makes a click here only when another tab
        // was left open.
        if (i != page) SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        page = i;
        for (int j = 0; j < pages.Count; j++) pages[j].SetActive(j == i);
        for (int j = 0; j < tabimages.Count; j++) tabimages[j].Color = j == i ? Ringside.Art.UiStyle.ButtonGold : Ringside.Art.UiStyle.ButtonSecondary;
    }

    protected override void Awake()
    {
        showing = false;
        Owner.GetComponentsInChildren(imageslist, true);
        _fader = new GraphicFader(imageslist);
        if (!ZorKit.IFEnglish && title != null) title.Text = setting_cn;
        // The snapping handlers write back to the slider that raised them. A snapped value snaps
        // to itself (6 gives 6), so a repeated event would change nothing more.
        roundnumberslider.ValueChanged += _ => OnValueChanged(1);
        roundtimeslider.ValueChanged += _ => OnValueChanged(2);
        musicslider.ValueChanged += _ => OnValueChanged(3);
        musicslider.Released += () => OnValueChanged(4);
        qualityslider.ValueChanged += _ => OnValueChanged(5);
        // Keys move the snapping sliders a whole notch at a time, and a key step counts as letting go.
        roundnumberslider.KeyStep = 3;
        roundtimeslider.KeyStep = 1;
        qualityslider.KeyStep = 1;
        foreach (var s in new[] { musicslider, soundslider, roundnumberslider, roundtimeslider, qualityslider })
            s.Released += () => _keyReleased = !Input.PointerReleased;
    }

    /// <summary>
    /// Marks a slider release that came without a pointer release. Update consumes it in one pass
    /// and clears it even while the menu is hidden, so an old key step cannot cause a save later.
    /// </summary>
    private bool _keyReleased;

    protected override void OnEnable() => SetQualitySlider();

    private void SetQualitySlider()
    {
        // Set without notifying, so that loading a value does not run the handlers meant for the
        // player's own changes; the labels are therefore refreshed by hand.
        qualityslider.SetValueWithoutNotify(SliderOf(QualitySelect.selectQuality));
        RefreshValueLabels();
    }

    /// <summary>
    /// The slider runs from best to worst: 1 is High, 2 is Middle and anything else lands on 3. It
    /// must stay the inverse of QualityOf, or Update would see a change nobody made.
    /// </summary>
    public static float SliderOf(SelectQuality q) => q switch
    {
        SelectQuality.High => 1,
        SelectQuality.Middle => 2,
        _ => 3,
    };

    public void Show()
    {
        Tweens.KillTarget(Owner);
        // A stopped animation can leave images part-way scaled, so they return to full size before
        // the pop-in.
        foreach (var img in imageslist) img.Transform.LocalScale = Vector3.One;
        _fader.PopIn(Transform, 0.3f);
        musicslider.SetValueWithoutNotify(GameSetting.musicvolume);
        soundslider.SetValueWithoutNotify(GameSetting.soundvolume);
        roundnumberslider.SetValueWithoutNotify(GameSetting.roundnumber);
        roundtimeslider.SetValueWithoutNotify(GameSetting.roundtime);
        // The quality comes last because it also refreshes the labels, which read the sliders
        // filled just above.
        SetQualitySlider();
        ShowPage(0);
        showing = true;
    }

    public void OnValueChanged(int index)
    {
        switch (index)
        {
            case 1: roundnumberslider.Value = SnapRounds(roundnumberslider.Value); break;
            case 2: roundtimeslider.Value = SnapMinutes(roundtimeslider.Value); break;
            case 3: Process.Audio.MusicVolume = musicslider.Value; break;
            case 4: Process.Audio.MusicVolume = GameSetting.musicvolume; break;
            case 5: qualityslider.Value = SnapMinutes(qualityslider.Value); break;
            default: return;
        }
        RefreshValueLabels();
    }

    /// <summary>
    /// The limits lie halfway between the notches: 4.4 gives 3, 4.5 gives 6, and 7.5 gives 9.
    /// </summary>
    public static float SnapRounds(float v) => v < 4.5f ? 3 : v < 7.5f ? 6 : 9;

    /// <summary>The minutes and the quality sliders both snap to 1, 2 or 3.</summary>
    public static float SnapMinutes(float v) => v < 1.5f ? 1 : v < 2.5f ? 2 : 3;

    public static SelectQuality QualityOf(int q) => q switch
    {
        1 => SelectQuality.High,
        2 => SelectQuality.Middle,
        _ => SelectQuality.Low,
    };

    private string? _rounds, _minutes;
    /// <summary>
    /// No notch is -1, so the first refresh always writes the quality label. Like the two strings
    /// above, it remembers what was last shown so that unchanged labels are left alone.
    /// </summary>
    private int _quality = -1;

    private void RefreshValueLabels()
    {
        string rounds = ((int)roundnumberslider.Value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (roundsvalue != null && rounds != _rounds) roundsvalue.Text = _rounds = rounds;
        string minutes = ((int)roundtimeslider.Value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (minutesvalue != null && minutes != _minutes) minutesvalue.Text = _minutes = minutes;
        int q = (int)qualityslider.Value;
        if (qualityvalue != null && q != _quality)
        {
            _quality = q;
            qualityvalue.Text = q switch
            {
                1 => ZorKit.Text("High", "高"),
                2 => ZorKit.Text("Medium", "中"),
                _ => ZorKit.Text("Low", "低"),
            };
        }
    }

    protected override void Update()
    {
        bool released = Input.PointerReleased || _keyReleased;
        _keyReleased = false;
        // While the menu is showing, a pointer release anywhere saves, not just one on a slider.
        if (!showing || !released) return;
        Save();
        var wanted = QualityOf((int)qualityslider.Value);
        if (wanted == QualitySelect.selectQuality) return;
        changeQualityConfirm.Show(wanted);
        // When this object is activated again, OnEnable puts the slider back on the quality in
        // force. Without that, a declined choice would raise the question again at the next
        // release.
        Owner.SetActive(false);
    }

    private void Save() =>
        GameSetting.SaveSettingInfo(musicslider.Value, soundslider.Value, (int)roundnumberslider.Value, (int)roundtimeslider.Value);

    public void Hide()
    {
        Tweens.KillTarget(Owner);
        _fader.PopOut(Transform, 0.3f);
        showing = false;
    }

    public void OnBackBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        Hide();
        Save();
    }
}
