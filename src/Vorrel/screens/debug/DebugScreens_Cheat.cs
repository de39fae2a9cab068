/*
 * Builds the debug menu's widgets in code and hands them to CheatMenu through its fields.
 * BuildCheatMenu fills a card from top to bottom with a running row number, which Row, Wide,
 * Selector and Three turn into a place through RowPosition, so the order of the calls is the order
 * on screen. The rows of popup buttons come from popupButtons: a new entry there gets its button,
 * and a new row when the last one is full.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.UI;

public static partial class DebugScreens
{
    private const float RowHeight = 96f;
    /// <summary>
    /// Distance from one row's centre to the next: with rows 96 high it leaves a gap of 16.
    /// </summary>
    private const float RowStep = 112f;
    private const float CardWidth = 860f;

    /// The popups the debug menu opens, with their buttons' labels.
    public static readonly (string popup, string label)[] popupButtons =
    [
        ("OfflineEarningPopup", "OFFLINE"),
        ("OfflineEarningNotificationPopup", "OE NOTIFY"),
        ("RatingPopup", "RATE"),
        ("NoAdsPurchasedPopup", "NO ADS"),
        ("RestorePurchasePopup", "RESTORE"),
        ("NetworkAlertPopup", "NETWORK"),
        (CheatMenu.ConsentButton, "GDPR"),
    ];

    /// The debug menu over the popups (on their layer, so it keeps clear of the banner): its SHOW button
    /// under the money bar at the left edge.
    public static CheatMenu BuildCheatMenu(AUIManager ui)
    {
        RectTransform root = UIKit.Stretch(nameof(CheatMenu), UIScreens.Layers(ui).popups);
        var menu = root.gameObject.AddComponent<CheatMenu>();
        // Child of the root and not of the panel, so it stays on screen while the menu itself is
        // hidden.
        menu.m_showBtn = UIKit.Button("ShowButton", root, new Vector2(0f, 1f), new Vector2(150f, 80f), new Vector2(85f, -230f), "DEBUG", ButtonStyle.Danger, null, UIKit.SmallSize);

        RectTransform panel = UIKit.Stretch("Menu", root);
        UIKit.Blocker(panel, UIKit.dim, "Dim");
        RectTransform area = UIKit.Stretch("CardArea", panel, 0f, 0f, 0f, EndgameScreens.CardTop);
        // Level, four choosers, force, multi, HUD, coins, skins and skip, close, and the popups three a row.
        int rows = 11 + (popupButtons.Length + 2) / 3;
        // Seven popups take (7 + 2) / 3 = 3 rows, so there are 14 rows and the card is 60 + 14 *
        // 112 = 1628 high. A row added below must also raise the fixed 11, or the close button
        // slides towards the card's bottom edge and past it.
        RectTransform card = UIKit.Rect("Card", area, new Vector2(0.5f, 0.5f), new Vector2(CardWidth, 60f + rows * RowStep), Vector2.Zero);
        card.gameObject.AddComponent<ScaleToFitParent>().margin = 12f;
        UIKit.Card(card, UIKit.card);
        int row = 0;

        menu.m_currentLoadedLevelTxt = UIKit.Label(Row(card, row++), "CURRENT LEVEL : -", UIKit.SmallSize, UIKit.accent);
        menu.m_shortSelectBtns = Selector(card, row++, "Short", out menu.m_LoadShortLevelBtn);
        menu.m_longSelectBtns = Selector(card, row++, "Long", out menu.m_LoadLongLevelBtn);
        menu.m_captureSelectBtns = Selector(card, row++, "Capture", out menu.m_LoadCaptureLevelBtn);
        menu.m_enviroSelectBtns = Selector(card, row++, "Enviro", out menu.m_LoadEnviroBtn);
        menu.m_forceEnviroBtn = Wide(card, row++, "ForceEnviroButton", "");
        menu.m_multiBtn = Wide(card, row++, "MultiButton", "");
        // The caption starts empty because UpdateBtnStatus sets it, through m_hudState when there
        // is one and directly on m_hudBtn otherwise.
        PushButton hud = UIKit.Button("HudButton", card, new Vector2(0.5f, 1f), new Vector2(CardWidth - 80f, RowHeight), RowPosition(row++, 0f), "", ButtonStyle.Neutral, MenuIcons.tick, UIKit.SmallSize);
        UISettingsButton hudState = hud.gameObject.AddComponent<UISettingsButton>();
        hudState.m_enabledImage = MenuIcons.tick;
        hudState.m_disableImage = ScreenIcons.cross;
        hudState.m_enableTooltip = CheatMenu.HudVisible;
        hudState.m_disableTooltip = CheatMenu.HudHidden;
        hudState.m_button = hud;
        menu.m_hudBtn = hud;
        menu.m_hudState = hudState;
        PushButton[] money = Three(card, row++, "Money", ["+500", "+100000", "RESET"]);
        menu.m_smallMoneyBtn = money[0];
        menu.m_BigMoneyBtn = money[1];
        menu.m_resetMoneyBtn = money[2];
        // The third caption is empty because BuildVibrateButton turns that button into an icon
        // switch.
        PushButton[] misc = Three(card, row++, "Misc", ["ALL SKINS", "SKIP", ""]);
        menu.m_unlockAllSkinBtn = misc[0];
        menu.m_skipLevelBtn = misc[1];
        BuildVibrateButton(misc[2]);
        for (int i = 0; i < popupButtons.Length; i += 3)
        {
            string[] labels = new string[3];
            for (int k = 0; k < 3; k++)
            {
                // Three reads three captions, so a short last row is padded with empty ones. With
                // seven popups the last pass has i = 6: only k = 0 has an entry, and the other two
                // buttons are hidden below.
                labels[k] = i + k < popupButtons.Length ? popupButtons[i + k].label : "";
            }
            PushButton[] buttons = Three(card, row++, "Popups" + i, labels);
            for (int k = 0; k < 3; k++)
            {
                if (i + k < popupButtons.Length)
                {
                    // Each button is stored with its popup's name, so the menu can tell which
                    // popup belongs to it without relying on the caption.
                    menu.m_popupBtns.Add((buttons[k], popupButtons[i + k].popup));
                }
                else
                {
                    buttons[k].gameObject.SetActive(false);
                }
            }
        }
        // The last row, hence no increment; a row added after it would need one.
        menu.m_quitBtn = UIKit.Button("QuitButton", card, new Vector2(0.5f, 1f), new Vector2(360f, RowHeight), RowPosition(row, 0f), "CLOSE", ButtonStyle.Accent, null, UIKit.SmallSize);
        menu.m_menuGO = panel.gameObject;
        // Built under the root, beside the menu's panel, so hiding the panel does not hide it.
        menu.m_consent = PopupScreens.BuildConsentPanel(root);
        // The search includes inactive objects because the race HUD may be hidden at this moment.
        // It has to exist already: if none is found, hudGO is not set here.
        if (EngineObject.FindObjectOfType<GamePanel>(includeInactive: true) is { } hudPanel)
        {
            menu.hudGO = hudPanel.GetComponent<CanvasGroup>() ?? hudPanel.gameObject.AddComponent<CanvasGroup>();
        }
        // Only the panel is switched off; the root stays active and keeps the SHOW button and the
        // CheatMenu component running.
        panel.gameObject.SetActive(false);
        return menu;
    }

    /// The vibration switch: its phone icon follows the player's vibration flag.
    private static void BuildVibrateButton(PushButton button)
    {
        button.text = "";
        RectTransform glyph = UIKit.Rect("Glyph", button.transform, new Vector2(0.5f, 0.5f), new Vector2(70f, 70f), Vector2.Zero);
        VibrateButton vibrate = button.gameObject.AddComponent<VibrateButton>();
        vibrate.m_vibration = SettingsIcons.vibrationOn;
        vibrate.m_noVibration = SettingsIcons.vibrationOff;
        vibrate.m_image = UIKit.Icon(glyph, SettingsIcons.vibrationOn);
        vibrate.m_pushButton = button;
    }

    /// <summary>
    /// Centre of a row, measured down from the card's top edge: 40 of margin, half a row, then one
    /// step per row. Row 0 lies at -88 and row 1 at -200. The result only fits elements anchored to
    /// the card's top centre.
    /// </summary>
    private static Vector2 RowPosition(int row, float x) => new(x, -40f - RowHeight / 2f - row * RowStep);

    private static RectTransform Row(RectTransform card, int row) =>
        UIKit.Rect("Row" + row, card, new Vector2(0.5f, 1f), new Vector2(CardWidth - 80f, RowHeight), RowPosition(row, 0f));

    private static PushButton Wide(RectTransform card, int row, string name, string caption) =>
        UIKit.Button(name, card, new Vector2(0.5f, 1f), new Vector2(CardWidth - 80f, RowHeight), RowPosition(row, 0f), caption, ButtonStyle.Neutral, null, UIKit.SmallSize);

    /// Left, the load button with the choice's name, right.
    private static PushButton[] Selector(RectTransform card, int row, string name, out PushButton? load)
    {
        // The side buttons at -330 and 330 leave 20 on either side of the 500-wide load button,
        // and the outer edges span 780, the same width as a Wide row.
        PushButton left = UIKit.Button(name + "Left", card, new Vector2(0.5f, 1f), new Vector2(120f, RowHeight), RowPosition(row, -330f), "<", ButtonStyle.Neutral, null, UIKit.BodySize);
        load = UIKit.Button(name + "Load", card, new Vector2(0.5f, 1f), new Vector2(500f, RowHeight), RowPosition(row, 0f), "", ButtonStyle.Accent, null, UIKit.SmallSize);
        PushButton right = UIKit.Button(name + "Right", card, new Vector2(0.5f, 1f), new Vector2(120f, RowHeight), RowPosition(row, 330f), ">", ButtonStyle.Neutral, null, UIKit.BodySize);
        // Left comes first and right second; the load button leaves only through the out
        // parameter.
        return [left, right];
    }

    private static PushButton[] Three(RectTransform card, int row, string name, string[] captions)
    {
        var buttons = new PushButton[3];
        for (int i = 0; i < 3; i++)
        {
            // The offsets are -270, 0 and 270, so buttons 250 wide stand 20 apart.
            buttons[i] = UIKit.Button(name + i, card, new Vector2(0.5f, 1f), new Vector2(250f, RowHeight), RowPosition(row, (i - 1) * 270f), captions[i], ButtonStyle.Neutral, null, UIKit.SmallSize);
        }
        return buttons;
    }
}
