namespace Vorrel.Types;

/// The visual theme of a level.
public enum EnviroType
{
    Green = 0,
    Beach = 1,
    Snow = 2,
    Lava = 3,
    Mars = 4,
    RockySea = 5,
    Forest = 6,
}
