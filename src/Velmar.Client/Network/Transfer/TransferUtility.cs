/*
 * Runs the three account flows as chains of dialogs. Each flow fetches a URL, lets ObtainCode show
 * it, and passes the code to its callback method, where an empty code means that none was
 * obtained. Show is the common step that opens a dialog and waits for its close, while the next
 * step is started on Scope.Current from the dialog's execute subscription. The sign-in flow goes
 * furthest: it asks about the account found, and CompleteTransfer then confirms with the server,
 * saves the account and loads the Top scene.
 */
using System.Text.RegularExpressions;
using Velmar.Apis.AccountTransfer.Veskor;
using Velmar.Auth;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Saves;

namespace Velmar.Transfer;

/// <summary>
/// Linking an account to Veskor, unlinking it, and bringing a linked one to this device. Each flow shows a Veskor page until
/// that reaches an address with an authorisation code, and hands the code to the game server. What a dialog's main button
/// starts runs on by itself: the task that opened the dialog ends when it closes.
/// </summary>
public static partial class TransferUtility
{
    /// <summary>
    /// The answer of OpenNewGameConfirmDialog. None is the starting value, which stays if neither
    /// button's handler has run.
    /// </summary>
    public enum ContinueType
    {
        None,
        NewGame,
        Transfer,
    }

    /// <summary>The account this device plays, as the link dialogs name it.</summary>
    internal static TransferInfoModel OwnAccount =>
        new(GetUserId(), UserDataCache.Instance.UserData.CommonUserParameter.Name);

    /// <summary>
    /// The name must follow ?, &amp; or #, so "?mycode=1" does not match. The capture is greedy:
    /// "?code=abc&amp;state=1" gives "abc&amp;state=1", with the later parameter included.
    /// </summary>
    [GeneratedRegex("[?&#]code=(.*)")]
    private static partial Regex CodeParameter { get; }

    /// <summary>The friend code of this device's account on the current server; empty when it has none.</summary>
    public static string GetUserId() => EnvironmentUserList.Saved.FriendCode;

    public static bool ExistUserData() => !string.IsNullOrEmpty(GetUserId());

    /// <param name="code">All that follows the parameter's name, to the end of the address.</param>
    public static bool GetAuthorizationCodeFromUrl(string interruptUrl, out string code)
    {
        var match = CodeParameter.Match(interruptUrl);
        // A failed match has an empty group, so code is "" and not null when the answer is false.
        // An address ending in "?code=" answers true, also with "".
        code = match.Groups[1].Value;
        return match.Success;
    }

    /// <summary>The menu's entry: offers to unlink an account that is linked, and to link one that is not.</summary>
    public static async Task Transition()
    {
        if (await NewRepository().IsRegistered())
        {
            var release = new TransferReleaseConfirmDialogModel(OwnAccount);
            // Only the execute button is subscribed to, so declining or closing the question ends
            // the flow with no further dialog. The same holds for the offer below.
            await Show(
                release,
                TransferReleaseConfirmDialogPresenter.Create,
                release.OnExecute.Subscribe(_ => Scope.Current.Start(() => OpenReleaseVeskorDialog()))
            );
            return;
        }
        var offer = new TwoButtonDialogModel(
            Text(TransferText.TransferRegisterConfirmDialogTitle),
            Text(TransferText.TransferRegisterConfirmDialogBody),
            Text(TransferText.Register),
            GetText<CommonText>(CommonText.Cancel)
        );
        await Show(
            offer,
            TwoButtonDialogPresenter.Create,
            offer.OnExecute.Subscribe(_ => Scope.Current.Start(() => OpenRegisterDialog()))
        );
    }

    public static Task OpenRegisterDialog() => ShowCaution(OpenRegisterVeskorDialog);

    public static async Task OpenRegisterVeskorDialog()
    {
        var repository = NewRepository();
        var url = await repository.GetRegisterUrl();
        // ObtainCode is awaited as an argument, so the callback starts only after the page has
        // closed.
        await RegisterWebCallback(
            repository,
            await ObtainCode(TransferText.TransferRegisterConfirmDialogTitle, url, BigWebViewDialogPresenter.Create)
        );
    }

    public static async Task RegisterWebCallback(AccountTransferRepository accountTransferRepository, string code)
    {
        // Without a code nothing is sent, and the player gets a cancel notice instead.
        if (code is "")
        {
            ShowNotice(TransferText.TransferRegisterCancelDialogTitle, TransferText.TransferRegisterCancelDialogBody);
            return;
        }
        await accountTransferRepository.Register(code);
        // Reached only if Register did not throw, so a failed request never shows the completion
        // dialog. The dialog is started and not awaited.
        Scope.Current.Start(() => TransferRegisterCompleteDialogPresenter.Create(new(OwnAccount)));
    }

    public static async Task OpenReleaseVeskorDialog()
    {
        var repository = NewRepository();
        var url = await repository.GetReleaseUrl();
        await ReleaseWebCallback(
            repository,
            await ObtainCode(TransferText.TransferReleaseConfirmDialogTitle, url, MediumWebViewDialogPresenter.Create)
        );
    }

    public static async Task ReleaseWebCallback(AccountTransferRepository accountTransferRepository, string code)
    {
        // An empty code ends this flow silently, whereas linking and transferring show a cancel
        // notice.
        if (code is "")
            return;
        await accountTransferRepository.Release(code);
        Scope.Current.Start(() => TransferReleaseCompleteDialogPresenter.Create(new(OwnAccount)));
    }

    /// <summary>Only its two buttons close this question.</summary>
    public static async Task<ContinueType> OpenNewGameConfirmDialog()
    {
        var choice = ContinueType.None;
        // The model's cancel side carries the second choice here: that button means transferring
        // data, not refusing.
        var question = new TwoButtonDialogModel(
            Text(TransferText.NewGameConfirmDialogTitle),
            Text(TransferText.NewGameConfirmDialogBody),
            Text(TransferText.NewGame),
            Text(TransferText.DataTransfer),
            shouldBackgroundClose: false
        )
        {
            EnableOnTouchBackground = false,
            EnableInputAndroidBackKey = false,
        };
        await Show(
            question,
            TwoButtonDialogPresenter.Create,
            question.OnExecute.Subscribe(_ => choice = ContinueType.NewGame),
            question.OnCancel.Subscribe(_ => choice = ContinueType.Transfer)
        );
        // Read after Show has waited for the close, so that the pressed button's handler has had
        // its turn.
        return choice;
    }

    /// <summary>
    /// Uses the same caution as linking. SaveData.Instance is handed down the whole chain to
    /// CompleteTransfer, which writes the account to it.
    /// </summary>
    public static Task OpenTransferCautionDialog() => ShowCaution(() => OpenSignInVeskorDialog(SaveData.Instance));

    public static async Task OpenSignInVeskorDialog(IFileDirector fileDirector)
    {
        var repository = NewRepository();
        var url = await repository.GetSignInUrl();
        await TransferWebCallback(
            fileDirector,
            repository,
            await ObtainCode(TransferText.TransferConfirmDialogTitle, url, BigWebViewDialogPresenter.Create)
        );
    }

    public static async Task TransferWebCallback(
        IFileDirector fileDirector,
        AccountTransferRepository accountTransferRepository,
        string code
    )
    {
        if (code is "")
            OpenTransferCancelDialog();
        else
            await OpenTransferConfirmDialog(fileDirector, accountTransferRepository, code);
    }

    public static async Task OpenTransferConfirmDialog(
        IFileDirector fileDirector,
        AccountTransferRepository accountTransferRepository,
        string code
    )
    {
        // This finds the account and yields the token that SignInConfirm needs. The flow saves
        // nothing on the device until the player agrees.
        var found = (await accountTransferRepository.SignIn(code)).Action;
        // A refusal has opened its own dialog, so the flow stops here without the cancel notice.
        if (ShowRefusal(found))
            return;

        // Tells, once the dialog has closed, whether the player agreed. The cancel button, the
        // background and the back key all leave it false, so one check covers them.
        var isExecute = false;
        var question = new TransferConfirmDialogModel(new(found.FriendCode, found.UserName));
        // Take(1) lets the transfer start only once, even if the execute event came again.
        await Show(
            question,
            TransferConfirmDialogPresenter.Create,
            question
                .OnExecute.Take(1)
                .Subscribe(_ =>
                {
                    isExecute = true;
                    Scope.Current.Start(() => CompleteTransfer(fileDirector, accountTransferRepository, found));
                })
        );
        if (!isExecute)
            OpenTransferCancelDialog();
    }

    public static void OpenTransferCancelDialog() =>
        ShowNotice(TransferText.TransferCancelDialogTitle, TransferText.TransferCancelDialogBody);

    /// <summary>Answers whether there was anything that keeps the account from being moved.</summary>
    static bool ShowRefusal(SignInData found)
    {
        var bans = new AccountBanDialogManager();
        bans.SetFriendCode(found.FriendCode);
        // The transfer block is checked before the ban: an account with both shows only the
        // warning. With no block and a null or empty ban text, nothing opens and the answer is
        // false.
        if (found.IsAccountTransferInvalid)
            bans.OpenWarningDialog(null, GetText<TopText>(TopText.AccountTransferInvalid));
        else if (!string.IsNullOrEmpty(found.BanNoticeText))
            bans.OpenAccountBanDialog(null, found.BanNoticeText, found.BanReleaseAt);
        else
            return false;
        return true;
    }

    static async Task CompleteTransfer(
        IFileDirector fileDirector,
        AccountTransferRepository repository,
        SignInData found
    )
    {
        // The server confirms first. If this throws, none of the saves below has been touched and
        // the device keeps its present account.
        var moved = await repository.SignInConfirm(found.FriendCode, found.AccessToken);
        var accounts = new EnvironmentUserSaveData(fileDirector);
        // The saved ID and friend code come from the confirming answer, while the completion
        // dialog further down shows the name and code found at sign-in.
        accounts.SetUuid(moved.Action.Uuid);
        accounts.SetFriendCode(moved.Action.FriendCode);
        accounts.SetUseAssetBundleLoad(true);
        new TransferredUserSaveData(fileDirector).Transfer();
        // The resource version is updated before AcceptRegulations, which creates an asset manager
        // to choose its source of versions.
        await AssetManagerUtility.UpdateVersion(moved.ServerInfo.ResourceVersion);
        AcceptRegulations();

        await Show(
            new TransferCompleteDialogModel(new(found.FriendCode, found.UserName)),
            TransferCompleteDialogPresenter.Create
        );
        // Runs only after the completion dialog has closed, however the player closed it.
        await TransitionInstructor.Instance.LoadScene(SceneDefine.Top, isHistoryReset: true, forceTransition: true);
    }

    /// <summary>
    /// Stores the four versions of the current regulation state without asking the player. When
    /// there is only a NullAssetManager, the null state supplies them.
    /// </summary>
    static void AcceptRegulations()
    {
        var regulations = new RegulationRepository(RequestFactory.Instance);
        var state =
            AssetManagerUtility.CreateAssetManager() is NullAssetManager
                ? regulations.GetNullRegulationState()
                : regulations.GetRegulationState();
        regulations.UpdatePrivacyPolicyVersion(state.PrivacyPolicyVersion);
        regulations.UpdateTermsOfServicesVersion(state.TermsOfServiceVersion);
        regulations.UpdatePrivacyOptionVersion(state.PrivacyOptionVersion);
        regulations.UpdateGlobalConsentVersion(state.GlobalConsentVersion);
    }

    /// <summary>Empty when the player closed the page first.</summary>
    static async Task<string> ObtainCode(string titleKey, string url, Func<WebViewDialogModel, bool, Task> create)
    {
        var code = "";
        var page = new WebViewDialogModel(Text(titleKey), url, shouldBackgroundClose: false);
        // Set before the page is shown, so that its first address is checked too. An address
        // without a code is let through; one with a code is kept and closes the page, which lets
        // Show return.
        page.OnStarted = address =>
        {
            if (!GetAuthorizationCodeFromUrl(address, out var found))
                return;
            code = found;
            page.Close();
        };
        await Show(page, create);
        return code;
    }

    /// <summary>
    /// Starts goOn only when the player continues. Cancelling or closing the caution ends the flow
    /// without a notice.
    /// </summary>
    static Task ShowCaution(Func<Task> goOn)
    {
        var caution = new TransferRegisterCautionDialogModel();
        return Show(
            caution,
            TransferRegisterCautionDialogPresenter.Create,
            caution.OnExecute.Subscribe(_ => Scope.Current.Start(() => goOn()))
        );
    }

    /// <summary>
    /// Returns at once, as the notice runs on the current scope and callers do not wait for it.
    /// </summary>
    static void ShowNotice(string titleKey, string bodyKey) =>
        Scope.Current.Start(() =>
            OneButtonDialogPresenter.Create(new(Text(titleKey), Text(bodyKey), buttonType: DialogButtonType.Negative))
        );

    /// <summary>Opens a dialog and waits for its close-end; the flow's subscriptions to it end there too.</summary>
    static async Task Show<TModel>(TModel dialog, Func<TModel, bool, Task> create, params IDisposable[] subscriptions)
        where TModel : DialogModelBase
    {
        // Callers subscribe while building the arguments, so the handlers are in place before the
        // dialog opens. They are disposed after the close, and also if create throws.
        using var disposable = new CompositeDisposable(subscriptions);
        await create(dialog, false);
        await dialog.OnCloseEnd.WaitAsync();
    }

    static AccountTransferRepository NewRepository() => new(RequestFactory.Instance);

    static string Text(string key) => GetText<TransferText>(key);
}
