/*
 * Exercises how UserData folds incremental responses into the state it holds: keyed lists are
 * merged entry by entry, unlock ids accumulate, PvP decks are swapped whole and parameter records
 * are updated in place. xUnit builds a new instance of the class for each test, so each one starts
 * from an empty state, calls UpdateIncremental and then reads the properties or the events raised.
 * The order of calls matters, because the first response fills a list and later ones are merged
 * into it. The card test also loads the shared DatabaseManager, whose content outlives the test.
 */
using R3;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.Records;

namespace Velmar.Data.Tests.Api;

public sealed class UserDataTests
{
    /// <summary>
    /// A timestamp in DeletedAt marks a removal; null and the empty string both mean that the entry
    /// stays.
    /// </summary>
    const string Deleted = "2030-01-01 00:00:00";

    readonly UserData state = new();

    [Fact]
    public void Entries_are_replaced_in_place_appended_or_removed()
    {
        state.UpdateIncremental(new() { UserItemParameters = [Item(1), Item(2), Item(3)] });
        var before = state.UserItemParameters!;

        // Item 2 is overwritten at its own position, 4 is appended, 3 is dropped and the deletion
        // of 9, which is not held, changes nothing.
        state.UpdateIncremental(
            new() { UserItemParameters = [Item(2, 5, ""), Item(4), Item(3, 0, Deleted), Item(9, 0, Deleted)] }
        );

        Assert.Equal([(1, 1), (2, 5), (4, 1)], state.UserItemParameters!.Select(item => (item.ItemId, item.Quantity)));
        // The array read before the second merge must still list its three ids, so a merge has to
        // build a new array instead of editing one that callers may hold.
        Assert.Equal([1, 2, 3], before.Select(item => item.ItemId));
    }

    [Fact]
    public void One_response_may_remove_an_entry_and_bring_it_back_or_change_it_twice()
    {
        state.UpdateIncremental(new() { UserItemParameters = [Item(1), Item(2), Item(3)] });

        // Entries apply in the order they arrive: 1 is removed and comes back at the end with
        // quantity 7, while 2 keeps its place and ends with the later quantity, 6.
        state.UpdateIncremental(
            new() { UserItemParameters = [Item(1, 0, Deleted), Item(2, 4, ""), Item(1, 7, ""), Item(2, 6, "")] }
        );

        Assert.Equal([(2, 6), (3, 1), (1, 7)], state.UserItemParameters!.Select(item => (item.ItemId, item.Quantity)));
    }

    /// <summary>Of a key held twice the first entry is found; once it is removed, the next one is.</summary>
    [Fact]
    public void A_key_held_twice_is_found_first_in_the_first_entry_and_then_in_the_next()
    {
        // No merge leaves a key twice; a state built whole may.
        state.UserItemParameters = [Item(1), Item(1, 2, ""), Item(3)];

        // The deletion takes the entry of quantity 1, so the update lands on the one of quantity 2
        // and turns it into 7 ahead of item 3; an append would have put it last.
        state.UpdateIncremental(new() { UserItemParameters = [Item(1, 0, Deleted), Item(1, 7, "")] });

        Assert.Equal([(1, 7), (3, 1)], state.UserItemParameters!.Select(item => (item.ItemId, item.Quantity)));
    }

    [Fact]
    public void The_deletion_of_something_never_held_leaves_it_unowned()
    {
        state.UpdateIncremental(
            new() { UserArvParameters = [new() { ArvUniqueId = 5, DeletedAt = Deleted }], UserItemParameters = [] }
        );
        state.UpdateIncremental(new() { UserItemParameters = [Item(9, 0, Deleted), Item(9, 2, "")] });

        Assert.Empty(state.UserArvParameters!);
        Assert.Equal([(9, 2)], state.UserItemParameters!.Select(item => (item.ItemId, item.Quantity)));
    }

    [Fact]
    public void Decks_are_told_apart_by_number_and_attribute()
    {
        state.UpdateIncremental(new() { UserDecks = [new() { DeckNo = 2, AttributeType = 4 }] });
        // Matching on DeckNo alone would overwrite the first deck and leave one.
        state.UpdateIncremental(new() { UserDecks = [new() { DeckNo = 2, AttributeType = 3 }] });
        Assert.Equal(2, state.UserDecks!.Length);
    }

    [Fact]
    public void Parameter_records_keep_their_identity_and_report_the_music()
    {
        List<int> music = [];
        state.FavoriteBgmReceived += music.Add;
        var common = new CommonUserParameter { FavoriteBgmId = 1 };

        state.UpdateIncremental(new() { CommonUserParameter = common, UserPurchase = new(new(5, 7)) });
        // The empty UserPurchase carries no point quantity, and the held one with Product 7 must
        // survive it.
        state.UpdateIncremental(
            new()
            {
                CommonUserParameter = new() { FavoriteBgmId = 2 },
                UserPurchase = new(),
            }
        );
        // A response without the common record raises no further music notice.
        state.UpdateIncremental(new());

        Assert.Same(common, state.CommonUserParameter);
        Assert.Equal([1, 2], music);
        Assert.Equal((2, 7), (common.FavoriteBgmId, state.UserPurchase!.UserPurchasePointQuantity!.Product));
    }

    /// <summary>The first list is taken as it came; later ids go in front once each, and what was held stays as it was.</summary>
    [Fact]
    public void New_unlocks_go_first_once_each_and_the_held_ones_keep_their_repeats()
    {
        state.UpdateIncremental(new() { UserFeatureUnlockIds = [100, 201, 201] });
        state.UpdateIncremental(new() { UserFeatureUnlockIds = [400, 400, 100] });

        Assert.Equal([400, 100, 201, 201], state.UserFeatureUnlockIds!);
    }

    [Fact]
    public void Unlocks_only_grow_and_pvp_decks_are_replaced_whole()
    {
        state.UpdateIncremental(new() { UserFeatureUnlockIds = [100, 201], UserPvpDecks = [new(), new()] });
        state.UpdateIncremental(new() { UserFeatureUnlockIds = [400, 100], UserPvpDecks = [new()] });
        // Empty lists clear nothing: the unlocks and the single deck of the response before
        // remain.
        state.UpdateIncremental(new() { UserFeatureUnlockIds = [], UserPvpDecks = [] });

        Assert.Equal([400, 100, 201], state.UserFeatureUnlockIds!);
        Assert.Equal(UnlockStatus.Unlocked, state.GetUnlockStatus(MainContentsUnlockIds.Dungeon));
        Assert.NotNull(Assert.Single(state.UserPvpDecks!).UnitData_2);
    }

    [Fact]
    public void Observers_hear_of_every_merge_once_it_is_complete()
    {
        List<int?> steps = [];
        // The null-forgiving mark checks nothing at run time, so whenever data is not null its
        // UserTutorial must be set before observers are called.
        using var subscription = state.OnUpdateUserData.Subscribe(data => steps.Add(data?.UserTutorial!.TutorialStep));

        state.UpdateIncremental(null);
        state.UpdateIncremental(new());
        state.UpdateIncremental(new() { UserTutorial = new(3, null) });
        state.UpdateIncremental(new());

        Assert.Equal([null, 0, 3, 3], steps);
    }

    [Fact]
    public void Only_cards_added_to_a_filled_list_raise_favourite_notices()
    {
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new ScenecardParamMaster
                {
                    ScenecardId = 5,
                    SeriesId_1 = 12,
                    SeriesId_2 = 3,
                    SeriesId_3 = 7,
                },
            ]),
            RecordCodec.Resolver
        );
        List<int> series = [];
        state.LoadFavoriteSeries = () => [7, 12];
        state.NoticeMade += notice => series.Add(notice.UnlockIdInfo!.UnlockId);

        state.UpdateIncremental(new() { UserScenecardParameters = [Card(1, 5), Card(2, 5)] });
        // Only card 3 gives notices: card 1 is already held and 99 has no master row. Of its
        // series 12, 3 and 7, the favourites are 7 and 12, expected in that order and not in
        // column order.
        state.UpdateIncremental(new() { UserScenecardParameters = [Card(1, 5), Card(3, 5), Card(4, 99)] });

        Assert.Equal([7, 12], series);
    }

    static UserScenecardParameter Card(long uniqueId, int id) =>
        new() { ScenecardUniqueId = uniqueId, ScenecardId = id };

    static UserItemParameter Item(int id, int quantity = 1, string? deletedAt = null) =>
        new(id, quantity, null, null, deletedAt);
}
