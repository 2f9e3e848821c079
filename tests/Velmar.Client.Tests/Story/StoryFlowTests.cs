/*
 * Checks how a story's parts and their constitution rows turn into a flow that is read item by
 * item, and when that flow turns to the server. The constructor fills the shared DatabaseManager
 * with a small set of rows; Flow then builds a flow over chosen parts, with FakeScenarioRepository
 * answering as the server. Tests set the fake's story list beforehand and read its counters and
 * captured rewards afterwards. The tables must be loaded before Flow is called, because it looks
 * up each part's order there.
 */
using Velmar.Apis.Story;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Story;
using Velmar.Database.Texts.Commons;
using Velmar.Defines;
using Velmar.Records;
using Velmar.Scenarios;
using Velmar.Stories;
using Velmar.StoryDetail;

namespace Velmar.Client.Tests.Stories;

/// <summary>
/// xUnit makes a new instance for each test case, so the tables are loaded afresh and the fake's
/// counters start at zero every time.
/// </summary>
public sealed class StoryFlowTests : IDisposable
{
    /// <summary>
    /// The master rows below spell this id out as story_id=5, so the two must change together.
    /// </summary>
    const int StoryId = 5;

    readonly TestGame game = new();
    readonly FakeScenarioRepository server = new();

    public StoryFlowTests()
    {
        // Parts and constitution rows are written out of order (order_no 1, 3, 2 and
        // constitution_no 3, 1, 2), so the order that the tests expect is that of the numbers, not
        // of writing. Only constitution_no=1 names a battle.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                Row<StoryPartMaster>("part_id=11 story_id=5 order_no=1 story_constitution_id=100"),
                Row<StoryPartMaster>("part_id=13 story_id=5 order_no=3 story_constitution_id=100"),
                Row<StoryPartMaster>("part_id=12 story_id=5 order_no=2 story_constitution_id=100"),
                Row<StoryConstitutionMaster>(
                    "story_constitution_id=100 constitution_no=3 constitution_type=1 script_path=Scripts/c"
                ),
                Row<StoryConstitutionMaster>(
                    "story_constitution_id=100 constitution_no=1 constitution_type=1 script_path=Scripts/a constitution_battle_id=7"
                ),
                Row<StoryConstitutionMaster>(
                    "story_constitution_id=100 constitution_no=2 constitution_type=2 script_path=Scripts/b"
                ),
                // What the loading overlay says while it is up.
                .. new[] { "NowLoading", "Downloading", "DownloadedFiles", "Connecting", "MakingPack" }.Select(
                    key => new CommonTextMaster { Key = key, Value = key }
                ),
            ]),
            RecordCodec.Resolver
        );
        // The loader's state is static and outlives a test instance, so it is reset and
        // initialised again once the tables are in place.
        ExternalTextLoader.Reset();
        ExternalTextLoader.Initialize();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_part_s_items_follow_their_place_and_only_a_row_that_names_a_battle_gets_one()
    {
        var flow = Flow(isContinuousRead: true, 11);
        var items = flow.GetCurrentInfo().StoryInfos;

        Assert.Equal(["Scripts/a", "Scripts/b", "Scripts/c"], items.Select(item => item.ScriptPath));
        // The row's constitution_battle_id arrives as ConstitutionTargetId: 7 for the first item
        // and 0 for the two rows that leave the cell out. It does not depend on the type, as the
        // item with the 7 is an Adventure. StoryBattleInfo.BattleId stays 0 throughout.
        Assert.Equal(
            [
                (StoryConstitutionType.Adventure, 7, 0),
                (StoryConstitutionType.Battle, 0, 0),
                (StoryConstitutionType.Adventure, 0, 0),
            ],
            items.Select(item => (item.StoryConstitutionType, item.ConstitutionTargetId, item.StoryBattleInfo.BattleId))
        );
        Assert.Equal((11, 1), (flow.GetCurrentInfo().PartId, flow.GetCurrentInfo().ChapterId));
    }

    /// <summary>A battle built only to fetch its assets ahead leaves its stage text out, and keeps the rest of its stage.</summary>
    [Fact]
    public void A_battle_fetched_ahead_has_no_stage_detail()
    {
        var item = new StoryInfo(
            StoryConstitutionType.Battle,
            7,
            "Scripts/b",
            new StoryBattleInfo(7, "Hold the line until the convoy is through.", BgmDataId: 3)
        );

        var battle = StoryConstitutionData.CreatePreDownloadBattleData(item);

        Assert.Equal((7, "", "Scripts/b", 3), (battle.QuestId, battle.QuestDetail, battle.StoryPath, battle.BgmDataId));
    }

    [Fact]
    public void The_tutorial_s_start_and_finish_flows_split_its_rows_after_the_first()
    {
        string[] Scripts(IStoryConstitutionData flow) =>
            [.. flow.GetCurrentInfo().StoryInfos.Select(item => item.ScriptPath)];

        // The start flow and the finish flow together must give the whole tutorial, with no row
        // lost or repeated: a, then b and c.
        Assert.Equal(["Scripts/a", "Scripts/b", "Scripts/c"], Scripts(StoryConstitutionFactory.CreateTutorial(100)));
        Assert.Equal(["Scripts/a"], Scripts(StoryConstitutionFactory.CreateTutorialForTutorialStart(100)));
        Assert.Equal(
            ["Scripts/b", "Scripts/c"],
            Scripts(StoryConstitutionFactory.CreateTutorialForTutorialFinish(100))
        );
    }

    [Fact]
    public void The_part_index_stops_at_the_last_part()
    {
        // With a single part, NextInfo has nowhere to go and leaves the flow on its first part,
        // however often it is called here.
        var one = Flow(isContinuousRead: true, 11);
        one.NextInfo();
        one.NextInfo();
        Assert.True(one.IsFirst);

        var two = Flow(isContinuousRead: true, 11, 12);
        // The first call moves from 11 to 12; the second returns 12 again rather than wrapping or
        // throwing.
        Assert.Equal([12, 12], new[] { two.NextInfo(), two.NextInfo() }.Select(part => part.PartId));
        Assert.False(two.HasNextPart);
    }

    /// <summary>
    /// Statuses 1 to 3 let part 12 follow, and 0 holds it back. With 99 listed, the server's answer
    /// has no entry for part 12, and in the last case the player is not reading on.
    /// </summary>
    [Theory]
    [InlineData(true, 12, 1, true)]
    [InlineData(true, 12, 2, true)]
    [InlineData(true, 12, 3, true)]
    [InlineData(true, 12, 0, false)]
    [InlineData(true, 99, 1, false)]
    [InlineData(false, 12, 1, false)]
    public async Task The_next_part_follows_only_when_reading_on_and_the_server_has_opened_it(
        bool isContinuousRead,
        int listedPart,
        int status,
        bool follows
    )
    {
        server.Stories = [new(StoryId, false, false, false, false, 0, [new(11, 3), new(listedPart, status)])];
        // The flow holds part 11 alone, so part 12 is found as the story's next order_no, 1 to 2,
        // and not among the parts passed in.
        var next = await Flow(isContinuousRead, 11).GetNextPartData();

        Assert.Equal(follows ? 12 : null, next?.ApiData.PartId);
        // When reading on, the list is fetched once even if the answer turns out to be null;
        // otherwise the server is not asked.
        Assert.Equal(isContinuousRead ? 1 : 0, server.ListCalls);
    }

    [Fact]
    public async Task The_story_s_last_part_asks_the_server_nothing_about_a_next_one()
    {
        // Part 13 has the story's highest order_no, 3, so the tables alone settle the answer. The
        // call count matters here because the fake's empty list could also lead to null.
        var flow = Flow(isContinuousRead: true, 13);
        Assert.Null(await flow.GetNextPartData());
        Assert.Equal(0, server.ListCalls);
    }

    [Fact]
    public async Task A_part_is_started_by_its_first_item_only_and_its_rewards_carry_its_order()
    {
        var flow = Flow(isContinuousRead: true, 12);
        await flow.BeforeFirstStoryRead();
        // Moves to the second item, so that the BeforeStoryRead below must not add a second start.
        flow.GetCurrentInfo().NextStoryInfo();
        await flow.BeforeStoryRead();
        // The first and third rewards are equal, and must come out as two separate entries. Each
        // gets order 2, which is part 12's order_no.
        flow.AddRewardData([new(12, 3, 0, 30), new(12, 1, 0, 500), new(12, 3, 0, 30)]);

        Assert.Equal(1, server.Starts);
        // The rewards go with the player to the screen that the story returns to.
        game.Spawn(new Sounds.SoundManager());
        // The task is kept, not awaited, so its failure does not surface yet. The rewards are read
        // straight after the call, so the flow must hand them over before it first waits on
        // anything.
        var leaving = flow.ToStoryDetail(new StubAssetManager());
        var rewards = server.DetailRewards!;
        Assert.Equal(
            [(12, 2, 30), (12, 2, 500), (12, 2, 30)],
            rewards.Select(reward => (reward.PartId, reward.Oder, reward.ContentQuantity))
        );
        // Compares references, since two entries with equal values would pass the check above even
        // if they were one object.
        Assert.NotSame(rewards[0], rewards[2]);
        // No screens run here, so the change of screen itself fails.
        await Assert.ThrowsAnyAsync<Exception>(() => leaving);
    }

    [Fact]
    public void A_failed_download_still_takes_the_overlay_down()
    {
        game.Spawn(new LoadingManager());
        game.Spawn(new Sounds.SoundManager());
        var flow = Flow(isContinuousRead: true, 11);

        var download = flow.PreDownload(new StubAssetManager(fails: true));
        // Stepping drives the download to its end; awaiting it would throw its failure here,
        // before the overlay could be checked.
        game.StepUntil(() => download.IsCompleted);
        game.Step(2);

        Assert.True(download.IsFaulted);
        Assert.False(LoadingManager.Instance.IsLoading);
    }

    /// <summary>
    /// Builds a flow over the given parts in the order given. Each id needs a row in the part
    /// table, which supplies its OrderNo; the constitution is 100 for all of them.
    /// </summary>
    StoryConstitutionData Flow(bool isContinuousRead, params int[] partIds) =>
        new StoryConstitutionFactory().Create(
            301,
            StoryId,
            partIds.Select(id => new StoryPartEntity
            {
                PartId = id,
                StoryId = StoryId,
                OrderNo = DatabaseManager.Instance.StoryPartMasterTable.FindByPartId(id).OrderNo,
                StoryConstitutionId = 100,
            }),
            server,
            new EmptyBattleRepository(FakeServer.Offline()),
            [],
            isContinuousRead,
            SceneDefine.StoryDetail,
            null
        );

    /// <summary>
    /// Builds a master row from "key=value" cells. A value runs up to the next " key=" or the end,
    /// so it may hold spaces but no equals sign: "script_path=Scripts/a constitution_battle_id=7"
    /// gives Scripts/a and 7. Keys must match the members' WireKey; a member with no cell is parsed
    /// from "", a key that matches none is ignored, and a repeated key throws.
    /// </summary>
    static T Row<T>(string cells)
    {
        var values = System
            .Text.RegularExpressions.Regex.Matches(cells, @"(\w+)=([^=]*?)(?= \w+=|$)")
            .ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);
        return (T)MasterCatalog.Find(typeof(T)).ParseRow(member => values.GetValueOrDefault(member.WireKey, ""));
    }

    sealed class FakeScenarioRepository : IScenarioRepository
    {
        public StoryData[] Stories { get; set; } = [];
        public int Starts { get; private set; }
        public int ListCalls { get; private set; }

        public Task Start()
        {
            Starts++;
            return Task.CompletedTask;
        }

        public Task<object?> Result() => Task.FromResult<object?>(null);

        public IStoryConstitutionData? GetStoryConstitutionData() => null;

        /// <summary>
        /// Gives the same list for any series and counts the call, which is how tests see whether
        /// the flow asked.
        /// </summary>
        public Task<StoryData[]> GetStoryList(int seriesId)
        {
            ListCalls++;
            return Task.FromResult(Stories);
        }

        public int GetOderNumber(int partId) =>
            DatabaseManager.Instance.StoryPartMasterTable.FindByPartId(partId).OrderNo;

        public PartRewardContent[] GetRewards(object? result) => [];

        /// <summary>
        /// Tests build their flows through Flow, so a call that lands here fails loudly.
        /// </summary>
        public IStoryConstitutionData CreateStoryConstitutionData(
            int seriesId,
            int storyId,
            StoryPartEntity[] partEntities,
            IBattleRepository battleRepository,
            StoryRewardData[] rewardData,
            bool isContinuousRead,
            SceneDefine afterStoryScene,
            object? afterStorySceneData
        ) => throw new NotSupportedException();

        /// <summary>The rewards that the flow hands to the story's detail screen.</summary>
        public StoryRewardData[]? DetailRewards { get; private set; }

        /// <summary>
        /// The assignment inside the argument keeps the array for the test and passes the same one
        /// on to the scene data.
        /// </summary>
        public StoryDetailSceneData CreateStoryDetailSceneData(StoryEntity? storyEntity, StoryRewardData[] rewards) =>
            StoryDetailSceneData.Create(storyEntity, DetailRewards = rewards, isDebug: true);
    }
}
