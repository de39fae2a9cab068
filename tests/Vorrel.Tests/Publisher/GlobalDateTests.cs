/*
 * Checks how GlobalDate keeps unlocked VIP identifiers as one comma-separated string in
 * PlayerPrefs. Each test builds a PublisherGame, which provides the store and the log, and loads
 * the list with InitUnlockVipItem before it unlocks anything.
 */
namespace Vorrel.Tests.Publisher;

public class GlobalDateTests
{
    [Fact]
    public void VipListRoundTripsThroughTheStoreWithATrailingCommaAndIsFlushedAtOnce()
    {
        using var game = new PublisherGame();
        GlobalDate.InitUnlockVipItem();
        GlobalDate.UnLockVipItem("vip_body_1");
        GlobalDate.UnLockVipItem("vip_flag_2");
        Assert.Equal("vip_body_1,vip_flag_2,", PlayerPrefs.GetString(GlobalDate.VipItemsKey));
        // Reading the settings file itself shows the value is on disk, not just in memory.
        Assert.Contains("vip_flag_2,", File.ReadAllText(game.host.runtime.settings.path));

        // Dropping the list in memory forces a real load, and loading twice must not double the
        // entries.
        GlobalDate.ResetStaticState();
        GlobalDate.InitUnlockVipItem();
        GlobalDate.InitUnlockVipItem();
        Assert.Equal(["vip_body_1", "vip_flag_2"], GlobalDate.unLockVipItem);
        Assert.True(GlobalDate.IsUnLock("vip_flag_2"));
        Assert.False(GlobalDate.IsUnLock("vip_flag"));
    }

    [Fact]
    public void StoredDuplicatesAndEmptyPiecesLoadAsWrittenAndAKnownIdWritesNothing()
    {
        using var game = new PublisherGame();
        PlayerPrefs.SetString(GlobalDate.VipItemsKey, "A,,A,B,");
        GlobalDate.InitUnlockVipItem();
        Assert.Equal(["A", "A", "B"], GlobalDate.unLockVipItem);
        Assert.True(game.host.log.Contains("value:B"));

        // The marker would be overwritten by any save, so its survival shows that unlocking a
        // known identifier writes nothing.
        PlayerPrefs.SetString(GlobalDate.VipItemsKey, "untouched");
        GlobalDate.UnLockVipItem("B");
        Assert.Equal("untouched", PlayerPrefs.GetString(GlobalDate.VipItemsKey));
    }

    /// <summary>
    /// Since loading splits at commas and drops empty pieces, "a,b" would come back as two items
    /// and the other two as none.
    /// </summary>
    [Theory]
    [InlineData("a,b")]
    [InlineData(",")]
    [InlineData("")]
    public void AnIdThatCannotRoundTripIsRefusedRatherThanSplitInTwo(string id)
    {
        using var game = new PublisherGame();
        GlobalDate.InitUnlockVipItem();
        GlobalDate.UnLockVipItem(id);
        Assert.Empty(GlobalDate.unLockVipItem);
        Assert.False(PlayerPrefs.HasKey(GlobalDate.VipItemsKey));
        Assert.True(game.host.log.Contains("VIP item identifier refused", LogLevel.Error));
    }
}
