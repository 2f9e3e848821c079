using Stowmere;
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>An offer as a row: what it gives, its price, what is held and how often it can still be taken.</summary>
public sealed class ExchangeScrollItemModel : ScrollItemModelBase
{
    readonly ExchangeCategoryEntity categoryEntity;
    readonly ExchangeContentEntity offer;
    readonly IExchangeRepository repository;
    readonly ExchangeIconFactory iconFactory;
    readonly ExchangeService exchangeService;
    IAssetManager? preparedWith;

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
        (ExchangedCount, this.categoryEntity, offer, this.repository) = (
            exchangedCount,
            categoryEntity,
            contentEntity,
            repository
        );
        (this.iconFactory, this.exchangeService) = (iconFactory, exchangeService);
        IconModel = ExchangeDialogTexts.OfferIcon(iconFactory, offer.GetExchangeContents()[0]);
        NeedIconModel = iconFactory.CreateIconModel(offer.NeedContent, ScenecardLotEvaluations.None);
    }

    public int ExchangedCount { get; }

    public ExchangeContentEntity Offer => offer;

    /// <summary>What one exchange gives: a pack's first content for a pack.</summary>
    public Content TargetContent => offer.GetExchangeContents()[0].Content;

    /// <summary>Taken as often as its limit allows until the next reset.</summary>
    public bool IsExchangeLimit => !offer.ExchangeableCount.Exchangeable;

    /// <summary>Marked by the lineup, and still to be had: a used-up offer is recommended no more.</summary>
    public bool Recommend => offer.IsRecommend && !IsExchangeLimit;

    /// <summary>What the offer gives, with its details at their most grown.</summary>
    public ExchangeIconModel IconModel { get; }

    public ExchangeIconModel NeedIconModel { get; }

    public string Name =>
        offer.IsPack
            ? offer.ExchangeContentName
            : Formats.Named(offer.ExchangeContentName, offer.GetExchangeContents()[0].Content.Quantity);

    public string Price => $"{offer.NeedContent.Name} {Formats.Count(offer.NeedContent.Quantity)}";

    /// <summary>The price is more than the player holds of what it is paid in.</summary>
    public bool IsShort => HeldOfPrice < offer.NeedContent.Quantity;

    /// <summary>Whether the row's key takes a press; one that does not is greyed.</summary>
    public bool Exchangeable => TakesPress(offer.NeedContent, HeldOfPrice, offer.ExchangeableCount);

    int HeldOfPrice => repository.GetContentNum((int)offer.NeedContent.ContentCategory, offer.NeedContent.Id);

    /// <summary>
    /// An offer still to be had takes a press when its price is held, and one paid in stones whatever is held, as the
    /// press says how few there are and leads to the shop, where stones are bought; any other price is only earned.
    /// </summary>
    public static bool TakesPress(Content price, int held, ExchangeableCount count) =>
        count.Exchangeable && (price.IsStoreCoin || held >= price.Quantity);

    /// <summary>Exchanges left: the limit less those made, negative for an offer without a limit, which shows none.</summary>
    public int ExchangeableCount => offer.ExchangeableCount.RemainingCount;

    public bool IsUnlimitedExchange => offer.ExchangeableCount.IsInfinity;

    public void Prepare(IAssetManager assetManager)
    {
        preparedWith = assetManager;
        IconModel.Prepare(assetManager);
        NeedIconModel.Prepare(assetManager);
    }

    public void OnClick() => Exchange();

    /// <summary>
    /// A price in stones opens the count at one, or, while the stones fall short, the dialog that leads to the shop;
    /// any other price opens the count. The exchange service runs the checks and the exchange.
    /// </summary>
    public void Exchange()
    {
        var need = offer.NeedContent;
        if (!need.IsStoreCoin)
            Scope.Current.Start(() => exchangeService.OpenConfirmDialog(categoryEntity, offer));
        else if (HeldOfPrice < need.Quantity)
            Scope.Current.Start(OpenLackDialog);
        else
            Scope.Current.Start(() => exchangeService.OpenConfirmForRaremetalDialog(categoryEntity, offer, 1));
    }

    async Task OpenLackDialog()
    {
        var assetManager = preparedWith ?? throw new InvalidOperationException("The row was never prepared.");
        var lack = new ExchangeLackDialogModel(iconFactory, offer, shouldBackgroundClose: true);
        lack.Prepare(assetManager);
        await assetManager.Wait();
        Scope.Current.Start(() => ExchangeLackDialogPresenter.Create(lack));
    }
}
