using Velmar.Banners;

namespace Velmar.Homes;

/// <summary>
/// Nine fixed banners, one for each kind of target a banner can have: screens with and without scene data, a screen
/// id that no feature has, the browser and the shop. Nothing on the home screen uses it; it stands in for the server's
/// list where a carousel is tried by itself.
/// </summary>
public sealed class LocalHomeBannerRepository : IBannerRepository
{
    const string Quests = "2D/Banners/Homes/banner_quest";
    const string Dressup = "2D/Banners/Homes/banner_dressup";
    const string Units = "2D/Banners/Homes/banner_units";

    public BannerEntity[] GetBannerEntities() =>
        [
            new(1, Quests, new((int)SceneDefine.QuestTop, null, null)),
            new(2, Units, new((int)SceneDefine.UnitTop, null, null)),
            new(3, Dressup, new((int)SceneDefine.Exchange, null, null)),
            new(
                4,
                Quests,
                new((int)SceneDefine.Pulvo, typeof(Pulvo.PulvoTopSceneData).FullName, """{"firstViewId":102}""")
            ),
            new(
                5,
                Quests,
                new(
                    (int)SceneDefine.EnhanceQuestSelect,
                    typeof(EnhanceQuests.EnhanceQuestSelectSceneData).FullName,
                    """{"questType":201}"""
                )
            ),
            new(6, Units, new((int)SceneDefine.EnhanceQuestSelect, null, null)),
            new(7, Dressup, new(999, null, null)),
            new(
                8,
                Quests,
                new(HomeBannerModel.Browser, typeof(Common.BrowserData).FullName, """{"url":"https://example.com/"}""")
            ),
            new(
                9,
                Units,
                new(HomeBannerModel.Shop, typeof(Purchases.PurchaseDialogData).FullName, """{"firstViewIndex":1}""")
            ),
        ];
}
