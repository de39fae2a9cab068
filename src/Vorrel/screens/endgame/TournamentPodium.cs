namespace Vorrel.Scene.MainScene.UI;

/// Where the tournament's podium joins the win popup: the opponents' side sets these when it lands.
public static class TournamentPodium
{
    /// Raises the podium camera's priority so the view cuts to it.
    public static Action<Level?>? cutToPodium { get; set; }

    /// Ranks the last three cars of the level's car list on the podium, last first.
    public static Action<Level?>? rankCars { get; set; }
}
