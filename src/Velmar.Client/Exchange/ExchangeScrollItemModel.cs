using Stowmere;
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>An offer as a row: what it gives, its price, what is held and how often it can still be taken.</summary>
public sealed class ExchangeScrollItemModel : ScrollItemModelBase
{
    readonly ReactiveProperty<bool> isExchangeLimit;
    readonly ReactiveProperty<bool> exchangeable = new();
    readonly ReactiveProperty<bool> isNew;
    readonly ReactiveProperty<bool> recommend;
    readonly ReactiveProperty<int> exchangeableCount;
    readonly ReactiveProperty<int> needContentPossession = new();
    readonly ExchangeCategoryEntity categoryEntity;
    readonly ExchangeContentEntity contentEntity;
    readonly IExchangeRepository repository;
    readonly ExchangeIconFactory iconFactory;
    readonly ExchangeService exchangeService;
    IAssetManager? assetManager;

    /// <param name="exchangeId">Not kept: the offer carries its own.</param>
    /// <param name="dialogHelper">Not used by the row: the exchange service opens the dialogs.</param>
    public ExchangeScrollItemModel(
        int exchangeId,
        int exchangedCount,
        ExchangeCategoryEntity categoryEntity,
        ExchangeContentEntity contentEntity,
        IExchangeRepository repository,
        ExchangeIconFactory iconFactory,
        ExchangeService exchangeService,
        ExchangeDialogHelper dialogHelper
    )
    {
        (this.repository, this.iconFactory, this.exchangeService) = (repository, iconFactory, exchangeService);
        (this.categoryEntity, this.contentEntity, ExchangedCount) = (categoryEntity, contentEntity, exchangedCount);
        TargetContent = contentEntity.GetExchangeContents()[0];
        var need = contentEntity.NeedContent;
        NeedContent = Game.ContentFactory.GetContent(need.ContentCategory, need.Id, need.Quantity);
        exchangeableCount = new(contentEntity.ExchangeableCount.RemainingCount);
        isExchangeLimit = new(!contentEntity.ExchangeableCount.Exchangeable);
        isNew = new(contentEntity.IsNew);
        recommend = new(contentEntity.IsRecommend && contentEntity.ExchangeableCount.Exchangeable);
        IsUnlimitedExchange = contentEntity.ExchangeableCount.IsInfinity;
        IconModel = ExchangeDialogTexts.OfferIcon(iconFactory, TargetContent);
        NeedContentIcon = iconFactory.CreateIconModel(NeedContent, ScenecardLotEvaluations.None);
        NeedContentIcon.SetShowContentDetailDialog(true);
        NeedContentIcon.SetShowCount(false);
        Update();
    }

    /// <summary>Taken as often as its limit allows until the next reset.</summary>
    public ReadOnlyReactiveProperty<bool> IsExchangeLimit => isExchangeLimit;

    /// <summary>Whether the row's key takes a press; one that does not is greyed.</summary>
    public ReadOnlyReactiveProperty<bool> Exchangeable => exchangeable;

    public ReadOnlyReactiveProperty<bool> IsNew => isNew;

    /// <summary>Marked by the lineup, and still to be had: a used-up offer is recommended no more.</summary>
    public ReadOnlyReactiveProperty<bool> Recommend => recommend;

    /// <summary>Exchanges left: the limit less those made, negative for an offer without a limit, which shows none.</summary>
    public ReadOnlyReactiveProperty<int> ExchangeableCount => exchangeableCount;

    /// <summary>What one exchange gives: a pack's first content for a pack.</summary>
    public ExchangeContent TargetContent { get; }

    /// <summary>What one exchange costs.</summary>
    public Content NeedContent { get; }

    public ContentModel NeedContentIcon { get; }

    /// <summary>What the player holds of what the price is paid in.</summary>
    public ReadOnlyReactiveProperty<int> NeedContentPossession => needContentPossession;

    public int ExchangedCount { get; }

    /// <summary>What the offer gives, with its details at their most grown.</summary>
    public ExchangeIconModel IconModel { get; }

    public bool IsUnlimitedExchange { get; }

    public ExchangeContentEntity Offer => contentEntity;

    /// <summary>The holding of the price, read again, and whether the key takes a press with it.</summary>
    public void Update()
    {
        needContentPossession.Value = repository.GetContentNum((int)NeedContent.ContentCategory, NeedContent.Id);
        exchangeable.Value = TakesPress(NeedContent, needContentPossession.Value, contentEntity.ExchangeableCount);
    }

    /// <summary>
    /// An offer still to be had takes a press when its price is held, and one paid in stones whatever is held, as the
    /// press says how few there are and leads to the shop, where stones are bought; any other price is only earned.
    /// </summary>
    public static bool TakesPress(Content price, int held, ExchangeableCount count) =>
        count.Exchangeable && (price.IsStoreCoin || held >= price.Quantity);

    public void Prepare(IAssetManager assetManager)
    {
        this.assetManager = assetManager;
        IconModel.Prepare(assetManager);
        NeedContentIcon.Prepare(assetManager);
    }

    /// <summary>
    /// A price in stones opens the count at one, or, while the stones fall short, the dialog that leads to the shop;
    /// any other price opens the count. The exchange service runs the checks and the exchange.
    /// </summary>
    public void Exchange()
    {
        if (!NeedContent.IsStoreCoin)
            Scope.Current.Start(() => exchangeService.OpenConfirmDialog(categoryEntity, contentEntity));
        else if (needContentPossession.Value < NeedContent.Quantity)
            Scope.Current.Start(OpenLackDialog);
        else
            Scope.Current.Start(() => exchangeService.OpenConfirmForRaremetalDialog(categoryEntity, contentEntity, 1));
    }

    async Task OpenLackDialog()
    {
        var assets = assetManager ?? throw new InvalidOperationException("The row was never prepared.");
        var lack = new ExchangeLackDialogModel(iconFactory, contentEntity, shouldBackgroundClose: true);
        lack.Prepare(assets);
        await assets.Wait();
        Scope.Current.Start(() => ExchangeLackDialogPresenter.Create(lack));
    }
}
