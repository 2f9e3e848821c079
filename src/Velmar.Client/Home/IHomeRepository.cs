using Velmar.Apis.Home;

namespace Velmar.Homes;

/// <summary>What the server has told the home screen.</summary>
public interface IHomeRepository
{
    BannerData[] GetBannerData();
}
