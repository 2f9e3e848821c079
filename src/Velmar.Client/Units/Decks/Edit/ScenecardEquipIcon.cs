using Stowmere;
using Velmar.Database;

namespace Velmar.Decks;

public sealed record SceneCardEquipIconData(int Rarity);

/// <summary>One of a pilot's four card places: the rarity of the card in it, or nothing for an empty place.</summary>
[ReadOnlyViews]
public sealed partial class ScenecardEquipIconModel(SceneCardEquipIconData? data = null) : IDisposable
{
    /// <summary>Null for an empty place.</summary>
    readonly ReactiveProperty<SceneCardEquipIconData?> iconData = new(data);
    readonly Subject<Unit> onClick = new();

    public Observable<Unit> OnClick => onClick;

    public void Update(SceneCardEquipIconData? card) => iconData.Value = card;

    /// <summary>Nothing to load: the rarity pictures come with the view.</summary>
    public void Prepare(IAssetManager assetManager) { }

    public void Click() => onClick.OnNext(Unit.Default);

    public void Dispose() => onClick.Dispose();
}

public static class ScenecardEquipIconFactory
{
    /// <summary>The place of an owned card: the rarity of its master row.</summary>
    public static SceneCardEquipIconData CreateIconData(long scenecardUniqueId)
    {
        var owned = (UserDataCache.Instance.UserData.UserScenecardParameters ?? []).First(card =>
            card.ScenecardUniqueId == scenecardUniqueId
        );
        return new(DatabaseManager.Instance.ScenecardParamMasterTable.FindByScenecardId(owned.ScenecardId).Rarity);
    }

    public static ScenecardEquipIconModel CreateIconModel(SceneCardEquipIconData iconData) => new(iconData);
}

public sealed class ScenecardEquipIconPresenter : RectComponent
{
    readonly AtlasImage icon;
    readonly ButtonComponent button;
    readonly EquippedScenecardBandle bundle = SpriteTables.EquippedScenecard;
    ScenecardEquipIconModel? model;

    public ScenecardEquipIconPresenter()
    {
        Build(
            Box(Pane(Surface.Well, AtlasSprite(out icon, fit: ImageFit.Stretch).Fill()).Fill(5))
                .Square(Theme.SmallestTarget)
                .Touchable()
                .Pressable(out button)
        );
        button.OnClick.Subscribe(this, () => model?.Click());
    }

    public void Initialize(ScenecardEquipIconModel model) => this.model = model;

    public void Run()
    {
        var place = model ?? throw new InvalidOperationException("The card place has no model.");
        place.IconData.Subscribe(UpdateIcon).AddTo(this);
    }

    /// <summary>No data hides the picture; a rarity past the bundle's list shows none.</summary>
    public void UpdateIcon(SceneCardEquipIconData? card)
    {
        if (card is null)
        {
            icon.Node.IsActive = false;
            return;
        }
        icon.Sprite = bundle.GetBundleData(card.Rarity);
        icon.Node.IsActive = true;
    }
}
