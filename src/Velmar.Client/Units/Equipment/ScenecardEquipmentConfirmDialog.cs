using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>Asks whether cards may be taken from the pilots who wear them.</summary>
public sealed class ScenecardEquipmentConfirmDialogModel : DialogModelBase
{
    readonly Subject<Unit> onYesButton = new();
    readonly ReactiveProperty<SameEquipmentArgs[]> sameEquipments = new([]);

    public Observable<Unit> OnYesButton => onYesButton;

    public ReadOnlyReactiveProperty<SameEquipmentArgs[]> SameEquipments => sameEquipments;

    public Task SetData(IEnumerable<long> scenecardUniqueIds)
    {
        IIconFactory pilots = new PilotIconFactory(ReferenceType.User);
        IIconFactory cards = new SceneCardIconFactory(ReferenceType.User, IconSize.Medium);
        pilots.Refresh();
        cards.Refresh();
        sameEquipments.Value =
        [
            .. from id in scenecardUniqueIds
            let wearer = ((SceneCardIconData)cards.GetIconData(id)).EquippedCharacterId
            select new SameEquipmentArgs(IconOf(pilots, wearer), IconOf(cards, id)),
        ];
        return AssetManager.Wait();
    }

    /// <summary>
    /// Answered once: a second press, while the first saves, would save the set again. The screen closes the dialog
    /// once the set is saved.
    /// </summary>
    public void Yes()
    {
        onYesButton.OnNext(Unit.Default);
        onYesButton.OnCompleted();
    }

    IconModelBase IconOf(IIconFactory factory, long id)
    {
        var icon = factory.CreateIconModel(factory.GetIconData(id));
        icon.Prepare(AssetManager);
        return icon;
    }

    /// <summary>A card, and the pilot who would lose it.</summary>
    public sealed record SameEquipmentArgs(IconModelBase PilotIconModel, IconModelBase ScenecardIconModel);
}

/// <summary>One card of the question, and the pilot who wears it now.</summary>
[ReadOnlyViews]
public sealed partial class ScenecardEquipmentSameEquipmentModel
{
    readonly ReactiveProperty<IconModelBase?> pilotIconModel = new();
    readonly ReactiveProperty<IconModelBase?> scenecardIconModel = new();

    public void SetData(ScenecardEquipmentConfirmDialogModel.SameEquipmentArgs pair) =>
        (pilotIconModel.Value, scenecardIconModel.Value) = (pair.PilotIconModel, pair.ScenecardIconModel);
}

/// <summary>The pilot beside the card that the pilot wears.</summary>
public sealed class ScenecardEquipmentSameEquipmentPresenter : RectComponent
{
    readonly UnitIconPresenter pilotIcon;
    readonly SceneCardIconPresenter scenecardIcon;

    public ScenecardEquipmentSameEquipmentPresenter() =>
        Build(
            Row(Embed(out pilotIcon).Square(Theme.IconSize), Embed(out scenecardIcon).Square(Theme.IconSize))
                .Gap(16)
                .Aligned(Anchor.Center)
                .Padded(new(12, 12))
                .On(Surface.Well)
        );

    public void Initialize(ScenecardEquipmentSameEquipmentModel model)
    {
        model.PilotIconModel.WhereNotNull().Subscribe(pilotIcon.UpdateContent).AddTo(this);
        model.ScenecardIconModel.WhereNotNull().Subscribe(scenecardIcon.UpdateContent).AddTo(this);
    }
}
