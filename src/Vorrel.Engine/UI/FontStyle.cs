/*
 * Offers two text styles: regular, the default value, and bold.
 */
namespace Vorrel.Engine.UI;

public enum FontStyle
{
    Normal = 0,
    Bold = 1,
}
