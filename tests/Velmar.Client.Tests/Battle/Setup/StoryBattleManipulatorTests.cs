/*
 * Checks how StoryBattleManipulator leads a story battle and what it tells the story. Start puts a
 * ListeningStory into the battle data and runs OnInit to its end, so a test begins with one read
 * call already in the story's log. Each test then calls a hook of the manipulator and looks at
 * Told, Results, the battle context or the static loss counter. Start hands over an undisposed
 * bench, which the test must dispose.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Client.Tests.Battle.Rules;
using Velmar.Defines;
using Velmar.Scenarios;

namespace Velmar.Client.Tests.Battle.Setup;

public sealed class StoryBattleManipulatorTests
{
    /// <summary>A story that only notes what the battle tells it.</summary>
    sealed class ListeningStory : IStoryConstitutionData
    {
        /// <summary>
        /// Entries stay in the order of the calls, so comparing the whole list also shows that
        /// nothing else was told.
        /// </summary>
        public List<string> Told { get; } = [];
        public List<FixedBattleResultData> Results { get; } = [];

        public IBattleRepository? GetBattleRepository() => null;

        public bool IsFirst { get; set; } = true;
        public LoadingType LoadingType => LoadingType.Transition;
        public bool IsCharacterHighQuality { get; set; }
        public bool IsAutoPlaying { get; set; }
        public bool IsMovieSubtitle { get; set; }
        public bool EnableMenu { get; set; }
        public bool EnableSkip { get; set; }
        public bool EnableBack { get; set; }
        public SceneDefine AfterStoryScene { get; set; }
        public object? AfterStorySceneData { get; set; }

        public void AddInfo(int partId, int chapterId, StoryInfo[] infos) { }

        /// <summary>
        /// No test sets up story parts, so asking for one throws instead of returning an invented
        /// part.
        /// </summary>
        public StoryPartInfo GetCurrentInfo() => throw new NotSupportedException();

        public StoryPartInfo NextInfo() => throw new NotSupportedException();

        public IEnumerable<StoryPartInfo> GetAllStoryInfo() => [];

        public void ResetInfoIndex() { }

        public Task PreDownload(IAssetManager assetManager) => Task.CompletedTask;

        public Task Play() => Note("play");

        public Task BeforeFirstStoryRead() => Note("first read");

        public Task BeforeStoryRead() => Note("read");

        public Task AfterStoryRead() => Note("after read");

        public Task AfterFinalStoryRead(IAssetManager? assetManager) => Note("after final read");

        public Task BeforeBattle() => Note("before battle");

        /// <summary>
        /// The result is kept apart from the log, because the log notes only that the call came and
        /// not what it carried.
        /// </summary>
        public Task AfterBattle(FixedBattleResultData result)
        {
            Results.Add(result);
            return Note("after battle");
        }

        public Task ToAfterStoryScene(IAssetManager? assetManager) => Note("after story");

        /// <summary>
        /// Returns a finished task, so an await on the story never holds up the manipulator.
        /// </summary>
        Task Note(string what)
        {
            Told.Add(what);
            return Task.CompletedTask;
        }
    }

    /// <summary>The losses in a row that the manipulators count between battles.</summary>
    static int LoseCount =>
        (int)
            typeof(StoryBattleManipulator)
                .GetField(
                    "loseCount",
                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static
                )!
                .GetValue(null)!;

    static (RulesBench Bench, ListeningStory Story, StoryBattleManipulator Manipulator) Start(bool isFirst)
    {
        var bench = new RulesBench(scene: EBattleSceneType.Story);
        var story = new ListeningStory { IsFirst = isFirst };
        (bench.Data.QuestId, bench.Data.StoryPath, bench.Data.StoryConstitutionData) = (301001, "ambush", story);
        var manipulator = new StoryBattleManipulator();
        // OnInit already calls the story's read hook, so the story and its IsFirst must be in the
        // battle data before this runs.
        bench.Run(manipulator.OnInit(bench.Locator));
        return (bench, story, manipulator);
    }

    /// <summary>
    /// IsFirst alone decides which read hook is called: BeforeFirstStoryRead when it is true,
    /// BeforeStoryRead otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, "first read")]
    [InlineData(false, "read")]
    public void AScriptTheCatalogueLacksLeavesAnEmptyScriptAndNoBattleForScenarioCommands(bool isFirst, string told)
    {
        var (bench, story, manipulator) = Start(isFirst);
        using var _ = bench;

        // The full log is compared, so initialisation calls one read hook and not the one that
        // follows a read.
        Assert.Equal([told], story.Told);
        Assert.Null(BattleAccessor.BattleLocator);
        Assert.True(manipulator.ShouldSkipResult());
        Assert.False(manipulator.ShouldSkipAnimation(ESkippableAnimation.Start, bench.Locator));
        Assert.False(bench.Run(manipulator.OnBeforeStart(bench.Locator)));
        Assert.False(manipulator.IsAwait);
    }

    [Fact]
    public void AWinIsHandedToTheStoryWithItsQuestAndLeavesTheEndToTheBattle()
    {
        var (bench, story, manipulator) = Start(isFirst: true);
        using var _ = bench;

        // False leaves the ending to the battle, while the story has already received its result.
        Assert.False(bench.Run(manipulator.OnAfterBattleWin(bench.Locator)));

        var result = Assert.Single(story.Results);
        // 301001 is the quest that Start wrote into the battle data.
        Assert.Equal((301001, true), (result.QuestId, result.IsWin));
        Assert.Equal(0, LoseCount);
    }

    [Fact]
    public void WithNobodyToAskALostBattleIsGrantedAsWonAndNoResultScreenFollows()
    {
        var (bench, story, manipulator) = Start(isFirst: true);
        using var _ = bench;

        // True is the opposite of the answer after a win: here the manipulator takes the ending
        // over.
        Assert.True(bench.Run(manipulator.OnAfterBattleLose(bench.Locator)));

        var result = Assert.Single(story.Results);
        // The battle was lost, yet the story is told of a win, and with quest 0 instead of the
        // 301001 in the battle data.
        Assert.Equal((0, true), (result.QuestId, result.IsWin));
        Assert.Equal(0, LoseCount);
        // Only Play notes this word, so its absence shows that the hook did not start the story
        // itself.
        Assert.DoesNotContain("play", story.Told);
    }

    [Fact]
    public void AStoryBattleIsNeverSaved()
    {
        var (bench, _, manipulator) = Start(isFirst: true);
        using var __ = bench;
        // A marker value: if the call wrote the unfinished action for a save, this text would be
        // replaced.
        bench.Context.UnfinishedPlayerActionData = "kept";

        manipulator.UpdateSaveData(bench.Locator);

        Assert.Equal("kept", bench.Context.UnfinishedPlayerActionData);
    }
}
