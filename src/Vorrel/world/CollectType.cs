namespace Vorrel.Types;

/// What a gem gives when it is collected.
public enum CollectType
{
    DIAMOND = 0,
    PROP = 1,
}
