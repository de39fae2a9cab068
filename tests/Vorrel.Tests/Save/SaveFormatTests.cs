/*
 * Pins the bytes of a save file and checks them from several sides. NewPlayerJson and Fixture
 * spell out the expected text and stream without calling the encoder, so a change in SaveFile or
 * SaveStream cannot silently move the expectation along with it. NrbfDecoder then reads the
 * encoder's output as an independent judge of the format, and a filled record goes through Encode,
 * Decode and Overwrite and must produce the same text again.
 */
using System.Formats.Nrbf;
using System.Text;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Save;

public class SaveFormatTests
{
    // A new player's record with the six cars of the catalogue, as the format table spells it.
    private const string NewPlayerJson =
        "{\"lastApplicationLaunchTime\":0,\"consecutiveDaysLaunches\":0,\"lastApplicationQuitTime\":0," +
        "\"firstApplicationLaunchTime\":0,\"sessionCount\":0,\"subscribed\":false,\"noAds\":false,\"lifetimeCollect\":0," +
        "\"rateboxShown\":0,\"softCurrency\":0,\"hardCurrency\":0,\"playerName\":\"自己\",\"playerRank\":1," +
        "\"selectedNationIndex\":-1,\"recentNationDefeated\":-1,\"nationsDefeated\":[],\"tournamentCooldownRemainingTime\":0," +
        "\"tournamentIsUnlocked\":false,\"garageIsUnlocked\":false,\"lastRndOpponentNationIndex\":-1,\"tournamentDoneCount\":0," +
        "\"lastWeeklyVIPPopUpDate\":0,\"lastDailyGiftDate\":0,\"lastDailyVIPGiftDate\":0,\"lastWeeklyVIPGiftDate\":0," +
        "\"weeklyVIPGiftProgression\":0,\"selectedBody\":0,\"unlockedBodies\":[0],\"selectedWheel\":0,\"unlockedWheels\":[0]," +
        "\"selectedFlag\":0,\"unlockedFlags\":[0],\"selectedFx\":0,\"unlockedFxs\":[0],\"selectedCar\":0,\"unlockedCars\":[0]," +
        "\"carLevels\":[0,0,0,0,0,0],\"levelProgression\":0,\"postGameLevelDoneCount\":0,\"totalLevelDoneCount\":0," +
        "\"levelGiftProgression\":0,\"haveCompleteTutorial\":false}";

    /// <summary>
    /// UpdateSaveDatas(6) gives the unlocked lists their first entry and carLevels its six zeros;
    /// without that call the record would not match NewPlayerJson.
    /// </summary>
    private static SavedDatas NewPlayer()
    {
        var record = new SavedDatas();
        record.UpdateSaveDatas(6);
        return record;
    }

    /// The stream laid out byte by byte from the format table.
    private static byte[] Fixture(string json)
    {
        // The length prefix counts UTF-8 bytes, not characters: the two characters of the player
        // name take three bytes each.
        byte[] text = Encoding.UTF8.GetBytes(json);
        // These 22 bytes come before the length: a 17-byte stream header, then the string record's
        // type byte and its four-byte id.
        var bytes = new List<byte> { 0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x06, 1, 0, 0, 0 };
        Assert.InRange(text.Length, 128, 16383); // the usual record: a two-byte length
        // The low seven bits go first, with the top bit set because another byte follows: a length
        // of 1000 gives 0xE8, then 0x07.
        bytes.Add((byte)(0x80 | (text.Length & 0x7F)));
        bytes.Add((byte)(text.Length >> 7));
        bytes.AddRange(text);
        bytes.Add(0x0B);
        return bytes.ToArray();
    }

    [Fact]
    public void NewPlayerFileMatchesTheFormatTableByteForByte()
    {
        Assert.Equal(Fixture(NewPlayerJson), SaveFile.Encode(NewPlayer()));
    }

    [Fact]
    public void NrbfDecoderReadsOurFileAsOneStringHoldingTheJson()
    {
        byte[] bytes = SaveFile.Encode(NewPlayer());
        using var stream = new MemoryStream(bytes);
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        SerializationRecord root = NrbfDecoder.Decode(stream);
        // An exact match would fail, because the decoder returns a class derived from this
        // abstract record type.
        var text = Assert.IsType<PrimitiveTypeRecord<string>>(root, exactMatch: false);
        Assert.Equal(NewPlayerJson, text.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(127)]
    [InlineData(128)]
    [InlineData(16384)]
    public void LengthPrefixIsSevenBitEncoded(int length)
    {
        // The content does not matter here, only its size: 127 zero bytes give 22 + 1 + 127 + 1 =
        // 151 bytes, and 128 give 153 because the prefix grows by one.
        byte[] bytes = SaveStream.Encode(new byte[length]);
        int expectedPrefix = length < 128 ? 1 : length < 16384 ? 2 : 3;
        Assert.Equal(22 + expectedPrefix + length + 1, bytes.Length);
        Assert.Equal(0x0B, bytes[^1]);
    }

    [Fact]
    public void EveryMemberRoundTrips()
    {
        // The values differ from a new player's, so a member that is lost on the way back shows up
        // as its default. The name mixes quotes, a backslash and a character outside the basic
        // plane to exercise escaping and UTF-8.
        var record = new SavedDatas
        {
            lastApplicationLaunchTime = uint.MaxValue, consecutiveDaysLaunches = 3, lastApplicationQuitTime = 5,
            firstApplicationLaunchTime = 7, sessionCount = 9, subscribed = true, noAds = true, lifetimeCollect = 11,
            rateboxShown = -2, softCurrency = ulong.MaxValue, hardCurrency = 13, playerName = "名字 \"quoted\" \\ 😀",
            playerRank = 17, selectedNationIndex = 4, recentNationDefeated = 2, nationsDefeated = [2, 4],
            tournamentCooldownRemainingTime = 19, tournamentIsUnlocked = true, garageIsUnlocked = true,
            lastRndOpponentNationIndex = 1, tournamentDoneCount = 23, lastWeeklyVIPPopUpDate = 29, lastDailyGiftDate = 31,
            lastDailyVIPGiftDate = 37, lastWeeklyVIPGiftDate = 41, weeklyVIPGiftProgression = 43, selectedBody = 1,
            unlockedBodies = [0, 1], selectedWheel = 2, unlockedWheels = [0, 2], selectedFlag = 3, unlockedFlags = [0, 3],
            selectedFx = 4, unlockedFxs = [0, 4], selectedCar = 5, unlockedCars = [0, 5], carLevels = [2, 0, 0, 0, 0, 1],
            levelProgression = 47, postGameLevelDoneCount = 53, totalLevelDoneCount = 59, levelGiftProgression = 61,
            haveCompleteTutorial = true,
        };
        string json = SaveStream.Decode(SaveFile.Encode(record));
        var back = new SavedDatas();
        var problems = new List<string>();
        SavedDatasJson.Overwrite(back, json, problems);
        Assert.Empty(problems);
        // Comparing the two texts covers each member the writer puts out, with no need to list
        // them here.
        Assert.Equal(json, SaveStream.Decode(SaveFile.Encode(back)));
        Assert.Equal(record.playerName, back.playerName);
        // The largest ulong would lose digits if the reader went through a double.
        Assert.Equal(ulong.MaxValue, back.softCurrency);
    }
}
