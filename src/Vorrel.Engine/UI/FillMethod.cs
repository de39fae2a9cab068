/*
 * Picks the axis along which a filled image shows its `fillAmount`.
 */
namespace Vorrel.Engine.UI;

public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
}
