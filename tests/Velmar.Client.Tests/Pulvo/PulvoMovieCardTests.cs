/*
 * Turns single cards and the cards of the opening ring, counting their signals and reading the
 * animator state and the mask values frame by frame. A card needs its data before it is turned;
 * the ring either gets its results by Initialize and opens one by index, or gets one result along
 * with a one-shot call. Time moves only when a test steps the game, so values read between steps
 * belong to exactly one frame.
 */
using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>A card of the opening turns over the way its rank says, and tells once its face has come up.</summary>
public sealed class PulvoMovieCardTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Promotion wins over rank: ranks 2 and 3 both turn by PlayEvolveOpen once promoted. Without
    /// it rank 4 has a turn of its own, and ranks 2 and 3 share PlayOpen. The held rank stays the
    /// one given, promoted or not.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2, "PlayOpen")]
    [InlineData(3, false, 3, "PlayOpen")]
    [InlineData(4, false, 4, "PlayOpenRank4")]
    [InlineData(3, true, 3, "PlayEvolveOpen")]
    [InlineData(2, true, 2, "PlayEvolveOpen")]
    public void A_card_turns_by_its_held_rank_and_a_promoted_one_by_its_promotion(
        int rank,
        bool isRankUp,
        int heldRank,
        string turn
    )
    {
        var card = game.Spawn(new PulvoMovieCardIcon());
        var turned = 0;
        card.OnNextSceneTimingAsObservable.Subscribe(_ => turned++);
        card.SetData(PulvoCardType.Arv, rank, null, isRankUp);
        game.Step();

        card.PlayReverseAnimation();
        game.Step();

        Assert.Equal(heldRank, card.Rank);
        Assert.Equal(turn, card.Node.Get<Animator>()!.GetState().Name);
        // One frame into the turn the face has not come up; within the next two seconds it is told
        // exactly once.
        Assert.Equal(0, turned);
        game.StepSeconds(2);
        Assert.Equal(1, turned);
    }

    /// <summary>A turn starts with the back and its highlight whole, wipes them away, and the back side brings them back.</summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void A_turn_starts_with_the_back_whole_and_masks_it_away(int rank, bool isRankUp)
    {
        var card = game.Spawn(new PulvoMovieCardIcon());
        // Single also states that a card has one mask and one dissolve among its nodes.
        var mask = card.Node.FindAllInChildren<SpriteMaskController>().Single();
        var dissolve = card.Node.FindAllInChildren<SpriteGradationDissolveController>().Single();
        card.SetData(PulvoCardType.Arv, rank, null, isRankUp);
        game.Step();
        (mask.MaskFade, dissolve.DissolevePosition) = (0.5f, 0);

        // The half-wiped values set just above stand for a card left midway, so the start values
        // below can only come from the turn itself.
        card.PlayReverseAnimation();
        // Read before any step: the call must set the start values at once, or a frame could show
        // the half-wiped back.
        var atStart = (mask.MaskFade, dissolve.DissolevePosition);
        game.Step();
        var afterFrame = (mask.MaskFade, dissolve.DissolevePosition);
        game.StepSeconds(2);
        var turned = (mask.MaskFade, dissolve.DissolevePosition);
        // After the turn the values rest at 0 and 0.75, and turning to the back side must return
        // them to 1 and -0.75.
        card.SetBackSide();
        game.Step();

        Assert.Equal((1f, -0.75f), atStart);
        Assert.Equal((1f, -0.75f), afterFrame);
        Assert.Equal((0f, 0.75f), turned);
        Assert.Equal((1f, -0.75f), (mask.MaskFade, dissolve.DissolevePosition));
    }

    /// <summary>A rank that the card's backs do not have is a fault of its set-up, not a back of the nearest rank.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    public void A_card_of_a_rank_without_a_back_fails(int rank, bool isRankUp)
    {
        var card = game.Spawn(new PulvoMovieCardIcon());

        // The failure comes from SetData itself, before any turn. Ranks 1 and 5 lie just outside
        // the ranks 2 to 4 that the other tests use.
        var failure = Assert.Throws<InvalidOperationException>(() =>
            card.SetData(PulvoCardType.Pilot, rank, null, isRankUp)
        );

        Assert.Equal("No matching rank object is set.", failure.Message);
    }

    [Fact]
    public void A_lone_card_of_a_pilot_draw_starts_to_turn_two_frames_after_it_is_asked()
    {
        var intro = game.Spawn(new PulvoIntroMoviePerformer());
        var turns = 0;
        intro.OnStartReverseCardAsObservable.Subscribe(_ => turns++);
        game.Step();

        // The count is read straight after the call and after each of two frames, which pins the
        // start to the second frame: 0, 0, then 1.
        intro.PlayOneShotAnimation(PulvoCardType.Pilot, new PulvoResultCardData(3, null!, false));
        var atOnce = turns;
        game.Step();
        var afterOne = turns;
        game.Step();

        Assert.Equal((0, 0, 1), (atOnce, afterOne, turns));
    }

    /// <summary>The ring's own card turns where it stands, at the front: the ring tells of that card's turn and face.</summary>
    [Theory]
    [InlineData("one shot", 0)]
    [InlineData("open", 3)]
    public void The_card_turned_is_the_ring_s_own_and_the_ring_tells_of_its_turn(string way, int shown)
    {
        var intro = game.Spawn(new PulvoIntroMoviePerformer());
        // Inactive cards are included, so that the index given by the test counts over the whole
        // ring.
        var ringCards = intro.Node.FindAllInChildren<PulvoMovieCardIcon>(includeInactive: true);
        var (turns, faces, ownTurns) = (0, 0, 0);
        intro.OnStartReverseCardAsObservable.Subscribe(_ => turns++);
        intro.OnNextSceneTimingAsObservable.Subscribe(_ => faces++);
        // Listening on the card at the expected index shows that this very card turns; the ring's
        // own signals alone would not tell which one did.
        ringCards[shown].OnStartReverseCardAsObservable.Subscribe(_ => ownTurns++);
        // Only the way by index needs the results beforehand; the one-shot call brings its own.
        if (way == "open")
            intro.Initialize([.. Enumerable.Repeat(new PulvoResultCardData(3, null!, false), 5)]);
        game.Step();

        if (way == "open")
            intro.PlayCardOpen(shown);
        else
            intro.PlayOneShotAnimation(PulvoCardType.SceneCard, new PulvoResultCardData(2, null!, false));
        game.StepSeconds(2.5f);

        Assert.Equal(10, ringCards.Count);
        // One each: the ring tells the turn once and the face once, and the card at the index
        // turned once.
        Assert.Equal((1, 1, 1), (turns, faces, ownTurns));
    }
}
