/*
 * Pins the JSON text that GameJson writes and accepts for save records. Fresh records are compared
 * as whole strings, so member order, date format and numeric enumerations are part of the stored
 * form. The reading tests cover time zone offsets, enumeration spellings, and unknown or missing
 * members.
 */
using System.Globalization;
using System.Text.Json;
using Xunit;

namespace Bouncefall.Tests.GameData;

public sealed class GameJsonTests
{
    [Fact]
    public void FreshRecordsHaveTheStoredFormExactly()
    {
        Assert.Equal(
            "{\"lastLoginDate\":\"0001-01-01T00:00:00\",\"lobbyAdsRewardTime\":\"0001-01-01T00:00:00\",\"shopAdsRewardTime\":\"0001-01-01T00:00:00\","
            + "\"shopPopupAdsRewardTime\":\"0001-01-01T00:00:00\",\"ingameItemShopAdsTime\":\"0001-01-01T00:00:00\",\"isShowChangeBricks\":false,"
            + "\"isShowReviewPopup\":false,\"isShowSplashTutorial\":false,\"isFirstPlay\":true,\"theme\":0}",
            GameJson.Serialize(new SaveLocalUserData()));
        // A list is stored as a bare array, and COMPLETE is written as its number, 2.
        Assert.Equal("[{\"level\":3,\"star\":2,\"state\":2,\"enableAdsSplash\":true}]",
            GameJson.Serialize(new List<SaveLevel> { new() { level = 3, star = 2, state = LOCK_STATE.COMPLETE, enableAdsSplash = true } }));
    }

    [Fact]
    public void LocalDatesKeepTheirOffsetAndComeBackAsTheSameInstant()
    {
        var local = new DateTime(2024, 5, 2, 9, 30, 0, DateTimeKind.Local);
        var offset = TimeZoneInfo.Local.GetUtcOffset(local);
        // The offset comes from the zone of the machine running the test, such as +09:00 or
        // -05:00. The sign is added by hand because a custom TimeSpan format leaves it out.
        var expected = "2024-05-02T09:30:00" + (offset == TimeSpan.Zero && TimeZoneInfo.Local == TimeZoneInfo.Utc
            ? "+00:00"
            : (offset < TimeSpan.Zero ? "-" : "+") + offset.ToString(@"hh\:mm", CultureInfo.InvariantCulture));
        var text = GameJson.Serialize(new SaveCoinPig { deleteTime = local });
        Assert.Contains($"\"deleteTime\":\"{expected}\"", text);
        var back = GameJson.Deserialize<SaveCoinPig>(text)!;
        Assert.Equal(local, back.deleteTime);
        // a date written on a device in another zone is read as the same moment
        var seoul = GameJson.Deserialize<SaveCoinPig>("{\"deleteTime\":\"2024-05-02T09:30:00+09:00\"}")!;
        // 09:30 at nine hours ahead is 00:30 UTC; comparing in UTC keeps the result independent of
        // the local zone.
        Assert.Equal(new DateTime(2024, 5, 2, 0, 30, 0, DateTimeKind.Utc), seoul.deleteTime.ToUniversalTime());
    }

    [Theory]
    [InlineData("{\"state\":2}", BALL_STATE.GET)]
    [InlineData("{\"state\":\"OPEN\"}", BALL_STATE.OPEN)]
    [InlineData("{\"index\":4}", BALL_STATE.CLOSE)]                       // missing keeps the default
    [InlineData("{\"state\":1,\"sparkle\":true,\"x\":[1,2]}", BALL_STATE.OPEN)] // unknown members are ignored
    public void EnumerationsReadAsIntegersOrNames(string json, BALL_STATE expected) =>
        Assert.Equal(expected, GameJson.Deserialize<SaveBall>(json)!.state);

    /// <summary>
    /// A quoted "2" is refused although a bare 2 is read, because a string has to be a name.
    /// </summary>
    [Theory]
    [InlineData("{\"state\":\"SHINY\"}")]
    [InlineData("{\"state\":\"2\"}")]
    [InlineData("{\"state\":true}")]
    public void ANonsenseEnumerationIsAnError(string json) =>
        Assert.Throws<JsonException>(() => GameJson.Deserialize<SaveBall>(json));

    [Fact]
    public void AMissingMemberKeepsItsDefaultEvenWhenTheDefaultIsNotZero()
    {
        var user = GameJson.Deserialize<SaveLocalUserData>("{\"theme\":1}")!;
        // isFirstPlay is true by default, so a reader that filled absent members with zero values
        // would fail here.
        Assert.True(user.isFirstPlay);
        Assert.Equal(MAP_THEME_TYPE.brown, user.theme);
        var data = GameJson.Deserialize<SaveUserData>("{\"gem\":120,\"prevGem\":5}")!;
        Assert.Equal((120, 5, 0), (data.gem, data.prevGem, data.treasureHouseBuyIndex));
    }
}
