/*
 * Creates the race screen's objects in code and hands them to GamePanel's fields. Register calls
 * BuildGamePanel, which adds the panel and runs a builder for each area: tutorial hand, top bar,
 * speedometer and prop display. It then registers the end popups and attaches helper components to
 * the UI manager's object. The builders set only the starting layout and state; GamePanel moves,
 * fades and fills the parts during a race. Some numbers here are paired with constants in
 * GamePanel and have to change together with them.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Builds the race screen into the main scene's UI manager, as an editor would author it, and shows it
/// when a race starts without it (races started by the race director or the debug menu).
public static class HudScreens
{
    /// <summary>
    /// GamePanel.OnEnable lifts the bar by 500 before sliding it in, so a strip 300 high starts
    /// wholly out of view.
    /// </summary>
    private const float TopHeight = 300f;

    /// The race screen and the end-of-race popups.
    public static GamePanel Register(MainSceneUIManager ui)
    {
        GamePanel panel = BuildGamePanel(ui);
        EndgameScreens.Register(ui);
        ui.gameObject.AddComponent<HudStarter>().ui = ui;
        // The timer is attached only if loseAfter already has a value here; setting it later adds
        // no component.
        if (RaceLoseTimer.loseAfter != null)
        {
            ui.gameObject.AddComponent<RaceLoseTimer>();
        }
        return panel;
    }

    /// <summary>
    /// GamePanel's builder-set fields start as null, and its Awake, OnEnable and Update use them
    /// unchecked, so a new one needs its assignment in these builders. The build order is also the
    /// sibling order, which puts the tutorial hand beneath the other parts.
    /// </summary>
    public static GamePanel BuildGamePanel(AUIManager ui)
    {
        GamePanel panel = UIScreens.AddPanel<GamePanel>(ui, nameof(GamePanel));
        Transform root = panel.transform;
        BuildTutorial(panel, root);
        BuildTopBar(panel, root);
        BuildSpeedometer(panel, root);
        BuildProp(panel, root);
        return panel;
    }

    private static void BuildTopBar(GamePanel panel, Transform root)
    {
        RectTransform top = UIKit.EdgeStrip("Top", root, top: true, TopHeight, 0f);
        panel.m_topContainer = top;
        // HideTopUI and OnRetry fade this one group, and the button, title, coins and bar go with
        // it.
        panel.m_topCanvasGroup = top.gameObject.AddComponent<CanvasGroup>();

        PushButton home = UIKit.IconButton("HomeButton", top, new Vector2(0f, 1f), 120f, new Vector2(96f, -92f), ScreenIcons.home);
        panel.m_restartBtn = home;

        RectTransform titleBack = UIKit.Rect("TitleBack", top, new Vector2(0.5f, 1f), new Vector2(420f, 96f), new Vector2(0f, -92f));
        UIKit.Pill(titleBack);
        Text title = Quiet(UIKit.Label(UIKit.Stretch("Title", titleBack, 20f, 0f, 20f, 0f), "第 1 关", 60, UIKit.text));
        UIKit.ShrinkToFit(title);
        panel.m_textLevel = title;

        BuildCoins(panel, top);
        BuildProgressBar(panel, top);
    }

    private static void BuildCoins(GamePanel panel, RectTransform top)
    {
        RectTransform coins = UIKit.Rect("LevelCurrency", top, new Vector2(1f, 1f), new Vector2(230f, 96f), new Vector2(-136f, -92f));
        panel.m_levelCurrencyGroup = coins.gameObject.AddComponent<CanvasGroup>();
        UIKit.Pill(coins);
        RectTransform icon = UIKit.Rect("Icon", coins, new Vector2(0f, 0.5f), new Vector2(104f, 104f), new Vector2(36f, 0f));
        panel.m_levelCurrencyIcon = UIKit.Icon(icon, UIIcons.coin);
        panel.m_levelCurrencyText = Quiet(UIKit.Label(UIKit.Stretch("Amount", coins, 92f, 0f, 24f, 0f), "0", 56, UIKit.text, TextAnchor.MiddleRight));

        RectTransform bonus = UIKit.Rect("Bonus", top, new Vector2(1f, 1f), new Vector2(150f, 76f), new Vector2(-136f, -176f));
        // The badge has its own group outside the counter's, as ShowLevelCurrency fades the
        // counter in for every race but the badge only on special levels.
        panel.m_bonusCurrencyGroup = bonus.gameObject.AddComponent<CanvasGroup>();
        UIKit.Panel(UIKit.Stretch("Back", bonus), UIKit.accent, UIKit.PillRadius, catchesPointer: false);
        UIKit.Icon(UIKit.Rect("Gem", bonus, new Vector2(0.3f, 0.5f), new Vector2(62f, 62f), Vector2.Zero), UIIcons.gem);
        UIKit.Icon(UIKit.Rect("Star", bonus, new Vector2(0.72f, 0.5f), new Vector2(50f, 50f), Vector2.Zero), ScreenIcons.star);
    }

    private static void BuildProgressBar(GamePanel panel, RectTransform top)
    {
        // The car marker starts at -280 and the flag stands at 280. GamePanel reads both ends from
        // these objects, so a new width carries through. The car's run is 560 - 56 / 2 = 532,
        // which leaves it at 252 when full, half a marker short of the flag's centre.
        const float width = 560f;
        RectTransform bar = UIKit.Rect("ProgressionBar", top, new Vector2(0.5f, 1f), new Vector2(width, 110f), new Vector2(0f, -232f));
        panel.m_progressionBarTFM = bar;
        RectTransform backBar = UIKit.Rect("BackBarBlack", bar, new Vector2(0.5f, 0.5f), new Vector2(width + 40f, 78f), new Vector2(0f, 48f));
        UIKit.Panel(backBar, new Color(0.05f, 0.06f, 0.1f, 0.5f), 39, catchesPointer: false);
        panel.m_backBarBlackGO = backBar.gameObject;
        RectTransform track = UIKit.Rect("Track", bar, new Vector2(0.5f, 0.5f), new Vector2(width, 26f), new Vector2(0f, 44f));
        UIKit.Panel(track, new Color(0.05f, 0.06f, 0.1f, 0.6f), 13, catchesPointer: false);
        UIKit.Panel(UIKit.Stretch("Inner", track, 4f, 4f, 4f, 4f), new Color(1f, 1f, 1f, 0.85f), 9, catchesPointer: false);

        // Keep nothing but checkpoint markers in here: ShowProgressionBar destroys all its
        // children before adding the level's own.
        RectTransform checkpoints = UIKit.Stretch("Checkpoints", bar);
        panel.m_checkpointsTFM = checkpoints;
        panel.m_checkPointGO = new Template<RectTransform>("hud.checkpoint", () =>
        {
            RectTransform marker = UIKit.Rect("Checkpoint", null!, new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), Vector2.Zero);
            Image image = UIKit.Icon(marker, ScreenIcons.checkpoint);
            image.color = UIKit.accent;
            return marker;
        });

        RectTransform flag = UIKit.Rect("Flag", bar, new Vector2(0.5f, 0.5f), new Vector2(84f, 84f), new Vector2(width * 0.5f, 62f));
        UIKit.Icon(flag, ScreenIcons.finishFlag);
        panel.m_flagImagePos = flag;

        (RectTransform ai, GameObject aiCrown) = Marker(bar, "FirstAI", UIKit.danger, width);
        panel.m_firstAIImagePos = ai;
        panel.m_firstAICrownGO = aiCrown;
        (RectTransform car, GameObject carCrown) = Marker(bar, "Car", UIKit.success, width);
        panel.m_carImagePos = car;
        panel.m_carCrownGO = carCrown;
    }

    /// <summary>
    /// Puts a racer's marker at the left end of the bar; the height 44.2 equals MarkerY, to which
    /// ShowProgressionBar resets it. The crown stays hidden until UpdateProgressionBar has an
    /// opponent's progress to compare. The car's marker is made after the opponent's, so it lies on
    /// top where they overlap.
    /// </summary>
    private static (RectTransform marker, GameObject crown) Marker(RectTransform bar, string name, Color color, float width)
    {
        RectTransform marker = UIKit.Rect(name, bar, new Vector2(0.5f, 0.5f), new Vector2(56f, 56f), new Vector2(-width * 0.5f, 44.2f));
        UIKit.Icon(marker, ScreenIcons.marker).color = color;
        RectTransform crown = UIKit.Rect("Crown", marker, new Vector2(0.5f, 1f), new Vector2(48f, 48f), new Vector2(0f, 16f));
        UIKit.Icon(crown, ScreenIcons.crown);
        crown.gameObject.SetActive(false);
        return (marker, crown.gameObject);
    }

    private static void BuildSpeedometer(GamePanel panel, Transform root)
    {
        RectTransform speedo = UIKit.Rect("Speedometer", root, new Vector2(1f, 0f), new Vector2(300f, 300f), new Vector2(-186f, 196f));
        panel.m_speedoCanvasGroup = speedo.gameObject.AddComponent<CanvasGroup>();
        panel.m_speedoCanvasGroup.blocksRaycasts = false;
        UIKit.Icon(UIKit.Stretch("Dial", speedo), ScreenIcons.dial);
        // Two nested objects, because Update overwrites the hand's rotation each frame: the
        // resting angle of 120 is kept on the needle below it. At the full boosted sweep the
        // needle stands at 120 - 240 = -120, the mirror of its rest.
        RectTransform hand = UIKit.Rect("Hand", speedo, new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), Vector2.Zero);
        RectTransform blade = UIKit.Rect("Needle", hand, new Vector2(0.5f, 0.5f), new Vector2(270f, 270f), Vector2.Zero);
        UIKit.Icon(blade, ScreenIcons.needle);
        // The needle rests on the scale's start (lower left); the hand turns it clockwise from there.
        blade.localRotation = Mathq.Euler(0f, 0f, 120f);
        panel.SpeedoMeterhand = hand;
        panel.SpeedoText = Quiet(UIKit.Label(UIKit.Rect("Speed", speedo, new Vector2(0.5f, 0.5f), new Vector2(200f, 80f), new Vector2(0f, -78f)),
            "0", 64, UIKit.text));
    }

    private static void BuildProp(GamePanel panel, Transform root)
    {
        // X 2000 equals PropParkedX: the first showing slides in from here, later ones from where
        // ParkProp put the banner.
        RectTransform banner = UIKit.Rect("PropBanner", root, new Vector2(0.5f, 0.66f), new Vector2(620f, 150f), new Vector2(2000f, 0f));
        panel.m_propContainer = banner;
        CanvasGroup group = banner.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.alpha = 0f;
        panel.m_propCanvasGroup = group;
        UIKit.Panel(UIKit.Stretch("Ribbon", banner), UIKit.accent, 75, catchesPointer: false);
        UIKit.Panel(UIKit.Stretch("Gloss", banner, 14f, 75f, 14f, 10f), new Color(1f, 1f, 1f, 0.18f), 60, catchesPointer: false);
        // Each streak is 30 shorter, 10 further right and 34 lower than the last: widths 150, 120
        // and 90 at heights 34, 0 and -34.
        for (int i = 0; i < 3; i++)
        {
            RectTransform streak = UIKit.Rect("Streak" + i, banner, new Vector2(0.5f, 0.5f), new Vector2(150f - i * 30f, 14f), new Vector2(-150f + i * 10f, 34f - i * 34f));
            UIKit.Panel(streak, new Color(1f, 1f, 1f, 0.75f), 7, catchesPointer: false);
        }
        UIKit.Icon(UIKit.Rect("Bolt", banner, new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(90f, 0f)), ScreenIcons.bolt);
        UIKit.Icon(UIKit.Rect("BoltSmall", banner, new Vector2(0.5f, 0.5f), new Vector2(96f, 96f), new Vector2(210f, 0f)), ScreenIcons.bolt).color = UIKit.card;

        // A child of the panel, not of the banner, so it stays visible after the banner has faded.
        // LateUpdate sets its position from the car, and Update shows it only while the prop
        // effect lasts.
        RectTransform countdown = UIKit.Rect("PropCountdown", root, new Vector2(0f, 0f), new Vector2(150f, 76f), Vector2.Zero);
        UIKit.Panel(UIKit.Stretch("Back", countdown), UIKit.accent, 38, catchesPointer: false);
        UIKit.Icon(UIKit.Rect("Bolt", countdown, new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(38f, 0f)), ScreenIcons.bolt);
        panel.propCutdownText = Quiet(UIKit.Label(UIKit.Stretch("Seconds", countdown, 66f, 0f, 16f, 0f), "6", 48, UIKit.text));
        panel.propCutdown = countdown;
        countdown.gameObject.SetActive(false);
    }

    private static void BuildTutorial(GamePanel panel, Transform root)
    {
        RectTransform tuto = UIKit.Stretch("TutoHand", root);
        CanvasGroup group = tuto.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        // The hand's layer covers the whole screen, and alpha 0 alone does not stop a group from
        // catching touches.
        group.blocksRaycasts = false;
        panel.m_tutoUICanvasGroup = group;
        RectTransform spot = UIKit.Rect("Spot", tuto, new Vector2(0.5f, 0.36f), new Vector2(260f, 260f), Vector2.Zero);
        UIKit.Icon(UIKit.Stretch("Ripple", spot), ScreenIcons.ripple).color = Color.white with { a = 0.8f };
        UIScaleLoop ripple = spot.gameObject.AddComponent<UIScaleLoop>();
        // The ripple grows to 1.25 while the hand shrinks to 0.86; both use the period 0.9, so
        // change the two together to keep them in step.
        ripple.maxScale = 1.25f;
        ripple.period = 0.9f;
        RectTransform hand = UIKit.Rect("Hand", tuto, new Vector2(0.5f, 0.36f), new Vector2(240f, 240f), new Vector2(40f, -110f));
        UIKit.Icon(hand, ScreenIcons.hand);
        UIScaleLoop press = hand.gameObject.AddComponent<UIScaleLoop>();
        press.maxScale = 0.86f;
        press.period = 0.9f;
        tuto.gameObject.AddComponent<LoopsWhileShown>().loops = [ripple, press];
    }

    /// <summary>
    /// Takes a label out of pointer hits, so it can't catch a press meant for what lies under it,
    /// and returns the same text so the call can wrap its creation.
    /// </summary>
    private static Text Quiet(Text text)
    {
        text.raycastTarget = false;
        return text;
    }
}
