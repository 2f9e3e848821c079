using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.UserProfiles;

/// <summary>The kind of unit shown on a profile.</summary>
public enum ProfileUnitType
{
    Arv = 0,
    Character = 1,
}

/// <summary>The unit chosen for the profile.</summary>
public sealed class ProfileUnitSelectResult
{
    /// <exception cref="ArgumentOutOfRangeException">A kind that is neither an Arv nor a pilot.</exception>
    public ProfileUnitSelectResult(ProfileUnitType unitType, int id)
    {
        (IsSelected, SelectedType) = (true, unitType);
        switch (unitType)
        {
            case ProfileUnitType.Arv:
                ArvId = id;
                break;
            case ProfileUnitType.Character:
                CharacterId = id;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(unitType), unitType, "neither an Arv nor a pilot");
        }
    }

    ProfileUnitSelectResult() { }

    public bool IsSelected { get; }

    public ProfileUnitType SelectedType { get; }

    /// <summary>The master id of the Arv chosen.</summary>
    public int ArvId { get; }

    public int CharacterId { get; }

    /// <summary>The one chosen, by its kind.</summary>
    public int Id => SelectedType == ProfileUnitType.Arv ? ArvId : CharacterId;

    public static ProfileUnitSelectResult NotSelected { get; } = new();

    public static ProfileUnitSelectResult CreateForArv(int arvId) => new(ProfileUnitType.Arv, arvId);

    public static ProfileUnitSelectResult CreateForCharacter(int characterId) =>
        new(ProfileUnitType.Character, characterId);
}

/// <summary>One unit that may go on the profile, marked when it is the one there now.</summary>
public sealed class ProfileUnitScrollItemModel(ProfileUnitType unitType, int id, string name, bool isSetting)
    : ScrollItemModelBase
{
    readonly Subject<ProfileUnitScrollItemModel> onSelect = new();
    readonly ReactiveProperty<bool> selected = new(false);

    public ProfileUnitType UnitType => unitType;

    public int Id => id;

    public string Name => name;

    public bool IsSetting => isSetting;

    /// <summary>The unit's picture, as its own cards show it; none until the dialog has ordered it.</summary>
    public IconModelBase? Icon { get; set; }

    public Observable<ProfileUnitScrollItemModel> OnSelect => onSelect;

    /// <summary>Whether it is the row chosen now, which the confirm key would put on the profile.</summary>
    public ReadOnlyReactiveProperty<bool> Selected => selected;

    public void Select() => onSelect.OnNext(this);

    public void SetSelect(bool select) => selected.Value = select;

    public static ProfileUnitScrollItemModel CreateForArv(int arvId, bool isSetting) =>
        new(
            ProfileUnitType.Arv,
            arvId,
            GetText<ArvNameText>(DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId).NameKey),
            isSetting
        );

    public static ProfileUnitScrollItemModel CreateForCharacter(int characterId, bool isSetting) =>
        new(
            ProfileUnitType.Character,
            characterId,
            GetText<CharacterNameText>(
                DatabaseManager.Instance.CharacterParamMasterTable.FindByCharacterId(characterId).NameKey
            ),
            isSetting
        );
}

/// <summary>The player's Arvs and pilots, to choose the one that the profile shows.</summary>
public sealed class ProfileUnitSelectDialogModel : DialogModelBase
{
    readonly Subject<ProfileUnitSelectResult> onResult = new();
    readonly ReactiveProperty<bool> executable = new(false);
    readonly ReactiveProperty<ProfileUnitScrollItemModel?> selectedUnit = new(null);

    public ProfileUnitSelectDialogModel(int[] arvIds, int profileArvId, int profileCharacterId)
    {
        // It opens on the side of the unit that the profile shows: the Arv's, unless it shows a pilot.
        TabListModel = new(
            [new TabModel(), new TabModel()],
            firstViewIndex: (int)(profileArvId > 0 ? ProfileUnitType.Arv : ProfileUnitType.Character)
        );
        ArvListScrollItemModels =
        [
            .. arvIds.Select(id => ProfileUnitScrollItemModel.CreateForArv(id, id == profileArvId && profileArvId > 0)),
        ];
        PilotListScrollItemModels =
        [
            .. (UserDataCache.Instance.UserData.UserPilotParameters ?? [])
                .Select(pilot => pilot.CharacterId)
                .Order()
                .Select(id =>
                    ProfileUnitScrollItemModel.CreateForCharacter(id, profileArvId <= 0 && id == profileCharacterId)
                ),
        ];
        foreach (var row in ArvListScrollItemModels.Concat(PilotListScrollItemModels))
            row.OnSelect.Subscribe(Select);
        selectedUnit
            .Pairwise()
            .Subscribe(change =>
            {
                change.Previous?.SetSelect(false);
                change.Current?.SetSelect(true);
            });
    }

    public TabListModel TabListModel { get; }

    public ProfileUnitScrollItemModel[] ArvListScrollItemModels { get; }

    public ProfileUnitScrollItemModel[] PilotListScrollItemModels { get; }

    public Observable<ProfileUnitSelectResult> OnResult => onResult;

    /// <summary>Whether a row is chosen, so that the confirm key can put it on the profile.</summary>
    public ReadOnlyReactiveProperty<bool> Executable => executable;

    /// <summary>
    /// Orders each row's picture, of the player's own unit (of an Arv held more than once, the one of the highest
    /// level), and completes when they are in: a bare list of names left the player to recall which unit was which.
    /// </summary>
    public Task PreparePictures()
    {
        var arvs = new ArvIconFactory(ReferenceType.User);
        var pilots = new PilotIconFactory(ReferenceType.User);
        arvs.Refresh();
        pilots.Refresh();
        var arvOfKind = arvs
            .Icons.GroupBy(arv => arv.ArvId)
            .ToDictionary(kind => (long)kind.Key, kind => kind.MaxBy(arv => arv.Level)!);
        var pilotOfKind = pilots.Icons.ToDictionary(pilot => pilot.Id);
        Show(ArvListScrollItemModels, arvs, arvOfKind);
        Show(PilotListScrollItemModels, pilots, pilotOfKind);
        return AssetManager.Wait();
    }

    void Show<TData>(ProfileUnitScrollItemModel[] rows, IIconFactory factory, Dictionary<long, TData> byId)
        where TData : IconDataBase
    {
        foreach (var row in rows)
            if (byId.TryGetValue(row.Id, out var data))
            {
                row.Icon = factory.CreateIconModel(data);
                row.Icon.Prepare(AssetManager);
            }
    }

    /// <summary>Chooses the row, or, when it is the one chosen, chooses none.</summary>
    public void Select(ProfileUnitScrollItemModel row)
    {
        selectedUnit.Value = selectedUnit.Value == row ? null : row;
        executable.Value = selectedUnit.Value is not null;
    }

    /// <summary>Hands on the row chosen, or that none was, and closes.</summary>
    public void Confirm()
    {
        onResult.OnNext(
            selectedUnit.Value switch
            {
                null => ProfileUnitSelectResult.NotSelected,
                { UnitType: ProfileUnitType.Arv } row => ProfileUnitSelectResult.CreateForArv(row.Id),
                { UnitType: ProfileUnitType.Character } row => ProfileUnitSelectResult.CreateForCharacter(row.Id),
                var row => throw new ArgumentOutOfRangeException(
                    nameof(row),
                    row.UnitType,
                    "neither an Arv nor a pilot"
                ),
            }
        );
        Close();
    }
}

/// <summary>One unit's row: its name, a mark on the one in use, and the button that chooses it.</summary>
public sealed class ProfileUnitScrollItemPresenter : ScrollItemPresenterBase
{
    public const float RowHeight = Theme.IconSize + Theme.Unit;

    readonly SerialDisposable disposable = new();
    readonly UnitIconPresenter icon;
    readonly Label unitName;
    readonly RectNode inUse;
    readonly ButtonComponent select;
    readonly RectNode selectFrame;

    public ProfileUnitScrollItemPresenter() =>
        Build(
            Row(
                    Embed(out icon).Square(Theme.IconSize),
                    Line(out unitName, TextLook.Strong).Grow(),
                    Tag(TextOf<UserProfileText>("UnitInUse"), Theme.Cyan).As(out inUse),
                    SmallButton(out select, TextOf<UserProfileText>("UnitSelect"))
                )
                .Gap(12)
                .Aligned(Anchor.Center)
                .Padded(new(Theme.Unit, Theme.Unit / 2))
                .On(Surface.Well)
                .Holding(Pane(Surface.Selection).Fill().As(out selectFrame))
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not ProfileUnitScrollItemModel row)
            return;
        Node.Name = $"{(row.UnitType == ProfileUnitType.Arv ? "arv" : "pilot")}{row.Id}";
        icon.Node.IsActive = row.Icon is not null;
        if (row.Icon is not null)
            icon.UpdateContent(row.Icon);
        unitName.Text = row.Name;
        inUse.IsActive = row.IsSetting;
        select.Node.IsActive = !row.IsSetting;
        disposable.Disposable = Disposable.Combine(
            select.OnClick.Subscribe(_ => row.Select()),
            row.Selected.Subscribe(chosen => selectFrame.IsActive = chosen)
        );
    }

    protected override void OnDestroy() => disposable.Dispose();
}
