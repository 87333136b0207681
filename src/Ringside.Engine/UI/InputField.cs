using System.Globalization;
using System.Text;

namespace Ringside.Engine;

/// <summary>
/// A one-line text box. A click focuses it; while focused it takes typed characters of any
/// script, backspace and enter. The label shows the text with a blinking caret.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler, IFocusable
{
    private string _text = "";
    private float _blink;

    public Label? TextLabel { get; set; }
    public Label? Placeholder { get; set; }
    /// <summary>0 means no limit; counts text elements, so a CJK character or an emoji counts once.</summary>
    public int CharacterLimit { get; set; }
    public bool IsFocused { get; private set; }
    public bool Interactable { get; set; } = true;
    public bool CaretVisible => IsFocused && _blink < 0.53f;
    public event Action<string>? ValueChanged;
    public event Action<string>? EditEnded;

    public string Text
    {
        get => _text;
        set { _text = Limit(value ?? ""); Refresh(); }
    }

    public void Focus()
    {
        IsFocused = true;
        _blink = 0;
        Refresh();
        GameProcess.Current.FocusedInput = this;
    }

    public void Unfocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (GameProcess.Current.FocusedInput == this) GameProcess.Current.FocusedInput = null;
        Refresh();
        EditEnded?.Invoke(_text);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) Focus();
    }

    public void Activate()
    {
        if (!Interactable) return;
        // The confirm that focused the field must not also end the edit in the same frame.
        _focusedFrame = Clock.FrameCount;
        Focus();
    }

    public bool Nudge(int direction) => false;

    private int _focusedFrame = -1;

    protected internal override void Update()
    {
        if (!IsFocused) return;
        _blink = (_blink + Clock.UnscaledDeltaTime) % 1.06f;
        var input = Input;
        bool changed = false;
        for (int i = 0; i < input.BackspaceCount; i++) changed |= RemoveLast();
        if (input.TypedText.Length > 0) changed |= Append(input.TypedText);
        if (changed) ValueChanged?.Invoke(_text);
        if (input.EnterPressed && _focusedFrame != Clock.FrameCount) Unfocus();
        Refresh();
    }

    private bool Append(string typed)
    {
        var sb = new StringBuilder(_text);
        foreach (var ch in typed)
            if (!char.IsControl(ch)) sb.Append(ch);
        // What is typed ends up in save files; characters they cannot hold are refused here.
        var next = Limit(StorableText.Clean(sb.ToString()));
        if (next == _text) return false;
        _text = next;
        return true;
    }

    private bool RemoveLast()
    {
        if (_text.Length == 0) return false;
        var info = StringInfo.GetTextElementEnumerator(_text);
        int lastStart = 0;
        while (info.MoveNext()) lastStart = info.ElementIndex;
        _text = _text[..lastStart];
        return true;
    }

    private string Limit(string s)
    {
        if (CharacterLimit <= 0) return s;
        var si = new StringInfo(s);
        return si.LengthInTextElements <= CharacterLimit ? s : si.SubstringByTextElements(0, CharacterLimit);
    }

    private string _shown = "";

    private void Refresh()
    {
        if (TextLabel != null)
        {
            string want = CaretVisible ? _text + "|" : _text;
            if (want != _shown) { _shown = want; TextLabel.Text = want; }
        }
        if (Placeholder != null) Placeholder.Owner.SetActive(_text.Length == 0 && !IsFocused);
    }

    protected internal override void OnDisable() => Unfocus();
}
