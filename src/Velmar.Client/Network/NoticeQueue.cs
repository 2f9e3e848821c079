using Stowmere;
using Velmar.Notices;

namespace Velmar.Networks;

/// <summary>Holds the server's notices until a screen is ready to show them.</summary>
public interface INoticeQueue
{
    void AddNotice(int noticeType, NoticeBase notice);

    Task ShowAll(IAssetManager assetManager);
}

/// <summary>The notices that wait, by type. Those of one type are shown strictly one after another.</summary>
public sealed class NoticeQueue : INoticeQueue
{
    static NoticeQueue? instance;

    readonly OrderedDictionary<int, List<NoticeBase>> notices = [];
    readonly Dictionary<int, bool> noticeActiveDictionary = [];

    static NoticeQueue() => GameLoop.Resetting += () => instance = null;

    NoticeQueue()
    {
        foreach (var type in Enum.GetValues<NoticeType>())
        {
            notices[(int)type] = [];
            noticeActiveDictionary[(int)type] = false;
        }
    }

    public static NoticeQueue Instance => instance ??= new();

    public void AddNotice(int noticeType, NoticeBase notice)
    {
        if (notices.TryAdd(noticeType, []))
            noticeActiveDictionary[noticeType] = false;
        notices[noticeType].Add(notice);
    }

    /// <summary>
    /// Shows the notices of a type, and those that join them meanwhile. If that is already happening, it returns at once.
    /// A notice leaves the queue once it has been shown. One that fails is dropped, and ends the run; one whose screen
    /// went before it could be shown waits for the next screen that shows notices.
    /// </summary>
    public async Task ShowNotice(IAssetManager assetManager, NoticeType type)
    {
        if (!notices.TryGetValue((int)type, out var waiting) || waiting.Count == 0 || noticeActiveDictionary[(int)type])
            return;
        noticeActiveDictionary[(int)type] = true;
        try
        {
            while (waiting is [var notice, ..])
            {
                try
                {
                    await notice.Prepare(assetManager);
                    await notice.Create();
                }
                catch (Exception error) when (error is not OperationCanceledException)
                {
                    waiting.Remove(notice);
                    throw;
                }
                waiting.Remove(notice);
            }
            waiting.RemoveAll(notice => notice is null);
        }
        finally
        {
            noticeActiveDictionary[(int)type] = false;
        }
    }

    /// <summary>First waits until no notice of any type is being shown.</summary>
    public async Task DelayedShowNotice(IAssetManager assetManager, NoticeType type)
    {
        await Wait.While(() => noticeActiveDictionary.ContainsValue(true));
        await ShowNotice(assetManager, type);
    }

    public async Task ShowAll(IAssetManager assetManager)
    {
        foreach (var type in notices.Keys.ToArray())
            await ShowNotice(assetManager, (NoticeType)type);
    }

    public void OrganizeFavoritesBySeriesId()
    {
        var favorites = notices[(int)NoticeType.Favorite];
        var ordered = favorites.OrderBy(notice => (notice as FavoriteNotice)?.FavoriteId).ToArray();
        favorites.Clear();
        favorites.AddRange(ordered);
    }
}
