using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Purchases;
using Velmar.Scroll;
using Velmar.Toast;

namespace Velmar.Exchange;

/// <summary>The exchange shop: its categories, a group's categories, and a category's lineup in up to three tabs.</summary>
public sealed class ExchangeScene : SceneBase
{
    readonly ExchangePresenter presenter;
    ExchangeSceneModel model = null!;

    public ExchangeScene() => BuildScreen(Embed(out presenter));

    public override ISceneModelBase SceneModel => model;

    public override void FromPrevious() => presenter.Run();

    protected override void InitializeCore(object? sceneData) =>
        presenter.Initialize(model = new(assetManager, new ExchangeRepository(RequestFactory.Instance)));

    protected override async Task PrepareCore()
    {
        await model.SetupCategory();
        model.Prepare();
        await assetManager.Wait();
    }
}

/// <summary>Where the exchange screen stands, and what each tap and Back does there.</summary>
public sealed class ExchangeSceneModel(IAssetManager assetManager, IExchangeRepository repository) : SceneModelBase
{
    public const int MaxTabs = 3;

    readonly ReactiveProperty<ExchangeCategoryRowModel[]> categoryRows = new([]);
    readonly ReactiveProperty<ExchangeCategoryRowModel[]> subCategoryRows = new([]);
    readonly ReactiveProperty<ExchangeCategoryListEntity?> current = new();
    readonly ReactiveProperty<int> tabIndex = new();
    readonly ReactiveProperty<IExchangeCompositeCategory?> openCategory = new();
    IReadOnlyList<IExchangeCompositeCategory> categories = [];

    public override string SceneName => GetText<SceneNameText>("Purchase");

    public Sprite? Background { get; private set; }

    public ReadOnlyReactiveProperty<ExchangeCategoryRowModel[]> CategoryRows => categoryRows;

    /// <summary>The categories of the group that was chosen; empty at the top and in a lineup reached from it.</summary>
    public ReadOnlyReactiveProperty<ExchangeCategoryRowModel[]> SubCategoryRows => subCategoryRows;

    /// <summary>The lineup that is open, if any.</summary>
    public ReadOnlyReactiveProperty<ExchangeCategoryListEntity?> Current => current;

    public ReadOnlyReactiveProperty<int> TabIndex => tabIndex;

    /// <summary>The category whose lineup is open; a sudden one can be closed from there.</summary>
    public ReadOnlyReactiveProperty<IExchangeCompositeCategory?> OpenCategory => openCategory;

    public IExchangeRepository Repository => repository;

    public IReadOnlyList<ExchangeOfferRowModel> Offers =>
        current.Value is { } lineup && tabIndex.Value < lineup.ExchangeContentGroupEntities.Length
            ?
            [
                .. lineup
                    .ExchangeContentGroupEntities[tabIndex.Value]
                    .ContentDataEntities.Select(offer => new ExchangeOfferRowModel(this, offer)),
            ]
            : [];

    public void Prepare() =>
        assetManager.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);

    public async Task SetupCategory()
    {
        categories = await repository.GetExchangeCategory();
        categoryRows.Value = [.. categories.Select(category => new ExchangeCategoryRowModel(this, category))];
    }

    public async Task Choose(IExchangeCompositeCategory category)
    {
        if (!category.IsOpen)
        {
            TextToastPresenter
                .Create(
                    new(
                        category.UnlockConditionText is { Length: > 0 } text ? text : GetText<ExchangeText>("NotHeld"),
                        2
                    )
                )
                .Forget();
            return;
        }
        if (category.GetChildren() is { Count: > 0 } children)
        {
            subCategoryRows.Value = [.. children.Select(child => new ExchangeCategoryRowModel(this, child))];
            return;
        }
        if (IsOver(category))
        {
            await OneButtonDialogPresenter.Create(
                new(GetText<ExchangeText>("SuddenTimeLimitOverTitle"), GetText<ExchangeText>("SuddenTimeLimitOverBody"))
            );
            await ReturnToTop();
            return;
        }
        tabIndex.Value = 0;
        var lineup = await repository.GetExchangeCategoryListData(category.ExchangeCategoryId);
        openCategory.Value = category;
        current.Value = lineup;
    }

    public void SelectTab(int index)
    {
        tabIndex.Value = index;
        current.ForceNotify();
    }

    /// <summary>Back leaves a lineup for the level it was opened from, then the group, then the screen.</summary>
    public override Task Back()
    {
        if (current.Value is not null)
        {
            (current.Value, openCategory.Value) = (null, null);
            return Task.CompletedTask;
        }
        if (subCategoryRows.Value.Length > 0)
        {
            subCategoryRows.Value = [];
            return Task.CompletedTask;
        }
        return base.Back();
    }

    /// <summary>Confirms an offer and, once decided, exchanges it and shows what came.</summary>
    public async Task Exchange(ExchangeContentEntity offer)
    {
        if (!offer.ExchangeableCount.Exchangeable)
            return;
        var held = repository.GetContentNum((int)offer.NeedContent.ContentCategory, offer.NeedContent.Id);
        if (held < offer.NeedContent.Quantity)
        {
            await ShowShortage(offer);
            return;
        }
        var dialog = new ExchangeConfirmDialogModel(repository, offer);
        var decided = 0;
        using (dialog.OnDecide.Subscribe(count => decided = count))
        {
            await ExchangeConfirmDialogPresenter.Create(dialog);
            await dialog.OnCloseEnd.WaitAsync();
        }
        if (decided < 1)
            return;
        var over = offer
            .GetExchangeContents()
            .Where(content =>
                content.Content.ContentCategory != ContentCategory.Pilot
                && repository.IsContentLimitOver(
                    decided * content.Content.Quantity,
                    (int)content.Content.ContentCategory,
                    content.Content.Id
                )
            )
            .ToList();
        if (over.Count > 0)
        {
            await OneButtonDialogPresenter.Create(
                new(GetText<ExchangeText>("ExchangeOverlimitTitle"), GetText<ExchangeText>("ExchangeOverlimitBody"))
            );
            return;
        }
        var result = await repository.ExchangeExecution(offer.CategoryId, offer.ExchangeId, decided);
        current.Value = result.ExchangeCategoryList;
        await OneButtonDialogPresenter.Create(
            new(
                GetText<ExchangeText>("ResultTitle"),
                string.Join(
                    "\n",
                    result.ReceiveContentList.Select(detail => $"{detail.Content.Name} ×{detail.Content.Quantity:N0}")
                )
            )
        );
    }

    /// <summary>Asks before sending the sudden trader away; one whose time is up is only taken off the list.</summary>
    public async Task ConfirmCloseSudden()
    {
        if (openCategory.Value is not { } category || !category.IsSudden())
            return;
        var dialog = new TwoButtonDialogModel(
            GetText<ExchangeText>("CloseSuddenConfirmTitle"),
            GetText<ExchangeText>("CloseSuddenConfirmMessage"),
            GetText<ExchangeText>("Execute"),
            GetText<ExchangeText>("Stop")
        );
        var execute = false;
        using (dialog.OnExecute.Subscribe(_ => execute = true))
        {
            await TwoButtonDialogPresenter.Create(dialog);
            await dialog.OnCloseEnd.WaitAsync();
        }
        if (execute)
            await CloseSudden(category);
    }

    async Task CloseSudden(IExchangeCompositeCategory category)
    {
        if (category.SuddenCloseAt is { } closeAt && closeAt <= ServerInfo.Instance.NowTime.CurrentValue)
        {
            await ReturnToTop();
            return;
        }
        var remaining = await repository.CloseSuddenExchange(category.ExchangeCategoryId);
        (subCategoryRows.Value, current.Value, openCategory.Value) = ([], null, null);
        categories = remaining;
        categoryRows.Value = [.. categories.Select(row => new ExchangeCategoryRowModel(this, row))];
    }

    /// <summary>Stones can be bought: their shortage leads to the shop.</summary>
    async Task ShowShortage(ExchangeContentEntity offer)
    {
        var message = string.Format(GetText<ExchangeText>("ExchangeLackMessage"), offer.NeedContent.Name);
        if (!offer.NeedContent.IsStoreCoin)
        {
            await OneButtonDialogPresenter.Create(new(GetText<ExchangeText>("ExchangeLackTitle"), message));
            return;
        }
        var dialog = new TwoButtonDialogModel(
            GetText<ExchangeText>("ExchangeLackTitle"),
            message,
            GetText<ExchangeText>("ToShop"),
            GetText<CommonText>(CommonText.Cancel)
        );
        var toShop = false;
        using (dialog.OnExecute.Subscribe(_ => toShop = true))
        {
            await TwoButtonDialogPresenter.Create(dialog);
            await dialog.OnCloseEnd.WaitAsync();
        }
        if (toShop)
            await PurchaseDialogHelper.OpenStoneShop(isWaitClose: false);
    }

    async Task ReturnToTop()
    {
        // A group's list that stayed would lead Back to a level that is no longer there.
        (subCategoryRows.Value, current.Value, openCategory.Value) = ([], null, null);
        await SetupCategory();
    }

    static bool IsOver(IExchangeCompositeCategory category)
    {
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        return now >= category.CloseAt || (category.IsSudden() && now >= category.SuddenCloseAt);
    }

    /// <summary>Every minute that is left, hours included.</summary>
    public static int MinutesLeft(DateTime closeAt, DateTime now) =>
        Math.Max(0, (int)Math.Ceiling((closeAt - now).TotalMinutes));
}

/// <summary>A category, or a group of them, as a row.</summary>
public sealed class ExchangeCategoryRowModel(ExchangeSceneModel screen, IExchangeCompositeCategory category)
    : ScrollItemModelBase
{
    public IExchangeCompositeCategory Category => category;

    public string Caption
    {
        get
        {
            if (!category.IsOpen)
                return category.UnlockConditionText;
            if (category.IsSudden() && category.SuddenCloseAt is { } closeAt)
                return string.Format(
                    GetText<ExchangeText>("MinutesLeft"),
                    ExchangeSceneModel.MinutesLeft(closeAt, ServerInfo.Instance.NowTime.CurrentValue)
                );
            return category.ResetType == ResetType.None
                ? ""
                : GetText<ExchangeText>($"ResetType_{(int)category.ResetType}");
        }
    }

    public void OnClick() => screen.Choose(category).Forget();
}

/// <summary>An offer as a row: what it gives, its price, what is held and how often it can still be taken.</summary>
public sealed class ExchangeOfferRowModel(ExchangeSceneModel screen, ExchangeContentEntity offer) : ScrollItemModelBase
{
    public ExchangeContentEntity Offer => offer;

    public string Name =>
        offer.IsPack
            ? offer.ExchangeContentName
            : $"{offer.ExchangeContentName} ×{offer.ExchangeContent.Content.Quantity:N0}";

    public string Price => $"{offer.NeedContent.Name} {offer.NeedContent.Quantity:N0}";

    public string Held =>
        string.Format(
            GetText<ExchangeText>("HeldFormat"),
            $"{screen.Repository.GetContentNum((int)offer.NeedContent.ContentCategory, offer.NeedContent.Id):N0}"
        );

    public string Remaining => RemainingText(offer.ExchangeableCount);

    /// <summary>An offer without a limit says so, whatever it is paid with.</summary>
    public static string RemainingText(ExchangeableCount count) =>
        count.IsInfinity
            ? GetText<ExchangeText>("Unlimited")
            : string.Format(GetText<ExchangeText>("RemainingFormat"), Math.Max(0, count.RemainingCount), count.Limit);

    public void OnClick() => screen.Exchange(offer).Forget();
}

/// <summary>Asks how many times to take an offer, up to its limit and what the player can pay.</summary>
public sealed class ExchangeConfirmDialogModel(IExchangeRepository repository, ExchangeContentEntity offer)
    : DialogModelBase,
        IDisposable
{
    readonly ReactiveProperty<int> count = new(1);
    readonly Subject<int> onDecide = new();
    CommonIntervalExecutor? increaseRepeat;
    CommonIntervalExecutor? decreaseRepeat;

    public ExchangeContentEntity ContentEntity => offer;

    public Observable<int> OnDecide => onDecide;

    public ReadOnlyReactiveProperty<int> Count => count;

    public Observable<bool> Increasable => count.Select(value => value < Most);

    public Observable<bool> Decreasable => count.Select(value => value > 1);

    public Observable<string> Cost =>
        count.Select(value => $"{offer.NeedContent.Name} {(long)value * offer.NeedContent.Quantity:N0}");

    public int Held => repository.GetContentNum((int)offer.NeedContent.ContentCategory, offer.NeedContent.Id);

    /// <summary>As many as can be paid for and are left, and at least one.</summary>
    public int Most
    {
        get
        {
            var affordable = offer.NeedContent.Quantity <= 0 ? 999 : Held / offer.NeedContent.Quantity;
            var left = offer.ExchangeableCount.IsInfinity ? 999 : offer.ExchangeableCount.RemainingCount;
            return Math.Max(1, Math.Min(Math.Min(affordable, left), 999));
        }
    }

    public void Increase() => count.Value = Math.Clamp(count.Value + 1, 1, Most);

    public void Decrease() => count.Value = Math.Clamp(count.Value - 1, 1, Most);

    public void Max() => count.Value = Most;

    public void LongTapPlus(bool isPress) => Hold(increaseRepeat ??= CommonIntervalExecutor.Create(Increase), isPress);

    public void LongTapMinus(bool isPress) => Hold(decreaseRepeat ??= CommonIntervalExecutor.Create(Decrease), isPress);

    public void Decide() => CloseWith(onDecide, count.Value);

    public void Dispose()
    {
        increaseRepeat?.Stop();
        decreaseRepeat?.Stop();
    }

    static void Hold(CommonIntervalExecutor repeat, bool isPress)
    {
        if (isPress)
            repeat.Execute();
        else
            repeat.Stop();
    }
}
