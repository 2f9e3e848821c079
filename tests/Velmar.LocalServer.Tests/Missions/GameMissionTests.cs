using Velmar.Apis;
using Velmar.Apis.GameMission;
using Velmar.Apis.Pulvo;
using Velmar.GameMissions;

namespace Velmar.LocalServer.Tests.Missions;

public sealed class GameMissionTests : IDisposable
{
    const int DailyLogin = 10001;
    const int DailyWins = 10002;
    const int DailyGrowth = 10003;
    const int DailyAll = 10099;
    const int FiveWins = 20001;
    const int TwentyWins = 20002;
    const int PackWins = 50001;
    const int LoginDays = 20004;
    const int ThirtyDraws = 20005;

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    static GameMissionData Mission(GameMissionListData list, int id) =>
        list
            .GameMissionList.SelectMany(group => group.MissionList)
            .Concat(list.SpecialMissionList.SelectMany(group => group.MissionList))
            .Single(mission => mission.GameMissionId == id);

    GameMissionData Status(TestClient client, int id) => Mission(client.Send(new GameMissionListRequest()).Action, id);

    [Fact]
    public void A_login_clears_the_daily_login_and_its_reward_is_received_once()
    {
        var client = rig.NewPlayer();
        client.LogIn();
        Assert.Equal((int)MissionStatus.Clear, Status(client, DailyLogin).Status);
        var coins = client.Inspect(player => player.Shard.Gamecoin);

        var received = client.Send(new GameMissionReceiveRequest([DailyLogin]));

        Assert.Equal((int)MissionStatus.Receive, Mission(ToList(received.Action), DailyLogin).Status);
        Assert.Equal(
            [(1, 5000)],
            received.Action.ReceiveContentList!.Select(c => (c.ContentCategory, c.ContentQuantity))
        );
        Assert.False(received.Action.IsSendPresentBox);
        Assert.Equal(coins + 5000, client.Inspect(player => player.Shard.Gamecoin));
        Assert.Equal(ErrorCode.MissionNotCleared, client.Refused(new GameMissionReceiveRequest([DailyLogin])));
    }

    [Fact]
    public void Wins_and_growth_are_counted_and_clearing_every_daily_clears_the_group()
    {
        var client = rig.NewPlayer();
        client.LogIn();
        client.Arrange(player => player.Raise(new QuestBattleWon(101)));
        Assert.Equal(((int)MissionStatus.Progress, 1), Of(Status(client, DailyWins)));
        client.Arrange(player => player.Raise(new QuestBattleWon(102)));
        Assert.Equal(((int)MissionStatus.Clear, 2), Of(Status(client, DailyWins)));
        Assert.Equal((int)MissionStatus.Progress, Status(client, DailyAll).Status);

        client.Arrange(player => player.Raise(new UnitGrown()));
        var list = client.Send(new GameMissionListRequest());
        Assert.Equal(((int)MissionStatus.Clear, 3), Of(Mission(list.Action, DailyAll)));
        Assert.Equal((true, 0, 4, 4), Counts(client, 1));

        var sent = client.Send(new GameMissionReceiveRequest([DailyLogin, DailyWins, DailyGrowth, DailyAll]));
        Assert.Equal((true, 0, 4, 0), Counts(client, 1));
        Assert.Equal(
            0,
            sent.UserData!.UserGameMissionGroups!.Single(group => group.GameMissionGroupId == 1).UnreceivedCount
        );
    }

    [Fact]
    public void The_next_day_brings_new_dailies_and_keeps_the_rest()
    {
        var client = rig.NewPlayer();
        client.LogIn();
        client.Send(new GameMissionReceiveRequest([DailyLogin]));
        client.Arrange(player => player.Raise(new QuestBattleWon(101)));
        Assert.Equal(1, Status(client, FiveWins).Progress);

        client.Arrange(player => player.Account.ClockShift += TimeSpan.FromDays(1));

        // Asking for the missions on the new day is coming back that day.
        Assert.Equal(((int)MissionStatus.Clear, 1), Of(Status(client, DailyLogin)));
        Assert.Equal(((int)MissionStatus.Progress, 0), Of(Status(client, DailyWins)));
        Assert.Equal(1, Status(client, FiveWins).Progress);
        Assert.Equal(2, Status(client, LoginDays).Progress);
        Assert.Equal(2, Status(client, LoginDays).Progress);
    }

    [Fact]
    public void Every_unit_a_gacha_gives_counts_and_a_refused_draw_counts_none()
    {
        const int PilotsAndCards = 102;
        const int Ticket = 501;
        var client = rig.NewPlayer();
        client.LogIn();
        client.Arrange(player =>
        {
            player.Pay(ContentCategory.Item, Ticket, player.Held(ContentCategory.Item, Ticket));
            player.Grant(ContentCategory.Item, Ticket, 30);
        });

        client.Send(new DrawRequest(PilotsAndCards, 1, 10));
        client.Send(new DrawRequest(PilotsAndCards, 1, 1));
        Assert.Equal(((int)MissionStatus.Progress, 11), Of(Status(client, ThirtyDraws)));
        Assert.Equal(ErrorCode.DrawLimitReached, client.Refused(new DrawRequest(PilotsAndCards, 1, 11)));
        Assert.Equal(11, Status(client, ThirtyDraws).Progress);

        client.Send(new DrawRequest(PilotsAndCards, 1, 10));
        var last = client.Send(new DrawRequest(PilotsAndCards, 1, 9));
        Assert.Contains(last.Notices ?? [], notice => notice.MissionClear?.GameMissionId == ThirtyDraws);
        Assert.Equal(((int)MissionStatus.Clear, 30), Of(Status(client, ThirtyDraws)));
    }

    [Fact]
    public void A_reward_that_does_not_fit_goes_to_the_present_box()
    {
        var client = rig.NewPlayer();
        client.LogIn();
        client.Arrange(player => player.Shard.Gamecoin = 999_999_999);
        var received = client.Send(new GameMissionReceiveRequest([DailyLogin])).Action;
        Assert.True(received.IsSendPresentBox);
        Assert.Equal(5000, received.ReceiveContentList!.Single().ContentQuantity);
    }

    [Fact]
    public void A_mission_waits_for_the_one_before_it_and_a_pack_for_its_purchase()
    {
        var client = rig.NewPlayer();
        client.LogIn();
        var list = client.Send(new GameMissionListRequest()).Action;
        Assert.DoesNotContain(list.GameMissionList.SelectMany(g => g.MissionList), m => m.GameMissionId == TwentyWins);
        Assert.False(list.SpecialMissionList.Single().IsBuy);
        client.Arrange(player =>
        {
            for (var win = 0; win < 5; win++)
                player.Raise(new QuestBattleWon(101));
        });

        (IApiRequest<ResponseBase> Request, ErrorCode Code)[] cases =
        [
            (new GameMissionReceiveRequest([TwentyWins]), ErrorCode.MissionNotOpen),
            (new GameMissionReceiveRequest([PackWins]), ErrorCode.MissionGroupNotBought),
            (new GameMissionReceiveRequest([DailyGrowth]), ErrorCode.MissionNotCleared),
            (new GameMissionReceiveRequest([999]), ErrorCode.InvalidRequest),
            (new GameMissionReceiveRequest([FiveWins, FiveWins]), ErrorCode.InvalidRequest),
            (new GameMissionReceiveRequest([FiveWins, DailyGrowth]), ErrorCode.MissionNotCleared),
        ];
        Assert.All(cases, refused => Assert.Equal(refused.Code, client.Refused(refused.Request)));
        Assert.Equal((int)MissionStatus.Clear, Status(client, FiveWins).Status);

        client.Send(new GameMissionReceiveRequest([FiveWins]));
        Assert.Equal(0, Status(client, TwentyWins).Progress);

        Assert.False(Counts(client, 5).Active);
        client.Arrange(player => GameMissions.Buy(player, 1));
        var bought = client.Send(new GameMissionListRequest());
        Assert.True(bought.Action.SpecialMissionList.Single().IsBuy);
        Assert.True(Counts(client, 5).Active);
        Assert.Equal((int)MissionStatus.Clear, Mission(bought.Action, PackWins).Status);
        Assert.NotEmpty(client.Send(new GameMissionReceiveRequest([PackWins])).Action.ReceiveContentList!);
    }

    static (bool Active, int Uncleared, int Cleared, int Unreceived) Counts(TestClient client, int groupId) =>
        client.Inspect(player =>
            player.MissionGroups.Find(groupId) is { } group
                ? (group.IsActive, group.UnclearedCount, group.ClearedCount, group.UnreceivedCount)
                : default
        );

    static (int, int) Of(GameMissionData mission) => (mission.Status, mission.Progress);

    static GameMissionListData ToList(GameMissionReceiveData received) =>
        new(received.GameMissionList, received.SpecialMissionList);
}
