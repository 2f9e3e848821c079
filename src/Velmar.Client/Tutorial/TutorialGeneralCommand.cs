using Scenario.Scripts.Commands;
using Velmar.Database;
using Velmar.Dialogs;
using static Velmar.Tutorials.TutorialCommandKey;

namespace Velmar.Tutorials;

/// <summary>The tutorial's own commands, which need no screen: they work the overlay and the tutorial's dialogs.</summary>
public static class TutorialGeneralCommand
{
    /// <summary>Seconds before a message may be tapped away, so that a tap meant for the step before does not skip it.</summary>
    const float MessageMinimumTime = 1;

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

    static TutorialManager Tutorial => TutorialManager.Instance;

    static SceneDefine CurrentScene => TransitionInstructor.Instance.CurrentSceneDefine;

    /// <summary>Registered when the tutorial starts, before any screen registers its own.</summary>
    public static void Initialize(TutorialManager tutorial)
    {
        tutorial.AddCommand(
            tutorial,
            EnableUnmaskCollider,
            () => AtOnce(() => tutorial.SetActiveUnmaskUnmaskBackground(true))
        );
        tutorial.AddCommand(
            tutorial,
            DisableUnmaskCollider,
            () => AtOnce(() => tutorial.SetActiveUnmaskUnmaskBackground(false))
        );
        tutorial.AddCommand(tutorial, EnableUnmask, () => AtOnce(() => tutorial.SetActiveUnmask(true)));
        tutorial.AddCommand(tutorial, DisableUnmask, () => AtOnce(() => tutorial.SetActiveUnmask(false)));
        tutorial.AddCommand(tutorial, TutorialCommandKey.Message, MessageCommand);
        foreach (var (key, tips) in TipsCommands)
            tutorial.AddCommand(tutorial, key, () => TipsCommand(tips));
        tutorial.AddCommand(tutorial, UserName, UserNameCommand);
        tutorial.AddCommand(tutorial, RewardDialog, RewardDialogCommand);
        tutorial.AddCommand(tutorial, DeckEditEnd, DeckEditEndCommand);
        tutorial.AddCommand(tutorial, BattleResult, BattleResultCommand);
        tutorial.AddCommand(tutorial, ShowTutorialBattleTypeCursor1, () => ShowTutorialBattleTypeCursorCommand(0));
        tutorial.AddCommand(tutorial, ShowTutorialBattleTypeCursor2, () => ShowTutorialBattleTypeCursorCommand(1));
        tutorial.AddCommand(tutorial, ShowTutorialBattleTypeCursor3, () => ShowTutorialBattleTypeCursorCommand(2));
        tutorial.AddCommand(tutorial, ShowTutorialBattleTypeCursor4, () => ShowTutorialBattleTypeCursorCommand(3));
        tutorial.AddCommand(tutorial, HideTutorialBattleTypeCursor, HideTutorialBattleTypeCursorCommand);
    }

    /// <summary>A line of text at a place of the script's choosing, until the player taps; with no text, only the tap.</summary>
    public static async Task MessageCommand(string[] parameters)
    {
        var tutorial = Tutorial;
        var text = parameters.Length > 0 ? parameters[0] : "";
        var x = parameters.Length > 1 ? parameters[1].ToFloat() : 0;
        var y = parameters.Length > 2 ? parameters[2].ToFloat() : 0;
        var message = tutorial.GetTutorialMessage();
        var isShown = text != "";
        if (isShown)
        {
            message.Node.SetActive(true);
            message.SetMessage(text);
            message.Node.LocalPosition = new(x, y, 0);
        }
        try
        {
            await Wait.Seconds(MessageMinimumTime);
            await tutorial.WaitScreenTap();
        }
        finally
        {
            if (isShown)
                message.Node.SetActive(false);
        }
    }

    public static Task TipsCommand(TutorialTips tutorialTips) => Tutorial.OpenTutorialTipsDialog(tutorialTips);

    public static Task RewardDialogCommand() => Tutorial.OpenTutorialRewardDialog();

    public static Task ShowTutorialBattleTypeCursorCommand(int index)
    {
        var cursor = Tutorial.GetTutorialBattleTypeCursor();
        cursor.Node.SetActive(true);
        cursor.SetCursorIndex(index);
        return Task.CompletedTask;
    }

    public static Task HideTutorialBattleTypeCursorCommand()
    {
        Tutorial.GetTutorialBattleTypeCursor().Node.SetActive(false);
        return Task.CompletedTask;
    }

    /// <summary>Asks for a name until the server takes one, or the screen changes under the dialog.</summary>
    public static async Task UserNameCommand()
    {
        var screen = CurrentScene;
        var defaultUserName = "";
        while (CurrentScene == screen)
        {
            var (isAccepted, name) = await OpenUserNameInputDialog(defaultUserName);
            if (isAccepted)
                return;
            defaultUserName = name;
        }
    }

    /// <summary>The name dialog, then its confirmation; a name that is confirmed goes to the server.</summary>
    public static async Task<(bool IsAccepted, string Name)> OpenUserNameInputDialog(string defaultUserName)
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
    public static Task<bool> SetUserName(string value) =>
        value == ""
            ? Task.FromResult(false)
            : TutorialManager.Instance.TutorialRepository.ExecuteTutorialEditNameRequest(value);

    public static Task DeckEditEndCommand() =>
        TutorialManager.Instance.TutorialRepository.ExecuteTutorialDeckEditRequest(
            TutorialManager.Instance.TutorialProgress switch
            {
                TutorialProgress.Tutorial2_DeckEdit => 1,
                TutorialProgress.Tutorial4_DeckEdit2 => 2,
                _ => 0,
            }
        );

    public static Task BattleResultCommand() =>
        TutorialManager.Instance.TutorialRepository.ExecuteTutorialBattleResultRequest(
            TutorialManager.Instance.TutorialProgress switch
            {
                TutorialProgress.Tutorial1_Battle => 1,
                TutorialProgress.Tutorial3_Battle2 => 2,
                TutorialProgress.Tutorial5_Battle3 => 3,
                _ => 0,
            }
        );

    static Task AtOnce(Action action)
    {
        action();
        return Task.CompletedTask;
    }
}
