using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Scenes;

namespace Ringside.Shell;

/// <summary>An offer to drop to low quality (for slow machines); accepting reloads the game.</summary>
public sealed class ChangeQuality : Behaviour
{
    public void Show() => Transform.LocalScale = Vector3.One;

    public void YesBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        QualitySelect.ChangeToLow();
        GameDataReader.firstload = true;
        Process.Scenes.Load(SceneNames.Load);
    }

    public void NoBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        Transform.LocalScale = Vector3.Zero;
    }
}
