using System.Numerics;

namespace Vorrel;

/// Game tuning of the configuration.
public sealed class GameSettings
{
    public int onBoardingLevelToSkipCount = 4;
    public float randomVariationScale = 0.15f;
    public Vector3 cameraOffset = new(-9f, 4.37f, -15.52f);
    public float fadeTransitionDuration = 0.5f;
    public float loseItBtnDelay = 3f;
    public float normalCollectBtnDelay = 3f;
    /// Bit mask of the physics layers that count as ground for the player's car.
    public int groundLayerMask;
    /// Bit mask of the physics layers that count as ground for opponents' tyres.
    public int aIGroundLayerMask;
    public int softGainByCollectible;
    public ulong softGainByMoneyRV;
    public int firstBuyPrice;
    public int classicBuyPrice;
    public int rankToUnlockGarage = 3;
    public int carUpgradeCount = 2;
    public int[] upgradePricesArray = [];
    public int opponentsCount = 1;
    public Vector3 opponentsOffset = new(10f, 0f, 5f);
    public float iOStartZoneSize = 100f;
    public float opponentSaturation = 0.5f;
    public float opponentOpacity = 0.6f;
    public uint tournamentCooldown = 28800;
    public int rankToUnlockTournament = 8;
    public int gemDoneTournamentReward = 500;
    public int gemTournamentReward = 550;
    public int gemTournamentRewardIncrease = 200;
    public int cohortLevelSize;
    public int cohortFakeMulti;
    public int cohortRandomLevels;
}
