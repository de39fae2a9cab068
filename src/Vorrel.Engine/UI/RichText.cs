namespace Vorrel.Engine.UI;

/// Splits text with `&lt;color=#RRGGBB&gt;`, `&lt;color=#RRGGBBAA&gt;`, `&lt;b&gt;` and `&lt;size=N&gt;` tags
/// (nested, each closed by its end tag) into styled runs. A tag it does not know, or a closing tag with
/// nothing open, is drawn as written, so a stray '&lt;' in a player's name shows.
public static class RichText
{
    public static void Parse(string text, bool rich, List<TextRun> runs)
    {
        runs.Clear();
        // A plain text (a number that changes every frame) is one run of the string itself: nothing to allocate.
        if (text.AsSpan().IndexOfAny(rich ? "\n\r<" : "\n\r") < 0)
        {
            if (text.Length > 0)
            {
                runs.Add(new TextRun(text, null, false, null, false));
            }
            return;
        }
        ParseRuns(text, rich, runs);
    }

    // Apart from the plain case: its closure is made on entry.
    static void ParseRuns(string text, bool rich, List<TextRun> runs)
    {
        var colors = new Stack<Color>();
        var sizes = new Stack<int>();
        int bold = 0;
        var pending = new System.Text.StringBuilder();
        bool breakBefore = false;

        void Flush()
        {
            if (pending.Length > 0)
            {
                runs.Add(new TextRun(pending.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0, sizes.Count > 0 ? sizes.Peek() : null, breakBefore));
                pending.Clear();
                breakBefore = false;
            }
        }

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                Flush();
                if (breakBefore)
                {
                    runs.Add(new TextRun("", null, false, null, true));
                }
                breakBefore = true;
                i++;
                continue;
            }
            if (c == '\r')
            {
                i++;
                continue;
            }
            if (rich && c == '<')
            {
                int end = text.IndexOf('>', i + 1);
                if (end > i && TryTag(text.AsSpan(i + 1, end - i - 1), colors, sizes, ref bold, Flush))
                {
                    i = end + 1;
                    continue;
                }
            }
            pending.Append(c);
            i++;
        }
        Flush();
        if (breakBefore)
        {
            runs.Add(new TextRun("", null, false, null, true));
        }
    }

    /// The text without its tags (what a reader sees).
    public static string Strip(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, true, runs);
        var sb = new System.Text.StringBuilder();
        foreach (TextRun run in runs)
        {
            if (run.lineBreakBefore)
            {
                sb.Append('\n');
            }
            sb.Append(run.text);
        }
        return sb.ToString();
    }

    static bool TryTag(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<int> sizes, ref int bold, Action flush)
    {
        if (tag.SequenceEqual("b"))
        {
            flush();
            bold++;
            return true;
        }
        if (tag.SequenceEqual("/b"))
        {
            if (bold == 0)
            {
                return false;
            }
            flush();
            bold--;
            return true;
        }
        if (tag.StartsWith("color="))
        {
            string value = tag["color=".Length..].Trim('"').ToString();
            if (!Color.TryParseHtml(value, out Color color) || !value.StartsWith('#'))
            {
                return false;
            }
            flush();
            colors.Push(color);
            return true;
        }
        if (tag.SequenceEqual("/color"))
        {
            if (colors.Count == 0)
            {
                return false;
            }
            flush();
            colors.Pop();
            return true;
        }
        if (tag.StartsWith("size="))
        {
            if (!int.TryParse(tag["size=".Length..], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int size) || size <= 0)
            {
                return false;
            }
            flush();
            sizes.Push(size);
            return true;
        }
        if (tag.SequenceEqual("/size"))
        {
            if (sizes.Count == 0)
            {
                return false;
            }
            flush();
            sizes.Pop();
            return true;
        }
        return false;
    }
}
