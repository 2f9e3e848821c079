using Velmar.Units;

namespace Velmar.Decks;

public sealed record SceneCardEquipIconData(int Rarity);

/// <summary>One of a pilot's four card places: the rarity of the card in it, or nothing for an empty place.</summary>
[ReadOnlyViews]
public sealed partial class ScenecardEquipIconModel(SceneCardEquipIconData? data = null)
{
    /// <summary>Null for an empty place.</summary>
    readonly ReactiveProperty<SceneCardEquipIconData?> iconData = new(data);
    readonly Subject<Unit> onClick = new();

    public Observable<Unit> OnClick => onClick;

    public void Update(SceneCardEquipIconData? card) => iconData.Value = card;

    public void Click() => onClick.OnNext(Unit.Default);
}

public static class ScenecardEquipIconFactory
{
    public static SceneCardEquipIconData? CreateIconData(ScenecardParameter? card) =>
        card is null ? null : new(card.Rarity);

    /// <summary>The place of an owned card.</summary>
    public static SceneCardEquipIconData? CreateIconData(long scenecardUniqueId) =>
        CreateIconData(new ScenecardParameterFactory().Create(scenecardUniqueId));
}

public sealed class ScenecardEquipIconPresenter : RectComponent
{
    readonly AtlasImage frame;
    readonly ButtonComponent button;

    public ScenecardEquipIconPresenter() =>
        Build(
            Box(Pane(Surface.Well, AtlasSprite(out frame, fit: ImageFit.Stretch).Fill()).Fill(5))
                .Square(Theme.SmallestTarget)
                .Touchable()
                .Pressable(out button)
        );

    ScenecardEquipIconModel? model;

    public void Initialize(ScenecardEquipIconModel model) => this.model = model;

    public void Run()
    {
        var place = model ?? throw new InvalidOperationException("The card place has no model.");
        button.OnClick.Subscribe(this, place.Click);
        place.IconData.Subscribe(UpdateIcon).AddTo(this);
    }

    void UpdateIcon(SceneCardEquipIconData? card)
    {
        frame.Node.IsActive = card is not null;
        frame.Sprite = card is null ? null : SpriteTables.EquippedScenecard.GetBundleData(card.Rarity);
    }
}
