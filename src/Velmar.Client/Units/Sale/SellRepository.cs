using Velmar.Apis.Inventory;
using Velmar.Apis.Inventory.Sale;
using Velmar.Contents;
using Velmar.Networks;

namespace Velmar.Units;

/// <summary>Something owned that can be sold or converted.</summary>
public interface ISellable
{
    Content Content { get; }

    long UniqueId { get; }
}

/// <summary>The one exchange behind every sale and conversion.</summary>
public interface ISellRepository
{
    /// <summary>The player's data has been brought up to date by the time this ends.</summary>
    Task<SaleData> Sell(IEnumerable<ISellable> contents);
}

/// <inheritdoc cref="ISellRepository"/>
public sealed class SellRepository(IRequestFactory requestFactory) : ISellRepository
{
    readonly IRequest request = requestFactory.Create();

    public async Task<SaleData> Sell(IEnumerable<ISellable> contents) =>
        (await request.Send(new SaleRequest([.. contents.Select(ToRecord)]))).Action!;

    static InventoryContent ToRecord(ISellable sold) =>
        new(sold.UniqueId, (int)sold.Content.ContentCategory, sold.Content.Id, sold.Content.Quantity);
}
