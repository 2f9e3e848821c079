using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Units;

namespace Velmar.Pulvo;

/// <summary>The icons of a gacha's featured Arvs, pilots and scene cards, from the master data; other contents are left out.</summary>
public sealed class PulvoPickupUnitIconFactory(Content[] contents) : IIconFactory
{
    /// <summary>The lock, the upper and right type marks, the awakening count, the link level and the value.</summary>
    const UnitIconModelBase.IconDecorHideFlags Hidden = (UnitIconModelBase.IconDecorHideFlags)222;

    readonly ArvIconFactory arvs = new(ReferenceType.Master, isSmallSize: false);
    readonly PilotIconFactory pilots = new(ReferenceType.Master, isSmallSize: false, isEnemy: false);
    readonly SceneCardIconFactory sceneCards = new(ReferenceType.Master, IconSize.Medium);
    readonly OrderedDictionary<long, IconDataBase> icons = [];

    public void Refresh()
    {
        arvs.Refresh();
        pilots.Refresh();
        sceneCards.Refresh();
        icons.Clear();
        foreach (var content in contents)
        {
            IIconFactory? factory = content.ContentCategory switch
            {
                ContentCategory.SceneCard => sceneCards,
                ContentCategory.Pilot => pilots,
                ContentCategory.Arv => arvs,
                _ => null,
            };
            if (factory is not null)
                icons[content.Id] = factory.GetIconData(content.Id);
        }
    }

    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    public IconDataBase GetIconData(long id) => icons[id];

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new(((IIconFactory)this).CreateIconModel(data));

    /// <summary>None for no data or for anything but an Arv, a pilot or a scene card.</summary>
    public IconModelBase? CreateIconModel(IconDataBase? data)
    {
        IconModelBase? icon = data switch
        {
            ArvIconData => arvs.CreateIconModel(data),
            PilotIconData => pilots.CreateIconModel(data),
            SceneCardIconData => sceneCards.CreateIconModel(data),
            _ => null,
        };
        (icon as UnitIconModelBase)?.SetHideFlags(Hidden);
        return icon;
    }

    // The icon list asks for a model it can show; this factory stores nothing but units.
    IconModelBase IIconFactory.CreateIconModel(IconDataBase data) =>
        CreateIconModel(data) ?? throw new ArgumentOutOfRangeException(nameof(data), "not a featured unit");
}

/// <summary>
/// A gacha's featured units. A tap opens the unit's details at its highest status; the dialog is suspended meanwhile,
/// and the gacha screen opens it again when the player comes back.
/// </summary>
public sealed class PulvoPickupListDialogModel : DialogModelBase
{
    readonly ReactiveProperty<IconListModel?> iconListModel = new();
    readonly UnitPulvoPickupStatusFacade facade = new();
    readonly IconRepository iconRepository;

    public PulvoPickupListDialogModel(Content[] contents)
        : base(shouldBackgroundClose: true)
    {
        AssetManager = CreateAssetManager();
        iconRepository = new(new PulvoPickupUnitIconFactory(contents));
    }

    public ReadOnlyReactiveProperty<IconListModel?> IconListModel => iconListModel;

    public async Task Prepare()
    {
        var list = new IconListModel(iconRepository);
        await list.Refresh(AssetManager);
        Scope.Current.Start(() => AssetManager.Wait());
        iconListModel.Value = list;
    }

    public Task OpenUnitDetailsScene(IconDataBase? data) =>
        data switch
        {
            ArvIconData arv => facade.OpenArv(arv.ArvId),
            PilotIconData pilot => facade.OpenPilot(pilot.Id),
            SceneCardIconData card => facade.OpenScenecard(card.SceneCardId),
            _ => Task.CompletedTask,
        };

    public void Refresh()
    {
        Scope.Current.Start(() => iconListModel.Value?.Refresh(AssetManager));
        Scope.Current.Start(() => AssetManager.Wait());
    }
}
