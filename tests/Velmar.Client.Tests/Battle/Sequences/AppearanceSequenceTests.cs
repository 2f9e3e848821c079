using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Ui;
using static Velmar.Battles.EUnitPosition;

namespace Velmar.Client.Tests.Battle.Sequences;

public sealed class AppearanceSequenceTests
{
    /// <summary>Saves nothing, and skips the entrances when told to; counts what it was asked.</summary>
    sealed class Skipping(bool skip) : EmptyManipulator, IBattleManipulator
    {
        public int Saves { get; private set; }

        public override void UpdateSaveData(BattleLocator locator) => Saves++;

        public new bool ShouldSkipAnimation(ESkippableAnimation skippableAnimation, BattleLocator locator) =>
            skip && skippableAnimation is ESkippableAnimation.BossAppearance or ESkippableAnimation.QorvAppearance;
    }

    static ArvBattleUnit Enemy(EEnemyType type) => RulesBench.Unit(stats => stats.With(s => s.enemyType = type));

    /// <summary>Bosses enter by type, lowest first, each type in the given order; other units do not enter.</summary>
    [Fact]
    public void BossesAreSortedByTypeKeepingTheirOrderWithinOne()
    {
        using var bench = new RulesBench();
        bench.Place(Enemy1, Enemy(EEnemyType.Boss2));
        bench.Place(Enemy2, Enemy(EEnemyType.Boss1));
        bench.Place(Enemy3, Enemy(EEnemyType.Normal));
        bench.Place(Enemy4, Enemy(EEnemyType.Boss1));
        var sequence = new BossAppearanceSequence([Enemy1, Enemy2, Enemy3, Enemy4]);

        sequence.SortBossPositions(bench.Locator);

        Assert.Equal([Enemy2, Enemy4, Enemy1], sequence.BossPositions);
    }

    /// <summary>An entrance that is skipped, or has no boss to show, still saves the battle first and then ends.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASkippedEntranceSavesTheBattleAndEnds(bool skip, bool isBoss)
    {
        using var bench = new RulesBench();
        var manipulator = new Skipping(skip);
        bench.Locator.Inject(bench.Context, manipulator, bench.Turns);
        bench.Place(Enemy1, Enemy(EEnemyType.Boss1));
        BattleSequence entrance = isBoss
            ? new BossAppearanceSequence(skip ? [Enemy1] : [])
            : new QorvAppearanceSequence(Enemy1);

        var playing = entrance.Play(bench.Locator);

        Assert.True(playing.IsCompleted);
        Assert.Equal(1, manipulator.Saves);
    }

    /// <summary>
    /// A touch anywhere on the battle's view cuts a view's run short and leaves it, through hit-testing, as every
    /// touch goes; a run that ends first is the entrance's, its failure too, so that a broken view stops the battle
    /// instead of hanging it. Once it may no longer cut, the layer still takes touches and does nothing.
    /// </summary>
    [Fact]
    public void ATouchCutsARunShortAndAFailedRunFailsTheEntrance()
    {
        using var bench = new RulesBench();
        bench.Step(0);
        var view = Scenes.Add(ViewLanguage.Box().Fill().With(new Canvas()));
        var anywhere = new Vector2(600, 400);
        Input.MovePointer(anywhere);
        bench.Step(0.1f);
        var tap = new TapSkip(view);
        var endless = new TaskCompletionSource();

        var cut = tap.Cuts(endless.Task);
        bench.Step(0.1f);
        var beforeTouch = cut.IsCompleted;
        Assert.NotNull(Canvas.HitTest(anywhere)?.Node.HandlerOf<IPressHandler>());
        Input.PressPointer();
        bench.Step(0.1f);
        Input.ReleasePointer();
        bench.Step(0.1f);

        Assert.False(beforeTouch);
        Assert.True(bench.Run(cut));
        tap.Dispose();
        bench.Step(0.1f);
        Assert.Null(Canvas.HitTest(anywhere));

        using var closed = new TapSkip(view, isOpen: () => false);
        bench.Step(0.1f);
        Input.PressPointer();
        bench.Step(0.1f);
        Input.ReleasePointer();
        var failure = Assert.Throws<InvalidOperationException>(() =>
            bench.Run(closed.Cuts(Task.FromException(new InvalidOperationException("The view broke."))))
        );
        Assert.Equal("The view broke.", failure.Message);
        Assert.False(closed.Pressed.IsCompleted);
    }

    sealed class Fingers : Velmar.Touches.ITouchUtility
    {
        public int Count { get; set; }

        public int GetTouchCount() => Count;

        public Vector2 GetTouchPosition(int index) => Vector2.Zero;
    }

    /// <summary>
    /// An entrance is cut short in the first frame that a finger is on the screen, with no view to take the touch;
    /// once disposed the watch cuts nothing.
    /// </summary>
    [Fact]
    public void AFingerOnTheScreenCutsAnEntranceShort()
    {
        using var bench = new RulesBench();
        bench.Step(0);
        var fingers = new Fingers();
        var touch = new TouchSkip(fingers);
        var cut = touch.Cuts(new TaskCompletionSource().Task);
        bench.Step(0.1f);
        var beforeTouch = cut.IsCompleted;

        fingers.Count = 1;
        bench.Step(0.1f);

        Assert.False(beforeTouch);
        Assert.True(bench.Run(cut));
        touch.Dispose();

        fingers.Count = 0;
        var after = new TouchSkip(fingers);
        after.Dispose();
        fingers.Count = 1;
        bench.Step(0.1f);
        Assert.False(after.Touched.IsCompleted);
    }
}

/// <summary>The entrance views from the real pack, as the battle loads them while it runs.</summary>
public sealed class EntranceViewTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public EntranceViewTests()
    {
        game.Spawn(new LoadingManager());
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
    }

    public void Dispose() => game.Dispose();

    /// <summary>A view handed back is gone from the canvas and can be made again for the next wave's bosses.</summary>
    [Fact]
    public void AViewHandedBackIsDestroyedAndCanBeMadeAgain()
    {
        var locator = game.Spawn(new BattleLocator());
        var canvas = new RectNode("Canvas");
        locator.Node.AddChild(canvas);
        locator.UiRoot = canvas;
        locator.Inject(new Velmar.Debugging.HandMadeBattleData(), AssetManagerUtility.CreateAssetManager(), null);
        var agent = new BattleViewAssetAgent();

        var first = game.Run(agent.LoadBossIntroPerformer(locator));
        var whileShown = game.Run(agent.LoadBossIntroPerformer(locator));
        agent.DisposeEffectInstance(locator, first!.Animation);
        game.Step();
        var again = game.Run(agent.LoadBossIntroPerformer(locator));

        Assert.Null(whileShown);
        Assert.True(first.Node.IsDestroyed);
        Assert.NotNull(again);
        Assert.Equal([again.Node], canvas.Children);
    }
}
