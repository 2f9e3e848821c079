using Velmar.Saves;
using Velmar.Toggles;

namespace Velmar.Dialogs;

/// <summary>Asks what a deck should be built for. Only the stat and the exclusions carry over to the next time.</summary>
public sealed class AutoPartyDialogModel : DialogModelBase
{
    /// <summary>The first toggle of a list stands for "any", or for "yes".</summary>
    const int First = 1;
    const int No = 2;
    const int AnyBattleType = 6;

    readonly Subject<AutoPartySortData> onExecute = new();
    readonly IFileDirector fileDirector;
    readonly AutoPartySortData sortSaveData;
    readonly IDisposable disposable;

    public AutoPartyDialogModel(IFileDirector fileDirector)
        : base(shouldBackgroundClose: true)
    {
        this.fileDirector = fileDirector;
        sortSaveData = fileDirector.LoadOrNew<AutoPartySortData>(SaveDataPath.AutoPartyDialogFileName);
        IsAppropriateWeapon = sortSaveData.IsAppropriateWeapon;
        ParameterToggleListModel = OneOf((int)sortSaveData.ParameterType);
        ExclusionUnitToggleListModel = new(sortSaveData.ExclusionTypes, canAllOff: false, canMultiOn: true);
        disposable = Disposable.Combine(
            Keep(AttributeToggleListModel, sortSaveData.SetAttributes),
            Keep(BattleTypeToggleListModel, sortSaveData.SetBattleType),
            Keep(ScenecardEquipToggleListModel, position => sortSaveData.SetScenecardEquip(position == First)),
            Keep(UsedScenecardToggleList, position => sortSaveData.SetUsedScenecardEquip(position == First)),
            Keep(ParameterToggleListModel, position => sortSaveData.SetParameterType((UnitSortParameterType)position)),
            ExclusionUnitToggleListModel.SelectToggleList.Subscribe(positions =>
                sortSaveData.SetExclusionTypes([.. positions])
            )
        );

        static IDisposable Keep(ToggleListModel list, Action<int> set) =>
            list.SelectToggleList.Subscribe(positions => set(positions[0]));
    }

    public Observable<AutoPartySortData> OnExecute => onExecute;

    public ToggleListModel AttributeToggleListModel { get; } = OneOf(First);

    public ToggleListModel BattleTypeToggleListModel { get; } = OneOf(First);

    public ToggleListModel ScenecardEquipToggleListModel { get; } = OneOf(No);

    public ToggleListModel UsedScenecardToggleList { get; } = OneOf(No);

    public ToggleListModel ParameterToggleListModel { get; }

    public ToggleListModel ExclusionUnitToggleListModel { get; }

    public bool IsAppropriateWeapon { get; }

    /// <summary>Whether taking cards from other pilots is beside the point, since none are to be equipped.</summary>
    public Observable<bool> LeavesCardsAlone =>
        ScenecardEquipToggleListModel.SelectToggleList.Select(positions => positions[0] == No);

    public void SetAppropriateWeapon(bool isAppropriate) => sortSaveData.SetAppropriateWeapon(isAppropriate);

    public void Execute()
    {
        var chosen = sortSaveData;
        fileDirector.Save(SaveDataPath.AutoPartyDialogFileName, chosen);
        onExecute.OnNext(
            new(
                AttributeOf(chosen.Attribute),
                chosen.BattleType == First ? AnyBattleType : chosen.BattleType,
                chosen.ScenecardEquip,
                chosen.UsedScenecardEquip,
                chosen.ParameterType,
                chosen.ExclusionTypes,
                IsAppropriateWeapon
            )
        );
        Close();
    }

    public void Destory() => disposable.Dispose();

    /// <summary>
    /// The attribute's own number, for the chips follow "any" in the attributes' order. The position itself would send
    /// the last attribute's number for "any" as well, and a build for any attribute would favour that one.
    /// </summary>
    static int AttributeOf(int position) => position == First ? (int)AttributeType.None : position - First;

    static ToggleListModel OneOf(int position) => new([position], canAllOff: false, canMultiOn: false);
}
