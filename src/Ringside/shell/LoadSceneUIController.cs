/*
 * Replaces the loading caption with load_cn once, in Awake, when the game is not in English;
 * otherwise the label keeps its existing text.
 */
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Shell;

/// <summary>Puts the loading scene's captions into the player's language.</summary>
public sealed class LoadSceneUIController : Behaviour
{
    public Image? Logo;
    public Label? LoadTextImg;
    public string logo_cn = "";
    public string load_cn = Ringside.Scenes.Load.LoadScreenBuilder.CaptionCn;

    protected override void Awake()
    {
        if (!ZorKit.IFEnglish && LoadTextImg != null) LoadTextImg.Text = load_cn;
    }
}
