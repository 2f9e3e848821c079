using Velmar.Units;

namespace Velmar.SortAndFilters;

/// <summary>An icon list of what may be spent: every icon of the repository except those it is told to ignore.</summary>
public abstract class MaterialIconListModelBase(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel,
    IEnumerable<long> ignoreUnitIds
) : IconListModel(iconRepository, createModel)
{
    readonly HashSet<long> ignoreUnitIds = [.. ignoreUnitIds];

    public override bool Contents(IconModelBase model) =>
        !ignoreUnitIds.Contains(model.IconData.CurrentValue.Id) && base.Contents(model);

    /// <summary>How many rows are shown.</summary>
    public int GetFilteredItemCount() => Count;
}

/// <summary>Owned Arvs to spend or convert.</summary>
public sealed class ArvMaterialIconListModel(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel,
    IEnumerable<long> ignoreUnitIds
) : MaterialIconListModelBase(iconRepository, createModel, ignoreUnitIds);

/// <summary>Pilots' pieces to convert.</summary>
public sealed class CharacterListPieceMaterialIconListModel(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel,
    IEnumerable<long> ignoreUnitIds
) : MaterialIconListModelBase(iconRepository, createModel, ignoreUnitIds);

/// <summary>Owned scene cards to feed to another card or to convert, with the choice that fills a level for the player.</summary>
public sealed class SceneCardMaterialIconListModel(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel,
    IEnumerable<long> ignoreUnitIds,
    int maxSelectCount = SceneCardMaterialIconListModel.DefaultMaxSelectCount
) : MaterialIconListModelBase(iconRepository, createModel, ignoreUnitIds)
{
    public const int DefaultMaxSelectCount = 20;

    public int MaxSelectCount => maxSelectCount;

    IEnumerable<SceneCardMaterialIconModel> Cards =>
        ItemModels.CurrentValue.Select(row => row.IconModel).OfType<SceneCardMaterialIconModel>();

    public void SelectClear()
    {
        foreach (var card in Cards)
            card.Clear();
    }

    /// <summary>The cards that may be chosen within the bounds: none that is locked or worn.</summary>
    public int GetAutoSelectItemModelCount(int rarity, int level, int evaluation) =>
        Qualifying(rarity, level, evaluation).Count();

    /// <summary>Chooses the cards that give most first, until the experience is covered or no more may be chosen.</summary>
    public void AutoSelectForExp(int needExp, int rarity, int level, int evaluation)
    {
        SelectClear();
        var (chosen, exp) = (0, 0);
        foreach (
            var card in Qualifying(rarity, level, evaluation)
                .OrderByDescending(card => Parameter(card).AcquireExp)
                .ThenBy(card => Parameter(card).ScenecardId)
        )
        {
            if (chosen >= maxSelectCount || exp >= needExp)
                break;
            card.UpdateSelectState();
            (chosen, exp) = (chosen + 1, exp + Parameter(card).AcquireExp);
        }
    }

    IEnumerable<SceneCardMaterialIconModel> Qualifying(int rarity, int level, int evaluation) =>
        Cards.Where(card =>
        {
            var data = card.SceneCardIconData.CurrentValue;
            return data.Rarity <= rarity
                && data.Parameter.Level <= level
                && data.EvaluationRank <= evaluation
                && !data.IsLock
                && !data.IsEquippedCharacter;
        });

    static ScenecardParameter Parameter(SceneCardMaterialIconModel card) =>
        card.SceneCardIconData.CurrentValue.Parameter;
}
