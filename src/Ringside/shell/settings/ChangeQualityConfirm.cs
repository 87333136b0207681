/*
 * Holds a requested quality level until the player answers. Show stores the level and animates the
 * box in; confirming applies it and loads the loading scene, while closing leaves quality alone
 * and brings the settings menu back. Visibility is the root's scale, zero when hidden, not its
 * active flag.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Scenes;

namespace Ringside.Shell;

/// <summary>Asks before a quality change, which reloads the game through the loading scene.</summary>
public sealed class ChangeQualityConfirm : Behaviour
{
    public Image backimage = null!;
    public Label text = null!;
    public Transform mainbox = null!;
    public SelectQuality selectquality;
    public SettingMenu setting = null!;
    public Label? continue_img;
    public string continue_cn = "继续";

    public bool showing => Transform.LocalScale.X > 0;

    protected override void Awake()
    {
        if (!ZorKit.IFEnglish && continue_img != null) continue_img.Text = continue_cn;
    }

    public static string Message(SelectQuality level, bool english) => level switch
    {
        SelectQuality.High => english ? "Game will switch to high quality." : "将切换到高画质，是否继续？",
        SelectQuality.Middle => english ? "Game will switch to medium quality." : "将切换到中画质，是否继续？",
        _ => english ? "Game will switch to low quality." : "将切换到低画质，是否继续？",
    };

    public void Show(SelectQuality selectquality_)
    {
        selectquality = selectquality_;
        text.Text = Message(selectquality, ZorKit.IFEnglish);
        // Both start values are reset on each call, so reopening replays the fade and the growth
        // from half size.
        backimage.Color = new Color(0, 0, 0, 0);
        mainbox.LocalScale = new Vector3(0.5f);
        Transform.LocalScale = Vector3.One;
        backimage.DoColor(new Color(0, 0, 0, 0.7f), 0.3f);
        mainbox.DoScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        setting.Owner.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
    }

    public void OnConfirmBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        // Must precede the load: the level is saved to preferences, where QualitySelect.Awake
        // reads it back. Low, for example, is stored as 2, and its case 2 picks Low again.
        Apply(selectquality);
        GameDataReader.firstload = true;
        Process.Scenes.Load(SceneNames.Load);
    }

    public static void Apply(SelectQuality level)
    {
        switch (level)
        {
            case SelectQuality.High: QualitySelect.ChangeToHigh(); break;
            case SelectQuality.Middle: QualitySelect.ChangeToMiddle(); break;
            // Any other value means Low, matching the fallback in Message, whereas
            // QualitySelect.Apply falls back to High.
            default: QualitySelect.ChangeToLow(); break;
        }
    }

    public void OnCloseBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        Hide();
    }
}
