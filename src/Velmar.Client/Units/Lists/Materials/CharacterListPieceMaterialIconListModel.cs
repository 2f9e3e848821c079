/*
 * Keeps the chosen pieces and their quantities while the list's rows are rebuilt. The quantity
 * sits on the icon model, and SetSelectModel brings selectIconModels and HasSelectIcon into line
 * with it, so it has to follow a change of quantity. RefreshCore copies the choice and clears it;
 * ApplyBeforeRefreshSelectIcon puts it back once the new rows exist. Another refresh before that
 * call replaces the copy with an empty one, and the choice is lost.
 */
using Stowmere;

namespace Velmar.CharacterLists;

/// <summary>
/// Pilots' pieces to convert, each chosen in a quantity. A tap on a chosen piece takes it back; a tap on another
/// scrolls it into view and asks its owner for the quantity popup.
/// </summary>
public sealed class CharacterListPieceMaterialIconListModel(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel,
    long[]? ignoreUnitIds
) : IconListModel(iconRepository, createModel)
{
    /// <summary>
    /// Keyed by the Id of the icon's record, in the order of choosing.
    /// </summary>
    readonly OrderedDictionary<long, CharacterPieceMaterialIconModel> selectIconModels = [];
    readonly List<(long UniqueId, int Quantity)> beforeRefreshSelectIconList = [];
    readonly ReactiveProperty<bool> hasSelectIcon = new();
    readonly CompositeDisposable rowSubscriptions = [];

    public ReadOnlyReactiveProperty<bool> HasSelectIcon => hasSelectIcon;

    public override float JumpDurationTime => 0.1f;

    public override async Task RefreshCore(IEnumerable<IconDataBase> iconData, IAssetManager assetManager)
    {
        // Clear drops the old rows' tap handlers but leaves the container usable for new ones;
        // after Dispose, anything added would be disposed at once.
        rowSubscriptions.Clear();
        beforeRefreshSelectIconList.Clear();
        // Has to be copied before SelectClear, which sets these same models' quantities to 0.
        beforeRefreshSelectIconList.AddRange(
            selectIconModels.Values.Select(icon => (icon.UniqueId, icon.SelectMount.CurrentValue))
        );
        SelectClear();
        await base.RefreshCore(
            ignoreUnitIds is null ? iconData : iconData.Where(data => !ignoreUnitIds.Contains(data.Id)),
            assetManager
        );
    }

    /// <summary>Gives each piece still listed the quantity it had before the last refresh.</summary>
    public void ApplyBeforeRefreshSelectIcon()
    {
        foreach (
            var icon in ItemModels.CurrentValue.Select(row => row.IconModel).OfType<CharacterPieceMaterialIconModel>()
        )
        {
            // FindIndex gives -1 for a piece that was not chosen, which the pattern skips;
            // otherwise the index lands in at.
            if (beforeRefreshSelectIconList.FindIndex(pair => pair.UniqueId == icon.UniqueId) is not (>= 0 and var at))
                continue;
            // The quantity goes on the icon first, because SetSelectModel reads it from there.
            icon.SetSelectMount(beforeRefreshSelectIconList[at].Quantity);
            SetSelectModel(icon);
        }
    }

    /// <summary>Records the icon's quantity: a piece of quantity 0 is no longer chosen.</summary>
    public void SetSelectModel(CharacterPieceMaterialIconModel iconModel)
    {
        var key = iconModel.IconData.CurrentValue.Id;
        var quantity = iconModel.SelectMount.CurrentValue;
        if (selectIconModels.ContainsKey(key))
        {
            // Updating in place keeps the order: A 3, B 2, then A 5 still lists A before B.
            // Setting A to 0 and then to 1 moves it behind B.
            if (quantity != 0)
                selectIconModels[key].SetSelectMount(quantity);
            else
                selectIconModels.Remove(key);
        }
        else if (quantity != 0)
            selectIconModels.Add(key, iconModel);
        hasSelectIcon.Value = selectIconModels.Count > 0;
    }

    public void SelectClear()
    {
        foreach (var icon in selectIconModels.Values)
            icon.SetSelectMount(0);
        selectIconModels.Clear();
        hasSelectIcon.Value = false;
        // Setting false over false notifies nobody, so this tells listeners of a clear even when
        // nothing was chosen.
        hasSelectIcon.ForceNotify();
    }

    public List<CharacterPieceMaterialIconModel> GetSelectIconModel() => [.. selectIconModels.Values];

    /// <summary>A piece keeps its place when only its quantity changes.</summary>
    public List<CharacterPieceMaterialIconModel> GetSelectIconModelBySelectOrder() => [.. selectIconModels.Values];

    public override int Compare(IconModelBase a, IconModelBase b) =>
        SortComparer is not null ? base.Compare(a, b)
        : IsDescending.CurrentValue ? RarityCompare(a, b)
        : RarityCompare(b, a);

    /// <summary>
    /// Puts the higher rarity first: for 4 and 2 it returns 2.CompareTo(4), which is negative.
    /// Compare therefore uses it as it is for descending order and swaps the arguments for
    /// ascending.
    /// </summary>
    public static int RarityCompare(IconModelBase a, IconModelBase b) =>
        (a, b) is (CharacterPieceMaterialIconModel first, CharacterPieceMaterialIconModel second)
            ? second.PilotRarity.CompareTo(first.PilotRarity)
            : 0;

    public override void Dispose()
    {
        base.Dispose();
        rowSubscriptions.Dispose();
    }

    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        base.ScrollItemInitialize(row);
        if (row.IconModel is not CharacterPieceMaterialIconModel icon)
            return;
        icon.OnClick.Subscribe(_ => Tap(row, icon)).AddTo(rowSubscriptions);
    }

    void Tap(IconScrollItemModel row, CharacterPieceMaterialIconModel icon)
    {
        if (icon.SelectMount.CurrentValue > 0)
        {
            icon.SetSelectMount(0);
            SetSelectModel(icon);
            return;
        }
        // Nothing is recorded here: the piece counts as chosen only when SetSelectModel is called
        // with its quantity above 0.
        row.JumpToIndex(() => Scope.Current.Start(() => OpenAfterFrame(icon)));
    }

    static async Task OpenAfterFrame(CharacterPieceMaterialIconModel icon)
    {
        await Wait.NextFrame();
        icon.RequestOpenMountSelect();
    }
}
