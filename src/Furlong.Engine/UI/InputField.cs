using System.Text;
using Furlong.Engine.Input;

namespace Furlong.Engine.UI;

public enum InputContentType { Standard, IntegerNumber, Alphanumeric }

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the frame's typed text at the caret,
/// Backspace and Delete (repeating while held), Left, Right, Home and End; Enter, Escape or a press
/// elsewhere end the edit. <see cref="Text"/> is shown through <see cref="TextComponent"/>, and the
/// placeholder while the text is empty.
/// </summary>
public sealed class InputField : Selectable
{
    private const float RepeatDelay = 0.45f, RepeatInterval = 0.05f;

    private readonly StringBuilder _text = new();
    private string _value = "";
    private int _caret;
    private Key _repeatKey;
    private double _nextRepeatAt;
    private double _focusedAt;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters kept (0: no limit).</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    public bool IsFocused { get; private set; }

    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public string Text
    {
        get => _value;
        set
        {
            SetTextWithoutNotify(value);
            OnValueChanged.Invoke(_value);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        _text.Clear();
        foreach (var c in value ?? "") if (Accepts(c, _text.Length)) _text.Append(c);
        if (CharacterLimit > 0 && _text.Length > CharacterLimit) _text.Length = CharacterLimit;
        _caret = _text.Length;
        Publish();
    }

    /// <summary>The caret shows in the first half of each second of focus.</summary>
    public bool CaretVisible => IsFocused && ((Runtime.Time.RealtimeSinceStartup - _focusedAt) % 1.0) < 0.5;

    public void Focus()
    {
        if (IsFocused || !AcceptsPointer) return;
        IsFocused = true;
        _caret = _text.Length;
        _focusedAt = Runtime.Time.RealtimeSinceStartup;
        Runtime.Ui.SetFocus(this);
        Refresh();
    }

    /// <summary>Ends the edit and reports the text.</summary>
    public void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        _repeatKey = Key.None;
        Runtime.Ui.ClearFocus(this);
        Refresh();
        OnEndEdit.Invoke(_value);
    }

    protected override void OnClicked(in PointerEventData e) => Focus();

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    /// <summary>Applies this frame's keyboard to the text; called by the event system while focused.</summary>
    internal void ProcessKeyboard(InputState input)
    {
        if (!AcceptsPointer) { EndEdit(); return; }
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape)) { EndEdit(); return; }
        bool changed = false;
        if (input.HasTypedText)
        {
            var typed = input.TypedText;
            for (int i = 0; i < typed.Length; i++) changed |= Insert(typed[i]);
        }
        if (Pressed(input, Key.Backspace) && _caret > 0) { _text.Remove(--_caret, 1); changed = true; }
        if (Pressed(input, Key.Delete) && _caret < _text.Length) { _text.Remove(_caret, 1); changed = true; }
        if (Pressed(input, Key.Left)) _caret = Math.Max(0, _caret - 1);
        if (Pressed(input, Key.Right)) _caret = Math.Min(_text.Length, _caret + 1);
        if (input.GetKeyDown(Key.Home)) _caret = 0;
        if (input.GetKeyDown(Key.End)) _caret = _text.Length;
        if (changed)
        {
            Publish();
            OnValueChanged.Invoke(_value);
        }
    }

    private bool Insert(char c)
    {
        if (!Accepts(c, _caret) || (CharacterLimit > 0 && _text.Length >= CharacterLimit)) return false;
        _text.Insert(_caret++, c);
        return true;
    }

    private bool Accepts(char c, int at) => !char.IsControl(c) && ContentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && (_text.Length == 0 || _text[0] != '-')),
        InputContentType.Alphanumeric => char.IsLetterOrDigit(c),
        _ => true,
    };

    /// <summary>A key's press, then its repeats while it stays held.</summary>
    private bool Pressed(InputState input, Key key)
    {
        double now = Runtime.Time.RealtimeSinceStartup;
        if (input.GetKeyDown(key))
        {
            _repeatKey = key;
            _nextRepeatAt = now + RepeatDelay;
            return true;
        }
        if (_repeatKey != key || !input.GetKey(key) || now < _nextRepeatAt) return false;
        _nextRepeatAt = now + RepeatInterval;
        return true;
    }

    private void Publish()
    {
        _caret = Math.Clamp(_caret, 0, _text.Length);
        if (!_text.Equals(_value.AsSpan())) _value = _text.ToString();
        Refresh();
    }

    private void Refresh()
    {
        TextComponent?.SetText(_text);
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0 && !IsFocused;
    }

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }
}
