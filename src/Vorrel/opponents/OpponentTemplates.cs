using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene;
using Vorrel.UI;

namespace Vorrel;

/// Registers the opponents' car templates (classic and tournament) and the name tag template under the
/// catalogue's names.
public static class OpponentTemplates
{
    /// Where the probes hang: just ahead of the front axle and behind the back axle, at the chassis' height.
    public static readonly Vector3 frontProbe = new(CarTemplates.AxleX + 0.35f, 0f, 0f);
    public static readonly Vector3 backProbe = new(-CarTemplates.AxleX - 0.35f, 0f, 0f);

    /// Probe distance under which the car counts as on the ground. The probes hang about 0.8 m over flat ground
    /// (about 1.1 m straight up from a 45° slope); with 2 m the car also counted itself on the ground while
    /// flying off crests and bumps and went over more often: over 50 seeded races it spent 7.4 % of the race
    /// on its back with 2 m, 5.0 % with 1.2 m.
    public const float MinGroundDistance = 1.2f;

    /// The opponents' speed cap before the pace factor, in m/s: the player's car averages about 16 m/s on a
    /// course and tops 25, so the pace rows (0.6 to 0.7 of the cap beside the player, the full cap when far
    /// behind) bracket the player's own pace.
    public const float MaxSpeed = 30f;

    /// Size of a name tag in canvas units.
    public static readonly Vector2 tagSize = new(360f, 68f);

    /// Adds "car.opponent", "car.opponent.tournament" and "fakeid" (or the catalogue's names for them).
    public static void Register()
    {
        GameAssets assets = ApplicationManager.assets;
        ContentRegistry.AddTemplate(new Template<CarController>(Name(assets.opponentsPrefab, "car.opponent"),
            () => BuildOpponent<AutomatedCarController>("Opponent")));
        ContentRegistry.AddTemplate(new Template<CarController>(Name(assets.tournamentOpponentsPrefab, "car.opponent.tournament"),
            () => BuildOpponent<TournamentAutomatedCarController>("TournamentOpponent")));
        ContentRegistry.AddTemplate(new Template<FakeId>(Name(assets.fakeIdPrefab, "fakeid"), BuildFakeId));
    }

    private static string Name(string? configured, string fallback) => string.IsNullOrEmpty(configured) ? fallback : configured;

    private static T BuildOpponent<T>(string name) where T : AutomatedCarController, new()
    {
        T car = CarTemplates.BuildCar<T>(name, "Enemy", CarLayers.Opponent);
        car.m_frontDetection = CarTemplates.Child(car.gameObject, "FrontDetection", frontProbe).transform;
        car.m_backDetection = CarTemplates.Child(car.gameObject, "BackDetection", backProbe).transform;
        car.m_maxSpeed = MaxSpeed;
        car.m_minGroundDistanceToActivate = MinGroundDistance;
        car.m_drivableLayers = ApplicationManager.isInitialized ? ApplicationManager.config.game.aIGroundLayerMask : Level.TerrainMask;
        return car;
    }

    /// The tag: a dark pill with the flag, the nickname and the rank badge; its pivot is its bottom centre,
    /// the point that sits over the car.
    public static FakeId BuildFakeId()
    {
        GameObject go = RectTransform.CreateObject("FakeId");
        var root = (RectTransform)go.transform;
        root.anchorMin = root.anchorMax = Vector2.Zero;
        root.pivot = new Vector2(0.5f, 0f);
        root.sizeDelta = tagSize;
        FakeId tag = go.AddComponent<FakeId>();
        tag.m_group = go.AddComponent<CanvasGroup>();
        tag.m_group.blocksRaycasts = false;

        UIKit.Panel(UIKit.Stretch("Back", root), UIKit.card with { a = 0.78f }, 34, catchesPointer: false);
        RectTransform flag = UIKit.Rect("Flag", root, new Vector2(0f, 0.5f), new Vector2(58f, 39f), new Vector2(44f, 0f));
        tag.m_originFlag = UIKit.Icon(flag, UIIcons.disc);
        Text nickname = UIKit.Label(UIKit.Stretch("Nickname", root, 84f, 0f, 80f, 0f), "", 30, UIKit.text, TextAnchor.MiddleLeft);
        nickname.horizontalOverflow = HorizontalWrapMode.Overflow;
        nickname.resizeTextForBestFit = true;
        nickname.resizeTextMinSize = UIKit.MinTextSize;
        tag.m_nickname = nickname;
        RectTransform badge = UIKit.Rect("Rank", root, new Vector2(1f, 0.5f), new Vector2(60f, 60f), new Vector2(-36f, 0f));
        tag.m_rankImage = UIKit.Panel(badge, UIKit.accent, 30, catchesPointer: false);
        tag.m_rankText = UIKit.Label(UIKit.Stretch("Text", badge), "#", UIKit.MinTextSize, UIKit.text);
        return tag;
    }
}
