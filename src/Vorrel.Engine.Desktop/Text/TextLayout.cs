/*
 * Turns a UI text's runs into positioned pieces, one per stretch of a run on a line. Update is the
 * entry for drawing: when an input differs from the last call, Build breaks the runs into lines
 * from the top-left, best fit may repeat Build at smaller sizes, and Align then shifts the lines
 * inside the rectangle. Align moves pieces in place, so it has to run once only, after the last
 * Build. Measure runs Build alone on a throwaway layout. Update takes the rectangle in canvas
 * units and multiplies it by the scale; the results are in pixels.
 */
using System.Numerics;
using FontStashSharp;
using Vorrel.Engine.UI;
using UIText = Vorrel.Engine.UI.Text;

namespace Vorrel.Engine.Desktop.Text;

/// A text laid out in pixels: runs broken into lines (at spaces, or anywhere in Chinese, where the
/// width runs out), aligned in the rectangle. Kept until the text, its size or its rectangle change.
public sealed class TextLayout
{
    /// <summary>
    /// Build adds pieces line by line, so a line's pieces are one unbroken stretch of this list.
    /// m_lineStarts holds the index where each line begins; an empty line shares its start with the
    /// line after it. After Build there is one width for each start, which Align relies on.
    /// </summary>
    readonly List<TextPiece> m_pieces = new();
    readonly List<float> m_lineWidths = new();
    readonly List<int> m_lineStarts = new();
    /// <summary>
    /// These start at -1 so that the first Update counts as a change, unless version, scale, width
    /// and height all arrive as -1.
    /// </summary>
    int m_version = -1;
    float m_scale = -1f;
    float m_width = -1f;
    float m_height = -1f;
    int m_fontSize;
    FontStyle m_style;
    TextAnchor m_alignment;
    HorizontalWrapMode m_wrap;
    float m_lineSpacing;

    public IReadOnlyList<TextPiece> pieces => m_pieces;

    /// Size of the laid-out text in pixels.
    public Vector2 size { get; private set; }

    /// Where a caret after the last character sits (pixels from the rectangle's top-left) and the line's height.
    public Vector2 caret { get; private set; }
    public float caretHeight { get; private set; }

    /// Lays the text out again if it or its rectangle changed; true when it did.
    public bool Update(UIText text, FontLibrary fonts, float scale, float rectWidth, float rectHeight)
    {
        if (text.version == m_version && scale == m_scale && rectWidth == m_width && rectHeight == m_height && text.fontSize == m_fontSize
            && text.fontStyle == m_style && text.alignment == m_alignment && text.horizontalOverflow == m_wrap && text.lineSpacing == m_lineSpacing)
        {
            return false;
        }
        m_version = text.version;
        m_scale = scale;
        m_width = rectWidth;
        m_height = rectHeight;
        // The size asked for is kept, not the one best fit arrives at; otherwise a shrunk text
        // would look changed on every call.
        m_fontSize = text.fontSize;
        m_style = text.fontStyle;
        m_alignment = text.alignment;
        m_wrap = text.horizontalOverflow;
        m_lineSpacing = text.lineSpacing;
        float maxWidth = text.horizontalOverflow == HorizontalWrapMode.Wrap ? rectWidth * scale : float.PositiveInfinity;
        int fontSize = text.fontSize;
        Build(text, fonts, fontSize * scale, maxWidth);
        if (text.resizeTextForBestFit)
        {
            // Each step redoes the whole layout one size smaller, because smaller glyphs also
            // change where lines break. Half a pixel of overflow is tolerated, and at
            // resizeTextMinSize the loop stops even if the text is still too tall.
            while (size.Y > rectHeight * scale + 0.5f && fontSize > text.resizeTextMinSize)
            {
                fontSize--;
                Build(text, fonts, fontSize * scale, maxWidth);
            }
        }
        Align(rectWidth * scale, rectHeight * scale);
        return true;
    }

    /// Lays out without a rectangle (for measuring).
    public static Vector2 Measure(UIText text, FontLibrary fonts, float maxWidth)
    {
        var layout = new TextLayout();
        layout.Build(text, fonts, text.fontSize, maxWidth);
        return layout.size;
    }

    void Build(UIText text, FontLibrary fonts, float pixelSize, float maxWidth)
    {
        m_pieces.Clear();
        m_lineWidths.Clear();
        m_lineStarts.Clear();
        bool baseBold = text.fontStyle == FontStyle.Bold;
        DynamicSpriteFont baseFont = fonts.Get(baseBold, pixelSize);
        float lineHeight = baseFont.LineHeight * text.lineSpacing;
        float x = 0f, y = 0f, widest = 0f;
        float lineTallest = lineHeight;
        m_lineStarts.Add(0);
        IReadOnlyList<TextRun> runs = text.runs;
        void NewLine()
        {
            m_lineWidths.Add(x);
            widest = Math.Max(widest, x);
            y += lineTallest;
            x = 0f;
            lineTallest = lineHeight;
            m_lineStarts.Add(m_pieces.Count);
        }
        for (int r = 0; r < runs.Count; r++)
        {
            TextRun run = runs[r];
            if (run.lineBreakBefore)
            {
                NewLine();
            }
            // A run's own size follows the scale of the text: 40 in a text of size 20 laid out at
            // 30 pixels gives 60, so best fit shrinks it in step. Max keeps a font size of 0 from
            // dividing by zero.
            float runSize = run.size is int s ? s * pixelSize / Math.Max(1, text.fontSize) : pixelSize;
            DynamicSpriteFont font = fonts.Get(baseBold || run.bold, runSize);
            lineTallest = Math.Max(lineTallest, font.LineHeight * text.lineSpacing);
            string source = run.text;
            int start = 0;
            while (start < source.Length)
            {
                int end = Fit(font, source, start, maxWidth - x, x == 0f);
                // Nothing fits in the rest of this line. After NewLine x is 0, which makes Fit
                // take at least one character, so the loop cannot stall.
                if (end == start)
                {
                    NewLine();
                    continue;
                }
                float width = font.MeasureString(source.Substring(start, end - start)).X;
                m_pieces.Add(new TextPiece(source, start, end - start, font, run.color, x, y, width));
                x += width;
                start = end;
                if (start < source.Length)
                {
                    NewLine();
                    // Spaces at a wrap are dropped so that the next line is not indented by them.
                    while (start < source.Length && source[start] == ' ')
                    {
                        start++;
                    }
                }
            }
        }
        m_lineWidths.Add(x);
        widest = Math.Max(widest, x);
        size = new Vector2(widest, y + lineTallest);
        caret = new Vector2(x, y);
        caretHeight = lineTallest;
    }

    /// The end of the longest stretch from `start` that fits in `room`: at a space when one is in
    /// reach, else at any character (Chinese has no spaces). A line start always takes one character.
    static int Fit(DynamicSpriteFont font, string source, int start, float room, bool lineStart)
    {
        if (float.IsPositiveInfinity(room) || font.MeasureString(source.Substring(start)).X <= room)
        {
            return source.Length;
        }
        // Binary search for the longest prefix within `room`, relying on the width not shrinking
        // as characters are added. Rounding mid up lets lo advance when only two candidates are
        // left.
        int lo = start, hi = source.Length;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (font.MeasureString(source.Substring(start, mid - start)).X <= room)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }
        int fit = lo;
        if (fit < source.Length && fit > start)
        {
            // Backs up only when the cut would split an ASCII word: "hello world" cut at 8 falls
            // between 'o' and 'r', so it ends at 6, and the space stays in the first piece and its
            // width. A word with no space before it is cut where the room ends.
            int space = source.LastIndexOf(' ', fit - 1, fit - start);
            bool latin = char.IsAsciiLetterOrDigit(source[fit]) && char.IsAsciiLetterOrDigit(source[fit - 1]);
            if (latin && space > start)
            {
                fit = space + 1;
            }
        }
        if (fit == start && lineStart)
        {
            // A surrogate pair is taken whole, as half of one is not a character.
            fit = start + (char.IsHighSurrogate(source[start]) && start + 1 < source.Length ? 2 : 1);
        }
        return fit;
    }

    void Align(float width, float height)
    {
        // The nine anchors are read as rows of three, and 0, 1 or 2 takes none, half or all of the
        // free space: value 5 is column 2, row 1, so right-aligned and vertically centred. Free
        // space is negative when the text is larger than the rectangle, and centred text then
        // spills over evenly on both sides.
        int column = (int)m_alignment % 3;
        int row = (int)m_alignment / 3;
        float dy = (height - size.Y) * row * 0.5f;
        for (int line = 0; line < m_lineStarts.Count; line++)
        {
            int from = m_lineStarts[line];
            int to = line + 1 < m_lineStarts.Count ? m_lineStarts[line + 1] : m_pieces.Count;
            float dx = (width - m_lineWidths[line]) * column * 0.5f;
            for (int i = from; i < to; i++)
            {
                TextPiece p = m_pieces[i];
                m_pieces[i] = p with { x = p.x + dx, y = p.y + dy };
            }
            if (line == m_lineStarts.Count - 1)
            {
                caret = new Vector2(caret.X + dx, caret.Y + dy);
            }
        }
    }
}
