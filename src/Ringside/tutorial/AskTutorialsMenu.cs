/*
 * Asks whether to play the tutorial, hiding the question by scale instead of deactivating it.
 * Awake shrinks everything to zero; Show restores the root at once, then fades in the dimming and
 * pops in the box, and Hide plays both back. Yes loads the tutorial fight, while the close button
 * just hides the question.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Tutorial;

/// <summary>The hub's question whether to play the tutorial fight, asked once after the first opening.</summary>
public sealed class AskTutorialsMenu : Behaviour, IAskTutorialsMenu
{
    public const float BackAlpha = 0.7f;

    public Image? backimage;
    public Transform? rect;
    public bool showing;

    protected override void Awake()
    {
        Transform.LocalScale = Vector3.Zero;
        if (backimage != null) backimage.Color = Color.Black.WithAlpha(0);
        if (rect != null) rect.LocalScale = Vector3.Zero;
    }

    public void Show()
    {
        showing = true;
        Transform.LocalScale = Vector3.One;
        backimage?.DoColor(Color.Black.WithAlpha(BackAlpha), 0.3f);
        rect?.DoScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        showing = false;
        backimage?.DoColor(Color.Black.WithAlpha(0), 0.3f);
        if (rect == null)
        {
            Transform.LocalScale = Vector3.Zero;
            return;
        }
        // The root shrinks to nothing only once the box has finished, or the closing animation
        // would not be seen. Without a box there is nothing to wait for, hence the early return
        // above.
        rect.DoScale(0f, 0.3f).OnComplete(() => Transform.LocalScale = Vector3.Zero);
    }

    public void OnYesBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        MainSceneController.LoadFightScene(GameModelEnum.Tutorials);
    }

    public void OnCloseBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        Hide();
    }
}
