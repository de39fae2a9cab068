namespace Vorrel.Engine.UI;

/// Places children top to bottom.
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int axis => 1;
}
