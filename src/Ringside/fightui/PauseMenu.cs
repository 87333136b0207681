using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>Pauses the fight, adjusts volumes and lets the player give up.</summary>
public sealed class PauseMenu : Behaviour
{
    public bool showing;
    public void Show() { }
    public void Hide() { }
    public void OnExitBtnClick() { }
    public void OnSoundValueChange() { }
    public void OnMusicValueChange() { }
}
