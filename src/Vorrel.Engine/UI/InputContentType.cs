/*
 * Tells an input field whether to keep only digits and a leading minus.
 */
namespace Vorrel.Engine.UI;

public enum InputContentType
{
    Standard = 0,
    IntegerNumber = 2,
}
