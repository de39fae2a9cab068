using Vorrel.Engine;

namespace Vorrel;

/// Marks an object of a pattern as drawn in the realistic look of the themes (no behaviour of its own).
public sealed class CartoonRealistElement : Component
{
}
