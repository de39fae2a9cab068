using FontStashSharp;

namespace Vorrel.Engine.Desktop.Text;

/// A stretch of one run on one line, placed in pixels from the top-left of the text's rectangle.
public readonly record struct TextPiece(string source, int start, int length, DynamicSpriteFont font, Color? color, float x, float y, float width);
