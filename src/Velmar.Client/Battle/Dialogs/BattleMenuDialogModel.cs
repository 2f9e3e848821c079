using Stowmere;
using Velmar.Battles;
using Velmar.Options;
using Velmar.Quests;
using Velmar.Saves;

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
        if (data?.SceneType == EBattleSceneType.Normal && data.BattleFinishCondition is { } finish)
            (WinCondition, LoseCondition) = (finish.GetWinText(), finish.GetLoseText());
        disposable = OnTouchBackground.Subscribe(_ =>
        {
            RefreshOptions();
            ResumeBattleTime();
        });
    }

    public IQuestMission[] QuestMissions { get; }

    /// <summary>Absent for a story battle, whose conditions come with its script's tables.</summary>
    public string? WinCondition { get; }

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
        var assets = locator.AssetManager?.BaseAssetManager ?? SceneBase.CreateAssetManager();
        var options = new OptionDialogModel(assets, OptionTabType.System, SystemOptionModel.DisableGraphicsOption);
        options.OnCloseEnd.Take(1).Subscribe(_ => BattleMenuDialogPresenter.Create(new(locator)).Forget());
        await options.Prepare(assets);
        OptionDialogPresenter.Queue(options).Forget();
        Close();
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
