/*
 * Holds what the title screen shows and turns menu choices into dialog models, most of which go
 * out through subjects that the presenter listens to. The scene constructs the model, has Prepare
 * start the asset loads, and calls Run before the presenter's own Run. Account messages and the
 * forum and quit dialogs bypass the subjects and start straight in the current scope. The friend
 * code and the regulation state are set again in Run, so a value read earlier may be out of date.
 */
using Stowmere;
using Velmar.Apis.Users;
using Velmar.Auth;
using Velmar.Battles;
using Velmar.Dialogs;
using Velmar.Downloads;
using Velmar.Options;
using Velmar.Saves;
using Velmar.Sounds;

namespace Velmar.Tops;

/// <summary>The title screen's state and its menu. What a tap on start does is in its other file.</summary>
public sealed partial class TopModel : SceneModelBase
{
    /// <summary>Shown as the player's ID; empty until this device has an account on the server.</summary>
    public string FriendCode { get; private set; } = "";

    public bool ExistFriendCode => FriendCode is not "";

    /// <summary>
    /// Null until the load that Prepare starts calls back. The presenter copies it once in its Run,
    /// so a sprite that arrived after that would not be shown.
    /// </summary>
    public Sprite? Background { get; private set; }

    readonly TopSceneData? topSceneData;
    readonly ILoginRepository repository;
    readonly IRegulationRepository regulationRepository;
    readonly IAssetManager assetManager;
    readonly Subject<TopMenuDialogModel> showTopMenuDialog;
    readonly Subject<BatchDownloadConfirmationDialogModel> showBatchDownloadConfirmationDialog;
    readonly Subject<MediumTwoButtonDialogModel> showMediumTwoButtonDialog;
    readonly Subject<OneButtonDialogModel> showOneButtonDialog;
    /// <summary>
    /// A blank state stands here until Run replaces it, so IsUpdateRegulation and
    /// IsUpdatePrivacyOption tell nothing of the repository's answer before then.
    /// </summary>
    RegulationState regulationState = new();
    UserLoginData? userLoginData;
    readonly FirstTimeOptionModel firstTimeOptionModel;
    readonly TopSoundBundle soundBundle;
    readonly AccountBanDialogManager accountBanDialogManager;
    RegulationVersion updateRegulationVersion;
    readonly TermsOfServiceRequester termsOfServiceRequester;
    readonly AppTrackingRequester appTrackingRequester;
    readonly IFileDirector fileDirector;
    bool isSkippedPrivacyOption;

    public TopModel(
        TopSceneData? topSceneData,
        ILoginRepository repository,
        IRegulationRepository regulationRepository,
        IAssetManager assetManager,
        IFileDirector fileDirector
    )
    {
        showTopMenuDialog = new();
        showBatchDownloadConfirmationDialog = new();
        showMediumTwoButtonDialog = new();
        showOneButtonDialog = new();
        firstTimeOptionModel = new();
        soundBundle = new();
        accountBanDialogManager = new();
        updateRegulationVersion = RegulationVersion.None;
        (this.topSceneData, this.repository, this.regulationRepository) = (
            topSceneData,
            repository,
            regulationRepository
        );
        (this.assetManager, this.fileDirector) = (assetManager, fileDirector);
        termsOfServiceRequester = new(regulationRepository);
        appTrackingRequester = new();
        // Needs accountBanDialogManager, which has to be made above, as the code is handed to it
        // too.
        LoadFriendCode();
    }

    public override bool IsViewCommonHeader => false;

    public override bool IsViewMainMenu => false;

    /// <summary>The switches that the title was entered with, which no step reads.</summary>
    public TopSceneData? TopSceneData => topSceneData;

    public bool IsUpdateRegulation => regulationState.IsUpdated;

    public bool IsUpdatePrivacyOption => regulationState.IsUpdatePrivacyOption;

    public Observable<TopMenuDialogModel> ShowTopMenuDialog => showTopMenuDialog;

    public Observable<BatchDownloadConfirmationDialogModel> ShowBatchDownloadConfirmationDialog =>
        showBatchDownloadConfirmationDialog;

    public Observable<MediumTwoButtonDialogModel> ShowMediumTwoButtonDialog => showMediumTwoButtonDialog;

    public Observable<OneButtonDialogModel> ShowOneButtonDialog => showOneButtonDialog;

    /// <summary>False when the title was reached before the server had answered.</summary>
    internal static bool HasAssetServer => AssetManagerUtility.CreateAssetManager() is not NullAssetManager;

    public static void BatchDownload() => DownloadUtility.ShowConfirmBatchDownloadDialog();

    public static void LaunchBrowser(string url) => Application.OpenUrl(url);

    public static void ConfirmQuitDialog() =>
        Scope.Current.Start(() => ApplicationQuitDialogPresenter.Create(new(shouldBackgroundClose: true)));

    /// <summary>
    /// Only starts the loads; the scene then awaits Wait on the same manager. The voice is
    /// registered here because Run later asks the bundle for the title call's cue name.
    /// </summary>
    public void Prepare(IAssetManager manager)
    {
        manager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);
        soundBundle.RegisterDownloadedVoiceAtRandom(manager);
    }

    /// <summary>
    /// The scene calls this before the presenter subscribes, and a subject drops what is sent while
    /// nobody listens. A message sent from here through showOneButtonDialog would be lost, so
    /// TellAccount queues its dialog directly.
    /// </summary>
    public void Run()
    {
        regulationState = HasAssetServer
            ? regulationRepository.GetRegulationState()
            : regulationRepository.GetNullRegulationState();
        termsOfServiceRequester.SetRegulationState(regulationState);
        SoundManager.Instance.GetVoiceSound().Play(soundBundle.GetTitleCallCueName());
        // The three checks below stop at the first that is true, so at most one message is told:
        // when RestoreIfReplaced returns true, neither TakeRestored nor TakeDamaged is called.
        const string accounts = SaveDataPath.EnvironmentSaveDataPath;
        if (EnvironmentUserList.RestoreIfReplaced(fileDirector))
            TellAccount(TopText.RestoredAccountDialogTitle, TopText.ReplacedAccountDialogMessage);
        else if (fileDirector.TakeRestored(accounts))
            TellAccount(TopText.RestoredAccountDialogTitle, TopText.RestoredAccountDialogMessage);
        else if (fileDirector.TakeDamaged(accounts))
            TellAccount(TopText.DamagedAccountDialogTitle, TopText.DamagedAccountDialogMessage);
        // The title shows the account that it will sign in with, which a restored copy may have changed.
        LoadFriendCode();
    }

    /// <summary>The game would otherwise start as a new player's, with no word of the account that it lost.</summary>
    static void TellAccount(string titleKey, string messageKey) =>
        Scope.Current.Start(() =>
            OneButtonDialogPresenter.Queue(
                new OneButtonDialogModel(
                    GetText<TopText>(titleKey),
                    GetText<TopText>(messageKey),
                    GetText<TopText>(TopText.Confirm),
                    buttonType: DialogButtonType.Negative
                )
            )
        );

    public override Task Back()
    {
        // The dialog is started but not awaited, so the back key's handler ends at once, whatever
        // the player then answers.
        ConfirmQuitDialog();
        return Task.CompletedTask;
    }

    /// <summary>The dialogs that the menu leads to lead back to it when they are cancelled.</summary>
    public void Menu()
    {
        // Each opening builds a new menu model with its own subscriptions, so coming back from a
        // cancelled dialog adds no second handler to an old one.
        var menu = new TopMenuDialogModel(assetManager, EnvironmentUserList.Saved.UseAssetBundleLoad);
        menu.ShowForumDialog.Subscribe(_ => Forum());
        // Handlers go on the dialog before OnNext passes it to the presenter, which queues it at
        // once; attached afterwards, they could miss the player's choice.
        menu.ShowCacheDeleteDialog.Subscribe(dialog =>
        {
            dialog.OnExecute.Subscribe(_ => Scope.Current.Start(() => CacheDelete()));
            dialog.OnCancel.Subscribe(_ => Menu());
            showMediumTwoButtonDialog.OnNext(dialog);
        });
        menu.ShowBatchDownloadDialog.Subscribe(dialog =>
        {
            dialog.OnExecuteDownload.Subscribe(_ => DownloadUtility.ShowConfirmBatchDownloadDialog());
            dialog.OnCancel.Subscribe(_ => Menu());
            showBatchDownloadConfirmationDialog.OnNext(dialog);
        });
        menu.ShowErrorDialog.Subscribe(dialog =>
        {
            dialog.OnCloseEnd.Subscribe(_ => Menu());
            showOneButtonDialog.OnNext(dialog);
        });
        showTopMenuDialog.OnNext(menu);
    }

    public void Forum()
    {
        var dialog = new ForumConfirmDialogModel(FriendCode, shouldBackgroundClose: true);
        dialog.OnCancel.Subscribe(_ => Menu());
        // Copying the ID opens a fresh forum dialog, so the player stays here until cancelling,
        // which leads to the menu.
        dialog.OnCopyUserId.Subscribe(_ => Forum());
        Scope.Current.Start(() => ForumConfirmDialogPresenter.Queue(dialog));
    }

    /// <summary>Deletes every downloaded file, and starts the game over.</summary>
    public async Task CacheDelete()
    {
        // The list of files is complete before the deletion begins, and both are awaited: if
        // either throws, the battle's save data is kept and no success dialog appears.
        await assetManager.DeleteFilesAsync(await assetManager.CollectAllAssetFilesAsync());
        BattleRestore.ClearSaveData();
        var dialog = new OneButtonDialogModel(
            GetText<TopText>(TopText.SuccessDeleteCacheDialogTitle),
            GetText<TopText>(TopText.SuccessDeleteCacheDialogMessage),
            GetText<TopText>(TopText.Confirm),
            buttonType: DialogButtonType.Negative
        );
        // Closing the dialog is what starts the game over, so the message stays up until the
        // player has dismissed it.
        dialog.OnCloseEnd.Subscribe(_ =>
            Scope.Current.Start(() => TransitionInstructor.Instance.LoadScene(SceneDefine.Splash, isHistoryReset: true))
        );
        showOneButtonDialog.OnNext(dialog);
    }

    /// <summary>
    /// Sets the shown code and the ban dialogs' code together, so that the two cannot name
    /// different accounts.
    /// </summary>
    void LoadFriendCode()
    {
        FriendCode = EnvironmentUserList.Saved.FriendCode;
        accountBanDialogManager.SetFriendCode(FriendCode);
    }
}
