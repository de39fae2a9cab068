/*
 * Holds a string that typing and code both change through the `text` setter, which filters it,
 * shows it and raises onValueChanged. Focus follows the event system's selection: OnSelect turns
 * it on, and DeactivateInputField, reached from OnDeselect, OnDisable or Enter, turns it off and
 * raises onEndEdit. Update reads typed characters only while focused, edits a buffer seeded from
 * the current text and assigns the result once.
 */
using System.Text;
using Vorrel.Engine.EventSystems;

namespace Vorrel.Engine.UI;

/// A one-line text field. Pressing it gives it the focus; while focused it takes the frame's typed
/// characters (IME-committed text arrives the same way), '\b' deletes the last character and Enter
/// ends the edit. Pressing elsewhere also ends it. The text shows in `textComponent`; `placeholder`
/// shows while the text is empty.
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    readonly StringBuilder m_buffer = new();
    string m_text = "";

    public Text? textComponent { get; set; }
    public Graphic? placeholder { get; set; }
    public InputContentType contentType { get; set; } = InputContentType.Standard;

    /// Most characters kept; 0 for no limit.
    public int characterLimit { get; set; }

    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();
    public UIEvent<string> onSubmit { get; } = new();

    public bool isFocused { get; private set; }

    public string text
    {
        get => m_text;
        set
        {
            string next = Filter(value ?? "");
            // Compared after filtering, so typing "a" after "12" in an integer field changes
            // nothing and raises no event.
            if (next == m_text)
            {
                return;
            }
            m_text = next;
            Show();
            onValueChanged.Invoke(m_text);
        }
    }

    public void ActivateInputField()
    {
        if (!IsInteractable())
        {
            return;
        }
        // Set here as well as in OnSelect, because an object that is already selected gets no new
        // select event.
        isFocused = true;
        EventSystem.current.SetSelectedGameObject(gameObject);
    }

    public void DeactivateInputField()
    {
        if (!isFocused)
        {
            return;
        }
        // Cleared before anything else: the deselection below can call back through OnDeselect,
        // which must return early so onEndEdit runs once.
        isFocused = false;
        onEndEdit.Invoke(m_text);
        // When a press elsewhere led here, the selection has already moved on, and clearing it
        // would take the focus from the new object.
        if (ReferenceEquals(EventSystem.current.currentSelectedGameObject, gameObject))
        {
            EventSystem.current.SetSelectedGameObject(null);
        }
    }

    public void OnSelect()
    {
        if (IsInteractable())
        {
            isFocused = true;
        }
    }

    public void OnDeselect() => DeactivateInputField();

    protected override void Awake()
    {
        base.Awake();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!isFocused)
        {
            return;
        }
        StringBuilder typed = Runtime.current.inputState.typedText;
        if (typed.Length == 0)
        {
            return;
        }
        m_buffer.Clear().Append(m_text);
        bool submit = false;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (c == '\b')
            {
                if (m_buffer.Length > 0)
                {
                    // A surrogate pair is one character to the player.
                    int remove = m_buffer.Length > 1 && char.IsLowSurrogate(m_buffer[^1]) && char.IsHighSurrogate(m_buffer[^2]) ? 2 : 1;
                    m_buffer.Length -= remove;
                }
            }
            else if (c == '\r' || c == '\n')
            {
                submit = true;
                // Characters typed after Enter in the same frame are dropped.
                break;
            }
            else if (!char.IsControl(c))
            {
                m_buffer.Append(c);
            }
        }
        // One assignment covers the frame, so several characters raise a single onValueChanged,
        // and onSubmit below gets the filtered text.
        text = m_buffer.ToString();
        if (submit)
        {
            onSubmit.Invoke(m_text);
            DeactivateInputField();
        }
    }

    string Filter(string value)
    {
        if (contentType == InputContentType.IntegerNumber)
        {
            var digits = new StringBuilder(value.Length);
            for (int i = 0; i < value.Length; i++)
            {
                // The minus counts only at index 0 of the unfiltered value: "-1a-2" becomes "-12",
                // while " -5" becomes "5".
                if (char.IsAsciiDigit(value[i]) || (i == 0 && value[i] == '-'))
                {
                    digits.Append(value[i]);
                }
            }
            value = digits.ToString();
        }
        if (characterLimit > 0)
        {
            // Counts text elements, not chars, so a surrogate pair uses one of the limit and is
            // not cut in half.
            var info = new System.Globalization.StringInfo(value);
            if (info.LengthInTextElements > characterLimit)
            {
                value = info.SubstringByTextElements(0, characterLimit);
            }
        }
        return value;
    }

    void Show()
    {
        if (textComponent is not null)
        {
            textComponent.supportRichText = false;
            textComponent.text = m_text;
        }
        placeholder?.gameObject.SetActive(m_text.Length == 0);
    }
}
