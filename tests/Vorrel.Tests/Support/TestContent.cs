/*
 * Loads the configuration first and then the catalogue, which needs it, and can build player datas
 * on the pair.
 */
namespace Vorrel.Tests.Support;

/// The shipped configuration and catalogue, loaded fresh for each test.
public static class TestContent
{
    public static string folder => DataPaths.ResolveContentPath();

    public static (GameConfig config, GameAssets assets) Load()
    {
        GameConfig config = GameContent.LoadConfig(folder);
        return (config, GameContent.LoadCatalogue(folder, config));
    }

    /// <summary>
    /// The pair loaded here is not handed back; a test that must alter the config should call Load
    /// and build the datas itself.
    /// </summary>
    public static GameDatas NewDatas()
    {
        (GameConfig config, GameAssets assets) = Load();
        return new GameDatas(config, assets);
    }
}
