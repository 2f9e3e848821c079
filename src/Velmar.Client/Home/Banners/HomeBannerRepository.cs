using Velmar.Banners;
using Velmar.Database;

namespace Velmar.Homes;

/// <summary>
/// The banners of the last home visit that are in their window by the server's clock (start included, end not),
/// highest priority first and otherwise in the server's order.
/// </summary>
public sealed class HomeBannerRepository(IHomeRepository homeRepository) : IBannerRepository
{
    public BannerEntity[] GetBannerEntities()
    {
        var tables = DatabaseManager.Instance;
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        return
        [
            .. homeRepository
                .GetBannerData()
                .Select(banner => tables.HomeBannerMasterTable.FindByBannerId(banner.BannerId))
                .Where(row => Timestamps.Parse(row.StartTime) <= now && now < Timestamps.Parse(row.EndTime))
                .OrderByDescending(row => row.Priority)
                .Select(row =>
                {
                    var transition = tables.TransitionMasterTable.FindByTransitionId(row.TransitionId);
                    return new BannerEntity(
                        row.BannerId,
                        row.BannerPath,
                        new(transition.SceneId, transition.SceneClass, transition.SceneParam)
                    );
                }),
        ];
    }
}
