/*
 * Checks what a player meets on the home screen: login bonuses by game day, the choice of
 * favourites, and the present box with its limited and unlimited lists. The tests take a client
 * from Settled, which signs a new device in to an account made on the server, and then compare
 * answers with the stored player. The bonus test moves the rig's clock and calls Visit to open the
 * home screen.
 */
using Velmar.Apis.Home;
using Velmar.Apis.Home.Favorite;
using Velmar.Apis.PresentBox;
using Velmar.Apis.PresentBox.Unlimited;

namespace Velmar.LocalServer.Tests.Home;

public sealed class HomeTests : IDisposable
{
    /// <summary>
    /// Daily and Beginner are login bonus ids, while ItemCategory is a content category; that two
    /// of them are 2 is chance.
    /// </summary>
    const int Daily = 1;
    const int Beginner = 2;
    const int ItemCategory = 2;

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Each_game_day_brings_one_day_of_every_sheet_and_the_day_turns_at_four()
    {
        // The clock is set before the account is made, so that the first bonus day is 1 April. Day
        // 1 of both sheets is already behind the player when the first visit comes, which is why
        // it brings nothing.
        rig.Now = new(2030, 4, 1, 12, 0, 0);
        var client = Settled();
        Assert.Empty(Visit(client));

        rig.Now = new(2030, 4, 2, 3, 59, 59);
        // One second before four is still the game day of 1 April, though the calendar says the
        // 2nd.
        Assert.Empty(Visit(client));

        rig.Now = new(2030, 4, 2, 4, 0, 0);
        // Read before the visit, because the visit itself pays the bonus.
        var coins = client.Inspect(player => player.Held(ContentCategory.GameCoin));
        var received = Visit(client);
        Assert.Equal([(Daily, 2), (Beginner, 2)], received.Select(bonus => (bonus.LoginBonusId, bonus.Day)).Order());
        // The beginners' second day brings eight further rewards with the one that its sheet shows, 5000 coins among them.
        Assert.Equal(9, received.Single(bonus => bonus.LoginBonusId == Beginner).ReceiveContent.Length);
        Assert.Equal(coins + 5000, client.Inspect(player => player.Held(ContentCategory.GameCoin)));
        Assert.Empty(Visit(client));

        // The everyday sheet starts over after its seventh day; the beginners' one is then done.
        for (var day = 3; day <= 8; day++)
        {
            rig.Now = rig.Now.AddDays(1);
            received = Visit(client);
        }
        Assert.Equal([(Daily, 1)], received.Select(bonus => (bonus.LoginBonusId, bonus.Day)));
        Assert.True(client.Inspect(player => player.Held(ContentCategory.GameCoin)) > coins);
    }

    [Fact]
    public void Favourites_must_be_the_players_own_and_are_listed_with_whatever_is_stored()
    {
        var client = Settled();
        var list = client.Send(new HomeFavoriteListRequest()).Action;
        var common = client.Inspect(player => player.Common);
        Assert.Contains(list.ArvData, entry => entry.ContentId == common.FavoriteArvId);
        Assert.Contains(list.ScenecardData, entry => entry.ContentId == common.FavoriteScenecardId);
        // The lists join what is owned with what is stored, so a favourite that is both must still
        // appear once.
        Assert.All(
            new[] { list.ArvData, list.CharacterData, list.BackgroundData, list.BgmData, list.ScenecardData },
            entries => Assert.Equal(entries.Length, entries.DistinctBy(entry => entry.ContentId).Count())
        );

        var (arv, pilot, background, bgm, card) = (
            list.ArvData[^1].ContentId,
            list.CharacterData[^1].ContentId,
            list.BackgroundData[^1].ContentId,
            list.BgmData[^1].ContentId,
            list.ScenecardData[^1].ContentId
        );
        // Each of the three refusals changes one value of a set that is otherwise good, so the
        // error can only come from that value: an Arv not owned, an unknown background, then
        // display type 3.
        Assert.Equal(
            ErrorCode.UnitNotOwned,
            client.Refused(new HomeFavoriteEditRequest(99999, pilot, background, bgm, card, 1))
        );
        Assert.Equal(
            ErrorCode.InvalidRequest,
            client.Refused(new HomeFavoriteEditRequest(arv, pilot, 999, bgm, card, 1))
        );
        Assert.Equal(
            ErrorCode.InvalidRequest,
            client.Refused(new HomeFavoriteEditRequest(arv, pilot, background, bgm, card, 3))
        );

        // The same set with display type 2 is accepted, and the answer itself carries the new
        // values.
        var stored = client
            .Send(new HomeFavoriteEditRequest(arv, pilot, background, bgm, card, 2))
            .UserData!.CommonUserParameter!;
        Assert.Equal(
            (arv, pilot, background, bgm, card, 2),
            (
                stored.FavoriteArvId,
                stored.FavoriteCharaId,
                stored.FavoriteBackgroundId,
                stored.FavoriteBgmId,
                stored.FavoriteScenecardId,
                stored.HomeDisplayType
            )
        );
    }

    [Fact]
    public void Presents_are_taken_from_their_own_list_and_one_that_does_not_fit_stays()
    {
        var client = Settled();
        var box = client.Send(new PresentBoxListRequest()).Action;
        var limited = Assert.Single(box.PresentList);
        Assert.NotEmpty(box.UnlimitedPresentList);
        // The id is real but belongs to the unlimited list, so the limited endpoint must not find
        // it.
        Assert.Equal(
            ErrorCode.InvalidRequest,
            client.Refused(new PresentBoxReceiveRequest([box.UnlimitedPresentList[0].PresentUniqueId]))
        );
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new PresentBoxReceiveRequest([])));

        var one = client.Send(new PresentBoxReceiveRequest([limited.PresentUniqueId])).Action;
        Assert.Empty(one.PresentList);
        Assert.Single(one.ReceiveContentList);

        // Items that are held to their limit stay in the box, and say why.
        var item = box.UnlimitedPresentList.First(present => present.ContentCategory == ItemCategory);
        // FindOrAdd covers a player who has none of the item yet. The quantity is set to the
        // item's own limit, so not one more fits.
        client.Arrange(player =>
            player.Items.FindOrAdd(new() { ItemId = item.ContentId }).Quantity = player
                .Master.ItemParamMasterTable.FindByItemId(item.ContentId)
                .ItemLimitPossessions
        );
        var all = client
            .Send(
                new PresentBoxUnlimitedReceiveRequest([
                    .. box.UnlimitedPresentList.Select(present => present.PresentUniqueId),
                ])
            )
            .Action;
        // The category is named as the reason, and only that one present stays while the others
        // are received.
        Assert.Equal([ItemCategory], all.AcceptFailedTypes ?? []);
        Assert.Equal(item.PresentUniqueId, Assert.Single(all.UnlimitedPresentList).PresentUniqueId);
        Assert.Equal(box.UnlimitedPresentList.Length - 1, all.ReceiveContentList.Length);

        var log = client.Send(new PresentBoxLogRequest()).Action.PresentLogList;
        // The log holds the limited present and all unlimited ones but one: with N unlimited
        // presents that is 1 + (N - 1) = N. The badge counts the one left in the box.
        Assert.Equal(box.UnlimitedPresentList.Length, log.Length);
        Assert.Equal(1, client.Inspect(player => player.Badges.Find((int)BadgeType.PresentBox)!.Number));
    }

    /// <summary>
    /// The account's Uuid and FriendCode must be on the device before Authenticate, or it would not
    /// sign in as that account. The login follows, so tests start with it done.
    /// </summary>
    TestClient Settled()
    {
        var client = rig.NewDevice();
        var account = rig.Server.CreateSettledAccount();
        (client.Uuid, client.FriendCode) = (account.Uuid, account.FriendCode);
        client.Authenticate();
        client.LogIn();
        return client;
    }

    /// <summary>
    /// An answer without bonuses may hold null; it becomes an empty array, so tests can use
    /// Assert.Empty.
    /// </summary>
    static ReceiveLoginBonusData[] Visit(TestClient client) =>
        client.Send(new HomeTopRequest("device", "")).Action.ReceiveLoginBonus ?? [];
}
