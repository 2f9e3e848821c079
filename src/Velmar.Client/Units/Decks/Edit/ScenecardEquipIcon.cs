using Velmar.Units;

namespace Velmar.Decks;

public sealed record SceneCardEquipIconData(int Rarity);

/// <summary>One of a pilot's four card places, told only by the rarity of what is in it.</summary>
public sealed class ScenecardEquipIconModel(SceneCardEquipIconData? data = null)
{
    readonly ReactiveProperty<SceneCardEquipIconData?> iconData = new(data);
    readonly Subject<Unit> onClick = new();

    /// <summary>Null for an empty place.</summary>
    public ReadOnlyReactiveProperty<SceneCardEquipIconData?> IconData => iconData;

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
    readonly AtlasImage icon;
    readonly ButtonComponent button;

    public ScenecardEquipIconPresenter() =>
        Build(
            Box(Pane(Surface.Well, AtlasSprite(out icon).Fill(2)).Fill(5))
                .Square(Theme.SmallestTarget)
                .Touchable()
                .Pressable(out button)
        );

    public void Run(ScenecardEquipIconModel model)
    {
        button.OnClick.Subscribe(this, model.Click);
        model.IconData.Subscribe(UpdateIcon).AddTo(this);
    }

    void UpdateIcon(SceneCardEquipIconData? card)
    {
        icon.Node.IsActive = card is not null;
        icon.Sprite = card is null ? null : SpriteTables.EquippedScenecard.GetBundleData(card.Rarity);
    }
}
