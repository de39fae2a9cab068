namespace Vorrel.IconTool.Shapes;

/// How <see cref="Combined"/> joins its parts.
public enum CombineMode
{
    Union,
    Intersect,
    /// The first part minus all the others.
    Subtract,
}
