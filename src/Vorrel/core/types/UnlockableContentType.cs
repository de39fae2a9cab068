namespace Vorrel.Types;

/// Kind of an item the player can own; an item is its kind plus its index in that kind's catalogue array.
public enum UnlockableContentType
{
    BODY = 0,
    WHEEL = 1,
    FLAG = 2,
    FX = 3,
    CAR = 4,
}
