/*
 * Pairs a content with the screen where it is used and the caption of the button that leads there.
 * Of tests the content's flags from top to bottom, then falls back on its item category and last
 * on its material category, which OfItem and OfMaterial resolve. Those two match particular
 * categories first and otherwise ask Grows which kind of unit the category raises. The result
 * dialog asks twice for each row: once to caption or hide the button, and again on a click, when
 * it awaits Go before closing. A null result therefore means no button, and a click that only
 * closes.
 */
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
            { IsPilot: true } => Owned(SceneNameText.CharacterList, OwnedList.Pilot),
            { IsSceneCard: true } => Owned(SceneNameText.ScenecardList, OwnedList.SceneCard),
            { IsFreeStoreCoin: true } or { IsPaidStoreCoin: true } => Pulvo(),
            { IsTitle: true } => new(GetText<MenuText>(MenuText.Title), SceneDefine.Title),
            { IsBackground: true } or { IsBgm: true } => Named(
                SceneNameText.HomeFavoriteSettings,
                SceneDefine.DressupEdit
            ),
            { ItemCategory: { } category } => OfItem(category),
            { MaterialCategory: { } category } => OfMaterial(category),
            _ => null,
        };

    /// <summary>Where items, and limited items, of a category are used; null for nowhere in particular.</summary>
    public static ContentDestination? OfItem(ItemCategory category) =>
        category switch
        {
            ItemCategory.PulvoTicket or ItemCategory.PulvoPoint => Pulvo(),
            ItemCategory.StaminaCure => Named(SceneNameText.QuestTop, SceneDefine.QuestTop),
            ItemCategory.ExchangeItem or ItemCategory.BossBattleCoin => Named(
                SceneNameText.Purchase,
                SceneDefine.Exchange
            ),
            _ => category.Grows() switch
            {
                GrowingList.ARV => Growing(SceneNameText.ArvEnhance, GrowingList.ARV),
                GrowingList.Pilot => Growing(SceneNameText.CharacterEnhance, GrowingList.Pilot),
                GrowingList.SceneCard => Growing(SceneNameText.ScenecardEnhance, GrowingList.SceneCard),
                _ => null,
            },
        };

    /// <summary>Where materials of a category are used; null for nowhere in particular.</summary>
    public static ContentDestination? OfMaterial(MaterialCategory category) =>
        category switch
        {
            MaterialCategory.CharacterPiece => Owned(SceneNameText.CharacterList, OwnedList.Pilot),
            _ => category.Grows() switch
            {
                GrowingList.ARV => Growing(SceneNameText.ArvEnhanceList, GrowingList.ARV),
                GrowingList.Pilot => Growing(SceneNameText.CharacterEnhanceList, GrowingList.Pilot),
                _ => null,
            },
        };

    /// <summary>
    /// SceneData is null for screens that need no tab or kind. The scene-loading flag is true for
    /// DressupEdit alone, so backgrounds and music take that path and the other destinations do
    /// not.
    /// </summary>
    public Task Go() =>
        TransitionInstructor.Instance.LoadScene(Screen, SceneData, isSceneLoading: Screen == SceneDefine.DressupEdit);

    /// <summary>
    /// Shared by store coins, tickets and points. Its caption comes from PulvoText, so it can't go
    /// through Named, which looks keys up in SceneNameText.
    /// </summary>
    static ContentDestination Pulvo() => new(GetText<PulvoText>(PulvoText.PulvoTop), SceneDefine.Pulvo);

    /// <summary>
    /// The key is turned into text here, so Caption holds words ready to show and not a key.
    /// </summary>
    static ContentDestination Named(string key, SceneDefine screen, object? sceneData = null) =>
        new(GetText<SceneNameText>(key), screen, sceneData);

    /// <summary>
    /// The tab travels as scene data: a CharacterPiece material, for example, opens UnitList with
    /// the Pilot tab.
    /// </summary>
    static ContentDestination Owned(string key, OwnedList tab) =>
        Named(key, SceneDefine.UnitList, new UnitListSceneData(tab));

    /// <summary>
    /// The caption and the kind are chosen apart: for ARV, items pass ArvEnhance and materials
    /// ArvEnhanceList, yet both open the same screen with the same kind.
    /// </summary>
    static ContentDestination Growing(string key, GrowingList kind) =>
        Named(key, SceneDefine.UnitGrowingList, new UnitGrowingListSceneData(kind));
}
