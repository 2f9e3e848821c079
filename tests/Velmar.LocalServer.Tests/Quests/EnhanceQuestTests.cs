/*
 * Plays the enhance quests through the server's own requests: each test gets a new rig and one
 * logged-in player from the constructor, as xUnit makes an instance per test. A battle is started
 * for Unit and ended by Win, a loss or a retreat, and its effect is then read through Shop, the
 * quest list or Inspect. The rig's clock stands still, so the day turns only when a test moves
 * Now. Arrange sets the player's stones directly where a test needs an exact purse.
 */
using Velmar.Apis.Deck;
using Velmar.Apis.EnhanceQuest;
using Velmar.Apis.EnhanceQuest.Battle;

namespace Velmar.LocalServer.Tests;

/// <summary>The enhance quests of the sample world: the machine shop's three quests, three won battles a day.</summary>
public sealed class EnhanceQuestTests : IDisposable
{
    /// <summary>
    /// The type of quest, which the category request takes; MachineShop is a category within it,
    /// which the list and refill requests take.
    /// </summary>
    const int Drills = 1;
    const int SalvageRuns = 2;
    const int MachineShop = 11;
    internal const int BenchTest = 61101;
    internal const int LoadTrial = 61102;
    /// <summary>
    /// Has to agree with the sample world's data: the tests use up a day with exactly this many
    /// wins, and one too few would leave the shop open.
    /// </summary>
    const int DayLimit = 3;
    const int RefillPrice = 50;
    const int TuningKit = 101;

    readonly ServerRig rig = new();
    readonly TestClient client;

    public EnhanceQuestTests()
    {
        client = rig.NewPlayer();
        client.LogIn();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Read anew at each use, from the first slot of the deck under the key (1, 1). A player
    /// without that deck fails here, before any battle is sent.
    /// </summary>
    DeckData Unit => client.Inspect(player => player.Decks.Find((1, 1))!.GetSlots()[0]);

    /// <summary>
    /// Each call sends a request of its own, so a tuple of two Shop() members comes from two
    /// answers. Single fails the test if the shop is missing or listed twice.
    /// </summary>
    CategoryListData Shop() =>
        client.Send(new EnhanceQuestCategoryRequest(Drills)).Action!.CategoryList.Single(row => row.CategoryId == 11);

    static bool Routes(Player player) => player.IsEnhanceQuestOpen(LoadTrial);

    [Fact]
    public void The_first_quest_of_a_category_is_listed_new_once_and_its_clear_opens_the_next()
    {
        // Listing has an effect: the first answer shows the quest as new, status 0, and the second
        // as seen, status 1. A list request added before these two would break the test.
        var first = client.Send(new EnhanceQuestListRequest(MachineShop)).Action!.QuestLists;
        var again = client.Send(new EnhanceQuestListRequest(MachineShop)).Action!.QuestLists;
        // The whole list is compared, which also proves that LoadTrial is left out while it is
        // locked, not shown with a locked status.
        Assert.Equal([(BenchTest, 0)], first.Select(quest => (quest.QuestId, quest.Status)));
        Assert.Equal([(BenchTest, 1)], again.Select(quest => (quest.QuestId, quest.Status)));
        // An item's route to a quest is open as the list is.
        Assert.Equal((true, false), client.Inspect(player => (player.IsEnhanceQuestOpen(BenchTest), Routes(player))));

        client.Send(new BattleStartRequest(BenchTest, [Unit], autoPlayFlg: false));
        var won = client.Send(Win()).Action!;
        // The route is checked before the list is asked for again, so the win itself opens the
        // next quest.
        Assert.True(client.Inspect(Routes));

        Assert.NotEmpty(won.FirstClearReward);
        Assert.Contains(won.DropContents.SelectMany(box => box.DropResult), drop => drop.ContentId == TuningKit);
        Assert.Equal(
            [(BenchTest, 3), (LoadTrial, 0)],
            client.Send(new EnhanceQuestListRequest(MachineShop)).Action!.QuestLists.Select(q => (q.QuestId, q.Status))
        );
        // The same quest is won again, and now the first clear reward has to be empty.
        client.Send(new BattleStartRequest(BenchTest, [Unit], false));
        Assert.Empty(client.Send(Win()).Action!.FirstClearReward);
    }

    [Fact]
    public void Only_a_win_uses_a_battle_of_the_day_which_stones_refill_and_the_turn_of_the_day_restores()
    {
        Assert.Equal((DayLimit, 0), (Shop().DayBattleCount, Shop().DayCureCount));
        // A battle lost and a battle given up both leave the count at 3, so starting a battle
        // costs nothing by itself.
        client.Send(new BattleStartRequest(BenchTest, [Unit], false));
        client.Send(new BattleLoseRequest(2));
        client.Send(new BattleStartRequest(BenchTest, [Unit], false));
        client.Send(new BattleRetireRequest(2));
        Assert.Equal(DayLimit, Shop().DayBattleCount);

        for (var battle = 0; battle < DayLimit; battle++)
        {
            client.Send(new BattleStartRequest(BenchTest, [Unit], false));
            client.Send(Win());
        }
        Assert.Equal(0, Shop().DayBattleCount);
        Assert.Equal(ErrorCode.NoPlaysLeft, client.Refused(new BattleStartRequest(BenchTest, [Unit], false)));

        // The refill costs 50 and takes free stones first: 30 free and 20 of the 100 product
        // stones, which leaves 0 and 80.
        client.Arrange(player => (player.Stones.Free, player.Stones.Product) = (30, 100));
        client.Send(new EnhanceQuestCureRequest(MachineShop));
        Assert.Equal((DayLimit, 1), (Shop().DayBattleCount, Shop().DayCureCount));
        Assert.Equal((0, 80), client.Inspect(player => (player.Stones.Free, player.Stones.Product)));

        client.Send(new BattleStartRequest(BenchTest, [Unit], false));
        client.Send(Win());
        // The new server reads the same data, and the client needs a new token from it. One win
        // after the refill leaves 2 battles and 1 refill used, and both must outlive the restart.
        rig.Restart();
        client.Authenticate();
        Assert.Equal((DayLimit - 1, 1), (Shop().DayBattleCount, Shop().DayCureCount));

        // A day later both counts are back, with no new login in between.
        rig.Now += TimeSpan.FromDays(1);
        Assert.Equal((DayLimit, 0), (Shop().DayBattleCount, Shop().DayCureCount));
    }

    [Fact]
    public void What_the_enhance_quests_may_not_do_is_refused_and_changes_nothing()
    {
        // Plenty of stones, so that no refusal below can come from the price.
        client.Arrange(player => (player.Stones.Free, player.Stones.Product) = (1000, 0));
        // The requests are held as functions and sent only in Assert.All, where the name of each
        // case becomes the failure message.
        var refusals = new List<(string Case, Func<ErrorCode> Refused, ErrorCode Code)>
        {
            (
                "a refill with every battle left",
                () => client.Refused(new EnhanceQuestCureRequest(MachineShop)),
                ErrorCode.PlaysFull
            ),
            (
                "a type not open yet",
                () => client.Refused(new EnhanceQuestCategoryRequest(SalvageRuns)),
                ErrorCode.FeatureLocked
            ),
            (
                "a quest of a type not open yet",
                () => client.Refused(new BattleStartRequest(62101, [Unit], false)),
                ErrorCode.FeatureLocked
            ),
        };
        Assert.All(refusals, refusal => Assert.True(refusal.Code == refusal.Refused(), refusal.Case));

        // The day's battles have to be used up first, as a refill with battles left is refused
        // with PlaysFull.
        for (var battle = 0; battle < DayLimit; battle++)
        {
            client.Send(new BattleStartRequest(BenchTest, [Unit], false));
            client.Send(Win());
        }
        // Each of the three refills is played out as well, so the fourth finds no battles left and
        // is refused for the number of refills alone. The stones end at 1000 + 60 - 150 = 910.
        for (var refill = 0; refill < 3; refill++)
        {
            client.Send(new EnhanceQuestCureRequest(MachineShop));
            for (var battle = 0; battle < DayLimit; battle++)
            {
                client.Send(new BattleStartRequest(BenchTest, [Unit], false));
                client.Send(Win());
            }
        }
        Assert.Equal(ErrorCode.NoMoreRefills, client.Refused(new EnhanceQuestCureRequest(MachineShop)));
        // The first clear and its three missions brought 60 stones.
        Assert.Equal(1000 + 60 - 3 * RefillPrice, client.Inspect(player => player.Stones.Free));
    }

    [Fact]
    public void A_refill_without_the_stones_is_refused()
    {
        for (var battle = 0; battle < DayLimit; battle++)
        {
            client.Send(new BattleStartRequest(BenchTest, [Unit], false));
            client.Send(Win());
        }
        // Set after the wins, because the first clear pays stones too and would lift the player
        // over the price. 49 stones are one short.
        client.Arrange(player => (player.Stones.Free, player.Stones.Product) = (RefillPrice - 1, 0));
        Assert.Equal(ErrorCode.NotEnoughStones, client.Refused(new EnhanceQuestCureRequest(MachineShop)));
        Assert.Equal((0, 0), (Shop().DayBattleCount, Shop().DayCureCount));
    }

    /// <summary>
    /// Only builds the request; the caller sends it, after a battle start with the same Unit, whose
    /// unique id is the key of the result.
    /// </summary>
    BattleWinRequest Win() =>
        new(
            new() { [Unit.ArvUniqueId] = new(100, 100) },
            maxDamage: 500,
            turnCount: 3,
            qorvData: null,
            extraSkillCount: 0,
            extraSkillFinishFlg: false,
            commandSkillCount: 0,
            commandSkillFinishFlg: false,
            supportSkillCount: 0,
            seriesSkillCount: 0,
            enemyTurnCount: 3,
            questCheckData: null
        );
}
