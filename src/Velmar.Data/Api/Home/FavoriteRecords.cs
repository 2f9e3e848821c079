namespace Velmar.Apis.Home.Favorite;

/// <summary>Asks what the player can put on the home screen.</summary>
[Request<HomeFavoriteListData>("home/favorite/list")]
public sealed partial class HomeFavoriteListRequest;

/// <summary>What the player can put on the home screen, by kind.</summary>
[ApiRecord]
public sealed partial class HomeFavoriteListData(
    FavoriteContentData[] arvData,
    FavoriteContentData[] backgroundData,
    FavoriteContentData[] bgmData,
    FavoriteContentData[] characterData,
    FavoriteContentData[] scenecardData
);

/// <summary>Dresses the home screen.</summary>
/// <param name="homeDisplayType">A <see cref="Velmar.HomeDisplayType"/>.</param>
[Request("home/favorite/edit")]
public sealed partial class HomeFavoriteEditRequest(
    int favoriteArvId,
    int favoriteCharaId,
    int favoriteBackgroundId,
    int favoriteBgmId,
    int favoriteScenecardId,
    int homeDisplayType
);
