namespace Vorrel.Engine;

/// Whether a body may fall asleep when it comes to rest.
public enum RigidbodySleepMode2D
{
    NeverSleep = 0,
    StartAwake = 1,
    StartAsleep = 2,
}
