using Scenario.Scripts.Commands;
using Velmar.Database;
using Velmar.Dialogs;
using static Velmar.Tutorials.TutorialCommandKey;

namespace Velmar.Tutorials;

/// <summary>The tutorial's own commands that open its dialogs and move its step on.</summary>
public sealed partial class TutorialManager
{
    static readonly (TutorialCommandKey Key, TutorialTips Tips)[] TipsCommands =
    [
        (BattleAttributeTips, TutorialTips.BattleAttribute),
        (BattleSkillTips, TutorialTips.BattleSkill),
        (BattleOrderTips, TutorialTips.BattleOrder),
        (BattleExtraGaugeTips, TutorialTips.BattleExtraGauge),
        (BattleExSkillTips, TutorialTips.BattleExSkill),
        (BattleReActionTips, TutorialTips.BattleReAction),
        (BattleTypeTips, TutorialTips.BattleType),
        (SceneCardSetEffectTips, TutorialTips.SceneCardSetEffect),
        (SceneCardSetEffectReActionTips, TutorialTips.SceneCardSetEffectReAction),
        (SceneCardSetEffectJammingTips, TutorialTips.SceneCardSetEffectJamming),
        (DeckTypeAttackTips, TutorialTips.DeckTypeAttack),
        (DeckTypeDefenseTips, TutorialTips.DeckTypeDefense),
        (DeckTypeChangeTips, TutorialTips.DeckTypeChange),
        (SkillEffectListTips, TutorialTips.SkillEffectList),
        (SkillEffectDetailTips, TutorialTips.SkillEffectDetail),
        (GameSummaryTips, TutorialTips.GameSummary),
    ];

    void AddOwnCommands()
    {
        foreach (var (key, tips) in TipsCommands)
            AddCommand(this, key, () => TipsCommand(tips));
        AddCommand(this, UserName, UserNameCommand);
        AddCommand(this, RewardDialog, RewardDialogCommand);
        AddCommand(this, ShowTutorialBattleTypeCursor1, () => ShowTutorialBattleTypeCursorCommand(0));
        AddCommand(this, ShowTutorialBattleTypeCursor2, () => ShowTutorialBattleTypeCursorCommand(1));
        AddCommand(this, ShowTutorialBattleTypeCursor3, () => ShowTutorialBattleTypeCursorCommand(2));
        AddCommand(this, ShowTutorialBattleTypeCursor4, () => ShowTutorialBattleTypeCursorCommand(3));
        AddCommand(this, HideTutorialBattleTypeCursor, HideTutorialBattleTypeCursorCommand);
        AddCommand(this, DeckEditEnd, DeckEditEndCommand);
        AddCommand(this, BattleResult, BattleResultCommand);
    }

    public Task TipsCommand(TutorialTips tutorialTips) => OpenTutorialTipsDialog(tutorialTips);

    public Task RewardDialogCommand() => OpenTutorialRewardDialog();

    public Task ShowTutorialBattleTypeCursorCommand(int index)
    {
        var cursor = GetTutorialBattleTypeCursor();
        cursor.Node.SetActive(true);
        cursor.SetCursorIndex(index);
        return Task.CompletedTask;
    }

    public Task HideTutorialBattleTypeCursorCommand()
    {
        GetTutorialBattleTypeCursor().Node.SetActive(false);
        return Task.CompletedTask;
    }

    /// <summary>The pictures are loaded one after another, then shown once no other dialog is open.</summary>
    public async Task OpenTutorialTipsDialog(TutorialTips tutorialTips)
    {
        if (Array.Find(tutorialTipsDataArray, data => data.TutorialTips == tutorialTips) is not { } set)
            return;
        var assets = assetManager;
        var (titles, images) = (new List<Sprite?>(), new List<Sprite?>());
        foreach (var page in set.DataArray)
        {
            titles.Add(await assets.LoadImmediatelyAsync<Sprite>(page.TipsTitlePath));
            images.Add(await assets.LoadImmediatelyAsync<Sprite>(page.TipsImagePath));
        }
        var dialog = new TutorialTipsDialogModel([.. titles], [.. images]);
        await TutorialTipsDialogPresenter.Queue(dialog);
        await dialog.OnCloseEnd.WaitAsync();
    }

    public async Task OpenTutorialRewardDialog()
    {
        var dialog = new TutorialRewardDialogModel(await assetManager.LoadImmediatelyAsync<Sprite>(rewardImagePath));
        await TutorialRewardDialogPresenter.Queue(dialog);
        await dialog.OnCloseEnd.WaitAsync();
    }

    /// <summary>Asks for a name until the server takes one, or the screen changes under the dialog.</summary>
    public async Task UserNameCommand()
    {
        var screen = CurrentScene;
        var defaultUserName = "";
        while (CurrentScene == screen && !isForceEnd)
        {
            var (isAccepted, name) = await OpenUserNameInputDialog(defaultUserName);
            if (isAccepted)
                return;
            defaultUserName = name;
        }
    }

    /// <summary>The name dialog, then its confirmation; a name that is confirmed goes to the server.</summary>
    public async Task<(bool IsAccepted, string Name)> OpenUserNameInputDialog(string defaultUserName)
    {
        var limit = DatabaseManager
            .Instance.UserDefineMasterTable.FindByDefineKey(UserDefine.NameLengthMax)
            .Value.ToInt();
        var input = new TutorialUserNameInputDialogModel(defaultUserName, limit);
        var name = "";
        var executing = input.OnExecute.Subscribe(entered =>
        {
            if (entered == "")
                return;
            name = entered;
            input.ForceClose();
        });
        var isConfirmed = false;
        IDisposable? confirming = null;
        try
        {
            await TutorialUserNameInputDialogPresenter.Create(input);
            await input.OnCloseEnd.WaitAsync();

            var confirm = new TwoButtonDialogModel(
                GetText<TutorialText>(TutorialText.TutorialUserNameInputConfirmTitle),
                // The name stands as typed: markup in it is shown, not obeyed.
                string.Format(GetText<TutorialText>(TutorialText.TutorialUserNameInputConfirmBody), Markup.Escape(name))
            );
            confirming = confirm.OnExecute.Subscribe(_ => isConfirmed = true);
            await TwoButtonDialogPresenter.Create(confirm);
            await confirm.OnCloseEnd.WaitAsync();
        }
        finally
        {
            // Both streams are let go before the name is sent.
            executing.Dispose();
            confirming?.Dispose();
        }
        return isConfirmed ? (await SetUserName(name), name) : (false, name);
    }

    /// <summary>True when the server took the name.</summary>
    public Task<bool> SetUserName(string value) =>
        value == "" ? Task.FromResult(false) : TutorialRepository.ExecuteTutorialEditNameRequest(value);

    public Task DeckEditEndCommand() =>
        TutorialRepository.ExecuteTutorialDeckEditRequest(
            TutorialProgress switch
            {
                TutorialProgress.Tutorial2_DeckEdit => 1,
                TutorialProgress.Tutorial4_DeckEdit2 => 2,
                _ => 0,
            }
        );

    public Task BattleResultCommand() =>
        TutorialRepository.ExecuteTutorialBattleResultRequest(
            TutorialProgress switch
            {
                TutorialProgress.Tutorial1_Battle => 1,
                TutorialProgress.Tutorial3_Battle2 => 2,
                TutorialProgress.Tutorial5_Battle3 => 3,
                _ => 0,
            }
        );
}
