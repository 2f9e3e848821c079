/*
 * Opens the shop and links the dialogs around a purchase, from the birthday and the parents'
 * consent to the confirmation, the completion and the legal pages. A flow method clears the shared
 * disposable, builds a model, attaches its listeners and only then starts the presenter, so that
 * an outcome cannot come before its listener. Most steps go on through AfterClosed. A step back
 * calls the earlier Show method again with the same callback, which is how the callback survives a
 * detour.
 */
using System.Globalization;
using Velmar.Auth;
using Velmar.Common;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using TabType = Velmar.PurchaseDialogModel.TabType;

namespace Velmar.Purchases;

/// <summary>Opens the shop, and the dialogs around a purchase.</summary>
public interface IPurchaseDialogHelper : IDisposable
{
    /// <param name="isWaitClose">Ends once the shop has closed; otherwise once it is queued.</param>
    Task Show(TabType tabType, bool isWaitClose);

    /// <param name="doneAction">Given the band that the server answered for the birthday.</param>
    void ShowBirthdayEditDialog(Action<int> doneAction);

    void ShowLimitPurchaseAmountDialog();

    /// <summary>
    /// The action runs only if the parents' agreement is given.
    /// </summary>
    void ShowParentsAgreeConfirmDialog(Action doneAction);

    /// <summary>
    /// The task ends once the dialog has been started, not when the player has decided. The action
    /// runs only after a purchase was chosen and the dialog has closed.
    /// </summary>
    Task ShowPurchaseConfirmDialog(PurchaseScrollItemModel productModel, ProductData productData, Action doneAction);

    void ShowPurchaseCompleteDialog(ProductData productData, Action closeAction);

    /// <summary>
    /// The action runs after the dialog closes, whatever closed it; null means that nothing
    /// follows.
    /// </summary>
    void ShowLaunchBrowserDialog(string url, Action? cancelAction);

    /// <summary>
    /// Ends when the page has closed, so a caller can wait for it and then show its own dialog
    /// again.
    /// </summary>
    Task OpenSettlementLaw();

    Task OpenTransactionLaw();
}

/// <summary>
/// The one place that opens the shop and the dialogs of a purchase. Each dialog that it opens drops the subscriptions of
/// the flow before, and the next dialog of a flow opens a frame after the last has finished closing.
/// </summary>
public sealed class PurchaseDialogHelper(IRegulationRepository regulationRepository) : IPurchaseDialogHelper
{
    const string BirthdayPattern = "yyyy-MM-dd";

    /// <summary>
    /// The listeners of the current flow. It is cleared and not disposed, even in Dispose, because
    /// a disposed CompositeDisposable would at once dispose anything added later.
    /// </summary>
    readonly CompositeDisposable disposable = [];

    public async Task Show(TabType tabType, bool isWaitClose)
    {
        var executor = PurchaseExecutorFactory.Create(RequestFactory.Instance);
        var shop = new PurchaseDialogModel(executor, new RegulationRepository(RequestFactory.Instance), tabType);
        // Taken before the shop is queued, so that a close is seen even if it ends before the wait
        // below is reached.
        var closed = shop.OnCloseEnd.WaitAsync();
        try
        {
            await shop.Prepare();
        }
        catch
        {
            // No presenter has received the shop yet, so nothing else would release it. Disposing
            // the model also disposes the executor made for it; the error still goes to the
            // caller.
            shop.Dispose();
            throw;
        }
        await PurchaseDialogPresenter.Queue(shop);
        if (isWaitClose)
            await closed;
    }

    /// <summary>
    /// The entry loops until a date passes: a refused date leads to the error dialog and back here,
    /// an accepted one to the confirmation. A look at the terms of service also returns here.
    /// </summary>
    public void ShowBirthdayEditDialog(Action<int> doneAction)
    {
        disposable.Clear();
        var edit = new BirthdayEditDialogModel();
        edit.DecideDatetime.Subscribe(birthday =>
                AfterClosed(
                    edit,
                    IsAccepted(birthday)
                        ? () => ShowBirthdayConfirmDialog(birthday, doneAction)
                        : () => ShowBirthdayErrorDialog(() => ShowBirthdayEditDialog(doneAction))
                )
            )
            .AddTo(disposable);
        edit.ShowTermOfService.Subscribe(_ =>
                AfterClosed(
                    edit,
                    () =>
                        ShowLaunchBrowserDialog(
                            PurchaseDefine.TermsOfServicePageUrl,
                            () => ShowBirthdayEditDialog(doneAction)
                        )
                )
            )
            .AddTo(disposable);
        Scope.Current.Start(() => BirthdayEditDialogPresenter.Create(edit));
    }

    /// <summary>From the table's earliest date, and before the server's present moment.</summary>
    internal static bool IsAccepted(DateTime birthday)
    {
        // The table's value must match the pattern exactly; ParseExact throws on anything else.
        var earliest = DateTime.ParseExact(
            DatabaseManager.Instance.UserDefineMasterTable.FindByDefineKey(UserDefine.BirthdayLowerLimit).Value,
            BirthdayPattern,
            CultureInfo.InvariantCulture
        );
        // The lower end is included and the upper is not. If the table held 1900-01-01, that day
        // would pass and 1899-12-31 would fail, as would a birthday equal to the server's present
        // moment.
        return birthday >= earliest && birthday < ServerInfo.Instance.NowTime.CurrentValue;
    }

    public void ShowBirthdayConfirmDialog(DateTime editBirthday, Action<int> doneAction)
    {
        disposable.Clear();
        var confirm = new BirthdayConfirmDialogModel(editBirthday);
        // Registration starts at the confirmation and does its own waiting for the close, so it
        // does not go through AfterClosed as the cancel does.
        confirm
            .OnConfirm.Subscribe(_ => Scope.Current.Start(() => Register(confirm, editBirthday, doneAction)))
            .AddTo(disposable);
        confirm
            .OnCancel.Subscribe(_ => AfterClosed(confirm, () => ShowBirthdayEditDialog(doneAction)))
            .AddTo(disposable);
        Scope.Current.Start(() => BirthdayConfirmDialogPresenter.Create(confirm));
    }

    public void ShowBirthdayErrorDialog(Action closeAction)
    {
        disposable.Clear();
        var error = new BirthdayErrorDialogModel();
        // This wait is a started task and not an entry in disposable, so the Clear at the start of
        // the next dialog does not end it.
        AfterClosed(error, closeAction);
        Scope.Current.Start(() => BirthdayErrorDialogPresenter.Create(error));
    }

    public void ShowLimitPurchaseAmountDialog()
    {
        disposable.Clear();
        Scope.Current.Start(() => LimitPurchaseAmountDialogPresenter.Create(new()));
    }

    public void ShowParentsAgreeConfirmDialog(Action doneAction)
    {
        disposable.Clear();
        var agree = new ParentsAgreeConfirmDialogModel();
        agree.OnAgree.Subscribe(_ => AfterClosed(agree, doneAction)).AddTo(disposable);
        // This path ends with the request dialog; doneAction is not called.
        agree
            .ShowAgreeRequest.Subscribe(request =>
                AfterClosed(agree, () => Scope.Current.Start(() => OneButtonDialogPresenter.Create(request)))
            )
            .AddTo(disposable);
        Scope.Current.Start(() => ParentsAgreeConfirmDialogPresenter.Create(agree));
    }

    public async Task ShowPurchaseConfirmDialog(
        PurchaseScrollItemModel productModel,
        ProductData productData,
        Action doneAction
    )
    {
        disposable.Clear();
        var confirm = new PurchaseConfirmDialogModel(productModel, productData);
        confirm.OnPurchase.Subscribe(_ => AfterClosed(confirm, doneAction)).AddTo(disposable);
        // The legal links signal after the dialog has closed, so they use Then: AfterClosed would
        // start waiting for a close that is already over. Coming back builds a new model and
        // subscribes again.
        confirm
            .OnOpenTransactionLaw.Subscribe(_ =>
                Then(OpenTransactionLaw(), () => ShowPurchaseConfirmDialog(productModel, productData, doneAction))
            )
            .AddTo(disposable);
        confirm
            .OnOpenSettlementLaw.Subscribe(_ =>
                Then(OpenSettlementLaw(), () => ShowPurchaseConfirmDialog(productModel, productData, doneAction))
            )
            .AddTo(disposable);
        // Awaited with the listeners already in place; the dialog appears only after its icons
        // have been waited for.
        await confirm.Prepare();
        Scope.Current.Start(() => PurchaseConfirmDialogPresenter.Create(confirm));
    }

    public void ShowPurchaseCompleteDialog(ProductData productData, Action closeAction)
    {
        disposable.Clear();
        var complete = new PurchaseCompleteDialogModel(productData);
        // Runs directly at the end of the close, without the extra frame that AfterClosed adds.
        complete.OnCloseEnd.Subscribe(_ => closeAction()).AddTo(disposable);
        Scope.Current.Start(() => PurchaseCompleteDialogPresenter.Create(complete));
    }

    public void ShowLaunchBrowserDialog(string url, Action? cancelAction)
    {
        disposable.Clear();
        var launch = new LaunchBrowserDialogModel(url);
        AfterClosed(launch, () => cancelAction?.Invoke());
        Scope.Current.Start(() => LaunchBrowserDialogPresenter.Create(launch));
    }

    public Task OpenSettlementLaw() =>
        OpenPage(GetText<CommonText>(CommonText.FundSettlementTitle), regulationRepository.GetFundSettlementURL());

    public Task OpenTransactionLaw() =>
        OpenPage(
            GetText<CommonText>(CommonText.SpecifiedCommercialCodeTitle),
            regulationRepository.GetSpecifiedCommercialCodeURL()
        );

    public void Dispose() => disposable.Clear();

    static async Task OpenPage(string title, string url)
    {
        var page = new WebViewDialogModel(title, url, shouldBackgroundClose: true, buttonText: "");
        // Taken before the page is created, so that its close cannot be missed.
        var closed = page.OnCloseEnd.WaitAsync();
        await BigWebViewDialogPresenter.Create(page);
        await closed;
    }

    /// <summary>Waits for the close before the registration can close the dialog, so that no close is missed.</summary>
    static async Task Register(BirthdayConfirmDialogModel confirm, DateTime birthday, Action<int> doneAction)
    {
        var closed = confirm.OnCloseEnd.WaitAsync();
        var limitType = await new RegisterBirthdayRepository(RequestFactory.Instance).Register(
            birthday.ToString(BirthdayPattern, CultureInfo.InvariantCulture)
        );
        // The server's answer and the close may come in either order, and doneAction needs both.
        // If the registration throws, doneAction is not called.
        await closed;
        doneAction(limitType);
    }

    /// <summary>Runs the action a frame after the dialog has finished closing.</summary>
    static void AfterClosed(DialogModelBase dialog, Action action) => Scope.Current.Start(() => Closed(dialog, action));

    static async Task Closed(DialogModelBase dialog, Action action)
    {
        // Sees only a close that ends after this point, so AfterClosed must be called while the
        // dialog is open or not yet shown.
        await dialog.OnCloseEnd.WaitAsync();
        await Wait.NextFrame();
        action();
    }

    /// <summary>
    /// The first task is already running when it is passed in, since the caller's argument starts
    /// it. The next one begins only after the first succeeds; an exception ends the chain.
    /// </summary>
    static void Then(Task first, Func<Task> next) => Scope.Current.Start(() => Chain(first, next));

    static async Task Chain(Task first, Func<Task> next)
    {
        await first;
        await next();
    }
}
