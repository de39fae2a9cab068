namespace Vorrel.Scene.MainScene.UI;

/// The player's nameplate above the car (name, rank and flag); the opponents' name tags build it.
public interface IPlayerNameplate
{
    /// Set once the plate follows a car.
    bool isInit { get; set; }

    /// Re-reads the name, rank and flag.
    void SetupPlayerNameplateInfos();

    /// Starts following the car.
    void Init(CarController car);
}
