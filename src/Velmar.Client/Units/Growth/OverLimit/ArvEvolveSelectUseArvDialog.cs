using Velmar.Dialogs;
using Velmar.SortAndFilters;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// The copies of an Arv that a limit break is to spend, chosen by the player. Copies that are locked or in a deck are
/// listed but cannot be chosen. The opener reads <see cref="IsCanEvolve"/> once it has closed, and then the copies in the
/// order in which they were chosen.
/// </summary>
[ReadOnlyViews]
public sealed partial class ArvEvolveSelectUseArvDialogModel : DialogModelBase
{
    readonly ReactiveProperty<int> selectArvCount = new();

    /// <summary>Enough copies are chosen for the step.</summary>
    readonly ReactiveProperty<bool> isCanEvolve = new();
    readonly HashSet<long> deckArvIds;
    readonly HashSet<long> pvpDeckArvIds;
    readonly IIconRepository iconRepository;

    /// <param name="selectArvIds">The copies that the step may take: every other owned Arv of the same kind.</param>
    public ArvEvolveSelectUseArvDialogModel(
        IReadOnlyCollection<long> selectArvIds,
        int needSelectArvCount,
        IEnumerable<long> deckArvIds,
        IEnumerable<long> pvpDeckArvIds,
        IIconRepository arvIconRepository
    )
        : base(shouldBackgroundClose: true)
    {
        (this.deckArvIds, this.pvpDeckArvIds, iconRepository) = (
            [.. deckArvIds],
            [.. pvpDeckArvIds],
            arvIconRepository
        );
        var eligible = selectArvIds.ToHashSet();
        var ignored = arvIconRepository.GetAllIconData().Select(data => data.Id).Where(id => !eligible.Contains(id));
        ArvMaterialIconListModel = new(arvIconRepository, CreateArvMaterialModel, ignored)
        {
            MaxSelectCount = needSelectArvCount,
        };
        ArvMaterialIconListModel.SetDescending(true);
        NeedSelectArvCount = needSelectArvCount;
    }

    public int NeedSelectArvCount { get; }

    public ArvMaterialIconListModel ArvMaterialIconListModel { get; }

    public async Task InstantiateIcon()
    {
        iconRepository.Refresh();
        await ArvMaterialIconListModel.Refresh(AssetManager);
        await AssetManager.Wait();
    }

    public void SelectClear()
    {
        ArvMaterialIconListModel.SelectClear();
        SetSelectStatus();
    }

    public void Cancel()
    {
        SelectClear();
        Close();
    }

    /// <summary>
    /// The row of one copy: marked if it is in a deck, numbered in the order of choosing, and taken back with a word
    /// when it would go past the cap.
    /// </summary>
    IconScrollItemModel CreateArvMaterialModel(IconDataBase data)
    {
        var arv = (ArvIconData)iconRepository.GetIconData(data.Id);
        var list = ArvMaterialIconListModel;
        var icon = new ArvMaterialIconModel(
            arv,
            deckArvIds.Contains(arv.Id),
            isSkillUp: false,
            pvpDeckArvIds.Contains(arv.Id)
        );
        list.FollowChoice(icon, SetSelectStatus);
        return new(icon);
    }

    void SetSelectStatus()
    {
        selectArvCount.Value = ArvMaterialIconListModel.GetSelectIconModelIds().Length;
        isCanEvolve.Value = selectArvCount.Value >= NeedSelectArvCount;
    }
}

/// <summary>How a growth tab asks the player for the copies that a step spends.</summary>
public static class ArvCopyChoice
{
    /// <summary>
    /// Lists the copies, opens the dialog and waits until it has closed: the copies in the order chosen when enough
    /// were, else none.
    /// </summary>
    public static async Task<long[]?> ChooseAsync(this ArvEvolveSelectUseArvDialogModel choice)
    {
        var closed = choice.OnCloseEnd.WaitAsync();
        await choice.InstantiateIcon();
        await ArvEvolveSelectUseArvDialogPresenter.Create(choice);
        await closed;
        return choice.IsCanEvolve.CurrentValue ? choice.ArvMaterialIconListModel.GetSelectIconModelIds() : null;
    }
}
