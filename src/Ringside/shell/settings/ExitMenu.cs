/*
 * Asks whether to quit the game. Awake leaves active just the captions of the language in use,
 * Show activates the object and pops it in, and the two button handlers either quit or close the
 * question. Show and Hide change the flag and the object's active state together, so the two stay
 * in step.
 */
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>The "leave the game?" question the Back key raises on the hub's main panel.</summary>
public sealed class ExitMenu : Behaviour
{
    public List<SceneObject> Exit_EN = new(), Yes_EN = new(), No_EN = new();
    public List<SceneObject> Exit_CN = new(), Yes_CN = new(), No_CN = new();
    public bool showing;

    protected override void Awake()
    {
        bool en = ZorKit.IFEnglish;
        foreach (var o in Exit_EN) o.SetActive(en);
        foreach (var o in Yes_EN) o.SetActive(en);
        foreach (var o in No_EN) o.SetActive(en);
        foreach (var o in Exit_CN) o.SetActive(!en);
        foreach (var o in Yes_CN) o.SetActive(!en);
        foreach (var o in No_CN) o.SetActive(!en);
    }

    public void Show()
    {
        showing = true;
        Owner.SetActive(true);
        // Starting at 85 percent gives the tween something to grow from; OutBack runs a little
        // past 1 before it settles.
        Transform.LocalScale = new System.Numerics.Vector3(0.85f);
        Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        showing = false;
        Owner.SetActive(false);
    }

    public void OnYesBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        Process.SystemInfo.Quit();
    }

    public void OnNoBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        Hide();
    }
}
