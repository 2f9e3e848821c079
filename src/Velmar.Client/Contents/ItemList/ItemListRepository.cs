using Velmar.Networks;
using static Velmar.Defines.ItemListDefine;

namespace Velmar.ItemList;

/// <summary>What the item list shows, and what of it may be sold.</summary>
public interface IItemListRepository
{
    IIconRepository ItemIconRepository { get; }

    IIconRepository EnhanceMaterialIconRepository { get; }

    void Refresh();

    bool CanSell(ContentCategory contentCategory, int contentId);

    /// <summary>The coins that one of them brings.</summary>
    int GetSellAmount(ContentCategory contentCategory, int contentId);

    int GetGameCoin();

    /// <summary>The coins that a sale may not take the player past, or -1.</summary>
    int GetLimitedGameCoin();
}

/// <summary>The player's own items, none of which can be sold.</summary>
public sealed class ItemListRepository : IItemListRepository
{
    /// <param name="requestFactory">Unused: nothing here is sent.</param>
    public ItemListRepository(IRequestFactory requestFactory)
    {
        _ = requestFactory;
        ItemIconRepository = new IconRepository(new ItemListIconFactory(this, TabType.Item));
        EnhanceMaterialIconRepository = new IconRepository(new ItemListIconFactory(this, TabType.EnhanceMaterial));
    }

    public IIconRepository ItemIconRepository { get; }

    public IIconRepository EnhanceMaterialIconRepository { get; }

    public void Refresh()
    {
        ItemIconRepository.Refresh();
        EnhanceMaterialIconRepository.Refresh();
    }

    public bool CanSell(ContentCategory contentCategory, int contentId) => false;

    public int GetSellAmount(ContentCategory contentCategory, int contentId) => 0;

    public int GetGameCoin() => UserDataCache.Instance.UserData.ShardUserParameter.Gamecoin;

    public int GetLimitedGameCoin() => -1;
}
