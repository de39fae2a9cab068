/*
 * Breaks one thing at a time in a private copy of the two content files and checks that loading
 * throws a ContentException whose message leads to the spot. The constructor makes the copies,
 * Edit rewrites one of them through its JSON tree, and Load reads the configuration first because
 * the catalogue loader takes it as an argument. xUnit builds a new instance for each test case, so
 * every case starts from unbroken copies.
 */
using System.Text.Json.Nodes;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Content;

/// A broken content file stops the game with a message that names the file and the field.
public sealed class ContentErrorTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public ContentErrorTests()
    {
        foreach (string name in new[] { GameContent.ConfigFileName, GameContent.CatalogueFileName })
        {
            File.Copy(Path.Combine(TestContent.folder, name), m_folder.File(name));
        }
    }

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Edits the parsed tree and not the text, so the file stays valid JSON and the failure comes
    /// from the field checks, not from the parser.
    /// </summary>
    private void Edit(string file, Action<JsonNode> edit)
    {
        JsonNode root = JsonNode.Parse(File.ReadAllText(m_folder.File(file)))!;
        edit(root);
        File.WriteAllText(m_folder.File(file), root.ToJsonString());
    }

    private void Load()
    {
        GameConfig config = GameContent.LoadConfig(m_folder.path);
        GameContent.LoadCatalogue(m_folder.path, config);
    }

    /// <summary>
    /// A row holds a label, an edit in the small notation read by BrokenFieldIsNamed, and the
    /// pieces the message must contain. A numeric step is an array index: listNationInfos.3 in the
    /// edit is reported as $.listNationInfos[3].
    /// </summary>
    public static TheoryData<string, string, string[]> Breakages() => new()
    {
        { "config missing field", "config:game.carUpgradeCount", ["content/config.json", "$.game", "carUpgradeCount"] },
        { "config wrong type", "config:game.opponentsCount=\"two\"", ["content/config.json", "$.game.opponentsCount"] },
        { "config unknown field", "config:game.opponentCount=2", ["content/config.json", "opponentCount"] },
        { "config short price table", "config:game.upgradePricesArray=[800]", ["content/config.json", "$.game.upgradePricesArray"] },
        { "catalogue bad claim", "catalogue:unlockableRealistBodyScriptableArray.0.claimType=\"Free\"", ["content/catalogue.json", "$.unlockableRealistBodyScriptableArray[0].claimType"] },
        { "catalogue empty wheels", "catalogue:unlockableRealistWheelScriptableArray=[]", ["content/catalogue.json", "$.unlockableRealistWheelScriptableArray"] },
        { "catalogue one car stat", "catalogue:unlockableRealistCarScriptableArray.2.carDatas.listCarStats.1", ["content/catalogue.json", "$.unlockableRealistCarScriptableArray[2].carDatas.listCarStats"] },
        { "catalogue prize out of range", "catalogue:listNationInfos.3.unlockableContent.index=99", ["content/catalogue.json", "$.listNationInfos[3].unlockableContent.index"] },
        { "catalogue themes out of order", "catalogue:listEnviroRealist.0.enviroType=\"Snow\"", ["content/catalogue.json", "$.listEnviroRealist[0].enviroType"] },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void BrokenFieldIsNamed(string what, string edit, string[] expected)
    {
        // edit: "file:path.to.field" removes it, "file:path=value" sets it.
        string file = edit[..edit.IndexOf(':')] + ".json";
        string assignment = edit[(edit.IndexOf(':') + 1)..];
        // The limit of 2 keeps any later equals sign inside the value. One part means removal, two
        // mean assignment: game.opponentsCount="two" gives the path game, opponentsCount and the
        // value "two" with its quotes.
        string[] parts = assignment.Split('=', 2);
        string[] path = parts[0].Split('.');
        Edit(file, root =>
        {
            JsonNode parent = root;
            // Stops one step short, since a node is removed or replaced through its container. For
            // listNationInfos.3.unlockableContent.index the walk ends at the unlockableContent of
            // the fourth nation.
            foreach (string step in path[..^1])
            {
                parent = int.TryParse(step, out int i) ? parent[i]! : parent[step]!;
            }
            string last = path[^1];
            if (parts.Length == 1)
            {
                if (parent is JsonArray array)
                {
                    // Removing listCarStats.1 shortens the array, which makes the row a wrong
                    // length and not a null entry.
                    array.RemoveAt(int.Parse(last));
                }
                else
                {
                    parent.AsObject().Remove(last);
                }
            }
            else
            {
                // The value is parsed as JSON, so strings carry their own quotes. Assigning a name
                // the object does not have adds it, which is how the unknown opponentCount field
                // comes in.
                parent[last] = JsonNode.Parse(parts[1]);
            }
        });

        var e = Assert.Throws<ContentException>(Load);
        foreach (string piece in expected)
        {
            Assert.Contains(piece, e.Message, StringComparison.Ordinal);
        }
        // Stack trace lines in .NET begin this way; the message must stay free of them.
        Assert.DoesNotContain("   at ", e.Message);
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void MissingAndMalformedFilesAreNamed()
    {
        // The configuration is still intact, so loading gets past it and fails on the catalogue.
        File.Delete(m_folder.File(GameContent.CatalogueFileName));
        Assert.Contains("content/catalogue.json", Assert.Throws<ContentException>(Load).Message);

        // The JSON breaks off after the colon. The configuration is read first, so the catalogue
        // deleted above does not get in the way of this error.
        File.WriteAllText(m_folder.File(GameContent.ConfigFileName), "{ \"application\": ");
        var e = Assert.Throws<ContentException>(Load);
        Assert.StartsWith("content/config.json: ", e.Message);
    }
}
