using Stowmere;
using Velmar.Contents;
using Velmar.Units;

namespace Velmar.Decks;

public sealed record SceneCardEquipIconData(int Rarity, int ScenecardId)
{
    public string PicturePath => string.Format(ContentFactory.SceneCardPathFormat, ScenecardId);
}

/// <summary>One of a pilot's four card places: the picture of what is in it, framed in its rarity.</summary>
[ReadOnlyViews]
public sealed partial class ScenecardEquipIconModel(SceneCardEquipIconData? data = null)
{
    /// <summary>Null for an empty place.</summary>
    readonly ReactiveProperty<SceneCardEquipIconData?> iconData = new(data);

    /// <summary>The card's picture, once it has loaded.</summary>
    readonly ReactiveProperty<Sprite?> picture = new();
    readonly Subject<Unit> onClick = new();

    public Observable<Unit> OnClick => onClick;

    /// <summary>A picture that arrives after the place has changed again is dropped.</summary>
    public void Update(SceneCardEquipIconData? card, IAssetManager assets)
    {
        (iconData.Value, picture.Value) = (card, null);
        if (card is not null)
            assets.Load<Sprite>(card.PicturePath, sprite => picture.Value = iconData.Value == card ? sprite : null);
    }

    public void Click() => onClick.OnNext(Unit.Default);
}

public static class ScenecardEquipIconFactory
{
    public static SceneCardEquipIconData? CreateIconData(ScenecardParameter? card) =>
        card is null ? null : new(card.Rarity, card.ScenecardId);

    /// <summary>The place of an owned card.</summary>
    public static SceneCardEquipIconData? CreateIconData(long scenecardUniqueId) =>
        CreateIconData(new ScenecardParameterFactory().Create(scenecardUniqueId));
}

public sealed class ScenecardEquipIconPresenter : RectComponent
{
    readonly Image picture;
    readonly AtlasImage frame;
    readonly ButtonComponent button;

    public ScenecardEquipIconPresenter() =>
        Build(
            Box(
                    Pane(
                            Surface.Well,
                            SpriteImage(out picture, ImageFit.Cover).Fill(2),
                            AtlasSprite(out frame, fit: ImageFit.Stretch).Fill()
                        )
                        .Fill(5)
                )
                .Square(Theme.SmallestTarget)
                .Touchable()
                .Pressable(out button)
        );

    public void Run(ScenecardEquipIconModel model)
    {
        button.OnClick.Subscribe(this, model.Click);
        model.IconData.Subscribe(UpdateIcon).AddTo(this);
        model.Picture.Subscribe(sprite => picture.Sprite = sprite).AddTo(this);
    }

    void UpdateIcon(SceneCardEquipIconData? card)
    {
        frame.Node.IsActive = card is not null;
        frame.Sprite = card is null ? null : SpriteTables.EquippedScenecard.GetBundleData(card.Rarity);
    }
}
