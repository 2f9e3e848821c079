using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Story;
using Velmar.Scenarios;

namespace Velmar.Stories;

/// <summary>Turns the master data of story parts into story flows: each row of a part's sequence becomes an item.</summary>
public sealed class StoryConstitutionFactory
{
    /// <summary>A flow of these parts, in this order.</summary>
    public StoryConstitutionData Create(
        int seriesId,
        int storyId,
        IEnumerable<StoryPartEntity> partEntities,
        IScenarioRepository scenarioRepository,
        IBattleRepository battleRepository,
        StoryRewardData[] rewardData,
        bool isContinuousRead,
        SceneDefine afterStoryScene,
        object? afterStorySceneData
    )
    {
        var flow = new StoryConstitutionData(
            seriesId,
            storyId,
            isContinuousRead,
            scenarioRepository,
            battleRepository,
            rewardData,
            afterStoryScene,
            afterStorySceneData
        );
        var rows = DatabaseManager.Instance.StoryConstitutionMasterTable;
        foreach (var part in partEntities)
            CreateStoryStoryConstitutionData(part, flow, [.. rows.FindByStoryConstitutionId(part.StoryConstitutionId)]);
        return flow;
    }

    /// <summary>
    /// The opening tutorial's flow: every row of its sequence as one part. Its scripts have no menu and no way back.
    /// </summary>
    public static Tutorials.TutorialStoryConstitutionData CreateTutorial(int storyConstitutionId) =>
        CreateTutorial(storyConstitutionId, rows => rows);

    /// <summary>The tutorial's flow up to its first row alone; a sequence without rows gives a part without items.</summary>
    public static Tutorials.TutorialStoryConstitutionData CreateTutorialForTutorialStart(int storyConstitutionId) =>
        CreateTutorial(storyConstitutionId, rows => rows.Take(1));

    /// <summary>The tutorial's flow from its second row on.</summary>
    public static Tutorials.TutorialStoryConstitutionData CreateTutorialForTutorialFinish(int storyConstitutionId) =>
        CreateTutorial(storyConstitutionId, rows => rows.Skip(1));

    static Tutorials.TutorialStoryConstitutionData CreateTutorial(
        int storyConstitutionId,
        Func<IEnumerable<StoryConstitutionMaster>, IEnumerable<StoryConstitutionMaster>> choose
    )
    {
        var flow = new Tutorials.TutorialStoryConstitutionData();
        var rows = DatabaseManager.Instance.StoryConstitutionMasterTable.FindByStoryConstitutionId(storyConstitutionId);
        CreateStoryStoryConstitutionData(new StoryPartEntity { PartId = 0, OrderNo = 0 }, flow, [.. choose(rows)]);
        (flow.EnableMenu, flow.EnableBack) = (false, false);
        return flow;
    }

    /// <summary>Appends one part to a flow, its items ordered by their place in the sequence.</summary>
    /// <exception cref="KeyNotFoundException">A battle row names a battle that the master data lacks.</exception>
    public static void CreateStoryStoryConstitutionData(
        StoryPartEntity partEntity,
        IStoryConstitutionData storyConstitutionData,
        StoryConstitutionMaster[] storyConstitutionMasters
    ) =>
        storyConstitutionData.AddInfo(
            partEntity.PartId,
            partEntity.OrderNo,
            [.. storyConstitutionMasters.OrderBy(row => row.ConstitutionNo).Select(CreateInfo)]
        );

    static StoryInfo CreateInfo(StoryConstitutionMaster row) =>
        new(
            (StoryConstitutionType)row.ConstitutionType,
            row.ConstitutionBattleId,
            row.ScriptPath,
            IsBattleRow(row) ? CreateBattleInfo(row.ConstitutionBattleId) : new()
        );

    static bool IsBattleRow(StoryConstitutionMaster row) =>
        row.ConstitutionType == (int)StoryConstitutionType.Battle && row.ConstitutionBattleId != 0;

    static StoryBattleInfo CreateBattleInfo(int battleId)
    {
        var battle = DatabaseManager.Instance.StoryConstitutionBattleMasterTable.FindByConstitutionBattleId(battleId);
        return new(
            battleId,
            GetText<BattleStageDetailText>(EStageDetailPrefix.StoryQuest.GetKey(battleId)),
            battle.WaveGroupId,
            battle.BackgroundId,
            battle.BgmDataId,
            BattleUnitFactory.CreateFromFixedDeckId(battle.FixedDeckId)
        );
    }
}

/// <summary>Lets a story battle's script show and hide the units on the field.</summary>
sealed class ScriptCommandBattleLocator
{
    readonly BattleLocator locator;

    /// <summary>Takes over the unit hooks of the scenario commands of the battle's script.</summary>
    /// <exception cref="InvalidOperationException">The battle shows no script.</exception>
    public ScriptCommandBattleLocator(BattleLocator locator)
    {
        this.locator = locator;
        var commands =
            locator.ScenarioPresenter?.CommandManager
            ?? throw new InvalidOperationException("The battle has no script to bind.");
        commands.UnitShowFunc = ShowUnit;
        commands.UnitHideFunc = HideUnit;
    }

    public Task ShowUnit(EUnitPosition position) => AtOnce(() => locator.CharacterManager.ShowUnit(position));

    public Task HideUnit(EUnitPosition position) => AtOnce(() => locator.CharacterManager.HideUnit(position));

    /// <summary>Done at once; a failure is the task's, so that the script that awaits it sees it.</summary>
    static Task AtOnce(Action action)
    {
        try
        {
            action();
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }
}
