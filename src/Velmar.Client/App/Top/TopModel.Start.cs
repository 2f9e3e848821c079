using Stowmere;
using Velmar.Apis.Auths;
using Velmar.Apis.Users;
using Velmar.Apis.Vantrel;
using Velmar.Assets;
using Velmar.Battles;
using Velmar.Dialogs;
using Velmar.Homes;
using Velmar.Saves;
using Velmar.Transfer;
using Velmar.Tutorials;

namespace Velmar.Tops;

// The way in. A step that ends the run leaves the title as it is; the next tap skips the steps that are done.
public sealed partial class TopModel
{
    const string PrivacyOptionReceiver = "vantrel/receiver.html";
    const int Percent = 100;

    Task run = Task.CompletedTask;

    enum PrivacyOptionState
    {
        Unanswered,
        Answered,
        Skipped,
    }

    /// <summary>A tap while a run is under way is ignored.</summary>
    public void OnStart()
    {
        if (!run.IsCompleted)
            return;
        Scope.Current.Start(() => (run = StartOrStartOver()));
    }

    /// <summary>Damaged files are deleted as they are found, so starting the game over fetches them again.</summary>
    async Task StartOrStartOver()
    {
        try
        {
            await StartSequence(CancellationToken.None);
        }
        catch (AggregateFileBrokenException error)
        {
            Log.Warning($"The game cannot start with damaged files: {error.Message}");
            await AssetDownloadProgressReceiver.StartOver(GetText<ErrorText>(ErrorText.ERROR_TEXT_DAMAGED_FILES));
        }
    }

    /// <param name="cancellation">Not consulted: a run ends only by its own steps.</param>
    public async Task StartSequence(CancellationToken cancellation)
    {
        if (CheckTermsOfService() && !termsOfServiceRequester.IsAgree && !await AgreeToTerms())
            return;
        if (userLoginData is null && !await SignIn())
            return;
        await AwaitWholePack();
        await Initializer.InitializeAfterLogin(isConfirm: true);
        if (firstTimeOptionModel.FirstTimeCondition)
            await firstTimeOptionModel.OpenFirstTimeOptionDialog();
        await MightSetupAssetManager();
        await BattleDataDeleteCheck();
        await LoadHomeScene();
    }

    public Task DownloadCatalogItemsRequired() => DownloadCatalogItemsRequired(assetManager);

    /// <summary>
    /// A server that is still making its pack offers the part that the title needs first, which is what the title has
    /// fetched. Past the login the game needs the rest: the overlay follows how much of the pack is made, asking
    /// the server again each second, and then the title's download fetches what it had to leave.
    /// </summary>
    async Task AwaitWholePack()
    {
        if (assetManager.CatalogCompletion is null)
            return;
        var gauge = LoadingManager.Instance.ShowPackMakingView();
        gauge.Initialize(0, 0, Percent);
        try
        {
            while (assetManager.CatalogCompletion is { } completion)
            {
                gauge.SetValue((int)MathF.Round(completion * Percent));
                await Wait.Seconds(1);
                await repository.GetUrlInfo();
            }
        }
        finally
        {
            LoadingManager.Instance.HideResourceLoadingView();
        }
        await DownloadCatalogItemsRequired();
    }

    /// <summary>What the title downloads before play. A batch that runs finishes before the next looks for what is missing.</summary>
    public static async Task DownloadCatalogItemsRequired(IAssetManager assets) =>
        await assets.DownloadCatalogItemsAsync(
            await assets.GetCatalogItemsAsync((int)DownloadStep.Required, includeDownloadedFile: false)
        );

    static Task LoadHomeScene()
    {
        if (TutorialManager.Instance.IsEndOpeningTutorial)
            return TransitionInstructor.Instance.LoadScene(
                SceneDefine.Home,
                HomeSceneData.Create(isTransitionFromTopScene: true),
                isHistoryReset: true
            );
        TutorialManager.Instance.PlayOpeningTutorial();
        return Task.CompletedTask;
    }

    static async Task<PrivacyOptionState> OpenPrivacyOptionDialog(string url)
    {
        var state = PrivacyOptionState.Unanswered;
        var dialog = new PrivacyOptionDialogModel(
            GetText<TopText>(TopText.HandlingOfCustomerInformation),
            url,
            shouldBackgroundClose: true,
            GetText<TopText>(TopText.GoTitle)
        );
        dialog.OnLoaded = address =>
        {
            if (!address.Contains(PrivacyOptionReceiver))
                return;
            state = PrivacyOptionState.Answered;
            dialog.Close();
        };
        using var skipping = dialog.Skip.Subscribe(_ => state = PrivacyOptionState.Skipped);
        await PrivacyOptionDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        return state;
    }

    static async Task<bool> ChoosesNewGame()
    {
        var choice = await TransferUtility.OpenNewGameConfirmDialog();
        switch (choice)
        {
            case TransferUtility.ContinueType.None:
                return false;
            case TransferUtility.ContinueType.NewGame:
                return true;
            case TransferUtility.ContinueType.Transfer:
                Scope.Current.Start(() => TransferUtility.OpenTransferCautionDialog());
                return false;
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(choice),
                    choice,
                    "The new-game question has no such answer."
                );
        }
    }

    bool CheckTermsOfService() => !ExistFriendCode || regulationState.IsFirst || IsUpdateRegulation;

    bool CheckAppTracking() => appTrackingRequester.CheckAppTracking();

    async Task<bool> AgreeToTerms()
    {
        if (!await termsOfServiceRequester.Request())
            return false;
        updateRegulationVersion = new(regulationState.RegulationVersion);
        regulationRepository.UpdateGlobalConsentVersion(regulationState.GlobalConsentVersion);
        regulationRepository.UpdateTermsOfServicesVersion(regulationState.TermsOfServiceVersion);
        regulationRepository.UpdatePrivacyPolicyVersion(regulationState.PrivacyPolicyVersion);
        return true;
    }

    async Task<bool> SignIn()
    {
        if (!ExistFriendCode && !TransferUtility.ExistUserData() && !await ChoosesNewGame())
            return false;
        const string accounts = SaveDataPath.EnvironmentSaveDataPath;
        var isNewUser =
            !fileDirector.Exists(accounts)
            || string.IsNullOrEmpty(fileDirector.Load<EnvironmentUserList>(accounts).Uuid);
        if (IsUpdatePrivacyOption)
            updateRegulationVersion = new(regulationState.RegulationVersion);
        var loginData = await repository.AuthLogin(fileDirector, updateRegulationVersion);
        if (!await AccountBunProcess(loginData) || !await VantrelFlow(isNewUser))
            return false;
        userLoginData = await Login();
        return true;
    }

    /// <summary>Shows what the login's answer asks for, and tells whether the player may go on.</summary>
    internal async Task<bool> AccountBunProcess(LoginData loginData)
    {
        if (loginData.BanState <= 1 && !loginData.IsDisplayBanMessage)
            return true;
        var source = new TaskCompletionSource();
        if (loginData.IsAccountTransferInvalid)
            accountBanDialogManager.OpenWarningDialog(source, GetText<TopText>(TopText.AccountTransferInvalid));
        else if (loginData.BanState is 1 or 3)
            accountBanDialogManager.OpenWarningDialog(source, loginData.BanNoticeText);
        else if (loginData.BanState == 2 && string.IsNullOrEmpty(loginData.Token))
            accountBanDialogManager.OpenAccountBanDialog(source, loginData.BanNoticeText, loginData.BanReleaseAt);
        else
            source.SetResult();
        await source.Task;
        return !string.IsNullOrEmpty(loginData.Token);
    }

    async Task<bool> VantrelFlow(bool isNewUser)
    {
        var data = await GetPrivacyOptionData();
        var transferMarker = new TransferredUserSaveData(fileDirector);
        var isSettled = (data.IsVantrelSelected && !IsUpdatePrivacyOption) || isSkippedPrivacyOption;
        if (isSettled && !transferMarker.Data.IsTransferUser)
            return true;

        var state = await OpenPrivacyOptionDialog(await regulationRepository.GetPrivacyOptionURL());
        isSkippedPrivacyOption |= state == PrivacyOptionState.Skipped;
        var goesOn =
            state == PrivacyOptionState.Skipped || (state == PrivacyOptionState.Answered && await TakePrivacyAnswer());
        transferMarker.Delete();
        if (goesOn && isNewUser)
            await repository.Advertisement();
        return goesOn;
    }

    async Task<bool> TakePrivacyAnswer()
    {
        var data = await GetPrivacyOptionData();
        if (CheckAppTracking() && data.IsIdfaPermission && (await appTrackingRequester.Request()).IsPending)
            return false;
        regulationRepository.UpdatePrivacyOptionVersion(regulationState.PrivacyOptionVersion);
        return true;
    }

    async Task<VantrelCheckData> GetPrivacyOptionData()
    {
        var data = await regulationRepository.GetPrivacyOptionData();
        UserDataCache.Instance.UserData.PermitGetIdfa = data.IsIdfaPermission;
        return data;
    }

    async Task<UserLoginData> Login()
    {
        var data = await repository.Login();
        if (!updateRegulationVersion.IsNone)
        {
            regulationState = regulationRepository.GetRegulationState();
            LoadFriendCode();
        }
        return data;
    }

    async Task MightSetupAssetManager()
    {
        if (HasAssetServer)
            return;
        await repository.GetUrlInfo();
        await LoadingManager.Instance.Cover(async () =>
        {
            await Initializer.InitializerSplash();
            await DownloadCatalogItemsRequired();
        });
    }

    /// <summary>Gives up a battle that another version of the game, or of its assets, left unfinished.</summary>
    public async Task BattleDataDeleteCheck()
    {
        var appVersionData = new SaveApplicationVersion(fileDirector, SaveDataPath.ApplicationVersion);
        if (appVersionData.Data.ApplicationVersion is null or "")
            appVersionData.SaveVersion(Application.Version);
        var battleSaveData = new BattleSaveData();
        var battleData = battleSaveData.Load();
        var updatedAssetStatus = new SaveUpdatedAssetStatus(fileDirector, SaveDataPath.UpdatedAsset);
        if (
            battleData is not null
            && (
                appVersionData.Data.ApplicationVersion != Application.Version
                || battleSaveData.Data.IsForceDelete
                || updatedAssetStatus.Data.IsUpdated
            )
        )
        {
            // A battle that cannot be closed is given up all the same, or it would be offered at every start; the
            // server's refusal then ends the way in here, before the notice, the version and home.
            try
            {
                await RetireGivenUp(battleData);
            }
            finally
            {
                battleSaveData.Clear();
                updatedAssetStatus.SaveParameter(false);
            }
            var notice = new OneButtonDialogModel(
                GetText<CommonText>(CommonText.Information),
                GetText<CommonText>(CommonText.AppUpdateBattleDataText),
                buttonType: DialogButtonType.Negative
            );
            await OneButtonDialogPresenter.Create(notice);
            await notice.OnCloseEnd.WaitAsync();
        }
        appVersionData.SaveVersion(Application.Version);
    }

    /// <summary>
    /// Closes a saved battle that is given up unoffered on the server too, from the turn it would have resumed at, so
    /// that the server does not hold it open. The caller clears the save whatever the answer; a refusal, which the
    /// player has been shown, comes back to the caller as a <see cref="Velmar.Networks.RequestFailedException"/>.
    /// </summary>
    internal static async Task RetireGivenUp(IBattleData? battle)
    {
        if (battle?.SceneType == EBattleSceneType.Pvp)
            await BattleRestore.RetirePvp(battle);
        else if (battle?.Repository is { } repository)
            await repository.Retire(battle.QuestId, repository.GetBattleDeck() ?? new(), battle.RestoredFromTurn);
    }
}
