/*
 * Exercises choosing a PvP opponent at two levels. The screen tests put a stub repository with
 * fixed decks and opponents under the real model and presenter, then read the node tree or tap it
 * and look at the PvP cache. The repository test goes below the screen: it runs the real
 * repository against a fake server with queued answers, and checks both the requests sent and the
 * list kept.
 */
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Deck;
using Velmar.Defines;
using Velmar.Extensions;
using Velmar.Pvps;

namespace Velmar.Client.Tests.Pvp;

/// <summary>The opponent screen over a fixed answer of <c>pvp/matching</c>.</summary>
public sealed class PvpOpponentScreenTests : PackServingTests
{
    /// <summary>
    /// The lists come straight from the constructor arguments, so the screen shows them in the
    /// order a test gives; sorting belongs to the real repository and is tested separately below.
    /// </summary>
    sealed class Matching(PvpSuspensionDeck[] own, PvpOpponentData[] opponents) : IPvpOpponentRepository
    {
        /// <summary>
        /// The answer is an empty, already completed one, since the decks and opponents are read
        /// through the two getters instead.
        /// </summary>
        public Task<PvpMatchingData> PvpOpponent(bool isRematching) => Task.FromResult(new PvpMatchingData());

        public List<PvpSuspensionDeck> GetMyDecks() => [.. own];

        public List<PvpOpponentData> GetOpponentDecks() => [.. opponents];
    }

    /// <summary>
    /// The user parameters are filled in before the model is built, and both lists may be empty.
    /// </summary>
    PvpOpponentModel Model(PvpSuspensionDeck[] own, PvpOpponentData[] opponents)
    {
        PvpScreens.GiveRequestsAnAddress();
        UserDataCache.Instance.UserData.CommonUserParameter = new()
        {
            Name = "Pilot",
            Rank = 1,
            TitleId = 1,
        };
        return new(new Matching(own, opponents));
    }

    /// <summary>
    /// The order matters to what the tests see: the scene is active before the presenter exists,
    /// the presenter has the model before the model is prepared, and one step after Run lets a
    /// frame pass before nodes are read.
    /// </summary>
    PvpOpponentPresenter Enter(PvpOpponentModel model)
    {
        Engine.Scenes.Active = Engine.Scenes.Load(nameof(SceneDefine.PvpOpponent));
        var presenter = new PvpOpponentPresenter();
        game.Show(presenter.Node.Fill());
        presenter.Initialize(assets, model);
        model.Prepare(assets);
        presenter.Run();
        game.Step();
        return presenter;
    }

    /// <summary>
    /// One deck of the player's: its row, then the places of decks 2 and 3 locked at power 0; and with no opponent on
    /// offer, their side stays empty.
    /// </summary>
    [Fact]
    public void One_own_deck_is_followed_by_locked_places_at_no_power_and_no_opponents_leave_their_side_empty()
    {
        var presenter = Enter(
            Model(
                [
                    new()
                    {
                        DeckNo = 1,
                        DeckName = "Party 1",
                        CombatPower = 4321,
                        ArvDataList = [],
                    },
                ],
                []
            )
        );

        // One real deck still gives three rows. The power's own node must be active in the locked
        // rows too, so they read "0" and not blank.
        var rows = presenter.Node.FindAllInChildren<PvpMatchDeckPresenter>();
        Assert.Equal(3, rows.Count);
        Assert.Equal(
            [("4,321", true), ("0", true), ("0", true)],
            rows.Select(row =>
                row.Node.DeepFind("deckPower")!.Require<Label>() is var power
                    ? (power.Text, power.Node.IsActive)
                    : default
            )
        );
        // A locked place binds none of its four slots and shows none under the padlock and its line, where empty
        // frames read as places to fill.
        var lockedSlots = rows.Skip(1)
            .SelectMany(row => row.Node.FindAllInChildren<PvpUnitPresenter>(includeInactive: true))
            .ToList();
        // Two locked rows of four slots each make 8. The search includes inactive nodes, as hidden
        // slots would otherwise be missed and the check below would pass on an empty list.
        Assert.Equal(8, lockedSlots.Count);
        Assert.All(lockedSlots, slot => Assert.False(slot.Node.IsActiveInHierarchy));
        Assert.Empty(presenter.Node.FindAllInChildren<PvpOpponentDeckPresenter>());
        var shown = presenter
            .Node.FindAllInChildren<Label>()
            .Where(label => label.Node.IsActiveInHierarchy)
            .Select(label => label.Text);
        Assert.DoesNotContain(shown, text => text.StartsWith("No drill program", StringComparison.Ordinal));
    }

    /// <summary>The row's own press chooses the opponent; its title's plate and its unit icons keep taps of their own.</summary>
    [Fact]
    public void Only_the_row_itself_chooses_the_opponent()
    {
        // Two master entries give the row real unit icons, so there is an "arvIcon" to tap.
        var arvs = Velmar.Database.DatabaseManager.Instance.ArvParamMasterTable.All.Take(2).ToArray();
        var candidate = new PvpOpponentData
        {
            Name = "Drill",
            FriendCode = "AI-1",
            Rank = 1,
            TitleId = 1,
            TotalCombatPower = 900,
            PvpDeckList =
            [
                new(
                    900,
                    [.. arvs.Select((arv, index) => new Apis.Pvp.Deck.Unit.PvpArvData(index + 1, arv.ArvId, 8, 1))]
                ),
            ],
        };
        var presenter = Enter(Model([], [candidate]));
        // A fresh deck in the shared cache clears any earlier choice, so the friend code stays
        // null until a tap sets it.
        PvpDataCache.Instance.PvpOpponentDeck = new();
        var row = presenter.Node.DeepFind("opponent1")!;

        game.Tap(row.DeepFind("titleIcon")!);
        game.Tap(row.DeepFind("arvIcon")!);
        Assert.Null(PvpDataCache.Instance.PvpOpponentDeck.FriendCode);

        // The power label lies inside the row and keeps no tap of its own, so pressing it counts
        // as pressing the row and puts "AI-1" in the cache.
        game.Tap(row.DeepFind("totalCombatPower")!);
        Assert.Equal("AI-1", PvpDataCache.Instance.PvpOpponentDeck.FriendCode);
    }
}

/// <summary>What <c>pvp/matching</c> is asked and what the opponent list keeps of its answers.</summary>
public sealed class PvpOpponentRepositoryTests
{
    [Fact]
    public void A_refresh_asks_again_and_replaces_the_opponents_strongest_first_with_equals_in_the_servers_order()
    {
        using var game = TestContent.StartGame();
        // The two answers differ in both lists: the first has no opponents, so whatever is listed
        // after the second call can only have come from the refresh.
        var answers = new Queue<PvpMatchingData>([
            new() { PvpMatchingDeckList = [new() { DeckNo = 1 }], PvpMatchingUserList = [] },
            new()
            {
                PvpMatchingDeckList = [],
                PvpMatchingUserList =
                [
                    new() { Name = "first", TotalCombatPower = 5000 },
                    new() { Name = "strong", TotalCombatPower = 9000 },
                    new() { Name = "second", TotalCombatPower = 5000 },
                ],
            },
        ]);
        // Each request takes the next answer whatever it asks, so the requests themselves are
        // checked through server.Lines; a third request would throw on the empty queue.
        var server = new FakeServer((_, _) => new PvpMatchingResponse { Action = answers.Dequeue() });
        var repository = new PvpOpponentRepository(server);
        game.Run(repository.PvpOpponent(false));
        Assert.Empty(repository.GetOpponentDecks());

        game.Run(repository.PvpOpponent(true));

        Assert.Equal(["pvp/matching {\"is_rematching\":false}", "pvp/matching {\"is_rematching\":true}"], server.Lines);
        // 9000 moves ahead of both 5000s, while "first" stays before "second" as sent. A sort that
        // doesn't keep equals in order could swap those two.
        Assert.Equal(["strong", "first", "second"], repository.GetOpponentDecks().Select(opponent => opponent.Name));
    }
}
