namespace Vorrel.Engine;

/// How a material blends: opaque surfaces write depth; transparent ones are sorted back to front.
public enum RenderMode
{
    Opaque = 0,
    Transparent = 1,
}
