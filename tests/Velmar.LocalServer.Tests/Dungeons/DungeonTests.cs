/*
 * Plays runs through the dungeon as a client would: set the dungeon deck, start the battle, then
 * report a win or a loss, in that order. The helpers Clear, Refused, Win and Slots wrap those
 * steps, while Top reads the run back from the server. The constructor opens the dungeon and gives
 * 300 stones, and the stone sums in the tests count from there. Days, weeks and seasons pass by
 * moving the rig's clock.
 */
using Velmar.Apis.Deck;
using Velmar.Apis.Dungeon;
using Velmar.Apis.Dungeon.Battle;
using Velmar.Apis.Dungeon.Deck;
using Velmar.Apis.Dungeon.Reset;
using Velmar.Apis.Dungeon.Scenecard;

namespace Velmar.LocalServer.Tests;

/// <summary>The Deep of the sample world: five floors, three failures a day, resets for 50 and 100 stones.</summary>
public sealed class DungeonTests : IDisposable
{
    /// <summary>
    /// The unlock id that opens the dungeon to a player. It is not the DungeonId in the answers,
    /// which is 1 in the first season and 2 in the next.
    /// </summary>
    const int Dungeon = 400;
    const int Floors = 5;

    readonly ServerRig rig = new();
    readonly TestClient client;

    public DungeonTests()
    {
        client = rig.NewPlayer();
        // The login comes before the stones are set, so that nothing it may pay changes the sum.
        // The assignment then fixes the balance at 100 free and 200 product stones, 300 together.
        client.LogIn();
        client.Arrange(player =>
        {
            player.UnlockIds.Add(Dungeon);
            (player.Stones.Free, player.Stones.Product) = (100, 200);
        });
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The player's ordinary first deck, a supply of owned pairs of Arv and pilot. Dungeon deck
    /// edits leave it alone, so Units[0] and Units[1] stay the same pairs through a test. The tests
    /// need both slots to be filled.
    /// </summary>
    IReadOnlyList<DeckData> Units => client.Inspect(player => player.Decks.Find((1, 1))!.GetSlots());

    TopData Top() => client.Send(new TopRequest()).Action!;

    [Fact]
    public void A_won_floor_uses_its_units_and_the_last_floor_stays_current_once_the_run_is_complete()
    {
        var first = Top();
        Assert.Equal((1, 1, 0, false), (first.DungeonId, first.CurrentFloor, first.ClearFloorMax, first.IsCompleted));
        // The four slots are present even when the deck holds no unit.
        Assert.Equal([1, 2, 3, 4], first.Deck.Keys);

        var won = Clear(Units[0]);
        Assert.NotEmpty(won.ClearReward!);
        Assert.NotEmpty(won.DailyReward!);
        var after = Top();
        Assert.Equal((2, 1), (after.CurrentFloor, after.ClearFloorMax));
        // The list goes up to the current floor only: floor 1, now won, has status 2, and floor 2,
        // now open, has status 1.
        Assert.Equal([(1, 2), (2, 1)], after.Floors!.Select(floor => (floor.FloorNo, floor.Status)));
        Assert.Equal([(int)Units[0].ArvUniqueId], after.UsedUnit!.UsedArvUniqueIds);
        Assert.Equal([Units[0].CharacterId], after.UsedUnit.UsedPilotIds);
        // The used unit may still be put into the deck; it is the start that refuses it.
        Assert.Equal(ErrorCode.DeckNotAllowed, Refused(Units[0]));

        // Floor 4 wants two units at least; the player has only as many as the floors need.
        client.Arrange(player => GiveUnits(player, 8));
        // Floor 1 is already won. Floors 2, 3 and 5 take one fresh unit and floor 4 takes two, so
        // five unused pairs are needed in all.
        for (var floor = 2; floor <= Floors; floor++)
            Clear(Fresh(floor));
        var done = Top();
        // After the last win the current floor stays 5 instead of going on to 6; IsCompleted tells
        // a finished run from one that still has floor 5 to play.
        Assert.Equal((Floors, Floors, true), (done.CurrentFloor, done.ClearFloorMax, done.IsCompleted));
        Assert.Equal(ErrorCode.QuestClosed, client.Refused(new DungeonBattleStartRequest()));
    }

    [Fact]
    public void A_loss_or_a_retirement_is_a_failure_of_the_day_which_stones_reset_once_a_day()
    {
        // The same unit fights all three times: a loss does not use it up, as a win does.
        for (var failure = 0; failure < 3; failure++)
        {
            client.Send(new DungeonDeckEditRequest(Slots(Units[0])));
            client.Send(new DungeonBattleStartRequest());
            client.Send(new DungeonBattleLoseRequest());
        }
        Assert.Equal(3, Top().DailyFailedCount);
        Assert.Equal(ErrorCode.NoPlaysLeft, client.Refused(new DungeonBattleStartRequest()));

        var reset = client.Send(new DungeonResetFailedCountRequest()).Action!;
        Assert.Equal(0, reset.FailedCount);
        // The first reset of the day takes 50 from the 300 stones.
        Assert.Equal(250, client.Inspect(player => player.Stones.Free + player.Stones.Product));
        // One more failure is needed before the second reset. With a count of 0 the refusal would
        // be PlaysFull, as on the next day below, and would not show the limit of one reset a day.
        // The deck from the loop is still set, so no edit is needed.
        client.Send(new DungeonBattleStartRequest());
        client.Send(new DungeonBattleLoseRequest());
        Assert.Equal(ErrorCode.NoMoreRefills, client.Refused(new DungeonResetFailedCountRequest()));

        // A new day clears the count by itself, which leaves a reset nothing to do.
        rig.Now += TimeSpan.FromDays(1);
        Assert.Equal(0, Top().DailyFailedCount);
        Assert.Equal(ErrorCode.PlaysFull, client.Refused(new DungeonResetFailedCountRequest()));
    }

    [Fact]
    public void A_progress_reset_is_free_once_a_day_keeps_the_highest_floor_and_frees_the_units_and_all_holds_after_a_restart()
    {
        Clear(Units[0]);
        // The first reset of the day sends the run back to floor 1 and empties the used units, so
        // Units[0] can fight again below.
        var free = client.Send(new DungeonResetProgressRequest()).Action!;
        Assert.Equal((1, false), (free.CurrentFloor, free.IsCompleted));
        Assert.Empty(free.UsedUnit.UsedArvUniqueIds);
        // The first clear of floor 1 brought 30 stones; clearing it again brings none, and the second reset costs 100.
        Assert.Equal(330, client.Inspect(player => player.Stones.Free + player.Stones.Product));

        // Winning floor 1 again adds nothing, so the sum goes from 330 to 230 by the price of the
        // second reset alone.
        Clear(Units[0]);
        client.Send(new DungeonResetProgressRequest());
        Assert.Equal(230, client.Inspect(player => player.Stones.Free + player.Stones.Product));
        // Units[1] wins this time, so the used list read after the restart can only come from the
        // latest run and not from an earlier one.
        Clear(Units[1]);
        rig.Restart();
        // The client authenticates again with the restarted server before it asks for the run.
        client.Authenticate();
        var kept = Top();
        Assert.Equal((2, 1, 0), (kept.CurrentFloor, kept.ClearFloorMax, kept.DailyFailedCount));
        Assert.Equal([(int)Units[1].ArvUniqueId], kept.UsedUnit!.UsedArvUniqueIds);

        // 99 stones are one short of the price of 100. The refusal must also leave the run on
        // floor 2.
        client.Arrange(player => (player.Stones.Free, player.Stones.Product) = (99, 0));
        Assert.Equal(ErrorCode.NotEnoughStones, client.Refused(new DungeonResetProgressRequest()));
        Assert.Equal(2, Top().CurrentFloor);
    }

    [Fact]
    public void A_reset_made_at_five_belongs_to_the_day_that_ended_then_and_a_paid_one_is_refused_back_on_the_first_floor()
    {
        // Exactly 05:00 on the next calendar day. The reset made at that moment counts for the day
        // before, so the one at 05:30 is again the first of its day and free.
        rig.Now = rig.Now.Date.AddDays(1) + TimeSpan.FromHours(5);
        Clear(Units[0]);
        client.Send(new DungeonResetProgressRequest());
        rig.Now += TimeSpan.FromMinutes(30);
        Clear(Units[0]);
        client.Send(new DungeonResetProgressRequest());
        // Floor 1's first clear brought 30 stones; both resets were free.
        Assert.Equal(330, client.Inspect(player => player.Stones.Free + player.Stones.Product));

        Clear(Units[0]);
        // The second reset of the new day costs 100: 330 becomes 230.
        client.Send(new DungeonResetProgressRequest());
        Assert.Equal(230, client.Inspect(player => player.Stones.Free + player.Stones.Product));
        // The run is back on floor 1, so the server refuses before it takes any stones, however
        // often it is asked.
        for (var again = 0; again < 3; again++)
            Assert.Equal(ErrorCode.NothingToReset, client.Refused(new DungeonResetProgressRequest()));
        Assert.Equal(230, client.Inspect(player => player.Stones.Free + player.Stones.Product));
    }

    [Fact]
    public void A_new_season_of_The_Deep_is_a_climb_of_its_own()
    {
        Clear(Units[0]);
        Assert.Equal((1, 2, 1), (Top().DungeonId, Top().CurrentFloor, Top().ClearFloorMax));

        // The clock jumps to the start of the next season and the client authenticates again.
        // Unlike a progress reset, which keeps the highest floor, the new season starts that at 0
        // too.
        rig.Now = new DateTime(2030, 6, 1, 5, 0, 0);
        client.Authenticate();
        var next = Top();
        Assert.Equal((2, 1, 0), (next.DungeonId, next.CurrentFloor, next.ClearFloorMax));
        Assert.Empty(next.UsedUnit!.UsedArvUniqueIds);
    }

    [Fact]
    public void The_built_deck_and_cards_hold_only_what_the_floor_lets_in_and_the_run_has_not_used()
    {
        // The build is kept as the deck, and the floor starts with it.
        var built = client.Send(new DungeonDeckRecommendRequest(-1, -1, false, false)).Action!;
        // Empty slots have ArvUniqueId 0 and are skipped. Only one built unit goes on to fight, so
        // the others stay unused for floor 2.
        var first = built.RecommendDeck.Values.Where(slot => slot.ArvUniqueId != 0).Take(1).ToList();
        client.Send(new DungeonDeckEditRequest(Slots([.. first])));
        Assert.NotEqual(0, built.RecommendDeck[1].ArvUniqueId);
        client.Send(new DungeonBattleStartRequest());
        client.Send(Win([.. first]));

        // Floor 2 takes three units at most, and the next build leaves the used units out.
        client.Arrange(player => GiveUnits(player, 8));
        var second = client.Send(new DungeonDeckRecommendRequest(-1, -1, false, false)).Action!;
        Assert.Equal(3, second.RecommendDeck.Values.Count(slot => slot.ArvUniqueId != 0));
        // No deck edit is sent after this build, so equal decks show that the server stored it by
        // itself.
        Assert.Equal(
            second.RecommendDeck.Values.Select(slot => slot.ArvUniqueId),
            Top().Deck.Values.Select(slot => slot.ArvUniqueId)
        );
        // Arvs and pilots are checked apart, because a used pilot in another Arv, or a used Arv
        // with another pilot, is just as forbidden as the old pair.
        Assert.DoesNotContain(
            second.RecommendDeck.Values,
            slot => first.Any(used => used.ArvUniqueId == slot.ArvUniqueId && slot.ArvUniqueId != 0)
        );
        Assert.DoesNotContain(
            second.RecommendDeck.Values,
            slot => first.Any(used => used.CharacterId == slot.CharacterId && slot.CharacterId != 0)
        );

        // A used card that a free pilot wears comes off when the server chooses that pilot's cards.
        var used = Top().UsedUnit!.UsedScenecardUniqueIds;
        var free = second.RecommendDeck.Values.First(slot => slot.CharacterId != 0).CharacterId;
        // The first unit may have fought without cards. Then there is no used card to put on, and
        // the request is only sent to see it accepted.
        if (used.Length > 0)
        {
            client.Send(new Apis.Scenecard.EquipRequest(free, used[0], 0, 0, 0));
            client.Send(new DungeonScenecardRecommendRequest(free));
            Assert.DoesNotContain(
                client.Inspect(player => player.Pilots.Find(free)!.GetEquippedScenecards()),
                card => used.Contains((int)card)
            );
        }
        else
            client.Send(new DungeonScenecardRecommendRequest(free));
        // A pilot that the run has used gets no choice of cards at all.
        Assert.Equal(
            ErrorCode.DeckNotAllowed,
            client.Refused(new DungeonScenecardRecommendRequest(first[0].CharacterId))
        );
    }

    [Fact]
    public void A_floor_uses_what_began_it_and_belongs_to_the_run_that_it_began_in()
    {
        // A card taken off during the battle is used all the same, and no other pilot may wear it on the next floor.
        var (first, second) = (Units[0], Units[1]);
        var card = client.Inspect(player => player.Scenecards.First().ScenecardUniqueId);
        // The card must be on the pilot when the battle starts, for the start is what fixes the
        // cards that count as used. It comes off again before the win is sent.
        client.Send(new Apis.Scenecard.EquipRequest(first.CharacterId, card, 0, 0, 0));
        client.Send(new DungeonDeckEditRequest(Slots(first)));
        client.Send(new DungeonBattleStartRequest());
        client.Send(new Apis.Scenecard.EquipRequest(first.CharacterId, 0, 0, 0, 0));
        client.Send(Win(first));
        Assert.Contains((int)card, Top().UsedUnit!.UsedScenecardUniqueIds);
        client.Send(new Apis.Scenecard.EquipRequest(second.CharacterId, card, 0, 0, 0));
        // The second unit itself is unused; the card it now wears is the reason for the refusal.
        Assert.Equal(ErrorCode.DeckNotAllowed, Refused(second));

        // A floor begun before the week turned is not won in the new week's run, which starts at the first floor.
        client.Send(new Apis.Scenecard.EquipRequest(second.CharacterId, 0, 0, 0, 0));
        client.Send(new DungeonDeckEditRequest(Slots(second)));
        client.Send(new DungeonBattleStartRequest());
        rig.Now += TimeSpan.FromDays(7);
        Assert.Equal(ErrorCode.NoBattle, client.Refused(Win(second)));
        var week = Top();
        // The late win counts for nothing: the new run is on floor 1, and the highest floor stays
        // 1 from the week before.
        Assert.Equal((1, 1), (week.CurrentFloor, week.ClearFloorMax));
        Assert.Equal([(1, 1)], week.Floors!.Select(floor => (floor.FloorNo, floor.Status)));
    }

    [Fact]
    public void What_a_run_may_not_do_is_refused_and_changes_nothing()
    {
        // The cases are functions, so they run at the Assert.All below, one after another on the
        // same player. They rely on a run that is still untouched: floor 1, no failures, no battle
        // open and an empty deck. A case that changed something could spoil those after it.
        var (first, second) = (Units[0], Units[1]);
        (string Case, Func<ErrorCode> Refused, ErrorCode Code)[] cases =
        [
            ("a win with no start", () => client.Refused(Win(first)), ErrorCode.NoBattle),
            ("a loss with no start", () => client.Refused(new DungeonBattleLoseRequest()), ErrorCode.NoBattle),
            (
                "a start with an empty deck",
                () => client.Refused(new DungeonBattleStartRequest()),
                ErrorCode.DeckNeedsUnit
            ),
            (
                "a reset of progress on the first floor",
                () => client.Refused(new DungeonResetProgressRequest()),
                ErrorCode.NothingToReset
            ),
            (
                "a reset of failures with none",
                () => client.Refused(new DungeonResetFailedCountRequest()),
                ErrorCode.PlaysFull
            ),
            (
                "a unit not owned",
                () => client.Refused(new DungeonDeckEditRequest(Slots(new DeckData(999, first.CharacterId)))),
                ErrorCode.UnitNotOwned
            ),
            (
                "half a unit",
                () => client.Refused(new DungeonDeckEditRequest(Slots(new DeckData(first.ArvUniqueId, 0)))),
                ErrorCode.HalfUnitInDeck
            ),
            (
                "a pilot twice",
                () =>
                    client.Refused(
                        new DungeonDeckEditRequest(Slots(first, new DeckData(second.ArvUniqueId, first.CharacterId)))
                    ),
                ErrorCode.UnitTwiceInDeck
            ),
            (
                "cards for a pilot not owned",
                () => client.Refused(new DungeonScenecardRecommendRequest(999_999)),
                ErrorCode.UnitNotOwned
            ),
            (
                "a slot beyond four",
                () => client.Refused(new DungeonDeckEditRequest(new() { [5] = first })),
                ErrorCode.InvalidRequest
            ),
        ];
        // The name of the case is the failure message, since the codes alone would not tell which
        // one broke.
        Assert.All(cases, refusal => Assert.True(refusal.Code == refusal.Refused(), refusal.Case));
        Assert.All(Top().Deck.Values, slot => Assert.Equal(0, slot.ArvUniqueId));
        Assert.Equal(300, client.Inspect(player => player.Stones.Free + player.Stones.Product));

        // A win for a unit that did not fight is refused; a second win of the same battle finds none open.
        client.Send(new DungeonDeckEditRequest(Slots(first)));
        client.Send(new DungeonBattleStartRequest());
        // The refused win leaves the battle open, which is why the right win after it still goes
        // through.
        Assert.Equal(ErrorCode.InvalidRequest, client.Refused(Win(second)));
        client.Send(Win(first));
        Assert.Equal(ErrorCode.NoBattle, client.Refused(Win(first)));

        // Without the unlock even reading the run is refused, not only playing it.
        client.Arrange(player => player.UnlockIds.Remove(Dungeon));
        Assert.Equal(ErrorCode.FeatureLocked, client.Refused(new TopRequest()));
    }

    /// <summary>
    /// Wins the current floor with one unit and hands back the rewards. The floor must let in a
    /// single unit, and the run must not have used it yet.
    /// </summary>
    DungeonBattleWinData Clear(DeckData unit)
    {
        client.Send(new DungeonDeckEditRequest(Slots(unit)));
        client.Send(new DungeonBattleStartRequest());
        return client.Send(Win(unit)).Action!;
    }

    /// <summary>Units that no floor has used yet: two for the floor that wants two.</summary>
    DeckData[] Fresh(int floor)
    {
        var used = Top().UsedUnit!;
        // Unused Arvs and unused pilots are paired by position, and the pairs end with the shorter
        // of the two lists. The index below throws if none are left, so GiveUnits has to run first
        // where the player owns too few.
        var free = client.Inspect(player =>
            player
                .Arvs.Where(arv => !used.UsedArvUniqueIds.Contains((int)arv.ArvUniqueId))
                .Zip(player.Pilots.Where(pilot => !used.UsedPilotIds.Contains(pilot.CharacterId)))
                .Select(pair => new DeckData(pair.First.ArvUniqueId, pair.Second.CharacterId))
                .Take(2)
                .ToArray()
        );
        return floor == 4 ? free : [free[0]];
    }

    void Clear(DeckData[] units)
    {
        client.Send(new DungeonDeckEditRequest(Slots(units)));
        client.Send(new DungeonBattleStartRequest());
        client.Send(Win(units));
    }

    /// <summary>
    /// The edit must be accepted; the error code returned is that of the start.
    /// </summary>
    ErrorCode Refused(DeckData unit)
    {
        client.Send(new DungeonDeckEditRequest(Slots(unit)));
        return client.Refused(new DungeonBattleStartRequest());
    }

    /// <summary>
    /// The results are keyed by Arv, so the units passed must have different Arvs, or ToDictionary
    /// throws.
    /// </summary>
    static DungeonBattleWinRequest Win(params DeckData[] units) =>
        new(units.ToDictionary(unit => unit.ArvUniqueId, _ => new Apis.Quest.Battle.BattleArvData(100, 100)), null);

    /// <summary>
    /// Fills slots 1 to 4 in order and puts an empty DeckData in the rest: two units give slots 1
    /// and 2, with 3 and 4 empty. Units past the fourth are dropped, so the test for slot 5 builds
    /// its own dictionary.
    /// </summary>
    static Dictionary<int, DeckData> Slots(params DeckData[] units) =>
        Enumerable.Range(1, 4).ToDictionary(slot => slot, slot => units.ElementAtOrDefault(slot - 1) ?? new());

    /// <summary>
    /// Grants up to count Arvs and as many pilots, taken from the top of the tables among rows of
    /// rarity 2 or more. The two lists are granted separately; Fresh makes the pairs.
    /// </summary>
    static void GiveUnits(Player player, int count)
    {
        foreach (var arv in player.Master.ArvParamMasterTable.All.Where(row => row.Rarity >= 2).Take(count))
            player.Grant(ContentCategory.Arv, arv.ArvId, 1);
        foreach (var pilot in player.Master.CharacterParamMasterTable.All.Where(row => row.Rarity >= 2).Take(count))
            player.Grant(ContentCategory.Pilot, pilot.CharacterId, 1);
    }
}
