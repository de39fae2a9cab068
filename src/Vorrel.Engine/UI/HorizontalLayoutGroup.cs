namespace Vorrel.Engine.UI;

/// Places children left to right.
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int axis => 0;
}
