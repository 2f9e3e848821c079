using Stowmere;
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>An offer as a row: what it gives, its price, what is held and how often it can still be taken.</summary>
public sealed class ExchangeScrollItemModel(
    ExchangeSceneModel screen,
    ExchangeContentEntity offer,
    ExchangeIconFactory iconFactory
) : ScrollItemModelBase
{
    public ExchangeContentEntity Offer => offer;

    /// <summary>What one exchange gives: a pack's first content for a pack.</summary>
    public Content TargetContent => offer.GetExchangeContents()[0].Content;

    /// <summary>Taken as often as its limit allows until the next reset.</summary>
    public bool IsExchangeLimit => !offer.ExchangeableCount.Exchangeable;

    /// <summary>Marked by the lineup, and still to be had: a used-up offer is recommended no more.</summary>
    public bool Recommend => offer.IsRecommend && !IsExchangeLimit;

    /// <summary>What the offer gives, with its details at their most grown.</summary>
    public ExchangeIconModel IconModel { get; } =
        ExchangeDialogTexts.OfferIcon(iconFactory, offer.GetExchangeContents()[0]);

    public ExchangeIconModel NeedIconModel { get; } =
        iconFactory.CreateIconModel(offer.NeedContent, ScenecardLotEvaluations.None);

    public string Name =>
        offer.IsPack
            ? offer.ExchangeContentName
            : Formats.Named(offer.ExchangeContentName, offer.GetExchangeContents()[0].Content.Quantity);

    public string Price => $"{offer.NeedContent.Name} {Formats.Count(offer.NeedContent.Quantity)}";

    /// <summary>The price is more than the player holds of what it is paid in.</summary>
    public bool IsShort => HeldOfPrice < offer.NeedContent.Quantity;

    /// <summary>Whether the row's key takes a press; one that does not is greyed.</summary>
    public bool Exchangeable => TakesPress(offer.NeedContent, HeldOfPrice, offer.ExchangeableCount);

    int HeldOfPrice => screen.Repository.GetContentNum((int)offer.NeedContent.ContentCategory, offer.NeedContent.Id);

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
        IconModel.Prepare(assetManager);
        NeedIconModel.Prepare(assetManager);
    }

    public void OnClick() => Scope.Current.Start(() => screen.Exchange(offer));
}
