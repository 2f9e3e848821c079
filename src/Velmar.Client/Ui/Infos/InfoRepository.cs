using Velmar.Apis.Info;
using Velmar.Database;
using Velmar.Database.Info;
using Velmar.Dialogs;
using Velmar.Homes;
using Velmar.Networks;
using Velmar.Saves;

namespace Velmar.Infos;

/// <summary>The news.</summary>
public interface IInfoRepository
{
    /// <summary>The version that the server announced last.</summary>
    int GetInfoVersion();

    /// <summary>The pop-ups that are running now, the most important first.</summary>
    List<InfoPushMaster> GetPushInfoList();

    Task<InfoListData> InfoList();
}

/// <summary>Fetches the news, and knows where its pages and pictures are.</summary>
/// <param name="homeRepository">Holds the banners that the server sent to the home screen.</param>
public sealed class InfoRepository(IRequestFactory factory, IHomeRepository homeRepository) : IInfoRepository
{
    readonly IRequest request = factory.Create();

    public static string InfoRootUrl { get; set; } = "";

    public static string GetInfoUrl(string path) => $"{InfoRootUrl}/{path}";

    /// <summary>Null for a picture that cannot be had.</summary>
    public static async Task<Texture?> GetTexture(string path)
    {
        var reply = await Http.Get(GetInfoUrl(path));
        try
        {
            return reply.IsSuccess ? Picture.Decode(path, reply.Body, isMipmapped: false) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Shows a page until it is closed.</summary>
    /// <returns>Whether the player left it by the way back.</returns>
    public static async Task<bool> OpenInfoDetailDialog(string path, RedirectBrowserLink[] links)
    {
        var page = new InfoDetailDialogModel("", GetInfoUrl(path), links);
        var wentBack = false;
        using var watch = page.OnBack.Subscribe(_ => wentBack = true);
        var closed = page.OnCloseEnd.FirstOrDefaultAsync();
        await InfoDetailDialogPresenter.Create(page);
        await closed;
        return wentBack;
    }

    public static bool CheckOperatingSystem(Info.OSType system) =>
        system is Info.OSType.None or Info.OSType.Android or Info.OSType.All;

    public int GetInfoVersion() => new SaveInfoVersion(SaveData.Instance).Data.infoVersion;

    public List<InfoPushMaster> GetPushInfoList()
    {
        var tables = DatabaseManager.Instance;
        var sent = homeRepository.GetBannerData();
        return
        [
            .. from push in tables.InfoPushMasterTable.All
            where CheckOperatingSystem((Info.OSType)push.OperatingSystem)
            where ServerInfo.Instance.ValidTime(push.OpenAt, push.CloseAt)
            where
                tables.HomeBannerMasterTable.All.All(banner => banner.BannerId != push.InfoPushId)
                || sent.Any(banner => banner.BannerId == push.InfoPushId)
            orderby push.Priority descending
            select push,
        ];
    }

    public async Task<InfoListData> InfoList() => (await request.Send(new InfoListRequest())).Action;
}
