using Velmar.Items;
using Velmar.UnitGrowingList;
using Velmar.UnitList;
using static Velmar.Defines.ItemDefine;
using GrowingList = Velmar.UnitGrowingList.UnitGrowingListSceneData.ListType;
using OwnedList = Velmar.UnitList.UnitListSceneData.ListType;

namespace Velmar.Contents;

/// <summary>The screen where a kind of content is used, and what a button that leads there says.</summary>
sealed record ContentDestination(string Caption, SceneDefine Screen, object? SceneData = null)
{
    /// <summary>Null for a content that is used nowhere in particular.</summary>
    public static ContentDestination? Of(Content content) =>
        content switch
        {
            { IsArv: true } => Owned(SceneNameText.ArvList, OwnedList.ARV),
            { IsPilot: true } or { MaterialCategory: MaterialCategory.CharacterPiece } => Owned(
                SceneNameText.CharacterList,
                OwnedList.Pilot
            ),
            { IsSceneCard: true } => Owned(SceneNameText.ScenecardList, OwnedList.SceneCard),
            { IsFreeStoreCoin: true }
            or { IsPaidStoreCoin: true }
            or { ItemCategory: ItemCategory.PulvoTicket or ItemCategory.PulvoPoint } => new(
                GetText<PulvoText>(PulvoText.PulvoTop),
                SceneDefine.Pulvo
            ),
            { IsTitle: true } => new(GetText<MenuText>(MenuText.Title), SceneDefine.Title),
            { IsBackground: true } or { IsBgm: true } => Named(
                SceneNameText.HomeFavoriteSettings,
                SceneDefine.DressupEdit
            ),
            { ItemCategory: ItemCategory.StaminaCure } => Named(SceneNameText.QuestTop, SceneDefine.QuestTop),
            { ItemCategory: ItemCategory.ExchangeItem or ItemCategory.BossBattleCoin } => Named(
                SceneNameText.Purchase,
                SceneDefine.Exchange
            ),
            { Grows: { } kind } => Named(
                GrowthCaption(kind, content.IsMaterial),
                SceneDefine.UnitGrowingList,
                new UnitGrowingListSceneData(kind)
            ),
            _ => null,
        };

    public Task Go() =>
        TransitionInstructor.Instance.LoadScene(Screen, SceneData, isSceneLoading: Screen == SceneDefine.DressupEdit);

    static ContentDestination Named(string key, SceneDefine screen, object? sceneData = null) =>
        new(GetText<SceneNameText>(key), screen, sceneData);

    static ContentDestination Owned(string key, OwnedList tab) =>
        Named(key, SceneDefine.UnitList, new UnitListSceneData(tab));

    static string GrowthCaption(GrowingList kind, bool isMaterial) =>
        kind switch
        {
            GrowingList.ARV => isMaterial ? SceneNameText.ArvEnhanceList : SceneNameText.ArvEnhance,
            GrowingList.Pilot => isMaterial ? SceneNameText.CharacterEnhanceList : SceneNameText.CharacterEnhance,
            _ => SceneNameText.ScenecardEnhance,
        };
}
