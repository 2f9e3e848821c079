/*
 * Sends the debug endpoints requests over a test server with the debug tools switched on, and
 * checks what they change, or that a refusal leaves the player as it was. The constructor makes
 * one player on the shared rig; tests act through that client and look at the stored player with
 * Inspect. EveryRequest feeds the two tests that go through the whole set of endpoints, and
 * Snapshot gives the refusal tests a value to compare before and after. Tests that need other
 * settings or another start of the world build a rig of their own.
 */
using Velmar.Apis;
using Velmar.Apis.Debug.Arv;
using Velmar.Apis.Debug.Deck;
using Velmar.Apis.Debug.Inventory;
using Velmar.Apis.Debug.Pilot;
using Velmar.Apis.Debug.Resource.Arv;
using Velmar.Apis.Debug.Resource.Item;
using Velmar.Apis.Debug.Resource.Pilot;
using Velmar.Apis.Debug.Resource.Scenecard;
using Velmar.Apis.Debug.Scenecard;
using Velmar.Apis.Debug.Time;
using Velmar.Apis.Debug.Unlock;
using Velmar.Records;
using Velmar.Units;
using static Velmar.ContentCategory;

namespace Velmar.LocalServer.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, theory rows included, so the rig and its player
/// start fresh and a test may change them without undoing it.
/// </summary>
public sealed class DebugEndpointTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the rig is ready when the constructor
    /// asks it for a player.
    /// </summary>
    readonly ServerRig rig = new(rows: null, Settings.Current.Switched(true));
    readonly TestClient client;

    public DebugEndpointTests() => client = rig.NewPlayer();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Holds one request for each debug path. The test with the tools off compares these paths with
    /// the server's handler table, so a new debug endpoint needs an entry here or that test fails;
    /// a path listed twice fails it too. The property builds new requests on each read.
    /// </summary>
    static IApiRequest<ResponseBase>[] EveryRequest =>
        [
            new UnlockAllRequest(),
            new ArvMaxStatusRequest(),
            new PilotMaxStatusRequest(),
            new ScenecardMaxStatusRequest(),
            new DebugDeckEditRequest(),
            new InventoryAddRequest([new((int)GameCoin, 0, 1)]),
            new DebugAddItemRequest(),
            new DebugAddArvRequest(),
            new DebugAddPilotRequest(),
            new DebugAddScenecardRequest(),
            new TimeChangeRequest("2030-04-02 12:00:00", false),
        ];

    [Fact]
    public void With_the_tools_off_every_debug_path_is_unknown_and_changes_nothing()
    {
        // The endpoint flag is set back to true after the tools are switched off, so the test
        // shows that the flag alone does not open the paths.
        using var off = new ServerRig(rows: null, Settings.Current.Switched(false) with { DebugEndpoints = true });
        var player = off.NewPlayer();
        var before = player.Inspect(Snapshot);

        // Both sides are sorted because the order of handler keys and the order of the list above
        // carry no meaning. This check comes first, so that the refusals below are known to cover
        // all the registered debug paths.
        Assert.Equal(
            Handlers.Endpoints.Keys.Where(path => path.StartsWith("debug/", StringComparison.Ordinal)).Order(),
            EveryRequest.Select(request => request.Path).Order()
        );
        Assert.All(EveryRequest, request => Assert.Equal(ErrorCode.UnknownEndpoint, player.Refused(request)));
        Assert.Equal(before, player.Inspect(Snapshot));
    }

    /// <summary>
    /// Each row becomes the second content of a grant whose first is good. Rows fail on the
    /// quantity (0 and -5), on the id (GameCoin is granted with id 0 elsewhere, here with 7), on
    /// the category (99), or on an id far outside the tables (999,999).
    /// </summary>
    [Theory]
    [InlineData((int)GameCoin, 0, 0)]
    [InlineData((int)GameCoin, 0, -5)]
    [InlineData((int)Arv, 0, 1)]
    [InlineData((int)GameCoin, 7, 1)]
    [InlineData((int)ContentCategory.Stamina, 3, 1)]
    [InlineData((int)Weapon, 1, 1)]
    [InlineData((int)MixStoreCoin, 0, 1)]
    [InlineData(99, 0, 1)]
    [InlineData((int)Item, 999_999, 1)]
    [InlineData((int)Pilot, 999_999, 1)]
    [InlineData((int)SceneCard, 999_999, 1)]
    public void A_grant_that_cannot_be_made_is_refused_and_changes_nothing(int category, int id, int quantity)
    {
        // With the row of -5 coins, for example, the balance must end neither 10 higher nor 5
        // higher, but just where it began.
        var before = client.Inspect(Snapshot);

        // The first content is good: a refusal of the second undoes it.
        Assert.Equal(
            ErrorCode.InvalidRequest,
            client.Refused(new InventoryAddRequest([new((int)GameCoin, 0, 10), new(category, id, quantity)]))
        );
        Assert.Equal(before, client.Inspect(Snapshot));
    }

    [Fact]
    public void A_quantity_below_one_is_refused_with_words_that_say_why()
    {
        // Posted as raw JSON so that the whole answer comes back: Refused yields only the error
        // code, and here the words matter.
        var (_, answer) = client.Post<ResponseBase>(
            "debug/inventory/add",
            RecordCodec.ToJson(new InventoryAddRequest([new((int)GameCoin, 0, 0)]))
        );

        Assert.Contains("1 or more", answer!.ErrorInfo!.ErrorMessage);
        // A list with no contents is refused as well, rather than taken as a grant of nothing.
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(new InventoryAddRequest([])));
    }

    [Fact]
    public void A_grant_gives_what_fits_and_a_second_unique_content_is_not_needed()
    {
        // The title must be one that the player lacks, so that the count of 1 at the end comes
        // from the grants below. First throws if the player holds them all.
        var (arvId, titleId) = client.Inspect(player =>
            (
                player.Master.ArvParamMasterTable.All[0].ArvId,
                player.Master.TitleParamMasterTable.All.First(row => !player.Titles.Contains(row.TitleId)).TitleId
            )
        );
        // A new player may already hold coins and Arvs, so the results are checked as differences
        // from these counts.
        var (coins, arvs) = client.Inspect(player => (player.Held(GameCoin), player.Held(Arv, arvId)));

        // Coins first: more Arvs may raise the rank, which pays its own reward.
        client.Send(new InventoryAddRequest([new((int)GameCoin, 0, 250)]));
        Assert.Equal(coins + 250, client.Inspect(player => player.Held(GameCoin)));
        client.Send(new InventoryAddRequest([new((int)Arv, arvId, 2)]));
        Assert.Equal(arvs + 2, client.Inspect(player => player.Held(Arv, arvId)));

        // The same title is granted twice and both requests go through Send, so the second is an
        // accepted request that adds nothing: the count stays 1, not 2.
        client.Send(new InventoryAddRequest([new((int)Title, titleId, 1)]));
        client.Send(new InventoryAddRequest([new((int)Title, titleId, 1)]));
        Assert.Equal(1, client.Inspect(player => player.Held(Title, titleId)));
    }

    /// <summary>
    /// The first seven rows are not a date and time in the form yyyy-MM-dd HH:mm:ss: a day, hour or
    /// month that does not exist, a missing part, other text or none. The last three are real
    /// moments that lie outside the range the server takes. The empty text is refused here because
    /// the reset flag is false; with true it is a valid reset.
    /// </summary>
    [Theory]
    [InlineData("2030-02-31 10:00:00")]
    [InlineData("2030-04-01 24:00:00")]
    [InlineData("2030-13-01 10:00:00")]
    [InlineData("2030-04-01")]
    [InlineData("20300401100000")]
    [InlineData("tomorrow")]
    [InlineData("")]
    [InlineData("2040-01-01 00:00:00")]
    [InlineData("0001-01-01 00:00:00")]
    [InlineData("1999-12-31 23:59:59")]
    public void An_impossible_time_is_refused_with_words_and_the_clock_stays(string text)
    {
        var before = client.Inspect(player => player.Now);

        var (_, answer) = client.Post<ResponseBase>(
            "debug/time/change",
            RecordCodec.ToJson(new TimeChangeRequest(text, false))
        );

        Assert.Equal(ErrorCode.InvalidRequest, (ErrorCode)answer!.ErrorInfo!.ErrorCode);
        Assert.NotEqual("", answer.ErrorInfo.ErrorMessage);
        // Exact equality is possible because the rig's time moves only when a test moves it.
        Assert.Equal(before, client.Inspect(player => player.Now));
    }

    [Fact]
    public void A_time_change_moves_this_players_clock_which_runs_on_until_a_reset()
    {
        // A second player on the same server shows that the change belongs to one player and not
        // to the rig's clock.
        var other = rig.NewPlayer();

        var answer = client.Send(new TimeChangeRequest("2031-01-15 08:30:00", false));
        // The rig moves on after the answer has come, so the answer still says 08:30:00 while the
        // player's clock, read afterwards, says 08:40:00.
        rig.Now += TimeSpan.FromMinutes(10);

        Assert.Equal("2031-01-15 08:30:00", answer.ServerInfo!.ServerTime);
        Assert.Equal(new DateTime(2031, 1, 15, 8, 40, 0), client.Inspect(player => player.Now));
        Assert.Equal(rig.Now, other.Inspect(player => player.Now));
        // With the flag true the text is not needed, and the player's clock falls back to the
        // rig's.
        client.Send(new TimeChangeRequest("", true));
        Assert.Equal(rig.Now, client.Inspect(player => player.Now));
    }

    [Fact]
    public void Max_status_takes_every_owned_unit_to_the_end_of_its_tables()
    {
        client.Send(new ArvMaxStatusRequest());
        client.Send(new PilotMaxStatusRequest());
        client.Send(new ScenecardMaxStatusRequest());

        client.Inspect(player =>
        {
            // The expected ends come from the server's own growth rules over the same master
            // tables, so the test holds when the sample tables change.
            var (arvs, pilots, cards) = (
                new ArvGrowthRules(player.Master),
                new PilotGrowthRules(player.Master),
                new ScenecardGrowth(player.Master)
            );
            // Assert.All passes on an empty list, so this makes sure that the Arv checks below
            // look at something.
            Assert.NotEmpty(player.Arvs);
            Assert.All(
                player.Arvs,
                arv =>
                    Assert.Equal(
                        (arvs.MaxOverLimit(arvs.Rarity(arv.ArvId)), arvs.LinkLevelMax),
                        (arv.OverlimitLevel, arv.LinkSystemLevel)
                    )
            );
            // An Arv's level cap depends on its rarity and on the over limit it has reached, which
            // the check above has already tied to the maximum.
            Assert.All(
                player.Arvs,
                arv => Assert.Equal(arvs.MaxLevel(arvs.Rarity(arv.ArvId), arv.OverlimitLevel), arv.Level)
            );
            // A pilot's cap is worked out at the highest over limit of its rarity, so a level that
            // stops at a lower cap fails.
            Assert.All(
                player.Pilots,
                pilot =>
                    Assert.Equal(
                        pilots.MaxLevel(
                            pilots.Rarity(pilot.CharacterId),
                            pilots.MaxOverLimit(pilots.Rarity(pilot.CharacterId))
                        ),
                        pilot.Level
                    )
            );
            Assert.All(player.Scenecards, card => Assert.Equal(cards.MaxLevel(card.ScenecardId), card.Level));
            // Inspect wants a result; the assertions are the point and the 0 is thrown away.
            return 0;
        });
    }

    [Fact]
    public void Max_status_for_a_kind_that_the_player_does_not_own_is_refused()
    {
        client.Arrange(player =>
        {
            // ToList copies the cards first, because the loop removes from the collection that it
            // would otherwise be walking.
            foreach (var card in player.Scenecards.ToList())
                player.Scenecards.Remove(card);
        });

        Assert.Equal(ErrorCode.UnitNotOwned, client.Refused(new ScenecardMaxStatusRequest()));
    }

    [Fact]
    public void The_bulk_grants_give_every_kind_of_their_tables()
    {
        client.Send(new DebugAddItemRequest());
        client.Send(new DebugAddArvRequest());
        client.Send(new DebugAddPilotRequest());
        client.Send(new DebugAddScenecardRequest());

        client.Inspect(player =>
        {
            Assert.All(player.Master.ItemParamMasterTable.All, item => Assert.True(player.Held(Item, item.ItemId) > 0));
            Assert.All(
                player.Master.PilotParamMasterTable.All,
                pilot => Assert.True(player.Pilots.Contains(pilot.CharacterId))
            );
            // Arvs have a limit on how many a player may own. An Arv missing from the grant is
            // accepted only when the player stands exactly at that limit.
            Assert.All(
                player.Master.ArvParamMasterTable.All,
                arv =>
                    Assert.True(
                        player.Held(Arv, arv.ArvId) > 0 || player.Arvs.Count == player.Shard.ArvLimitPossessions
                    )
            );
            Assert.All(
                player.Master.ScenecardParamMasterTable.All,
                card => Assert.True(player.Held(SceneCard, card.ScenecardId) > 0)
            );
            return 0;
        });
    }

    [Fact]
    public void Unlock_all_opens_every_unlock_in_its_period_and_the_deck_load_fills_the_first_decks()
    {
        client.Send(new UnlockAllRequest());
        client.Send(new DebugDeckEditRequest());

        client.Inspect(player =>
        {
            // The last row of the table must be open, so a run that stops partway is noticed.
            Assert.Contains(player.Master.UnlockMasterTable.All[^1].UnlockId, player.UnlockIds);
            // A lower bound only: rows with a ReleaseId above 0 may be open too, and are not
            // counted here.
            Assert.True(
                player.UnlockIds.Count >= player.Master.UnlockMasterTable.All.Count(unlock => unlock.ReleaseId <= 0)
            );
            Assert.NotNull(player.Decks.Find((1, 1)));
            return 0;
        });
    }

    [Fact]
    public void The_tools_wait_for_the_opening_tutorial_to_end()
    {
        // This world starts at tutorial step 1 with the tools on, so the refusals come from the
        // tutorial and not from the switch.
        using var opening = new ServerRig(SmallWorld.Rows(startStep: 1), Settings.Current.Switched(true));
        var player = opening.NewPlayer();

        // The time change is left out by its type; the other requests must all answer
        // TutorialOutOfStep.
        Assert.All(
            EveryRequest.Where(request => request is not TimeChangeRequest),
            request => Assert.Equal(ErrorCode.TutorialOutOfStep, player.Refused(request))
        );
    }

    /// <summary>
    /// Joins coins, the counts of Arvs, pilots and item rows, and the clock to the tick into one
    /// string, so that one Equal compares them all. Changes to anything else, such as titles or
    /// levels, do not show in it.
    /// </summary>
    static string Snapshot(Player player) =>
        $"{player.Held(GameCoin)} {player.Arvs.Count} {player.Pilots.Count} {player.Items.Count} {player.Now:O}";
}
