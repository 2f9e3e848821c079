using System.Globalization;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;
using Velmar.Tutorials;

namespace Velmar.Battles;

/// <summary>
/// The battle screen's own buttons besides the commands: menu (also the back key and leaving the application),
/// speed, auto and log. It holds the auto state that the screen shows and the preferences keep; the loop decides
/// with the context's auto mode, and the two are kept in step here.
/// </summary>
public sealed class BattlePlayerInput : Component
{
    public const string SAVED_AUTO_SETTING_KEY = "USER_SELECTED_AUTO_SETTING";

    public ButtonComponent? menuButton;
    public ButtonComponent? speedButton;
    public BattleSpeedButtonImageSwapper? speedButtonImageSwapper;
    public ButtonComponent? autoplayButton;
    public AtlasBinaryImageSwapper? autoplayButtonImageSwapper;
    public BattleLocator locator = null!;
    public Node? autoRoundInfo;
    public TextGraphic? autoRoundText;
    public ButtonComponent? logListButton;

    readonly ReactiveProperty<bool> autoModeState = new(false);
    readonly CompositeDisposable subscriptions = [];
    AutoRoundSetting? autoRoundSetting;
    bool isEndGame;

    public ReadOnlyReactiveProperty<bool> AutoModeState => autoModeState;

    public bool IsAutoRound { get; set; }

    /// <summary>Whether the battle has ended: a win or a loss has begun, and begins no second time.</summary>
    public bool IsEndGame => isEndGame;

    protected override void OnCreate()
    {
        Subscribe(menuButton, () => Start(() => OnMenuButton()));
        Subscribe(speedButton, OnSpeedButton);
        Subscribe(autoplayButton, OnAutoplayButton);
        Subscribe(logListButton, () => Start(() => OnLogListButton()));
        subscriptions.Add(Application.Paused.Where(isPaused => isPaused).Subscribe(_ => OnApplicationPause()));
        AndroidBackKeyManager.Instance?.SetBackKeyAction(OnBackKey);
    }

    void Subscribe(ButtonComponent? button, Action handler)
    {
        if (button is not null)
            subscriptions.Add(button.OnClick.Subscribe(_ => handler()));
    }

    protected override void OnDestroy()
    {
        subscriptions.Dispose();
        AndroidBackKeyManager.Instance?.ClearBackKeyAction(OnBackKey);
    }

    IBattleContext? Context => locator.BattleContext;

    bool IsStory => locator.BattleData?.SceneType == EBattleSceneType.Story;

    public void SetAutoMode(bool isAutoMode)
    {
        // A battle on auto plays on with nobody touching the screen, which must not go to sleep meanwhile.
        Application.KeepsScreenAwake = isAutoMode;
        autoModeState.Value = isAutoMode;
        autoplayButtonImageSwapper?.SetImage(isAutoMode);
        if (locator.BattleData is not null && !IsStory)
            Preferences.Set(SAVED_AUTO_SETTING_KEY, isAutoMode ? 1 : 0);
        if (!isAutoMode && Context is { Wave: not 0 } context)
            context.ResetPlayerAutoTargetEnemy(locator);
    }

    public void ForceSetAutoMode(bool autoModeActive)
    {
        Context?.SetAutoMode(autoModeActive);
        SetAutoMode(autoModeActive);
    }

    /// <summary>For battle scripts: shows the button unless asked not to, and switches only when it differs.</summary>
    public void ForceAutoMode(bool autoModeActive, bool hideAutoModeButton)
    {
        autoplayButton?.Node.SetActive(!hideAutoModeButton);
        if (Context is { } context && context.IsNextTurnAutoMode != autoModeActive)
        {
            context.SetAutoMode(autoModeActive);
            SetAutoMode(autoModeActive);
        }
    }

    public void RestoreAutoModeFromPreferences()
    {
        var stored = Preferences.Get(SAVED_AUTO_SETTING_KEY, 0) > 0;
        Context?.SetAutoMode(stored);
        SetAutoMode(stored);
    }

    public void SyncSpeedButton() =>
        speedButtonImageSwapper?.SwapImageForSetting(locator.BattleTime!.CurrentSpeedSetting);

    /// <summary>
    /// The menu stops battle time until it is closed. While a script shows a scene over the battle, the button steps
    /// back out of that scene instead.
    /// </summary>
    public async Task OnMenuButton()
    {
        if (locator.BattleData?.SceneType == EBattleSceneType.Pvp)
        {
            locator.BattleTime?.Suspend();
            await Dialogs.PvpBattleMenuDialogPresenter.Create(new Dialogs.PvpBattleMenuDialogModel(locator));
            return;
        }
        if (locator.ScenarioModel is { IsView.CurrentValue: true } scenario)
        {
            await scenario.Back();
            return;
        }
        locator.BattleTime?.Suspend();
        await Dialogs.BattleMenuDialogPresenter.Create(new Dialogs.BattleMenuDialogModel(locator));
    }

    public void OnSpeedButton()
    {
        locator.Sounds.PlaySound(EBattleSound.SystemTap, 0);
        var time = locator.BattleTime!;
        var next = time.CurrentSpeedSetting.NextSpeedSetting();
        time.ChangeSpeedSetting(next, true);
        speedButtonImageSwapper?.SwapImageForSetting(next);
        if (IsAutoRound && autoRoundSetting is { } setting)
        {
            setting.SetSpeedSetting((int)next);
            setting.SaveSetting();
        }
    }

    public void OnAutoplayButton()
    {
        if (Context is not { } context)
            return;
        locator.Sounds.PlaySound(EBattleSound.SystemTap, 0);
        context.ToggleAutoMode();
        SetAutoMode(context.IsNextTurnAutoMode);
    }

    public async Task OnLogListButton()
    {
        var loading = LoadingManager.Instance;
        loading.Show(LoadingTipsType.None, LoadingType.ServerAccess);
        try
        {
            var log = new Dialogs.BattleLogListDialogModel(locator);
            await log.Prepare();
            locator.BattleTime?.Suspend();
            await Dialogs.BattleLogListDialogPresenter.Create(log);
        }
        finally
        {
            loading.Hide(LoadingType.ServerAccess);
        }
    }

    async Task<bool> OnBackKey()
    {
        if (Context?.AttackResult is not (EAttackResultState.PlayerVictory or EAttackResultState.PlayerDefeated))
            await OnMenuButton();
        return true;
    }

    void OnApplicationPause()
    {
        var loading = LoadingManager.Instance;
        if (
            loading is { IsLoading: true } or { IsBattleSceneLoading: true }
            || Dialogs.DialogManager.Instance?.IsShow == true
            || TutorialManager.Instance?.IsPlaying == true
            || isEndGame
        )
            return;
        Start(() => OnMenuButton());
    }

    /// <summary>An automatic round turns auto on for good, and plays at the round's speed.</summary>
    public void SetupAutoRound()
    {
        autoRoundSetting = new AutoRoundSetting(SaveData.Instance);
        IsAutoRound =
            locator.BattleData?.SceneType is not (EBattleSceneType.Story or EBattleSceneType.Pvp)
            && autoRoundSetting.Data.AutoRound;
        if (!IsAutoRound)
        {
            autoRoundInfo?.SetActive(false);
            autoplayButton?.Node.SetActive(true);
            return;
        }
        SetAutoMode(true);
        var progress = new AutoRoundResultSaveData(SaveData.Instance).Data;
        if (autoRoundText is { } counter)
            counter.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                progress.RoundResults.Count + 1,
                progress.TotalRoundCount
            );
        autoRoundInfo?.SetActive(true);
        autoplayButton?.Node.SetActive(false);
        var speed = (EBattleSpeedSetting)autoRoundSetting.Data.SpeedSetting;
        locator.BattleTime?.ChangeSpeedSetting(speed, true);
        speedButtonImageSwapper?.SwapImageForSetting(speed);
    }

    /// <summary>The battle has ended: the back key no longer opens the menu.</summary>
    public void EndGame()
    {
        AndroidBackKeyManager.Instance?.ClearBackKeyAction(OnBackKey);
        isEndGame = true;
    }
}
