using Velmar.Apis.Home.Favorite;
using Velmar.Networks;

namespace Velmar.Homes;

/// <summary>Reads the favourite settings, what may be chosen for them, and stores new ones.</summary>
public interface IDressupRepository
{
    Task<HomeFavoriteListData> GetDressupList();

    /// <summary>Completes once the server's answer has been merged, so that <see cref="GetDressupData"/> returns it.</summary>
    Task EditDressup(DressupData data);

    /// <summary>A new record of the cached settings, every time.</summary>
    DressupData GetDressupData();
}

/// <summary>Caches nothing: the list is fetched on every call, the settings read from the player's cached state.</summary>
public sealed class DressupRepository(IRequestFactory requestFactory) : IDressupRepository
{
    readonly IRequest request = requestFactory.Create();

    public async Task<HomeFavoriteListData> GetDressupList() =>
        (await request.SendEmpty(new HomeFavoriteListRequest())).Action;

    public Task EditDressup(DressupData data) => Edit(request, data);

    public DressupData GetDressupData() => Current();

    internal static async Task Edit(IRequest request, DressupData data) =>
        await request.Send(
            new HomeFavoriteEditRequest(
                data.ArvId,
                data.CharacterId,
                data.BackgroundId,
                data.BgmId,
                data.ScenecardId,
                data.HomeDisplayType
            )
        );

    internal static DressupData Current()
    {
        var common = UserDataCache.Instance.UserData.CommonUserParameter;
        return new(
            common.FavoriteArvId,
            common.FavoriteCharaId,
            common.FavoriteBackgroundId,
            common.FavoriteBgmId,
            common.FavoriteScenecardId,
            common.HomeDisplayType
        );
    }
}
