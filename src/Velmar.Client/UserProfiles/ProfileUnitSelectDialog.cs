using Stowmere;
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
public sealed class ProfileUnitScrollItemModel(ProfileUnitType unitType, int id, bool isSetting) : ScrollItemModelBase
{
    readonly Subject<ProfileUnitScrollItemModel> onSelect = new();
    readonly ReactiveProperty<bool> selected = new(false);

    public ProfileUnitType UnitType => unitType;

    public int Id => id;

    public bool IsSetting => isSetting;

    /// <summary>The unit's picture, as its own cards show it; none until the dialog has ordered it.</summary>
    public IconModelBase? Icon { get; set; }

    public Observable<ProfileUnitScrollItemModel> OnSelect => onSelect;

    /// <summary>Whether it is the row chosen now, which the confirm key would put on the profile.</summary>
    public ReadOnlyReactiveProperty<bool> Selected => selected;

    public void Select() => onSelect.OnNext(this);

    public void SetSelect(bool select) => selected.Value = select;

    public static ProfileUnitScrollItemModel CreateForArv(int arvId, bool isSetting) =>
        new(ProfileUnitType.Arv, arvId, isSetting);

    public static ProfileUnitScrollItemModel CreateForCharacter(int characterId, bool isSetting) =>
        new(ProfileUnitType.Character, characterId, isSetting);
}

/// <summary>The Arvs offered and the player's pilots, to choose the one that the profile shows.</summary>
public sealed class ProfileUnitSelectDialogModel : DialogModelBase
{
    /// <summary>A row's icon shows only the type mark in its lower left corner.</summary>
    const UnitIconModelBase.IconDecorHideFlags RowIconHidden = (UnitIconModelBase.IconDecorHideFlags)254;

    readonly Subject<ProfileUnitSelectResult> onResult = new();
    readonly ReactiveProperty<bool> executable = new(false);
    readonly ReactiveProperty<ProfileUnitScrollItemModel[]> arvListScrollItemModels = new([]);
    readonly ReactiveProperty<ProfileUnitScrollItemModel[]> pilotListScrollItemModels = new([]);
    readonly ReactiveProperty<ProfileUnitScrollItemModel?> selectedUnit = new(null);
    readonly IIconRepository arvIconRepository;
    readonly IIconRepository pilotRepository;
    readonly int[] arvIds;
    readonly ProfileUnitType type;
    readonly int targetId;
    readonly CompositeDisposable disposable = [];

    /// <param name="arvIds">The master ids of the Arvs offered.</param>
    /// <param name="type">The kind of unit on the profile now, whose tab is shown first.</param>
    /// <param name="targetId">The unit on the profile now: an Arv's master id, or a pilot's character id.</param>
    public ProfileUnitSelectDialogModel(
        IIconRepository arvIconRepository,
        IIconRepository pilotRepository,
        int[] arvIds,
        ProfileUnitType type,
        int targetId
    )
        : base(shouldBackgroundClose: true)
    {
        (this.arvIconRepository, this.pilotRepository, this.arvIds, this.type, this.targetId) = (
            arvIconRepository,
            pilotRepository,
            arvIds,
            type,
            targetId
        );
        TabListModel = new([new TabModel(), new TabModel()], firstViewIndex: (int)type);
        OnCloseEnd.Subscribe(_ => disposable.Dispose());
    }

    public TabListModel TabListModel { get; }

    public ReadOnlyReactiveProperty<ProfileUnitScrollItemModel[]> ArvListScrollItemModels => arvListScrollItemModels;

    public ReadOnlyReactiveProperty<ProfileUnitScrollItemModel[]> PilotListScrollItemModels =>
        pilotListScrollItemModels;

    public Observable<ProfileUnitSelectResult> OnResult => onResult;

    /// <summary>Whether a row is chosen, so that the confirm key can put it on the profile.</summary>
    public ReadOnlyReactiveProperty<bool> Executable => executable;

    /// <summary>Makes the rows, the offered Arvs in their order and every pilot the player has, and orders their icons.</summary>
    public async Task Prepare(IAssetManager assetManager)
    {
        arvIconRepository.Refresh();
        pilotRepository.Refresh();
        arvListScrollItemModels.Value =
        [
            .. arvIds.Select(id =>
                Row(
                    ProfileUnitScrollItemModel.CreateForArv(id, type == ProfileUnitType.Arv && id == targetId),
                    arvIconRepository.CreateIconModel(id),
                    assetManager
                )
            ),
        ];
        pilotListScrollItemModels.Value =
        [
            .. pilotRepository
                .GetAllIconData()
                .Select(data =>
                    Row(
                        ProfileUnitScrollItemModel.CreateForCharacter(
                            (int)data.Id,
                            type == ProfileUnitType.Character && data.Id == targetId
                        ),
                        pilotRepository.CreateIconModel(data),
                        assetManager
                    )
                ),
        ];
        selectedUnit
            .Pairwise()
            .Subscribe(change =>
            {
                change.Previous?.SetSelect(false);
                change.Current?.SetSelect(true);
            })
            .AddTo(disposable);
        await AssetManager.Wait();
    }

    ProfileUnitScrollItemModel Row(ProfileUnitScrollItemModel row, IconModelBase icon, IAssetManager assetManager)
    {
        (icon as UnitIconModelBase)?.SetHideFlags(RowIconHidden);
        icon.Prepare(assetManager);
        row.Icon = icon;
        icon.OnClick.Subscribe(_ => row.Select()).AddTo(disposable);
        row.OnSelect.Subscribe(Select).AddTo(disposable);
        return row;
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

/// <summary>
/// One unit's cell: its icon, a frame while it is the one chosen, and a frame with "Shown" on the one the profile shows
/// now, which cannot be chosen.
/// </summary>
public sealed class ProfileUnitScrollItemPresenter : ScrollItemPresenterBase
{
    public static readonly Vector2 CellSize = new(Theme.IconSize, Theme.IconSize);

    readonly SerialDisposable disposable = new();
    readonly UnitIconPresenter icon;
    readonly RectNode selectFrameRoot;
    readonly RectNode settingFrameRoot;

    public ProfileUnitScrollItemPresenter() =>
        Build(
            Box(
                Embed(out icon).Fill(),
                Pane(Surface.Selection).Fill().As(out selectFrameRoot),
                Column(Spacer(), Row(Spacer(), Tag(TextOf<UserProfileText>("UnitInUse"), Theme.Cyan), Spacer()))
                    .Fill(new Insets(4, 4))
                    .As(out settingFrameRoot)
            )
        );

    /// <summary>A tap on the icon chooses the row, through the icon's own click; the one shown now takes none.</summary>
    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not ProfileUnitScrollItemModel row)
            return;
        Node.Name = $"{(row.UnitType == ProfileUnitType.Arv ? "arv" : "pilot")}{row.Id}";
        icon.Node.IsActive = row.Icon is not null;
        if (row.Icon is not null)
            icon.UpdateContent(row.Icon);
        icon.Button.Node.Name = $"{Node.Name}Button";
        icon.Button.SetInteractable(!row.IsSetting);
        settingFrameRoot.IsActive = row.IsSetting;
        disposable.Disposable = row.Selected.Subscribe(chosen => selectFrameRoot.IsActive = chosen);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
