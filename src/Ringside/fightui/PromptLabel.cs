using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;

namespace Ringside.FightUI;

/// <summary>
/// A text that names the player's own controls: the touch wording after a touch, otherwise a
/// template filled with the keys or pad buttons bound to its actions ("Press {0}"). It redraws
/// only when the device or the bindings change.
/// </summary>
public sealed class PromptLabel : Behaviour
{
    public Label? label;
    /// <summary>The wording after a touch; null keeps the key wording for touches too (HUD glyphs).</summary>
    public string? touchen, touchcn;
    public string keyen = "{0}", keycn = "{0}";
    public ControlAction[] actions = Array.Empty<ControlAction>();
    /// <summary>Fixes the language for a label that belongs to one language's layer; null follows the game's.</summary>
    public bool? english;
    /// <summary>Writes the key names in capitals, for lines set in capitals.</summary>
    public bool upper;

    private InputDevice _device = (InputDevice)(-1);
    private int _version = -1;

    protected override void Awake() => label ??= Owner.GetComponent<Label>();

    protected override void Update() => Refresh(false);

    public void Refresh(bool force)
    {
        var device = Input.LastDevice;
        var bindings = ControlBindings.Current;
        if (!force && device == _device && ControlBindings.Version == _version) return;
        _device = device;
        _version = ControlBindings.Version;
        if (label != null) label.Text = Text(bindings, device);
    }

    public string Text(ControlBindings bindings, InputDevice device)
    {
        bool en = english ?? ZorKit.IFEnglish;
        if (device == InputDevice.Pointer && touchen != null) return en ? touchen : touchcn ?? touchen;
        var glyphs = new object[actions.Length];
        for (int i = 0; i < actions.Length; i++)
        {
            var g = ControlGlyphs.Of(bindings, actions[i], device);
            glyphs[i] = upper ? g.ToUpperInvariant() : g;
        }
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, en ? keyen : keycn, glyphs);
    }

    public static PromptLabel Attach(Label label, string? touchen, string? touchcn, string keyen, string keycn, params ControlAction[] actions)
    {
        var p = label.Owner.AddComponent<PromptLabel>();
        p.label = label;
        p.touchen = touchen;
        p.touchcn = touchcn;
        p.keyen = keyen;
        p.keycn = keycn;
        p.actions = actions;
        return p;
    }
}
