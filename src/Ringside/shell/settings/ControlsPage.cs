using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;

namespace Ringside.Shell;

/// <summary>
/// The controls page of the settings: every action with its keys and pad buttons. Pressing a
/// cell waits for the new key or button (Escape cancels); the action then holds it alone, and
/// an action of the same group that had it loses it, which the notice line says. Reset puts
/// the defaults back. Every change is written to the controls file at once.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    public sealed class Row
    {
        public ControlAction action;
        public Label? keys, pads;
    }

    public List<Row> rows = new();
    public Label? notice;

    private ControlAction? _capturing;
    private InputDevice _captureDevice;
    private int _captureFrame;
    private Label? _captureLabel;

    public bool Capturing => _capturing != null;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => EndCapture();

    public void Refresh()
    {
        var b = ControlBindings.Current;
        foreach (var r in rows)
        {
            if (r.keys != null) r.keys.Text = ControlGlyphs.AllOf(b, r.action, InputDevice.Keyboard);
            if (r.pads != null) r.pads.Text = ControlGlyphs.AllOf(b, r.action, InputDevice.Gamepad);
        }
    }

    /// <summary>Waits for the next key (or pad button) for the action.</summary>
    public void BeginCapture(ControlAction action, InputDevice device)
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        EndCapture();
        _capturing = action;
        _captureDevice = device;
        // The press that opened the wait is not the key to bind.
        _captureFrame = Clock.FrameCount;
        var row = rows.Find(r => r.action == action);
        _captureLabel = device == InputDevice.Gamepad ? row?.pads : row?.keys;
        if (_captureLabel != null) _captureLabel.Text = device == InputDevice.Gamepad ? ZorKit.Text("Press a button…", "请按手柄按键…") : ZorKit.Text("Press a key…", "请按键…");
        Say(device == InputDevice.Gamepad ? ZorKit.Text("Press the new button, Escape to cancel", "按下新的手柄按键，Esc 取消") : ZorKit.Text("Press the new key, Escape to cancel", "按下新的按键，Esc 取消"));
        Process.Navigator.Suspended = true;
    }

    protected override void Update()
    {
        if (_capturing is not { } action || Clock.FrameCount == _captureFrame) return;
        var nav = Process.Navigator;
        if (nav.SuspendedBack || Input.IsKeyPressed(Key.Escape))
        {
            EndCapture();
            Say(ZorKit.Text("Nothing changed", "未更改"));
            Refresh();
            return;
        }
        if (_captureDevice == InputDevice.Gamepad)
        {
            for (var p = PadButton.None + 1; p < PadButton.Count; p++)
                if (Input.IsPadPressed(p)) { Apply(action, ControlGlyphs.Of(p), b => b.Rebind(action, p)); return; }
            return;
        }
        for (var k = Key.None + 1; k < Key.Count; k++)
            if (Input.IsKeyPressed(k) && !IsWindowKey(k)) { Apply(action, ControlGlyphs.Of(k), b => b.Rebind(action, k)); return; }
    }

    /// <summary>F11 and F12 belong to the window (fullscreen, screenshot): a press while waiting is not the new key.</summary>
    private static bool IsWindowKey(Key k) => k == Key.F11 || k == Key.F12;

    private void Apply(ControlAction action, string glyph, Func<ControlBindings, ControlAction?> rebind)
    {
        EndCapture();
        var b = ControlBindings.Current;
        var loser = rebind(b);
        b.MakeCurrentAndSave(Process);
        bool en = ZorKit.IFEnglish;
        string name = ControlActionNames.Of(action, en);
        Say(loser is { } l
            ? en ? $"{glyph} now does {name}; {ControlActionNames.Of(l, true)} lost it" : $"{glyph} 现在用于{name}，{ControlActionNames.Of(l, false)}已失去该键"
            : en ? $"{glyph} now does {name}" : $"{glyph} 现在用于{name}");
        Refresh();
    }

    public void OnResetBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        EndCapture();
        ControlBindings.Defaults().MakeCurrentAndSave(Process);
        Say(ZorKit.Text("Controls reset to the defaults", "已恢复默认按键"));
        Refresh();
    }

    private void EndCapture()
    {
        _capturing = null;
        _captureLabel = null;
        if (GameProcess.HasCurrent) Process.Navigator.Suspended = false;
    }

    private void Say(string text)
    {
        if (notice != null) notice.Text = text;
    }
}
