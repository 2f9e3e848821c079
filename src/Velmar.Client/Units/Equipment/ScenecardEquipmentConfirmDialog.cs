using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>Asks whether cards may be taken from the pilots who wear them.</summary>
public sealed class ScenecardEquipmentConfirmDialogModel : DialogModelBase
{
    readonly Subject<Unit> onYesButton = new();

    /// <summary>Replayed: the dialog's view may bind after the first pairs are made.</summary>
    readonly ReplaySubject<SameEquipmentArgs> addSameEquipmentSubject = new();
    readonly PilotIconFactory pilotIconFactory = new(ReferenceType.User);
    readonly SceneCardIconFactory scenecardIconFactory = new(ReferenceType.User, IconSize.Medium);

    /// <summary>The two factories hold the player's units as they are when the question is made.</summary>
    public ScenecardEquipmentConfirmDialogModel()
        : base(shouldBackgroundClose: true)
    {
        pilotIconFactory.Refresh();
        scenecardIconFactory.Refresh();
    }

    public Observable<Unit> OnYesButton => onYesButton;

    public Observable<SameEquipmentArgs> AddSameEquipmentSubject => addSameEquipmentSubject;

    public Task SetData(IEnumerable<long> scenecardUniqueIds)
    {
        foreach (var id in scenecardUniqueIds)
        {
            var card = IconOf(scenecardIconFactory, id);
            var wearer = ((SceneCardIconData)card.IconData.CurrentValue).EquippedCharacterId;
            addSameEquipmentSubject.OnNext(new(IconOf(pilotIconFactory, wearer), card));
        }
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
public sealed class ScenecardEquipmentSameEquipmentModel
{
    readonly Subject<IconModelBase> pilotIconModel = new();
    readonly Subject<IconModelBase> scenecardIconModel = new();

    public Observable<IconModelBase> PilotIconModel => pilotIconModel;

    public Observable<IconModelBase> ScenecardIconModel => scenecardIconModel;

    public void SetData(ScenecardEquipmentConfirmDialogModel.SameEquipmentArgs pair)
    {
        pilotIconModel.OnNext(pair.PilotIconModel);
        scenecardIconModel.OnNext(pair.ScenecardIconModel);
    }
}

/// <summary>The pilot beside the card that the pilot wears.</summary>
public sealed class ScenecardEquipmentSameEquipmentPresenter : RectComponent
{
    readonly UnitIconPresenter pilotIcon;
    readonly SceneCardIconPresenter scenecardIcon;
    ScenecardEquipmentSameEquipmentModel? model;

    public ScenecardEquipmentSameEquipmentPresenter() =>
        Build(
            Row(Embed(out pilotIcon).Square(Theme.IconSize), Embed(out scenecardIcon).Square(Theme.IconSize))
                .Gap(16)
                .Aligned(Anchor.Center)
                .Padded(new(12, 12))
                .On(Surface.Well)
        );

    public void Initialize(ScenecardEquipmentSameEquipmentModel pair)
    {
        model = pair;
        model.PilotIconModel.Subscribe(pilotIcon.UpdateContent).AddTo(this);
        model.ScenecardIconModel.Subscribe(scenecardIcon.UpdateContent).AddTo(this);
    }
}
