/*
 * Checks what the quest top and the unit top tell about PvP seasons and campaigns at given
 * moments, on a rig made from table rows with known dates. Each test makes a player, sets the
 * rig's clock and only then sends the request, since the answer depends on both the time and the
 * player's earlier visits.
 */
using Velmar.Apis.Quest;
using Velmar.Apis.Unit;
using Velmar.Database.Campaign;
using Velmar.Database.PvP;

namespace Velmar.LocalServer.Tests;

/// <summary>The state of the PvP ladder that the quest top shows: being tallied between seasons, new once a season.</summary>
public sealed class QuestTopTests : IDisposable
{
    /// <summary>
    /// The seasons leave a gap of one day, from 1 to 2 February, for the tally. The campaigns
    /// overlap from 15 to 20 January, so 16 January has both and 1 February only campaign 8.
    /// </summary>
    readonly ServerRig rig = new([
        .. SmallWorld.Rows(),
        new PvpSeasonMaster(1, "2030-01-01 00:00:00", "2030-02-01 00:00:00"),
        new PvpSeasonMaster(2, "2030-02-02 00:00:00", "2030-03-01 00:00:00"),
        new CampaignParamMaster(7, 1001, "2030-01-05 00:00:00", "2030-01-20 00:00:00", 1),
        new CampaignParamMaster(8, 1001, "2030-01-15 00:00:00", "2030-02-20 00:00:00", 1),
        new CampaignEffectMaster(1, 0, targetType: 3, value: 50, calcType: 3),
    ]);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_season_is_new_at_the_first_visit_after_it_begins_and_tallied_after_it_ends()
    {
        var client = rig.NewPlayer();

        // The visits build on each other and have to stay in this order. The player's very first
        // visit, in the middle of season 1, shows nothing; noon on 1 February falls in the gap and
        // gives 1; the first visit in season 2 gives 2, and the next day's nothing again.
        Assert.Equal([], Status(client, "2030-01-10"));
        Assert.Equal([], Status(client, "2030-01-11"));
        Assert.Equal([1], Status(client, "2030-02-01 12:00:00"));
        Assert.Equal([2], Status(client, "2030-02-03"));
        Assert.Equal([], Status(client, "2030-02-04"));
    }

    [Theory]
    [InlineData("2030-01-01", new int[0])]
    [InlineData("2030-01-16", new[] { 7, 8 })]
    [InlineData("2030-02-01", new[] { 8 })]
    public void The_quest_top_and_the_unit_top_name_the_campaigns_running_now(string at, int[] running)
    {
        var client = rig.NewPlayer();
        rig.Now = DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(running, client.Send(new QuestTopRequest()).Action!.OpenCampaignIds);
        Assert.Equal(running, client.Send(new UnitTopRequest()).Action!.OpenCampaignIds);
    }

    [Theory]
    [InlineData("unit/top")]
    [InlineData("quest/top")]
    [InlineData("quest/episode")]
    public void A_request_without_members_may_come_with_an_empty_body(string path)
    {
        var client = rig.NewPlayer();
        // Posts to the path directly, because a typed request would bring a body of its own.
        Assert.Equal(System.Net.HttpStatusCode.OK, client.Post<ResponseBase>(path, "").Status);
    }

    /// <summary>
    /// Moves the clock and then visits the quest top. The visit is remembered, so a call also
    /// changes what the next one returns.
    /// </summary>
    int[] Status(TestClient client, string at)
    {
        rig.Now = DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture);
        return client.Send(new QuestTopRequest()).Action!.OpenPvpStatus;
    }
}
