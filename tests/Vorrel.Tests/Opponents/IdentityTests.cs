/*
 * Covers the names and flags shown for cars. The nickname tests read the shipped text and feed
 * small strings to the parser, with no game running. The other two start a RaceGame, wait until
 * the level has a vehicle, and hand that car to a name tag or to the menu's plate through Init,
 * which takes nation, rank and name from the player's data; those are therefore set first.
 */
using Vorrel.Tests.Race;
using Vorrel.Tests.Support;
using Vorrel.Types;

namespace Vorrel.Tests.Opponents;

/// Who the opponents and the player appear to be: the nickname resource, flags and the menu's name plate.
public class IdentityTests
{
    [Fact]
    public void The_shipped_nicknames_are_hundreds_of_distinct_names_and_the_last_line_is_one_of_them()
    {
        string text = File.ReadAllText(Path.Combine(TestContent.folder, NicknameGenerator.FileName));
        // A line feed at the end would leave an empty last entry: an empty tag over a car.
        Assert.False(text.EndsWith('\n'));
        string[] names = NicknameGenerator.Parse(text);
        // Equality with the plain split shows that the parser had nothing to drop or trim, so the
        // shipped text holds no blank lines and no carriage returns.
        Assert.Equal(text.Split('\n'), names);
        Assert.True(names.Length >= 300, $"{names.Length} nicknames");
        // Names that differ only in case count as duplicates.
        Assert.Equal(names.Length, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(names, n => Assert.InRange(n.Length, 2, 13));
        // At least one name has a character above 0x2E80 and at least one is pure ASCII, so the
        // list mixes scripts.
        Assert.Contains(names, n => n.Any(c => c > 0x2E80));
        Assert.Contains(names, n => n.All(char.IsAscii));
    }

    [Theory]
    [InlineData("a\nb\n", new[] { "a", "b" })]
    [InlineData("a\r\nb\r\n", new[] { "a", "b" })]
    [InlineData("a\n\n \nb", new[] { "a", "b" })]
    [InlineData("", new string[0])]
    public void Blank_lines_and_windows_line_ends_make_no_nickname(string text, string[] expected)
    {
        // A line holding only a space is dropped like an empty one, and the carriage return is cut
        // from the name before it.
        Assert.Equal(expected, NicknameGenerator.Parse(text));
    }

    [Theory]
    [InlineData(-1, "flag.nation.07")]
    [InlineData(3, "flag.nation.03")]
    public void The_players_tag_and_menu_plate_show_the_chosen_nation_or_nation_seven(int nation, string flag)
    {
        using var race = new RaceGame();
        // The car exists only once loading is over; taking it earlier would find null.
        race.host.StepUntil(() => race.manager is { isLoading: false, currentLevel.vehicle: not null }, 30f, "the level");
        // Minus one stands for no choice made and falls back to nation 7, while 3 is shown as it
        // is.
        race.datas.selectedNationIndex = nation;
        race.datas.playerRank = 42;
        CarController car = race.manager.currentLevel!.vehicle!;

        FakeId tag = OpponentTemplates.BuildFakeId();
        tag.Init(car);
        Assert.Equal(flag, tag.m_originFlag!.sprite!.name);
        Assert.Equal(race.datas.playerName, tag.nickname);

        // The menu panel may be hidden while a level is up, so inactive objects are searched too.
        var menu = EngineObject.FindObjectOfType<Vorrel.Scene.MainScene.UI.MainPanel>(includeInactive: true)!;
        var plate = Assert.IsType<PlayerNameplate>(menu.m_playerNameplate);
        plate.Init(car);
        Assert.Equal(flag, plate.m_flagImg!.sprite!.name);
        Assert.Equal(("积分:42", race.datas.playerName), (plate.m_rankText!.text, plate.m_nameText!.text));
        Assert.True(plate.isInit);
    }

    [Fact]
    public void The_menu_plate_stays_put_once_its_car_is_gone_until_it_is_given_the_next()
    {
        using var race = new RaceGame();
        race.host.StepUntil(() => race.manager is { isLoading: false, currentLevel.vehicle: not null }, 30f, "the level");
        var menu = EngineObject.FindObjectOfType<Vorrel.Scene.MainScene.UI.MainPanel>(includeInactive: true)!;
        var plate = (PlayerNameplate)menu.m_playerNameplate!;
        CarController car = race.manager.currentLevel!.vehicle!;
        plate.Init(car);
        // Two frames with a living car come first, so the plate has been following something when
        // the car goes.
        race.host.Step(2);
        EngineObject.Destroy(car.gameObject);
        race.host.Step();
        // Taken one frame after the destruction, when the plate has had its chance to notice; from
        // here on it must not move.
        var where = plate.transform.position;
        race.host.Step(3);
        Assert.False(plate.isInit);
        Assert.Equal(where, plate.transform.position);
    }
}
