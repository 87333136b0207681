using System.Numerics;
using Ringside.Engine;

namespace Ringside.Hub;

/// <summary>
/// The hub canvas's little animation controller: its one trigger, "OnReadyMenuClick", moves
/// the main buttons aside for the gym form of the preparation screen and back on the next pull.
/// </summary>
public sealed class HubCanvasAnim : Behaviour
{
    public const string ReadyMenuTrigger = "OnReadyMenuClick";

    public RectTransform? buttons;
    public float outx = 700;
    private bool _out;

    public bool IsOut => _out;

    public void SetTrigger(string trigger)
    {
        if (trigger != ReadyMenuTrigger || buttons == null) return;
        _out = !_out;
        buttons.DoAnchorPos(new Vector2(_out ? outx : 0, buttons.AnchoredPosition.Y), 0.3f).SetEase(Ease.OutCubic);
    }
}
