/*
 * Keeps the state of the reader's menu and turns its buttons into calls on the text, skip and
 * sound models. ChangeMenuView is the hub: it flips isView, stops or restores auto-play and
 * announces the change, and OnScreen, Back and a confirmed skip go through it. Dialogs are not
 * opened here; their models are sent out through subjects for subscribers to show.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.Options;
using ScenarioText = Velmar.Defines.ExternalTextLoader.ScenarioText;

namespace Velmar.Scenarios;

/// <summary>The reader's menu over a script: auto-play, backlog, full screen, options, skip and back.</summary>
[ReadOnlyViews]
sealed partial class MenuModel
{
    /// <summary>
    /// The reader's choice, kept apart from the controller's IsAutoPlaying: opening the menu clears
    /// that flag but leaves this value to be restored.
    /// </summary>
    readonly ReactiveProperty<bool> isAutoPlaying;
    readonly Subject<bool> onScreenRay = new();
    readonly Subject<Action?> onShowMenu = new();
    readonly Subject<Action?> onHideMenu = new();
    readonly Subject<TwoButtonDialogModel> skipDialog = new();
    readonly ReactiveProperty<bool> isFullScreen = new();
    readonly Subject<MenuLogDialogModel> logDialog = new();
    readonly Subject<OptionDialogModel> optionDialog = new();
    readonly Subject<Unit> onBack = new();

    public bool EnableMenu { get; }
    public bool EnableSkip { get; }
    public bool EnableBack { get; }

    readonly LogIconModel logIconModel;
    readonly TextAreaController textAreaController;
    readonly TextAreaModel textAreaModel;
    readonly MenuSkipModel skipModel;
    readonly SoundModel soundModel;
    readonly ICharacterAssetManager characterAssetManager;
    readonly IAssetManager assetManager;
    bool isView;

    public MenuModel(
        MenuSkipModel skip,
        LogIconModel logIcons,
        TextAreaModel areas,
        TextAreaController controller,
        SoundModel sound,
        ICharacterAssetManager characters,
        IAssetManager assets,
        bool isAutoPlaying,
        bool enableMenu,
        bool enableSkip,
        bool enableBack
    )
    {
        (skipModel, logIconModel, textAreaModel, textAreaController, soundModel) = (
            skip,
            logIcons,
            areas,
            controller,
            sound
        );
        (characterAssetManager, assetManager) = (characters, assets);
        this.isAutoPlaying = new(isAutoPlaying);
        (EnableMenu, EnableSkip, EnableBack) = (enableMenu, enableSkip, enableBack);
    }

    public bool IsView => isView;
    public Observable<bool> OnScreenRay => onScreenRay;
    public Observable<Action?> OnShowMenu => onShowMenu;
    public Observable<Action?> OnHideMenu => onHideMenu;
    public Observable<TwoButtonDialogModel> SkipDialog => skipDialog;
    public Observable<MenuLogDialogModel> LogDialog => logDialog;
    public Observable<OptionDialogModel> OptionDialog => optionDialog;
    public Observable<Unit> OnBack => onBack;

    /// <summary>While the menu is open nothing plays on by itself; closing it restores the reader's choice.</summary>
    public void ChangeMenuView()
    {
        // Flipped first, so the event and the branch below see the new state.
        isView = !isView;
        onScreenRay.OnNext(isView);
        if (isView)
        {
            textAreaController.IsAutoPlaying = false;
            onShowMenu.OnNext(null);
        }
        else
        {
            // Auto-play is restored before the hide event goes out, so its subscribers find the
            // controller already set.
            SetAutoPlay(isAutoPlaying.Value, updateTextAreas: true);
            onHideMenu.OnNext(null);
        }
    }

    /// <summary>
    /// Sets the controller's flag before the text areas are told to update, and does not record the
    /// value as the reader's choice.
    /// </summary>
    public void SetAutoPlay(bool isAuto, bool updateTextAreas)
    {
        textAreaController.IsAutoPlaying = isAuto;
        if (updateTextAreas)
            textAreaModel.UpdateAutoPlay();
    }

    /// <summary>
    /// Changes only the stored choice; ChangeMenuView hands it to the controller when the menu
    /// closes.
    /// </summary>
    public void ChangeAutoPlay() => isAutoPlaying.Value = !isAutoPlaying.Value;

    /// <summary>Asks first, and names the movie or choice where the skip will stop, if there is one.</summary>
    public void Skip()
    {
        var body = skipModel.IsSkipForSkipCommand()
            ? ScenarioText.ScenarioSkipForMovieDialogBody
            : ScenarioText.ScenarioSkipDialogBody;
        var question = new TwoButtonDialogModel(
            ExternalTextLoader.GetText<ScenarioText>(ScenarioText.ScenarioSkipDialogTitle),
            ExternalTextLoader.GetText<ScenarioText>(body)
        );
        // Subscribed before the question is sent out, so even an immediate answer is heard.
        question.OnExecute.Subscribe(_ =>
        {
            // This is a toggle, so it relies on the menu being open: it then closes the menu and
            // restores auto-play before the skip starts.
            ChangeMenuView();
            skipModel.Skip();
        });
        skipDialog.OnNext(question);
    }

    public void OnScreen()
    {
        if (!isView)
            return;
        // One press undoes one layer: in full screen the first brings the text area back with the
        // menu still open, and the second closes the menu.
        if (isFullScreen.Value)
            SetFullScreen(false);
        else
            ChangeMenuView();
    }

    public void SetFullScreen(bool fullScreen)
    {
        isFullScreen.Value = fullScreen;
        textAreaModel.SetViewTextArea(!fullScreen);
    }

    public void ShowOptionDialog() => Scope.Current.Start(() => OpenOptions());

    public void ShowLogDialog() => logDialog.OnNext(new(logIconModel, soundModel, characterAssetManager));

    public void Back()
    {
        // Subscribers of onBack find full screen off and the menu open, whatever the state before.
        // With the menu closed, it is opened first, which also stops auto-play.
        if (isFullScreen.Value)
            SetFullScreen(false);
        if (!isView)
            ChangeMenuView();
        onBack.OnNext(Unit.Default);
    }

    /// <summary>The sound tab; the music volume is heard at once, and the text speed is kept when it closes.</summary>
    async Task OpenOptions()
    {
        var options = new OptionDialogModel(assetManager, OptionTabType.Sound, SystemOptionModel.DisableGraphicsOption);
        // Both subscriptions live until the dialog has closed, so changes made in it reach the
        // text areas and the music while it is open.
        var watching = Disposable.Combine(
            options.TextOptionModel.TextSpeedType.Subscribe(speed => textAreaModel.SetTextSpeed(speed)),
            options.SoundOptionModel.Bgm.ActualVolume.Subscribe(volume =>
                soundModel.SetVolume(SoundModel.SoundType.Music, volume.normalized)
            )
        );
        options
            .OnCloseEnd.Take(1)
            .Subscribe(_ =>
            {
                // Runs once, on the first close: the text option is saved, then both subscriptions
                // end.
                textAreaModel.SaveOption();
                watching.Dispose();
            });
        // The dialog is announced only after its preparation has finished.
        await options.Prepare(assetManager);
        optionDialog.OnNext(options);
    }
}
