using Velmar.Apis.CommonResponse;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Saves;

namespace Velmar;

/// <summary>The game's one copy of the player's state, which every answer is merged into.</summary>
public sealed class UserDataCache
{
    static UserDataCache? instance;

    static UserDataCache()
    {
        GameLoop.Resetting += () => instance = null;
        Units.UnitSource.CurrentPlayer = () => Instance.UserData;
        Units.UnitSource.ServerNow = () => ServerInfo.Instance.ServerTime.CurrentValue;
    }

    UserDataCache()
    {
        UserData.LoadFavoriteSeries = () => new SetSkillFavoritesSaveData(SaveData.Instance).Data.seriesIds;
        UserData.FavoriteBgmReceived += BgmResolver.SetFavoriteBgm;
        UserData.NoticeMade += notice =>
            NoticeQueue.Instance.AddNotice(notice.NoticeType, NoticeFactory.Instance.Create(notice));
    }

    public static UserDataCache Instance => instance ??= new();

    /// <summary>Never replaced, so whoever holds it sees the current state.</summary>
    public UserData UserData { get; } = new();
}
