using Velmar.CharacterGrowing;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// The overlimit levels of one unit as a strip of nodes, cut into lists of ten, the lowest at the bottom. A node opens on
/// a tap or when a drag comes to rest near it; the tab reads the opening and shows what reaching that level takes.
/// </summary>
[ReadOnlyViews]
public sealed partial class OverLimitGroupModel
{
    public const int ListInOverLimitNum = 10;
    public const float OverLimitListHeight = 840f;
    public const float ScrollRectHeight = 750f;
    public const float NodePosOffset = 40f;
    public const float ResetScrollValue = 0.01f;

    /// <summary>Where the middle of the first list's window lies below the list's foot.</summary>
    const float HalfDifference = OverLimitListHeight / 2 - ScrollRectHeight / 2;

    /// <summary>Where the strip is to scroll (0 at the bottom, 1 at the top) and in how long; every value is news.</summary>
    readonly ReactiveProperty<(float Position, float Duration)> scrollBarPosition = new();

    /// <summary>A node was opened or closed; every notice is news.</summary>
    readonly ReactiveProperty<(int Index, bool IsOpen)> onClickNodeNotice = new((0, false));
    readonly CompositeDisposable disposables = [];
    readonly GrowingUnit unit;

    /// <summary>The rules and requests of the kind of unit that the strip was made for; it keeps them.</summary>
    readonly IArvGrowingRepository? arvRepository;
    readonly ICharacterGrowingRepository? pilotRepository;

    /// <summary>The strip of an owned Arv.</summary>
    public OverLimitGroupModel(ArvIconData arvIconData, OverLimitSettingBundle bundle, IArvGrowingRepository repository)
        : this(UnitOf(arvIconData, repository), bundle) => arvRepository = repository;

    /// <summary>The strip of an owned pilot.</summary>
    public OverLimitGroupModel(
        PilotIconData pilotIconData,
        OverLimitSettingBundle bundle,
        ICharacterGrowingRepository repository
    )
        : this(UnitOf(pilotIconData, repository), bundle) => pilotRepository = repository;

    /// <summary>The strip of a unit made elsewhere.</summary>
    internal OverLimitGroupModel(GrowingUnit unit, OverLimitSettingBundle bundle)
    {
        (this.unit, Bundle) = (unit, bundle);
        Build();
    }

    /// <summary>The unit through which the nodes read the steps' rules and what the player holds.</summary>
    static ArvGrowingUnit UnitOf(ArvIconData arv, IArvGrowingRepository repository) =>
        new(arv.UniqueId, repository: repository as ArvGrowingRepository);

    static PilotGrowingUnit UnitOf(PilotIconData pilot, ICharacterGrowingRepository repository) =>
        new((int)pilot.Id, repository: repository);

    public OverLimitSettingBundle Bundle { get; }

    public OverLimitListModel[] OverLimitListModels { get; private set; } = [];

    public float ScrollContentSize { get; private set; }

    /// <summary>The open node, or −1.</summary>
    public int SelectIndex { get; private set; } = -1;

    /// <summary>While false the strip keeps the old level: an overlimit is being committed and shown.</summary>
    public bool IsAllNodeRefresh { get; set; } = true;

    /// <summary>Builds the strip again for another unit of the same kind, with the repository that it was made with.</summary>
    public void ReCreate(UnitIconData iconData)
    {
        OnDestroy();
        Build(
            iconData switch
            {
                ArvIconData arv => UnitOf(arv, arvRepository ?? ((ArvGrowingUnit)unit).Repository),
                _ => UnitOf((PilotIconData)iconData, pilotRepository ?? ((PilotGrowingUnit)unit).Repository),
            }
        );
    }

    GrowingUnit current = null!;

    void Build(GrowingUnit? other = null)
    {
        current = other ?? unit;
        if (current.IsArv)
            ArvInitialize();
        else
            PilotInitialize();
        foreach (var list in OverLimitListModels)
            list.OnNodeClick.Subscribe(click => OnNodeClick(click.Index, click.IsOpen)).AddTo(disposables);
        ScrollContentSize = OverLimitListHeight + OverLimitListHeight * OverLimitListModels.Length;
        SetScrollBarPos(Math.Max(current.OverLimitLevel - 1, 0), 0.5f);
    }

    void ArvInitialize() => Initialize((start, count, rarity) => (CreateArvOverLimitData(start, count, rarity), []));

    void PilotInitialize() =>
        Initialize((start, count, rarity) => ([], CreatePilotOverLimitData(start, count, rarity)));

    /// <summary>The master row of each level of a list, where the rarity has one.</summary>
    static ArvOverlimitMaster?[] CreateArvOverLimitData(int startIndex, int count, int rarity) =>
        Slots(
            DatabaseManager.Instance.ArvOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel(
                (rarity, 0),
                (rarity, int.MaxValue)
            ),
            row => row.OverlimitLevel,
            startIndex,
            count
        );

    static CharacterOverlimitMaster?[] CreatePilotOverLimitData(int startIndex, int count, int rarity) =>
        Slots(
            DatabaseManager.Instance.CharacterOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel(
                (rarity, 0),
                (rarity, int.MaxValue)
            ),
            row => row.OverlimitLevel,
            startIndex,
            count
        );

    /// <summary>The first row of each level in turn; a level without a row leaves its slot empty.</summary>
    static T?[] Slots<T>(IEnumerable<T> rows, Func<T, int> levelOf, int startIndex, int count)
        where T : class
    {
        var all = rows.ToList();
        return
        [
            .. Enumerable
                .Range(startIndex + 1, count)
                .Select(level => all.FirstOrDefault(row => levelOf(row) == level)),
        ];
    }

    void Initialize(Func<int, int, int, (ArvOverlimitMaster?[] Arv, CharacterOverlimitMaster?[] Pilot)> rows)
    {
        var max = current.MaxOverLimit;
        var lists = (max + ListInOverLimitNum - 1) / ListInOverLimitNum;
        var entries = Math.Max(Bundle.GetOverLimitSettingCount(), 1);
        OverLimitListModels =
        [
            .. Enumerable
                .Range(0, lists)
                .Select(i =>
                {
                    var count = i < lists - 1 || max % ListInOverLimitNum == 0 ? ListInOverLimitNum : max % 10;
                    var start = ListInOverLimitNum * i;
                    var (arv, pilot) = rows(start, count, current.Rarity);
                    return new OverLimitListModel(
                        current,
                        start,
                        current.OverLimitLevel,
                        max,
                        Bundle.GetOverLimitSettingBundleData(i % entries)!,
                        arv,
                        pilot
                    );
                }),
        ];
    }

    void OnNodeClick(int index, bool isOpen)
    {
        foreach (var list in OverLimitListModels)
            list.OnClickNodeNotice(index);
        SelectIndex = isOpen ? index : -1;
        SetScrollBarPos(index, 0.5f);
        onClickNodeNotice.Publish((index, isOpen));
    }

    /// <summary>Shows every node for the unit's level; the node named keeps its look, −1 closes them all.</summary>
    public void Refresh(int overLimitLevel, int noResetButtonIndex)
    {
        if (!IsAllNodeRefresh)
            return;
        foreach (var list in OverLimitListModels)
            list.Refresh(overLimitLevel, noResetButtonIndex);
    }

    /// <summary>Draws every list's reached line to the level at once.</summary>
    public void SetMaskLength(int overLimitLevel)
    {
        foreach (var list in OverLimitListModels)
            list.SetMaskLength(overLimitLevel, 0);
    }

    /// <summary>The normalised position that centres a node, 0 at the bottom.</summary>
    public float PositionOf(int index)
    {
        var (list, slot) = (index / ListInOverLimitNum, index % ListInOverLimitNum);
        var points = Points(list);
        var y =
            NodePosOffset + (slot < points.Count ? points[slot].Y : 0) + OverLimitListHeight * list + HalfDifference;
        return y / Math.Max(ScrollContentSize - ScrollRectHeight, 1);
    }

    public void SetScrollBarPos(int index, float time)
    {
        scrollBarPosition.Publish((PositionOf(index), time));
    }

    IReadOnlyList<Vector2> Points(int list) =>
        Bundle.GetOverLimitSettingBundleData(list)?.Points ?? Bundle.GetOverLimitSettingBundleData(0)?.Points ?? [];

    IEnumerable<OverLimitNodeModel> Nodes => OverLimitListModels.SelectMany(list => list.OverLimitNodeModels);

    /// <summary>Opens the furthest node that one overlimit can reach with what the player holds.</summary>
    public bool SelectMaxOverLimit()
    {
        var furthest = Nodes
            .Where(node => node.IsActive && node.IsEnoughMaterial.CurrentValue && !node.IsRelease.CurrentValue)
            .MaxBy(node => node.Index);
        if (furthest is null)
            return false;
        furthest.Click(true);
        return true;
    }

    public void ResetNodeClickNotice()
    {
        SelectIndex = -1;
        foreach (var list in OverLimitListModels)
            list.OnClickNodeNotice(-1);
        onClickNodeNotice.Publish((0, false));
    }

    /// <summary>Opens the node nearest to a resting position of the strip.</summary>
    public void SelectNodeFromPosition(float position)
    {
        if (OverLimitListModels.Length == 0)
            return;
        var y = Math.Clamp(position, 0, 1) * (ScrollContentSize - ScrollRectHeight);
        if (y <= HalfDifference)
        {
            Open(0);
            return;
        }
        var last = OverLimitListModels.Length - 1;
        var top = OverLimitListModels[last].OverLimitNodeModels.Where(node => node.IsActive).MaxBy(node => node.Index);
        if (
            top is not null
            && y >= HalfDifference + OverLimitListHeight * last + Points(last)[top.Index - ListInOverLimitNum * last].Y
        )
        {
            Open(top.Index);
            return;
        }
        var list = (int)MathF.Floor((y - HalfDifference) / OverLimitListHeight);
        if (list >= OverLimitListModels.Length)
            return;
        var local = y - (NodePosOffset + HalfDifference + OverLimitListHeight * list);
        var points = Points(list);
        var nearest = 0;
        for (var j = 1; j < points.Count; j++)
            if (MathF.Abs(local - points[j].Y) <= MathF.Abs(local - points[nearest].Y))
                nearest = j;
        Open(list * ListInOverLimitNum + nearest);
    }

    void Open(int index)
    {
        var (list, slot) = (index / ListInOverLimitNum, index % ListInOverLimitNum);
        if (
            list < OverLimitListModels.Length
            && OverLimitListModels[list].OverLimitNodeModels[slot] is { IsActive: true } node
        )
            node.Click(true);
    }

    public void OnDestroy()
    {
        disposables.Clear();
        foreach (var list in OverLimitListModels)
            list.OnDestroy();
    }
}

/// <summary>Ten levels of the strip, with the line that joins them and the part of it that the unit has reached.</summary>
public sealed class OverLimitListModel
{
    readonly ReactiveProperty<(float Length, float Duration)> maskLength = new();
    readonly ReactiveProperty<float> baseLineMaskLength = new();
    readonly ReactiveProperty<(int Index, bool IsOpen)> onNodeClick = new();
    readonly CompositeDisposable disposables = [];

    public OverLimitListModel(
        GrowingUnit unit,
        int startIndex,
        int overLimitLevel,
        int maxOverLimit,
        OverLimitSettingBundleData settings,
        ArvOverlimitMaster?[] arvOverLimitData,
        CharacterOverlimitMaster?[] pilotOverLimitData
    )
    {
        (OverLimitSettingBundleData, StartIndex, ArvOverLimitData, PilotOverLimitData) = (
            settings,
            startIndex,
            arvOverLimitData,
            pilotOverLimitData
        );
        int?[] levels = unit.IsArv
            ? [.. arvOverLimitData.Select(row => row?.OverlimitLevel)]
            : [.. pilotOverLimitData.Select(row => row?.OverlimitLevel)];
        Levels = levels;
        OverLimitNodeModels =
        [
            .. settings.Points.Select(
                (_, slot) =>
                    new OverLimitNodeModel(
                        unit,
                        startIndex + slot,
                        slot < levels.Length ? levels[slot] : null,
                        overLimitLevel
                    )
            ),
        ];
        foreach (var node in OverLimitNodeModels)
            node.OnClick.Subscribe(click =>
                {
                    onNodeClick.Publish(click);
                })
                .AddTo(disposables);
        SetBaseLineMaskLength(maxOverLimit, levels.Length);
        SetMaskLength(overLimitLevel, 0);
    }

    public OverLimitSettingBundleData OverLimitSettingBundleData { get; }

    /// <summary>The rows of an Arv's levels, in level order; empty for a pilot.</summary>
    public ArvOverlimitMaster?[] ArvOverLimitData { get; }

    /// <summary>The rows of a pilot's levels, in level order; empty for an Arv.</summary>
    public CharacterOverlimitMaster?[] PilotOverLimitData { get; }

    /// <summary>The level of each slot, where the unit's rarity has one.</summary>
    public IReadOnlyList<int?> Levels { get; }

    public int StartIndex { get; }

    public ReadOnlyReactiveProperty<(float Length, float Duration)> MaskLength => maskLength;

    public ReadOnlyReactiveProperty<float> BaseLineMaskLength => baseLineMaskLength;

    public OverLimitNodeModel[] OverLimitNodeModels { get; }

    public Observable<(int Index, bool IsOpen)> OnNodeClick => onNodeClick.Skip(1);

    IReadOnlyList<Vector2> Points => OverLimitSettingBundleData.Points;

    public void Refresh(int overLimitLevel, int noResetButtonIndex)
    {
        foreach (var node in OverLimitNodeModels.Where(node => node.IsActive))
            node.Refresh(overLimitLevel, node.Index != noResetButtonIndex);
    }

    /// <summary>The reached line runs to the node of the level, the whole list once the level lies beyond it.</summary>
    public void SetMaskLength(int overLimitLevel, float time)
    {
        if (overLimitLevel > 0 && StartIndex < overLimitLevel)
        {
            var k = overLimitLevel - StartIndex - 1;
            maskLength.Value = (
                k < OverLimitGroupModel.ListInOverLimitNum && k < Points.Count
                    ? Points[k].Y
                    : OverLimitGroupModel.OverLimitListHeight,
                time
            );
        }
        else
            maskLength.Value = (0, 0);
    }

    /// <summary>The base line runs through the whole list when the strip goes on above it, else to its last level.</summary>
    public void SetBaseLineMaskLength(int maxOverLimitLevel, int listDataLength) =>
        baseLineMaskLength.Value =
            maxOverLimitLevel - StartIndex > OverLimitGroupModel.ListInOverLimitNum
                ? OverLimitGroupModel.OverLimitListHeight
                : Points[Math.Clamp(listDataLength - 1, 0, Points.Count - 1)].Y;

    /// <summary>Every node but the one named goes back to its closed look.</summary>
    public void OnClickNodeNotice(int index)
    {
        foreach (var node in OverLimitNodeModels)
            node.OnClickNodeNotice(index);
    }

    public void PlayOverLimitNodeStartEffect(int index) => OverLimitNodeModels[index].PlayStartEffect();

    public void PlayOverLimitNodeSmallEffect(int index) => OverLimitNodeModels[index].PlaySmallEffect();

    public void PlayOverLimitNodeRefreshEffect(int index) => OverLimitNodeModels[index].PlayReleaseEffect();

    public void OnDestroy() => disposables.Clear();
}

/// <summary>One overlimit level of the strip.</summary>
[ReadOnlyViews]
public sealed partial class OverLimitNodeModel
{
    public const string GlowImageName = "base_limit_gray";
    public const string Prefix = "_circle";

    readonly ReactiveProperty<bool> isRelease = new();
    readonly ReactiveProperty<bool> isEnoughMaterial = new();
    readonly ReactiveProperty<bool> isSelect = new();
    readonly Subject<(int Index, bool IsOpen)> onClick = new();
    readonly GrowingUnit unit;

    public OverLimitNodeModel(GrowingUnit unit, int index, int? level, int overLimitLevel)
    {
        (this.unit, Index) = (unit, index);
        if (level is not { } reached)
            return;
        IsActive = true;
        Level = reached;
        isRelease.Value = overLimitLevel >= Level;
        isEnoughMaterial.Value = !isRelease.Value && IsEnoughMaterialAndCost(overLimitLevel);
        SetImageNameBase(Level, unit.Rules.IsPassiveLevelUp(unit.Rarity, Level));
    }

    public int Index { get; }

    public int Level { get; }

    /// <summary>False for a slot that the rarity has no level for: hidden, and never opened.</summary>
    public bool IsActive { get; }

    /// <summary>The sprite of the node, with {0} for its size: "s" closed, "m" open.</summary>
    public string ImageNameBase { get; private set; } = "";

    public string ImageGlowName { get; private set; } = GlowImageName;

    public Observable<(int Index, bool IsOpen)> OnClick => onClick;

    public Subject<Unit> PlayReleaseEffectSubject { get; } = new();

    public Subject<Unit> OnResetButton { get; } = new();

    public Subject<Unit> OnRestoreButton { get; } = new();

    public Subject<Unit> OnPlayStartEffect { get; } = new();

    public Subject<Unit> OnEndStartEffect { get; } = new();

    public Subject<Unit> OnPlaySmallEffect { get; } = new();

    public void Click(bool isOpen)
    {
        onClick.OnNext((Index, isOpen));
        isSelect.Publish(isOpen);
    }

    public void Refresh(int overLimitLevel, bool isResetButton)
    {
        isRelease.Value = overLimitLevel >= Level;
        isEnoughMaterial.Value = !isRelease.Value && IsEnoughMaterialAndCost(overLimitLevel);
        (isResetButton ? OnResetButton : OnRestoreButton).OnNext(default);
    }

    public void OnClickNodeNotice(int index)
    {
        if (index != Index)
            OnResetButton.OnNext(default);
    }

    /// <summary>Whether the unit can go from its level straight to this node's with what the player holds.</summary>
    public bool IsEnoughMaterialAndCost(int overLimitLevel) =>
        overLimitLevel < Level
        && unit.Rules.OverLimitCoins(unit.Rarity, overLimitLevel, Level) <= unit.Coins
        && (unit.Rules.OverLimitMaterials(unit.UnitId, overLimitLevel, Level) ?? []).All(unit.IsHeld);

    public void SetImageNameBase(int overLimit, bool hasPassiveSkillLevelUp)
    {
        ImageNameBase = OverLimitBenefit.GetOverLimitBaseImagePath(overLimit, hasPassiveSkillLevelUp);
        ImageGlowName = GlowImageName + (hasPassiveSkillLevelUp ? Prefix : "");
    }

    public void PlayStartEffect() => OnPlayStartEffect.OnNext(default);

    public void EndStartEffect() => OnEndStartEffect.OnNext(default);

    public void PlaySmallEffect() => OnPlaySmallEffect.OnNext(default);

    public void PlayReleaseEffect() => PlayReleaseEffectSubject.OnNext(default);
}

/// <summary>Values that are news whenever they are set.</summary>
static class Notices
{
    /// <summary>Sets the value and tells the subscribers once, also when it is unchanged.</summary>
    public static void Publish<T>(this ReactiveProperty<T> property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property.Value, value))
            property.ForceNotify();
        else
            property.Value = value;
    }
}
