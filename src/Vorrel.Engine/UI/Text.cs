namespace Vorrel.Engine.UI;

/// A label: text in the game's font at a size in canvas units, aligned in its rectangle, wrapped or
/// overflowing, with rich-text tags. The styled runs are parsed when the text changes, not per frame.
public sealed class Text : Graphic
{
    readonly List<TextRun> m_runs = new();
    string m_text = "";
    bool m_supportRichText = true;
    bool m_dirty = true;

    public Text()
    {
        raycastTarget = false;
    }

    public string text
    {
        get => m_text;
        set
        {
            value ??= "";
            if (value != m_text)
            {
                m_text = value;
                m_dirty = true;
                version++;
            }
        }
    }

    public int fontSize { get; set; } = 40;
    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// Line height as a multiple of the font's.
    public float lineSpacing { get; set; } = 1f;

    /// Shrinks the text (down to `resizeTextMinSize`) until it fits its rectangle.
    public bool resizeTextForBestFit { get; set; }
    public int resizeTextMinSize { get; set; } = 10;

    public bool supportRichText
    {
        get => m_supportRichText;
        set
        {
            if (m_supportRichText != value)
            {
                m_supportRichText = value;
                m_dirty = true;
                version++;
            }
        }
    }

    /// Bumped when what is drawn changes, so the backend can keep its layout until then.
    public int version { get; private set; }

    /// The width and height the text needs at its size, in canvas units (needs the drawing backend's fonts).
    public float preferredWidth => UISystem.current.textMeasurer?.Measure(this, float.PositiveInfinity).X ?? 0f;

    public float preferredHeight => UISystem.current.textMeasurer?.Measure(this, rectTransform.rect.width).Y ?? 0f;

    /// The styled runs of the text.
    public IReadOnlyList<TextRun> runs
    {
        get
        {
            if (m_dirty)
            {
                RichText.Parse(m_text, m_supportRichText, m_runs);
                m_dirty = false;
            }
            return m_runs;
        }
    }
}
