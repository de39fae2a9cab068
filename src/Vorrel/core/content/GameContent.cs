/*
 * Reads the configuration and the catalogue, checks them, and builds the objects the game works
 * with. LoadConfig comes first, because LoadCatalogue needs its result: the assets and each car
 * keep a reference to the game settings. LoadCatalogue passes the raw CatalogueFile to Build,
 * which turns entries into items, cars and nations, and then loads the levels that the lists name.
 * Checks go through Require, which throws at the first broken rule, so one run reports one
 * problem. PrepareReaders is an optional head start that neither load depends on.
 */
using Vorrel.Types;

namespace Vorrel;

/// Loads and checks the shipped configuration and catalogue. Problems stop the game with a ContentException
/// that names the file and the field.
public static class GameContent
{
    public const string ConfigFileName = "config.json";
    public const string CatalogueFileName = "catalogue.json";

    /// <summary>
    /// Name used in error messages: the same relative form that ContentJson.Read reports, whatever
    /// folder the content was loaded from.
    /// </summary>
    private const string ConfigShown = "content/" + ConfigFileName;
    private const string CatalogueShown = "content/" + CatalogueFileName;

    /// Builds the JSON readers of the content files on a worker thread while the window opens, so that the boot's
    /// first reads (the configuration, the catalogue, the levels, before the loading screen) find them ready. On a
    /// single core it would only take the window's time, so it is left to the boot there.
    public static void PrepareReaders()
    {
        if (Environment.ProcessorCount < 2)
        {
            return;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            // An exception that escapes a pool thread ends the process, so nothing may leave this
            // callback.
            try
            {
                ContentJson.Prepare();
            }
            catch (Exception)
            {
                // Only a head start: the boot's own reads build what is missing and report what is wrong.
            }
        }, null);
    }

    /// <summary>
    /// Check throws before the return, so a caller never receives a configuration that breaks one
    /// of its rules.
    /// </summary>
    public static GameConfig LoadConfig(string contentFolder)
    {
        GameConfig config = ContentJson.Read<GameConfig>(contentFolder, ConfigFileName);
        Check(config);
        return config;
    }

    /// <summary>
    /// Pass the configuration that LoadConfig returned: the catalogue's cars divide by its
    /// carUpgradeCount, which has been checked there.
    /// </summary>
    public static GameAssets LoadCatalogue(string contentFolder, GameConfig config)
    {
        CatalogueFile file = ContentJson.Read<CatalogueFile>(contentFolder, CatalogueFileName);
        // Built before any level is read, so a broken catalogue stops the load first. Nation
        // levels join the three level lists below, because a nation names its level itself.
        GameAssets assets = Build(file, config);
        // A level that cannot be raced is skipped here, with its line in the log, rather than met at race time.
        assets.levelFiles = LevelDataLoader.LoadCatalogued(contentFolder, file.randomLevel,
            [("$.shortLevels", file.shortLevels), ("$.LongLevels", file.LongLevels), ("$.captureLevels", file.captureLevels),
            ("$.listNationInfos.level", file.listNationInfos.Select(n => n.level).ToArray())]);
        return assets;
    }

    /// <summary>
    /// Covers value ranges; absent or unknown fields have already been refused by ContentJson.
    /// </summary>
    private static void Check(GameConfig c)
    {
        Require(ConfigShown, c.application.targetFrameRate > 0, "$.application.targetFrameRate", "must be above 0");
        GameSettings g = c.game;
        // CarDatas.GetCarStat divides by this count. With 1, levels 0 and 1 are the two stored
        // records and nothing is interpolated.
        Require(ConfigShown, g.carUpgradeCount >= 1, "$.game.carUpgradeCount", "must be at least 1");
        // With a count of 10, a list of 10 or 12 prices passes and one of 9 is refused.
        Require(ConfigShown, g.upgradePricesArray.Length >= g.carUpgradeCount, "$.game.upgradePricesArray",
            $"needs at least carUpgradeCount ({g.carUpgradeCount}) prices");
        // Walks the whole list, including prices beyond carUpgradeCount.
        for (int i = 0; i < g.upgradePricesArray.Length; i++)
        {
            Require(ConfigShown, g.upgradePricesArray[i] >= 0, $"$.game.upgradePricesArray[{i}]", "must not be negative");
        }
        Require(ConfigShown, g.firstBuyPrice >= 0, "$.game.firstBuyPrice", "must not be negative");
        Require(ConfigShown, g.classicBuyPrice >= 0, "$.game.classicBuyPrice", "must not be negative");
        Require(ConfigShown, g.softGainByCollectible >= 0, "$.game.softGainByCollectible", "must not be negative");
        Require(ConfigShown, g.opponentsCount >= 0, "$.game.opponentsCount", "must not be negative");
        Require(ConfigShown, g.onBoardingLevelToSkipCount >= 0, "$.game.onBoardingLevelToSkipCount", "must not be negative");
        Require(ConfigShown, g.fadeTransitionDuration >= 0f, "$.game.fadeTransitionDuration", "must not be negative");
        Require(ConfigShown, c.randomGenerator.pointCount > 0, "$.randomGenerator.pointCount", "must be above 0");
    }

    /// <summary>
    /// Creates the assets object first, since items, cars and nations are built with it. Names and
    /// lists are taken over by reference from the file object, while the unlockable arrays and
    /// nations need converting and are filled in afterwards.
    /// </summary>
    private static GameAssets Build(CatalogueFile f, GameConfig config)
    {
        var assets = new GameAssets(config.game)
        {
            randomLevel = f.randomLevel,
            shortLevels = f.shortLevels,
            LongLevels = f.LongLevels,
            captureLevels = f.captureLevels,
            baseCarController = f.baseCarController,
            opponentsPrefab = f.opponentsPrefab,
            tournamentOpponentsPrefab = f.tournamentOpponentsPrefab,
            startLinePrefab = f.startLinePrefab,
            checkpointPrefab = f.checkpointPrefab,
            fakeIdPrefab = f.fakeIdPrefab,
            checkPointText = f.checkPointText,
            bridgePrefab = f.bridgePrefab,
            diamondPrefab = f.diamondPrefab,
            podiumPrefab = f.podiumPrefab,
            listEnviroRealist = f.listEnviroRealist,
            listNationToSelectSprites = f.listNationToSelectSprites,
            wheelTrailPrefab = f.wheelTrailPrefab,
            obstacles = f.obstacles,
        };
        Require(CatalogueShown, f.shortLevels.Length > 0, "$.shortLevels", "must list at least one level");
        Require(CatalogueShown, f.LongLevels.Length > 0, "$.LongLevels", "must list at least one level");

        // These five arrays must be in place before the nations are built: BuildNation looks its
        // reward up in them.
        assets.unlockableRealistCarScriptableArray = BuildCars(assets, f.unlockableRealistCarScriptableArray, config.game);
        assets.unlockableRealistBodyScriptableArray = BuildItems(assets, f.unlockableRealistBodyScriptableArray,
            UnlockableContentType.BODY, "$.unlockableRealistBodyScriptableArray");
        assets.unlockableRealistWheelScriptableArray = BuildItems(assets, f.unlockableRealistWheelScriptableArray,
            UnlockableContentType.WHEEL, "$.unlockableRealistWheelScriptableArray");
        assets.unlockableRealistFlagScriptableArray = BuildItems(assets, f.unlockableRealistFlagScriptableArray,
            UnlockableContentType.FLAG, "$.unlockableRealistFlagScriptableArray");
        assets.unlockableRealistFxScriptableArray = BuildItems(assets, f.unlockableRealistFxScriptableArray,
            UnlockableContentType.FX, "$.unlockableRealistFxScriptableArray");

        CheckThemes(f.listEnviroRealist);
        Require(CatalogueShown, f.listNationInfos.Count > 0, "$.listNationInfos", "must hold at least one nation");
        for (int i = 0; i < f.listNationInfos.Count; i++)
        {
            // The indexed path goes into the messages, so a fault in the third nation is reported
            // under $.listNationInfos[2].
            assets.listNationInfos.Add(BuildNation(assets, f.listNationInfos[i], $"$.listNationInfos[{i}]"));
        }
        return assets;
    }

    /// <summary>
    /// Makes one item per entry at the same index, which matters because nations refer to items by
    /// index. `kind` comes from the list being built, not from the entry. These items carry no car
    /// data and a price of 0.
    /// </summary>
    private static UnlockableContentScriptable[] BuildItems(GameAssets assets, ItemEntry[] entries,
        UnlockableContentType kind, string field)
    {
        Require(CatalogueShown, entries.Length > 0, field, "must hold at least the starting item");
        var items = new UnlockableContentScriptable[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            ItemEntry e = entries[i];
            CheckItem(e, $"{field}[{i}]");
            items[i] = new UnlockableContentScriptable(assets, e.name, e.icon, kind, e.claimType, e.contentToLoad, null, 0);
        }
        return items;
    }

    /// <summary>
    /// Like BuildItems, but each car also gets its own CarDatas and a price. Order is kept here
    /// too, for the nations' indexes.
    /// </summary>
    private static UnlockableContentScriptable[] BuildCars(GameAssets assets, CarEntry[] entries, GameSettings game)
    {
        const string field = "$.unlockableRealistCarScriptableArray";
        Require(CatalogueShown, entries.Length > 0, field, "must hold at least the starting car");
        var cars = new UnlockableContentScriptable[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            CarEntry e = entries[i];
            string at = $"{field}[{i}]";
            CheckItem(e, at);
            Require(CatalogueShown, e.carPrice >= 0, at + ".carPrice", "must not be negative");
            CarDatasEntry d = e.carDatas;
            // CarDatas takes record 0 as level 0 and record 1 as the top level, and interpolates
            // between them; a third record would never be read.
            Require(CatalogueShown, d.listCarStats.Count == 2, at + ".carDatas.listCarStats",
                "needs exactly two records: level 0 and the top level");
            // GetCarStat loops over the level-0 list and uses the same index in the top list: 3
            // and 4 values work, while 4 and 3 would run out of range.
            Require(CatalogueShown, d.listCarStats[1].listStats.Count >= d.listCarStats[0].listStats.Count,
                at + ".carDatas.listCarStats[1].listStats", "must be at least as long as the level-0 list");
            // The car keeps the shared settings object rather than a copy of the count, so it
            // reads carUpgradeCount anew at each call.
            var datas = new CarDatas(d.listCarStats, game)
            {
                bounciness = d.bounciness,
                wheelFrontMass = d.wheelFrontMass,
                wheelBackMass = d.wheelBackMass,
                carMass = d.carMass,
                carTorque = d.carTorque,
                maxSpeed = d.maxSpeed,
                tryCarStas = d.tryCarStas,
            };
            cars[i] = new UnlockableContentScriptable(assets, e.name, e.icon, UnlockableContentType.CAR, e.claimType,
                e.contentToLoad, datas, e.carPrice);
        }
        return cars;
    }

    /// <summary>
    /// Rules shared by cars and other items. The icon may be empty, and contentToLoad is tested for
    /// being filled in, not for whether the name resolves.
    /// </summary>
    private static void CheckItem(ItemEntry e, string at)
    {
        Require(CatalogueShown, e.name.Length > 0, at + ".name", "must not be empty");
        Require(CatalogueShown, e.contentToLoad.Length > 0, at + ".contentToLoad", "must name a template or material");
        Require(CatalogueShown, Enum.IsDefined(e.claimType), at + ".claimType", "is not a claim type");
    }

    /// The level code indexes the themes by their number: entry i must be theme i.
    private static void CheckThemes(List<Enviro> themes)
    {
        EnviroType[] types = Enum.GetValues<EnviroType>();
        // Must come before the loop, which indexes both lists with the same i.
        Require(CatalogueShown, themes.Count == types.Length, "$.listEnviroRealist",
            $"needs one theme per type ({types.Length}), found {themes.Count}");
        for (int i = 0; i < types.Length; i++)
        {
            // GetValues returns the types in ascending numeric order, so two swapped themes are
            // caught at the earlier of the two positions.
            Require(CatalogueShown, themes[i].enviroType == types[i], $"$.listEnviroRealist[{i}].enviroType",
                $"must be {types[i]}: the list is in theme order");
            Require(CatalogueShown, themes[i].listMaterials.Count > 0, $"$.listEnviroRealist[{i}].listMaterials",
                "must name the terrain materials");
        }
    }

    /// <summary>
    /// Replaces the entry's pair of content type and index with the item itself, so a nation shares
    /// the same object as the unlockable list. The level name is not checked here; LoadCatalogue
    /// hands it to the level loader.
    /// </summary>
    private static NationInfo BuildNation(GameAssets assets, NationEntry e, string at)
    {
        Require(CatalogueShown, e.name.Length > 0, at + ".name", "must not be empty");
        // CAR has no arm of its own and is served by the default, which returns the car list.
        UnlockableContentScriptable[] kind = e.unlockableContent.contentType switch
        {
            UnlockableContentType.BODY => assets.unlockableBodyScriptableArray,
            UnlockableContentType.WHEEL => assets.unlockableWheelScriptableArray,
            UnlockableContentType.FLAG => assets.unlockableFlagScriptableArray,
            UnlockableContentType.FX => assets.unlockableFxScriptableArray,
            _ => assets.unlockableCarScriptableArray,
        };
        int index = e.unlockableContent.index;
        // In a list of 5 items, indexes 0 to 4 pass, while -1 and 5 are refused before kind[index]
        // is evaluated below.
        Require(CatalogueShown, index >= 0 && index < kind.Length, at + ".unlockableContent.index",
            $"{index} is not an item of {e.unlockableContent.contentType}");
        return new NationInfo
        {
            name = e.name,
            zoomLvl = e.zoomLvl,
            zoomOffset = e.zoomOffset,
            mapPosition = e.mapPosition,
            flagSprite = e.flagSprite,
            unlockableContent = kind[index],
            level = e.level,
            flagPrefab = e.flagPrefab,
        };
    }

    /// <summary>
    /// Arguments are evaluated before the call even when the condition holds, so the expressions
    /// for field and problem must themselves be valid at that point, for example any list index
    /// used in them.
    /// </summary>
    private static void Require(string file, bool condition, string field, string problem)
    {
        if (!condition)
        {
            throw new ContentException(file, field, problem);
        }
    }
}
