namespace Vorrel.Engine.UI;

/// A piece of text drawn in one style: the tags of rich text split a string into runs.
/// A run never holds a line break; `lineBreakBefore` marks where a new line starts.
public readonly record struct TextRun(string text, Color? color, bool bold, int? size, bool lineBreakBefore);
