using System.Text;

namespace Vantrip.Engine.UI;

/// <summary>
/// A one-line text box. A click focuses it; typed characters arrive from the host through
/// <see cref="EventSystem.SubmitText"/> and <see cref="EventSystem.SubmitKey"/> and are applied at the next
/// frame's start, filtered by <see cref="contentType"/> and cut at <see cref="characterLimit"/>. Each change
/// calls <see cref="onValueChanged"/>; Enter, Escape or a press elsewhere ends the edit and calls
/// <see cref="onEndEdit"/> with the text. The text shows in <see cref="textComponent"/>, and
/// <see cref="placeholder"/> shows while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private readonly StringBuilder _edit = new();
    private string _text = "";
    private Text? _textComponent;
    private Graphic? _placeholder;

    public UIEvent<string> onValueChanged { get; } = new();

    public UIEvent<string> onEndEdit { get; } = new();

    public Text? textComponent { get => _textComponent; set { _textComponent = value; ShowText(); } }

    public Graphic? placeholder { get => _placeholder; set { _placeholder = value; ShowText(); } }

    public InputContentType contentType { get; set; } = InputContentType.Standard;

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    /// <summary>True while the field takes typed characters.</summary>
    public bool isFocused { get; private set; }

    /// <summary>The text; setting it filters it like typing would and calls onValueChanged when it changes.</summary>
    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>Sets the text without calling onValueChanged.</summary>
    public void SetTextWithoutNotify(string input) => SetText(input, false);

    /// <summary>Focuses the field (as a click does).</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        Runtime.GetSystem<EventSystem>().Focus(this);
        isFocused = true;
    }

    /// <summary>Ends editing: onEndEdit gets the text.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        Runtime.GetSystem<EventSystem>().Unfocus(this);
        onEndEdit.Invoke(_text);
    }

    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected override void OnEngineDisable()
    {
        base.OnEngineDisable();
        DeactivateInputField();
    }

    /// <summary>A typed character, from the interface's text queue.</summary>
    internal void ReceiveChar(char c)
    {
        if (!Accepts(_text, c)) return;
        SetText(_text + c, true);
    }

    /// <summary>An editing key, from the interface's text queue.</summary>
    internal void ReceiveKey(TextKey key)
    {
        switch (key)
        {
            case TextKey.Backspace:
                if (_text.Length > 0) SetText(_text[..^1], true);
                break;
            case TextKey.Enter:
            case TextKey.Escape:
                DeactivateInputField();
                break;
        }
    }

    private void SetText(string? input, bool notify)
    {
        _edit.Clear();
        string s = input ?? "";
        for (int i = 0; i < s.Length; i++)
            if (Accepts(_edit, s[i])) _edit.Append(s[i]);
        string next = _edit.ToString();
        if (next == _text) { ShowText(); return; }
        _text = next;
        ShowText();
        if (notify) onValueChanged.Invoke(_text);
    }

    private bool Accepts(string current, char c)
    {
        _edit.Clear();
        _edit.Append(current);
        bool ok = Accepts(_edit, c);
        return ok;
    }

    /// <summary>Whether <paramref name="c"/> may follow <paramref name="current"/>.</summary>
    private bool Accepts(StringBuilder current, char c)
    {
        if (characterLimit > 0 && current.Length >= characterLimit) return false;
        if (char.IsControl(c)) return false;
        switch (contentType)
        {
            case InputContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && current.Length == 0);
            case InputContentType.DecimalNumber:
                if (char.IsAsciiDigit(c)) return true;
                if (c == '-') return current.Length == 0;
                if (c == '.')
                {
                    for (int i = 0; i < current.Length; i++)
                        if (current[i] == '.') return false;
                    return true;
                }
                return false;
            default:
                return true;
        }
    }

    private void ShowText()
    {
        if (_textComponent is not null && !_textComponent.IsDestroyed) _textComponent.text = _text;
        if (_placeholder is not null && !_placeholder.IsDestroyed) _placeholder.enabled = _text.Length == 0;
    }
}
