using Velmar.Database;
using Velmar.Toast;

namespace Velmar.Notices;

public enum FavoriteNoticeType
{
    SceneCard = 1,
}

/// <summary>A scene card of a favourite series has been obtained.</summary>
public sealed class FavoriteNotice(int favoriteId, FavoriteNoticeType type) : NoticeBase
{
    /// <summary>The series.</summary>
    public int FavoriteId => favoriteId;

    public FavoriteNoticeType Type => type;

    public override async Task Create()
    {
        var toast = new FavoriteToastModel(
            (int)type,
            type == FavoriteNoticeType.SceneCard ? DescribeSeries(favoriteId) : "",
            ToastSeconds
        );
        await FavoriteToastPresenter.Create(toast);
        await toast.OnCloseEnd.WaitAsync();
    }

    static int GetSeriesCount(int seriesId) =>
        (UserDataCache.Instance.UserData.UserScenecardParameters ?? []).Count(owned =>
            DatabaseManager.Instance.ScenecardParamMasterTable.TryFindByScenecardId(owned.ScenecardId, out var card)
            && new[] { card.SeriesId_1, card.SeriesId_2, card.SeriesId_3, card.SeriesId_4 }.Contains(seriesId)
        );

    /// <summary>The notice of a new card of the series, with the cards of it that the player holds.</summary>
    internal static string DescribeSeries(int favoriteId)
    {
        var series = DatabaseManager.Instance.ScenecardSeriesMasterTable.All.First(row => row.SeriesId == favoriteId);
        return string.Format(
            GetText<CommonText>(CommonText.FavoriteScenecardText),
            GetText<ScenecardSeriesNameText>(series.NameKey),
            GetSeriesCount(favoriteId)
        );
    }
}
