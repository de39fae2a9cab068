namespace Vorrel.Types;

/// State of the race in progress.
public enum GameState
{
    InMenu = 0,
    InGame = 1,
    EndGame = 2,
}
