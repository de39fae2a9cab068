namespace Vorrel.Engine.UI;

public enum ImageType
{
    Simple = 0,
    /// Nine-slice: the sprite's borders keep their size, the middle stretches (rounded panels).
    Sliced = 1,
    /// Shows `fillAmount` of the sprite along `fillMethod`.
    Filled = 3,
}
