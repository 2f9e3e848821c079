using System.Globalization;
using Stowmere;
using Velmar.Database;
using Velmar.Database.Info;
using Velmar.Dialogs;
using Velmar.Infos;
using Velmar.Saves;

namespace Velmar.Homes;

/// <summary>
/// Whether the home screen opens the news by itself, and the pop-up news after it, each remembered on the device by
/// when it was last shown.
/// </summary>
public sealed class InformationModel(IAssetManager assetManager, IInfoRepository infoRepository)
{
    bool require;

    /// <summary>
    /// The list opens for a new version, or on arrival from the title unless the player asked not to see it today;
    /// a new day, which a login bonus marks, lifts that wish.
    /// </summary>
    public void CheckState(bool isTransitionFromTopScene, bool isExistLoginBonus, int responseInfoVersion)
    {
        var save = new SaveInfoVersion(SaveData.Instance);
        var record = save.Data;
        if (isExistLoginBonus)
            record.isNotShowToday = false;
        require = responseInfoVersion != record.infoVersion || (isTransitionFromTopScene && !record.isNotShowToday);
        record.infoVersion = responseInfoVersion;
        save.Save();
    }

    /// <returns>Whether a pop-up's link took the player to another screen.</returns>
    public async Task<bool> OpenInfo()
    {
        if (!require)
            return false;
        require = false;
        await OpenInfoDialog(assetManager, infoRepository);
        return await OpenPushInfoDialog(assetManager, [.. infoRepository.GetPushInfoList()]);
    }

    /// <summary>The news list, fetched afresh each time it opens; its reopen request opens it again once it has closed.</summary>
    public static async Task OpenInfoDialog(IAssetManager assetManager, IInfoRepository infoRepository)
    {
        while (true)
        {
            var list = await infoRepository.InfoList();
            if (!await ShowNews(new InfoListDialogModel(assetManager, list, infoRepository.GetInfoVersion())))
                return;
        }
    }

    /// <summary>
    /// Loads the news and shows it until it closes. The dialog lets go of the rows and their pictures as it closes;
    /// rows that it never took, as when the screen is left while the news loads, go here.
    /// </summary>
    /// <returns>Whether the player came back from a page, and so the news opens again.</returns>
    internal static async Task<bool> ShowNews(InfoListDialogModel news)
    {
        var (reopen, shown) = (false, false);
        try
        {
            using var reopening = news.OnReopen.Subscribe(_ => reopen = true);
            await news.Prepare();
            await InfoListDialogPresenter.Create(news);
            shown = true;
            await DialogManager.Instance.WaitClose();
        }
        finally
        {
            if (!shown)
                news.InfoIconListModel.Dispose();
        }
        return reopen;
    }

    /// <summary>Following one pop-up's link stops the rest, which then show another time by their own rules.</summary>
    /// <returns>Whether the player followed a link.</returns>
    public static async Task<bool> OpenPushInfoDialog(IAssetManager assetManager, InfoPushMaster[] pushes)
    {
        var save = new SaveInfoVersion(SaveData.Instance);
        var record = save.Data;
        var now = ServerInfo.Instance.NowTime.CurrentValue;
        var turnover = DatabaseManager.Instance.UserDefineMasterTable.FindByDefineKey(UserDefine.DayUpdateTime).Value;
        foreach (var push in pushes.Where(push => IsDue(push, record, now, turnover)).ToList())
        {
            var dialog = new InfoPushDialogModel(push);
            await dialog.Prepare(assetManager);
            var closed = dialog.OnCloseEnd.LastOrDefaultAsync();
            await InfoPushDialogPresenter.Create(dialog);
            await closed;

            // Kept as when it closed: one left open across the day's update counts for the new day.
            var shown = ServerInfo.Instance.NowTime.CurrentValue.ToString(CultureInfo.InvariantCulture);
            if (record.showPushInfoDictionary.Find(entry => entry.Id == push.InfoPushId) is { } entry)
                entry.Date = shown;
            else
                record.showPushInfoDictionary.Add(new() { Id = push.InfoPushId, Date = shown });
            save.Save();
            if (dialog.IsTransition)
                return true;
        }
        return false;
    }

    static bool IsDue(InfoPushMaster push, InfoVersionData record, DateTime now, string turnover)
    {
        var entry = record.showPushInfoDictionary.Find(shown => shown.Id == push.InfoPushId);
        return (PushInfoShowType)push.ShowType switch
        {
            PushInfoShowType.OncePeriod => entry is null,
            PushInfoShowType.OnceDay => entry is null || now >= NextDayStart(entry.Date, turnover),
            _ => true,
        };
    }

    /// <summary>
    /// The first turn of the day after the one in which the pop-up was last shown. The time is read in the culture's
    /// plain form, which also takes the year-first form that earlier saves hold.
    /// </summary>
    static DateTime NextDayStart(string shown, string turnover)
    {
        var last = DateTime.Parse(shown, CultureInfo.InvariantCulture);
        var boundary = DateTime.Parse($"{last:yyyy/MM/dd} {turnover}", CultureInfo.InvariantCulture);
        return last >= boundary ? boundary.AddDays(1) : boundary;
    }
}
