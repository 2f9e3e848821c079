using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>Asks whether cards may be taken from the pilots who wear them.</summary>
public sealed class ScenecardEquipmentConfirmDialogModel : DialogModelBase
{
    readonly Subject<Unit> onYesButton = new();
    readonly ReactiveProperty<SameEquipmentArgs[]> sameEquipments = new([]);
    readonly PilotIconFactory pilotIconFactory = new(ReferenceType.User);
    readonly SceneCardIconFactory scenecardIconFactory = new(ReferenceType.User, IconSize.Medium);

    /// <summary>The two factories hold the player's units as they are when the question is made.</summary>
    public ScenecardEquipmentConfirmDialogModel()
    {
        pilotIconFactory.Refresh();
        scenecardIconFactory.Refresh();
    }

    public Observable<Unit> OnYesButton => onYesButton;

    public ReadOnlyReactiveProperty<SameEquipmentArgs[]> SameEquipments => sameEquipments;

    public Task SetData(IEnumerable<long> scenecardUniqueIds)
    {
        sameEquipments.Value =
        [
            .. from id in scenecardUniqueIds
            let card = IconOf(scenecardIconFactory, id)
            let wearer = ((SceneCardIconData)card.IconData.CurrentValue).EquippedCharacterId
            select new SameEquipmentArgs(IconOf(pilotIconFactory, wearer), card),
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
