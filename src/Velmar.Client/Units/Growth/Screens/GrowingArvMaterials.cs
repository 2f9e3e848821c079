using Stowmere;
using Velmar.Dialogs;
using Velmar.SortAndFilters;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>
/// The level tab's second list: the player's other Arvs, chosen as material. An Arv gives no experience and costs
/// nothing, so the plan does not move, and confirming such a choice asks the server nothing; the choice stays.
/// </summary>
public sealed class GrowingArvMaterials
{
    readonly IIconRepository icons = new IconRepository(new ArvIconFactory(ReferenceType.User));
    readonly HashSet<long> deckArvIds;
    readonly HashSet<long> pvpDeckArvIds;

    public GrowingArvMaterials(long grownUniqueId)
    {
        var repository = new ArvGrowingRepository();
        (deckArvIds, pvpDeckArvIds) = ([.. repository.GetDeckArvIds()], [.. repository.GetPvpDeckArvIds()]);
        icons.Refresh();
        ArvMaterialIconListModel = new(icons, CreateArvMaterialModel, [grownUniqueId]);
    }

    public ArvMaterialIconListModel ArvMaterialIconListModel { get; }

    /// <summary>Fills the list with the Arvs as the cache now has them; the choice is cleared.</summary>
    public async Task Refresh(IAssetManager assets)
    {
        icons.Refresh();
        ArvMaterialIconListModel.SelectClear();
        await ArvMaterialIconListModel.Refresh(assets);
        await assets.Wait();
    }

    public void SelectClear() => ArvMaterialIconListModel.SelectClear();

    /// <summary>The list serves another Arv: that one is left out, and the one grown before may be fed.</summary>
    public void ChangeArv(long grownUniqueId)
    {
        ArvMaterialIconListModel.SelectClear();
        ArvMaterialIconListModel.SetIgnoreUnitIds([grownUniqueId]);
    }

    public bool HasChoice => ArvMaterialIconListModel.GetSelectIconModelIds().Length > 0;

    /// <summary>Confirms the chosen Arvs, in the level-up dialog's Arv form; its Arv's details bring it back.</summary>
    public async Task ShowDecisionDialogByArv(long uniqueId, int coins)
    {
        var chosen = ArvMaterialIconListModel.GetSelectIconModelSortBySelectNumber();
        var dialog = new ArvEnhanceDecisionDialogModel(
            chosen,
            coins,
            coins,
            0,
            icons,
            () => ShowDecisionDialogByArv(uniqueId, coins).Forget()
        );
        await ArvEnhanceDecisionDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        if (dialog.IsStart)
            await DoneEnhanceByArv(uniqueId, ArvMaterialIconListModel.GetSelectIconModelIds());
    }

    /// <summary>Arvs raise no level, so there is nothing to ask of the server.</summary>
    public static Task DoneEnhanceByArv(long uniqueId, long[] materialUniqueIds) => Task.CompletedTask;

    IconScrollItemModel CreateArvMaterialModel(IconDataBase data) =>
        ArvMaterialIconListModel.CreateChoosableModel(
            (ArvIconData)icons.GetIconData(data.Id),
            deckArvIds,
            pvpDeckArvIds
        );
}
