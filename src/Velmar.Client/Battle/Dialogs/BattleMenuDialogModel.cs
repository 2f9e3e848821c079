using Velmar.Battles;
using Velmar.Database;
using Velmar.Options;
using Velmar.Quests;
using Velmar.Saves;
using Velmar.Scenarios;

namespace Velmar.Dialogs;

/// <summary>
/// The battle's menu: its conditions, missions and drops so far, and the way to the options or to retiring. Battle
/// time stands still from the menu button until the menu is closed.
/// </summary>
public sealed class BattleMenuDialogModel : DialogModelBase
{
    readonly BattleLocator locator;
    readonly IDisposable disposable;

    public BattleMenuDialogModel(BattleLocator locator)
        : base(shouldBackgroundClose: true)
    {
        this.locator = locator;
        var data = locator.BattleData;
        QuestMissions = data?.QuestMissions ?? [];
        (WinCondition, LoseCondition) = data switch
        {
            { SceneType: EBattleSceneType.Story, StoryConstitutionData: { } story } => StoryConditions(story),
            { SceneType: EBattleSceneType.Normal, BattleFinishCondition: { } finish } => (
                finish.GetWinText(),
                finish.GetLoseText()
            ),
            _ => (null, null),
        };
        disposable = OnTouchBackground.Subscribe(_ =>
        {
            RefreshOptions();
            ResumeBattleTime();
        });
    }

    /// <summary>
    /// A story battle names its conditions in its own row, and their texts are looked up in the story's table only,
    /// although some of its keys are keys of the quest table too.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The story's current battle has no row.</exception>
    static (string? Win, string? Lose) StoryConditions(IStoryConstitutionData story)
    {
        var battleId = story.GetCurrentInfo().CurrentStoryInfo.StoryBattleInfo.BattleId;
        var battle = DatabaseManager.Instance.StoryConstitutionBattleMasterTable.FindByConstitutionBattleId(battleId);
        return (
            GetText<StoryConstitutionBattleText>(battle.WinConditionKey),
            GetText<StoryConstitutionBattleText>(battle.LoseConditionKey)
        );
    }

    public IQuestMission[] QuestMissions { get; }

    /// <summary>Empty or absent when the battle states no such condition; the menu then leaves its row out.</summary>
    public string? WinCondition { get; }

    /// <inheritdoc cref="WinCondition"/>
    public string? LoseCondition { get; }

    public BattleDrop? BattleDrop => locator.BattleContext?.BattleDrop;

    public void Retire()
    {
        locator.BattleData?.Repository?.ShowRetireDialog(locator);
        Close();
    }

    /// <summary>The options, after which a fresh menu opens; battle time stays still meanwhile.</summary>
    public async Task Option()
    {
        await OpenOptions(locator, () => BattleMenuDialogPresenter.Create(new(locator)));
        Close();
    }

    /// <summary>
    /// Queues the options of a battle, whose graphics cannot be changed in the middle of one, and opens the battle's
    /// menu afresh once they close.
    /// </summary>
    public static async Task OpenOptions(BattleLocator locator, Func<Task> reopenMenu)
    {
        var assets = locator.AssetManager?.BaseAssetManager ?? SceneBase.CreateAssetManager();
        var options = new OptionDialogModel(assets, OptionTabType.System, SystemOptionModel.DisableGraphicsOption);
        options.OnCloseEnd.Take(1).Subscribe(_ => Scope.Current.Start(reopenMenu));
        await options.Prepare(assets);
        Scope.Current.Start(() => OptionDialogPresenter.Queue(options));
    }

    public void ResumeClose()
    {
        ResumeBattleTime();
        RefreshOptions();
        Close();
    }

    public void ResumeBattleTime() => locator.BattleTime?.Resume();

    /// <summary>The options may have changed while the menu was open: the battle reads them afresh.</summary>
    void RefreshOptions()
    {
        if (locator.Options is not { } old)
            return;
        locator.Options = new SystemOptionModel(SaveData.Instance);
        old.Dispose();
    }

    public void Dispose() => disposable.Dispose();
}
