namespace Vorrel;

/// How many items of each kind the catalogue holds: the ranges the indexes of a loaded record must fit.
internal readonly record struct SaveCatalogue(int cars, int bodies, int wheels, int flags, int fxs, int nations,
    int selectableNations, int carUpgradeCount)
{
    public static SaveCatalogue Of(GameAssets assets, GameConfig config) => new(
        assets.unlockableCarScriptableArray.Length,
        assets.unlockableBodyScriptableArray.Length,
        assets.unlockableWheelScriptableArray.Length,
        assets.unlockableFlagScriptableArray.Length,
        assets.unlockableFxScriptableArray.Length,
        assets.listNationInfos.Count,
        assets.listNationToSelectSprites.Count,
        config.game.carUpgradeCount);
}
