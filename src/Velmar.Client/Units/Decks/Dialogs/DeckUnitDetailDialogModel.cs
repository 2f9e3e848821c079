/*
 * Holds the pictures and values of each slot in a deck and the index of the one on view. Prepare
 * loads the pictures for the whole deck up front, so paging only moves the index, and subscribers
 * to CurrentIndex redraw.
 */
using Stowmere;
using Velmar.Decks;

namespace Velmar.Dialogs;

/// <summary>What is shown of one slot of a deck.</summary>
public sealed class DeckUnitDetailData
{
    /// <summary>
    /// Both places take the character id: 12 gives 2D/Characters/12/character_12_l.
    /// </summary>
    public static readonly string PilotImageRootPath = "2D/Characters/{0}/character_{0}_l";

    /// <summary>
    /// A null or empty slot leaves both properties null, which is what IsEmpty reports and paging
    /// skips.
    /// </summary>
    public DeckUnitDetailData(DeckUnitData? slot)
    {
        if (slot is { IsEmpty: false })
            (UnitData, StatusListModel) = (slot, new(slot));
    }

    public DeckUnitData? UnitData { get; }

    public EditStatusListModel? StatusListModel { get; }

    public Sprite? ArvImage { get; private set; }

    public Sprite? PilotImage { get; private set; }

    public bool IsEmpty => UnitData is null;

    public void Prepare(IAssetManager assetManager)
    {
        if (UnitData?.Arv is { } arv)
            assetManager.Load<Sprite>(ResourcePath.GetArvBattleDetailImagePath(arv.AssetId), image => ArvImage = image);
        if (UnitData?.Pilot is { } pilot)
            assetManager.Load<Sprite>(
                string.Format(PilotImageRootPath, pilot.CharacterId),
                image => PilotImage = image
            );
    }
}

/// <summary>Pages through the slots of a deck, past the empty ones.</summary>
public sealed class DeckUnitDetailDialogModel(IEnumerable<DeckUnitData?> slots, int firstIndex)
    : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>
    /// The first index must lie within the slots, since the presenter looks up DetailData with it
    /// on subscribing.
    /// </summary>
    readonly ReactiveProperty<int> currentIndex = new(firstIndex);

    public ReadOnlyReactiveProperty<int> CurrentIndex => currentIndex;

    public DeckUnitDetailData[] DetailData { get; } = [.. slots.Select(slot => new DeckUnitDetailData(slot))];

    public TabListModel TabListModels { get; } = new(ChoiceModels.Tabs(2));

    public bool CanPrevious => Neighbour(-1) is not null;

    public bool CanNext => Neighbour(1) is not null;

    public Task Prepare(IAssetManager assetManager)
    {
        DetailData.Foreach(detail => detail.Prepare(assetManager));
        return assetManager.Wait();
    }

    public void Previous() => currentIndex.Value = Neighbour(-1) ?? currentIndex.Value;

    public void Next() => currentIndex.Value = Neighbour(1) ?? currentIndex.Value;

    /// <summary>
    /// Finds the nearest filled slot in one direction, without wrapping round. With slots 0, 2 and
    /// 3 filled and 0 on view, a step of 1 gives 2 and a step of -1 gives null, which leaves the
    /// index as it is.
    /// </summary>
    int? Neighbour(int step)
    {
        for (var index = currentIndex.Value + step; index >= 0 && index < DetailData.Length; index += step)
        {
            if (!DetailData[index].IsEmpty)
                return index;
        }
        return null;
    }
}
