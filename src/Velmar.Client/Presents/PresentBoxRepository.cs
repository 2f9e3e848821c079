/*
 * Sends the present box's list, log and two receive requests through one request object made at
 * construction, and hands back the Action of each answer. The four icon lists start as null and
 * are only kept here for others to set and read, so a reader must allow for a list that has not
 * been filled yet. Receiving presents does not touch these lists.
 */
using Stowmere;
using Velmar.Apis.PresentBox;
using Velmar.Apis.PresentBox.Unlimited;
using Velmar.Networks;

namespace Velmar.Presents;

/// <summary>The present box's four requests, and the icon lists that its model fills and its dialogs show.</summary>
public interface IPresentBoxRepository
{
    IAssetManager Loader { get; }

    IIconRepository? LimitedPresentIconRepository { get; set; }

    IIconRepository? UnlimitedPresentIconRepository { get; set; }

    IIconRepository? ReceiveLogPresentIconRepository { get; set; }

    IIconRepository? ReceiveResultPresentIconRepository { get; set; }

    Task<PresentBoxListData> PresentBoxList();

    Task<PresentBoxLogData> PresentBoxLog();

    Task<PresentBoxReceiveData> PresentBoxReceive(long[] presentList);

    Task<PresentBoxUnlimitedReceiveData> PresentBoxUnlimitedReceive(long[] presentList);
}

/// <inheritdoc/>
public sealed class PresentBoxRepository(IAssetManager assetBundleLoader, IRequestFactory requestFactory)
    : IPresentBoxRepository
{
    readonly IRequest request = requestFactory.Create();

    public IAssetManager Loader => assetBundleLoader;

    public IIconRepository? LimitedPresentIconRepository { get; set; }

    public IIconRepository? UnlimitedPresentIconRepository { get; set; }

    public IIconRepository? ReceiveLogPresentIconRepository { get; set; }

    public IIconRepository? ReceiveResultPresentIconRepository { get; set; }

    /// <summary>
    /// Nothing is caught here or in the three requests below, so a failed Send reaches whoever
    /// awaits the task.
    /// </summary>
    public async Task<PresentBoxListData> PresentBoxList() => (await request.Send(new PresentBoxListRequest())).Action;

    public async Task<PresentBoxLogData> PresentBoxLog() => (await request.Send(new PresentBoxLogRequest())).Action;

    /// <summary>
    /// The ids go into the request as given; an empty array is not filtered out and would still be
    /// sent.
    /// </summary>
    public async Task<PresentBoxReceiveData> PresentBoxReceive(long[] presentList) =>
        (await request.Send(new PresentBoxReceiveRequest(presentList))).Action;

    public async Task<PresentBoxUnlimitedReceiveData> PresentBoxUnlimitedReceive(long[] presentList) =>
        (await request.Send(new PresentBoxUnlimitedReceiveRequest(presentList))).Action;
}
