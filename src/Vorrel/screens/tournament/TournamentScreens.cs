/*
 * Builds the four tournament screens in code and hands each one the objects it later drives.
 * Register is the entry point; each Build method adds a panel or popup to the UI manager, creates
 * its rects from back to front and assigns them to the screen's public fields. Sprites and texts
 * set here are often placeholders that the screen replaces when it opens. Positions in the marker
 * and flag arrays are nation indices, so their order must match the lists in the assets. The map
 * picture is read once and then kept in a static field.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Builds the tournament's screens into the main scene's UI manager: the map, the pre-race screen, the
/// unlock popup and the flag choice.
public static class TournamentScreens
{
    public const string Title = "锦标赛";
    public const string OpponentCaption = "本轮对手";
    public const string PlayCaption = "开始比赛";
    public const string RerollCaption = "换一个";
    public const string CooldownCaption = "下一位对手即将出现";
    public const string StartTitle = "精英挑战赛";
    public const string UnlockTitle = "锦标赛已解锁";
    public const string UnlockMessage = "挑战世界各国，\n赢取丰厚奖励！";
    public const string SelectFlagTitle = "选择你的国家";
    public const string SelectFlagHint = "选一面国旗代表你出战";
    public const string ConfirmCaption = "确认";
    public const int FlagColumns = 4;
    /// <summary>
    /// Vertical space between flag rows, which also holds the nation's name: the label is 40 high
    /// and centred 26 below the button, so it spans 6 to 46 of these 64 units.
    /// </summary>
    public const float RowGap = 64f;
    public static readonly Vector2 flagCell = new(180f, 120f);
    public const string MapFolder = "map";
    public const string MapPicture = "world";

    /// The map's width at zoom 1 in reference units; the height follows the picture.
    public const float MapWidth = 1080f;

    /// <summary>
    /// Backdrop of the whole screen, seen wherever the map picture does not reach.
    /// </summary>
    public static readonly Color sea = Color.FromBytes(20, 36, 62);

    public static void Register(AUIManager ui)
    {
        if (!ApplicationManager.isInitialized)
        {
            // Opened without the first scene: this scene is replaced once the first one has booted.
            return;
        }
        BuildMap(ui);
        BuildStart(ui);
        BuildUnlockPopup(ui);
        BuildSelectFlagPopup(ui);
    }

    public static TournamentPanel BuildMap(AUIManager ui)
    {
        TournamentPanel panel = UIScreens.AddPanel<TournamentPanel>(ui, nameof(TournamentPanel));
        Transform root = panel.transform;
        // Created first so that everything else lies over it.
        UIKit.Panel(UIKit.Stretch("Sea", root), sea, 0);

        // The map's window lies between the header and the opponent block; the map spills past it under both.
        RectTransform view = UIKit.Stretch("MapView", root, 0f, 520f, 0f, 310f);
        Sprite? picture = MapSprite();
        // Keeps the picture's proportions: a 2000 x 1000 texture gives 1080 x 1000 / 2000 = 540.
        // Without a picture the height is 432, so the markers still have a map to sit on.
        float height = picture != null && picture.texture is { } texture ? MapWidth * texture.height / texture.width : MapWidth * 0.4f;
        RectTransform map = UIKit.Rect("WorldMap", view, new Vector2(0.5f, 0.5f), new Vector2(MapWidth, height), Vector2.Zero);
        if (picture != null)
        {
            Image image = UIKit.Icon(map, picture);
            // The rect already has the picture's proportions, so the image can simply fill it.
            image.preserveAspect = false;
        }
        panel.m_worldMapRect = map;
        List<NationInfo> nations = ApplicationManager.assets.listNationInfos;
        // One marker per nation in list order; the panel uses the same index for the drawn
        // opponent, the defeated list and the map framing.
        panel.m_nations = new FederationTerritory[nations.Count];
        for (int i = 0; i < nations.Count; i++)
        {
            panel.m_nations[i] = Marker(map, nations[i], i);
        }

        // Under the money bar, as the shop's header.
        RectTransform top = UIKit.EdgeStrip("Top", root, top: true, 130f, 175f);
        panel.m_topContainer = top;
        // The header's back button is held as the home button, so its press goes through
        // OnClickHome and respects the click blocker.
        panel.m_homeBtn = ShopScreens.BackButton(top, Title);
        panel.backButton = null;
        RectTransform cups = UIKit.Rect("Cups", top, new Vector2(1f, 0.5f), new Vector2(230f, 96f), new Vector2(-150f, 0f));
        UIKit.Panel(cups, UIKit.card with { a = 0.82f }, UIKit.PillRadius, catchesPointer: false);
        panel.m_cupCounterImage = UIKit.Icon(UIKit.Rect("Cup", cups, new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(52f, 0f)), MenuIcons.trophy);
        // Placeholder until UpdateTopInfo writes the count.
        panel.m_cupCounterTxt = UIKit.Label(UIKit.Stretch("Count", cups, 86f, 0f, 18f, 0f), "0/0", UIKit.BodySize, UIKit.text);

        // The same 480 height and 30 offset as TournamentLayout's tall arrangement, as are the
        // insets of the map view above; change them together.
        RectTransform bottom = UIKit.EdgeStrip("Bottom", root, top: false, 480f, 30f);
        panel.m_bottomContainer = bottom;
        // Its fields are filled after it is added. The layout skips null fields and applies itself
        // by force on each enable, so both rects are placed when the panel opens.
        TournamentLayout layoutByShape = panel.gameObject.AddComponent<TournamentLayout>();
        layoutByShape.view = view;
        layoutByShape.block = bottom;
        BuildOpponentBlock(panel, bottom);
        // Shares the bottom centre with the skip button below; they overlap, and UpdateMenuState
        // keeps one of them hidden.
        panel.m_playBtn = UIKit.Button("PlayButton", bottom, new Vector2(0.5f, 0f), new Vector2(560f, 160f), new Vector2(0f, 90f),
            PlayCaption, ButtonStyle.Accent, MenuIcons.play, UIKit.HeadingSize);
        panel.m_playBtn.isShining = true;
        RectTransform info = UIKit.Rect("CooldownInfo", bottom, new Vector2(0.5f, 0f), new Vector2(900f, 70f), new Vector2(0f, 250f));
        UIKit.Label(info, CooldownCaption, UIKit.BodySize, UIKit.muted);
        panel.m_cooldownInfoGO = info.gameObject;
        // The caption is overwritten with the time left by RefreshCooldownLabel.
        panel.m_RV_skipCooldownBtn = UIKit.Button("SkipCooldownButton", bottom, new Vector2(0.5f, 0f), new Vector2(520f, 150f), new Vector2(0f, 120f),
            "00:00:00", ButtonStyle.Success, ScreenIcons.video, UIKit.HeadingSize);

        // Created after the other children so that it covers them all, the home button included.
        // It starts inactive, which makes CanClick true.
        panel.m_blockClickGO = UIKit.Blocker(root, Color.clear, "BlockClick").gameObject;
        panel.m_blockClickGO.SetActive(false);
        // Built switched off; opening the panel runs OnEnable, which fills in the content.
        panel.gameObject.SetActive(false);
        return panel;
    }

    private static void BuildOpponentBlock(TournamentPanel panel, RectTransform bottom)
    {
        // The card takes the upper 270 of the strip's 480 units, which leaves 210 below it for the
        // play button.
        RectTransform block = UIKit.Rect("Opponent", bottom, new Vector2(0.5f, 1f), new Vector2(980f, 270f), new Vector2(0f, -135f));
        UIKit.Card(block, UIKit.card with { a = 0.94f });
        panel.m_opponentFedRect = block;
        // The group sits on the card itself, so its alpha and the punch scale act on the flag, the
        // rewards and the reroll button together.
        panel.m_opponentFedCanvasGr = block.gameObject.AddComponent<CanvasGroup>();
        // Positions are rect centres: half the width plus 30 puts the left edge 30 from the card's
        // side.
        UIKit.Label(UIKit.Rect("Caption", block, new Vector2(0f, 1f), new Vector2(300f, 60f), new Vector2(300f * 0.5f + 30f, -44f)),
            OpponentCaption, UIKit.SmallSize, UIKit.muted, TextAnchor.MiddleLeft);
        // The frame spans 39 to 261 from the card's left side; the name and the reward row both
        // start at 290, clear of it. The inset of 6 leaves 210 x 140 for the flag, and the white
        // panel shows as its border.
        RectTransform frame = UIKit.Rect("FlagFrame", block, new Vector2(0f, 0.5f), new Vector2(222f, 152f), new Vector2(150f, -22f));
        UIKit.Panel(frame, Color.white, 10, catchesPointer: false);
        // The disc stands in until ShowOpponentChosenFederationInfo sets the drawn nation's flag.
        panel.m_opponentFedImage = UIKit.Icon(UIKit.Stretch("Flag", frame, 6f, 6f, 6f, 6f), UIIcons.disc);
        panel.m_opponentFedImage.preserveAspect = false;
        panel.m_opponentNameTxt = UIKit.Label(UIKit.Rect("Name", block, new Vector2(0f, 0.5f), new Vector2(330f, 80f), new Vector2(290f + 165f, 30f)),
            "", UIKit.HeadingSize, UIKit.text, TextAnchor.MiddleLeft);

        RectTransform row = UIKit.Rect("Rewards", block, new Vector2(0f, 0.5f), new Vector2(420f, 110f), new Vector2(290f + 210f, -62f));
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        // The panel sets this back to 50 when an item is on offer and to 0 when it is not, so a
        // change here needs one there.
        layout.spacing = 50f;
        layout.childAlignment = TextAnchor.MiddleLeft;
        panel.m_horizontalLayoutGroup = layout;
        RectTransform coins = UIKit.Rect("Coins", row, new Vector2(0f, 0.5f), new Vector2(230f, 90f), Vector2.Zero);
        panel.m_rewardMoneyContainer = coins;
        // Coins and item each have their own group, which lets the panel fade them in after the
        // card.
        panel.m_rewardCoinsCG = coins.gameObject.AddComponent<CanvasGroup>();
        UIKit.Panel(coins, UIKit.cardLight, UIKit.PillRadius, catchesPointer: false);
        UIKit.Icon(UIKit.Rect("Coin", coins, new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(44f, 0f)), UIIcons.coin);
        panel.m_coinsRewardText = UIKit.Label(UIKit.Stretch("Amount", coins, 80f, 0f, 12f, 0f), "+0", UIKit.BodySize, UIKit.accent);
        RectTransform item = UIKit.Rect("Item", row, new Vector2(0f, 0.5f), new Vector2(104f, 104f), Vector2.Zero);
        panel.m_rewardRect = item;
        panel.m_rewardCanvasGr = item.gameObject.AddComponent<CanvasGroup>();
        UIKit.Icon(item, UIIcons.disc).color = UIKit.cardLight;
        // Must stay a direct child of the item disc: the panel hides the item by switching off
        // this icon's parent.
        panel.m_rewardImg = UIKit.Icon(UIKit.Rect("Icon", item, new Vector2(0.5f, 0.5f), new Vector2(84f, 84f), Vector2.Zero), ScreenIcons.gift);

        // A child of the card, so it disappears with the opponent block whatever its own state.
        panel.m_RV_ChangeFederationBtn = UIKit.Button("RerollButton", block, new Vector2(1f, 1f), new Vector2(240f, 96f), new Vector2(-150f, -70f),
            RerollCaption, ButtonStyle.Neutral, ScreenIcons.video, UIKit.SmallSize);
    }

    /// <summary>
    /// Builds one nation's marker at its map position, measured from the map's centre, and returns
    /// it with the selection ring and the tick hidden.
    /// </summary>
    private static FederationTerritory Marker(RectTransform map, NationInfo nation, int index)
    {
        RectTransform rect = UIKit.Rect("Nation" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), map,
            new Vector2(0.5f, 0.5f), new Vector2(84f, 60f), nation.mapPosition);
        FederationTerritory marker = rect.gameObject.AddComponent<FederationTerritory>();
        // EaseMap rewrites this rect's scale each frame to cancel the map's zoom, so another scale
        // set on it would not last; the graphics hang under the pin instead.
        marker.m_rect = rect;
        RectTransform pin = UIKit.Stretch("Pin", rect);
        marker.m_pin = pin;
        // 104 x 80 against the marker's 84 x 60 leaves a 10 unit rim; created before the flag, the
        // ring shows only as that border.
        RectTransform ring = UIKit.Rect("Selected", pin, new Vector2(0.5f, 0.5f), new Vector2(104f, 80f), Vector2.Zero);
        UIKit.Panel(ring, UIKit.accent, 14, catchesPointer: false);
        marker.m_selectedGO = ring.gameObject;
        ring.gameObject.SetActive(false);
        RectTransform flag = UIKit.Stretch("Flag", pin);
        UIKit.Panel(flag, Color.white, 8, catchesPointer: false);
        // A nation whose flag sprite is not found still gets a visible marker, with the disc in
        // its place.
        Image picture = UIKit.Icon(UIKit.Stretch("Picture", flag, 4f, 4f, 4f, 4f), NationFlags.Get(nation.flagSprite) ?? UIIcons.disc);
        picture.preserveAspect = false;
        marker.m_flagGO = flag.gameObject;
        RectTransform tick = UIKit.Rect("Tick", pin, new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), Vector2.Zero);
        UIKit.Icon(tick, UIIcons.disc).color = UIKit.success;
        UIKit.Icon(UIKit.Rect("Glyph", tick, new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), Vector2.Zero), MenuIcons.tick);
        marker.m_tickGO = tick.gameObject;
        tick.gameObject.SetActive(false);
        return marker;
    }

    /// The map picture of content/map, or null (logged) when it is missing: the map then shows the sea only.
    public static Sprite? MapSprite()
    {
        // Only a successful read is kept; after a failure the next call tries the file again.
        if (m_map != null)
        {
            return m_map;
        }
        if (ContentFiles.Read(MapFolder, MapPicture, ".png", "Tournament map") is not { } png)
        {
            return null;
        }
        // A picture with invalid data is logged and leaves the field null, so the screen is still
        // built; other exceptions pass through to the caller.
        try
        {
            m_map = Sprite.Create(Texture2D.FromPng(png, MapPicture));
        }
        catch (InvalidDataException e)
        {
            Debug.LogWarning($"Tournament map not read: {e.Message}");
        }
        return m_map;
    }

    /// <summary>
    /// Static, so building the screens again reuses the sprite instead of decoding the file a
    /// second time.
    /// </summary>
    private static Sprite? m_map;

    /// <summary>
    /// Builds the pre-race screen that OnFadeInPlay opens: the opponent's flag and name on a card,
    /// a home button and the start button. It is left switched off until opened.
    /// </summary>
    public static TournamentStartPanel BuildStart(AUIManager ui)
    {
        TournamentStartPanel panel = UIScreens.AddPanel<TournamentStartPanel>(ui, nameof(TournamentStartPanel));
        Transform root = panel.transform;
        RectTransform top = UIKit.EdgeStrip("Top", root, top: true, 150f, 40f);
        panel.m_homeButton = UIKit.IconButton("HomeButton", top, new Vector2(0f, 0.5f), 110f, new Vector2(80f, 0f), ScreenIcons.home);

        RectTransform card = UIKit.Rect("Opponent", root, new Vector2(0.5f, 1f), new Vector2(760f, 300f), new Vector2(0f, -350f));
        UIKit.Card(card, UIKit.card with { a = 0.9f });
        UIKit.Label(UIKit.Rect("Title", card, new Vector2(0.5f, 1f), new Vector2(700f, 90f), new Vector2(0f, -55f)), StartTitle, UIKit.HeadingSize, UIKit.accent);
        // Flag and name share the card's lower part without touching: the frame spans -206 to -14
        // from the centre and the name 0 to 300. Inside its inset of 6 the flag measures 180 x
        // 120, the size of a flagCell.
        RectTransform frame = UIKit.Rect("FlagFrame", card, new Vector2(0.5f, 0f), new Vector2(192f, 132f), new Vector2(-110f, 100f));
        UIKit.Panel(frame, Color.white, 10, catchesPointer: false);
        panel.m_opponentFlagImg = UIKit.Icon(UIKit.Stretch("Flag", frame, 6f, 6f, 6f, 6f), UIIcons.disc);
        panel.m_opponentFlagImg.preserveAspect = false;
        panel.m_opponentNameTxt = UIKit.Label(UIKit.Rect("Name", card, new Vector2(0.5f, 0f), new Vector2(300f, 90f), new Vector2(150f, 100f)),
            "", UIKit.HeadingSize, UIKit.text, TextAnchor.MiddleLeft);

        panel.m_startButton = UIKit.Button("StartButton", root, new Vector2(0.5f, 0f), new Vector2(640f, 180f), new Vector2(0f, 300f),
            PlayCaption, ButtonStyle.Accent, null, UIKit.TitleSize);
        panel.m_startButton.isShining = true;
        panel.m_blockClickGO = UIKit.Blocker(root, Color.clear, "BlockClick").gameObject;
        panel.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the popup that announces the tournament: a trophy on a disc, a particle burst, the
    /// message and an OK button.
    /// </summary>
    public static UnlockTournamentPopup BuildUnlockPopup(AUIManager ui)
    {
        UnlockTournamentPopup popup = UIScreens.AddPopup<UnlockTournamentPopup>(ui, nameof(UnlockTournamentPopup), new Vector2(860f, 760f), UnlockTitle, out UIKit.PopupParts parts);
        popup.m_card = parts.card;
        // Gives the card an alpha of its own, separate from the rest of the popup.
        popup.m_group = parts.card.gameObject.AddComponent<CanvasGroup>();
        RectTransform iconBack = UIKit.Rect("IconBack", parts.body, new Vector2(0.5f, 1f), new Vector2(220f, 220f), new Vector2(0f, -120f));
        UIKit.Icon(iconBack, UIIcons.disc).color = UIKit.cardLight;
        UIKit.Icon(UIKit.Rect("Icon", iconBack, new Vector2(0.5f, 0.5f), new Vector2(140f, 140f), Vector2.Zero), MenuIcons.trophy).color = UIKit.accent;
        // Centred on the trophy disc and added after the icon.
        RectTransform burstRect = UIKit.Rect("Burst", iconBack, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero);
        UIBurst burst = burstRect.gameObject.AddComponent<UIBurst>();
        burst.sprite = UIIcons.disc;
        burst.particleSize = 28f;
        burst.rate = 40f;
        popup.m_openPS = burst;
        UIKit.Label(UIKit.Rect("Message", parts.body, new Vector2(0.5f, 0.5f), new Vector2(760f, 150f), new Vector2(0f, -40f)), UnlockMessage, UIKit.BodySize, UIKit.text);
        popup.m_okBtn = UIKit.Button("OkButton", parts.body, new Vector2(0.5f, 0f), new Vector2(440f, 150f), new Vector2(0f, 80f),
            MenuScreens.OkCaption, ButtonStyle.Accent, null, UIKit.HeadingSize);
        // Attached to the popup's root instead of the card, and added last.
        popup.m_blockClickGO = UIKit.Blocker(parts.root, Color.clear, "BlockClick").gameObject;
        return popup;
    }

    public static SelectFlagPopup BuildSelectFlagPopup(AUIManager ui)
    {
        List<string> flags = ApplicationManager.assets.listNationToSelectSprites;
        List<NationInfo> nations = ApplicationManager.assets.listNationInfos;
        // Rounds up to whole rows: 10 flags give (10 + 3) / 4 = 3, 8 give 2 and an empty list
        // gives 0.
        int rows = (flags.Count + FlagColumns - 1) / FlagColumns;
        // The card grows with the rows: 3 of them make 420 + 3 x 184 = 972.
        var card = new Vector2(960f, 420f + rows * (flagCell.Y + RowGap));
        SelectFlagPopup popup = UIScreens.AddPopup<SelectFlagPopup>(ui, nameof(SelectFlagPopup), card, SelectFlagTitle, out UIKit.PopupParts parts);
        popup.closeButton = UIKit.CloseButton(parts.card, new Vector2(1f, 1f), new Vector2(-20f, -20f));
        parts.card.gameObject.AddComponent<FitToWindow>().target = parts.card;
        RectTransform hint = UIKit.Rect("Hint", parts.body, new Vector2(0.5f, 1f), new Vector2(860f, 70f), new Vector2(0f, -60f));
        UIKit.Label(hint, SelectFlagHint, UIKit.BodySize, UIKit.muted);
        popup.m_hint = hint;
        // The centre is lowered by half the grid's height so that its top edge stays 120 below the
        // body's top, under the hint. For 3 rows that is 552 high and centred at -396.
        RectTransform grid = UIKit.Rect("Flags", parts.body, new Vector2(0.5f, 1f),
            new Vector2(FlagColumns * (flagCell.X + 24f), rows * (flagCell.Y + RowGap)), new Vector2(0f, -120f - rows * (flagCell.Y + RowGap) * 0.5f));
        // Sized by the flag list, which is also the range SelectFlagPopup accepts as a valid
        // choice.
        popup.m_btns = new TerritorySelector[flags.Count];
        for (int i = 0; i < flags.Count; i++)
        {
            int col = i % FlagColumns, row = i / FlagColumns;
            // Cells are placed around the grid's centre: column 0 lies at -1.5 x 204 = -306 and
            // column 3 at +306; with 3 rows, row 0 lies at +184 and row 2 at -184. Row 0 is the
            // top one because y points up.
            var at = new Vector2((col - (FlagColumns - 1) * 0.5f) * (flagCell.X + 24f), ((rows - 1) * 0.5f - row) * (flagCell.Y + RowGap));
            PushButton button = UIKit.Button("Nation" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), grid, new Vector2(0.5f, 0.5f),
                flagCell, at, "", ButtonStyle.Bare);
            // Reaches 10 units past the button on each side and is created before the white frame,
            // so only a rim shows. It starts hidden; the popup's OnEnable highlights the stored
            // choice.
            RectTransform ring = UIKit.Stretch("Selector", button.transform, -10f, -10f, -10f, -10f);
            UIKit.Panel(ring, UIKit.accent, 16, catchesPointer: false);
            ring.gameObject.SetActive(false);
            RectTransform frame = UIKit.Stretch("Frame", button.transform);
            UIKit.Panel(frame, Color.white, 10, catchesPointer: false);
            Image picture = UIKit.Icon(UIKit.Stretch("Flag", frame, 5f, 5f, 5f, 5f), NationFlags.Get(flags[i]) ?? UIIcons.disc);
            picture.preserveAspect = false;
            // Flags and names come from two lists; a flag beyond the end of the nation list stays
            // selectable but has no name.
            if (i < nations.Count)
            {
                RectTransform name = UIKit.Rect("Name", button.transform, new Vector2(0.5f, 0f), new Vector2(flagCell.X + 20f, 40f), new Vector2(0f, -26f));
                UIKit.ShrinkToFit(UIKit.Label(name, nations[i].name, UIKit.MinTextSize, UIKit.text));
            }
            // The ring, frame and name were added after the button's own children, so the veil, if
            // there is one, is moved back on top of them.
            button.transform.Find("Veil")?.SetAsLastSibling();
            TerritorySelector selector = button.gameObject.AddComponent<TerritorySelector>();
            // Has to equal the position in m_btns, because the popup uses the raised index to look
            // up the button and stores it as the player's nation.
            selector.index = i;
            selector.m_pushButton = button;
            selector.m_selector = ring.gameObject;
            popup.m_btns[i] = selector;
        }
        // The popup shows this button only while a valid nation is chosen.
        popup.m_confirmBtn = UIKit.Button("ConfirmButton", parts.body, new Vector2(0.5f, 0f), new Vector2(440f, 140f), new Vector2(0f, 80f),
            ConfirmCaption, ButtonStyle.Accent, null, UIKit.HeadingSize);
        return popup;
    }
}
