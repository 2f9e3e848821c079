using R3;
using Velmar.Apis.Users;
using Velmar.Notices;

namespace Velmar.Apis.CommonResponse;

/// <summary>
/// The player's state. In a response it holds only what changed; in the client's one cached instance, a null part is
/// one of which nothing has arrived yet.
/// </summary>
[ApiRecord]
public sealed partial class UserData(
    CommonUserParameter commonUserParameter,
    ShardUserParameter shardUserParameter,
    int[]? userFeatureUnlockIds,
    UserArvParameter[]? userArvParameters,
    UserPilotParameter[]? userPilotParameters,
    UserItemParameter[]? userItemParameters,
    UserLimitedItem[]? userLimitedItems,
    UserMaterialParameter[]? userMaterialParameters,
    UserPurchase? userPurchase,
    UserDeck[]? userDecks,
    UserTitleParameter[]? userTitleParameters,
    UserGameMissionGroup[]? userGameMissionGroups,
    UserBadge[]? userBadges,
    UserTutorial? userTutorial,
    UserScenecardParameter[]? userScenecardParameters,
    UserPvpDeck[]? userPvpDecks
)
{
    readonly ReactiveProperty<UserData?> onUpdateUserData = new();

    /// <summary>The favourite music's id, each time common parameters are merged.</summary>
    public event Action<int>? FavoriteBgmReceived;

    /// <summary>A notice of the client's own making, for the notice queue.</summary>
    public event Action<Notice>? NoticeMade;

    /// <summary>Reads the scene-card series that the player has marked as favourites on this device.</summary>
    public Func<IEnumerable<int>> LoadFavoriteSeries { get; set; } = () => [];

    /// <summary>Null until the first merge; then this instance, published again by every merge.</summary>
    public ReadOnlyReactiveProperty<UserData?> OnUpdateUserData => onUpdateUserData;

    /// <summary>
    /// Tells the observers of a change that the client made to this state itself, with no answer to merge: a lesson's
    /// grant of what it is about to spend. Without it the header would go on showing the coins held before.
    /// </summary>
    public void NotifyLocalChange() => onUpdateUserData.OnNext(this);

    /// <summary>Whether the player allows the advertising id to be read.</summary>
    public bool PermitGetIdfa { get; set; }

    public int SkipTicketId { get; } = 10000;

    /// <summary>As of the server's last update, without the recovery since.</summary>
    public int Stamina => ShardUserParameter.Stamina;
    public int GameCoin => ShardUserParameter.Gamecoin;
    public int SkipTicketCount =>
        UserMaterialParameters?.FirstOrDefault(material => material.MaterialId == SkipTicketId)?.Quantity ?? 0;

    public UnlockStatus GetUnlockStatus(int mainContentsUnlockId) =>
        IsUnlockContents(mainContentsUnlockId) ? UnlockStatus.Unlocked : UnlockStatus.Lock;

    public UnlockStatus GetUnlockStatus(MainContentsUnlockIds mainContentsUnlockId) =>
        GetUnlockStatus((int)mainContentsUnlockId);

    public bool IsUnlockContents(int mainContentsUnlockId) =>
        UserFeatureUnlockIds?.Contains(mainContentsUnlockId) ?? false;

    public bool IsUnlockContents(MainContentsUnlockIds mainContentsUnlockId) =>
        IsUnlockContents((int)mainContentsUnlockId);

    /// <summary>Makes a notice for each favourite series of a card that the player has just obtained.</summary>
    public void CheckFavoriteScenecard(int itemId)
    {
        var favorites = LoadFavoriteSeries().ToHashSet();
        if (
            favorites.Count == 0
            || !DatabaseManager.Instance.ScenecardParamMasterTable.TryFindByScenecardId(itemId, out var card)
        )
            return;
        int[] series = [card.SeriesId_1, card.SeriesId_2, card.SeriesId_3, card.SeriesId_4];
        foreach (var seriesId in series.Where(favorites.Contains).Order())
            MakeNotification(seriesId);
    }

    public void MakeNotification(int seriesId) =>
        NoticeMade?.Invoke(new Notice { NoticeType = (int)NoticeType.Favorite, UnlockIdInfo = new(seriesId) });
}
