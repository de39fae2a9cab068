using Vorrel.Engine;
using Vorrel.Scene.MainScene;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the templates

/// Shows the single-car variant of a trap in single-car races and the multi-car variant in races with opponents.
public sealed class IOTrapSwapper : Component
{
    internal GameObject[] m_singleModeObjects = [];
    internal GameObject[] m_iOModeObjects = [];

    protected override void Awake()
    {
        Apply(IsMultiCar());
    }

    /// A race with opponents: the configuration's fake multiplayer cohort, or a tournament level.
    public static bool IsMultiCar() =>
        ApplicationManager.config.game.cohortFakeMulti != 0 || GameManager.isInTournament;

    internal void Apply(bool multi)
    {
        foreach (GameObject go in m_singleModeObjects)
        {
            go?.SetActive(!multi);
        }
        foreach (GameObject go in m_iOModeObjects)
        {
            go?.SetActive(multi);
        }
    }
}
