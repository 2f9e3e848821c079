/*
 * Publishes the portrait and rarity of the pilot being edited and draws them beside the name and
 * weapon icon. The model reads the pilot from the repository; Prepare requests the portrait and
 * SetData supplies the rarity, each into a reactive property. The presenter's Run subscribes to
 * both, so either value may arrive before or after it.
 */
using Stowmere;
using Velmar.Decks;

namespace Velmar.ScenecardEquipment;

/// <summary>The pilot whose cards are edited.</summary>
public sealed class ScenecardEquipmentPilotModel(IScenecardEquipmentRepository repository)
{
    readonly ReactiveProperty<Sprite?> pilotImage = new();

    public ReadOnlyReactiveProperty<Sprite?> PilotImage => pilotImage;

    /// <summary>
    /// Asked of the repository on each access, because ChangeCharacter replaces the unit there.
    /// </summary>
    public DeckUnitData UnitData => repository.UnitData;

    readonly ReactiveProperty<RarityModel?> pilotRarityModel = new();

    public ReadOnlyReactiveProperty<RarityModel?> PilotRarityModel => pilotRarityModel;

    public void Prepare(IAssetManager assetManager)
    {
        // The portrait arrives through the callback; with no pilot data nothing is requested and
        // the image stays null.
        if (UnitData.PilotData.HasData)
            assetManager.Load<Sprite>(UnitData.PilotData.FullIconPath, sprite => pilotImage.Value = sprite);
    }

    /// <summary>The first call shows the pilot's rarity; the pilot of a screen never changes, so later calls keep it.</summary>
    public void SetData(int characterId)
    {
        // An id that is not this unit's pilot leaves the rarity null, so a later call with the
        // matching id can still set it.
        if (pilotRarityModel.Value is null && UnitData.Pilot is { } pilot && pilot.CharacterId == characterId)
            pilotRarityModel.Value = new(pilot.Rarity, Units.UnitIconModelBase.MaxRarity);
    }
}

/// <summary>The pilot's portrait, name, kind of weapon and rarity.</summary>
sealed class ScenecardEquipmentPilotPresenter : RectComponent
{
    readonly Image pilotImage;
    readonly AtlasImage pilotWeaponIcon;
    readonly Label pilotName;
    readonly RarityPresenter pilotRarityPresenter = new(starSize: 20);

    public ScenecardEquipmentPilotPresenter() =>
        Build(
            Pane(
                Surface.Hud,
                Box(SpriteImage(out pilotImage, ImageFit.Cover).Fill()).Fill(2).Clipped(),
                Column(
                        Row(AtlasSprite(out pilotWeaponIcon).Square(30), Line(out pilotName, TextLook.Strong).Grow())
                            .Gap(Theme.Unit),
                        pilotRarityPresenter.Node
                    )
                    .Gap(4)
                    .Padded(new(12, 10))
                    .On(Surface.BustPlate)
                    .Along(Anchor.Bottom)
            )
        );

    public void Run(ScenecardEquipmentPilotModel model)
    {
        // The unit must hold a pilot by now; name and weapon icon are read once here, not
        // subscribed to.
        var pilot = model.UnitData.Pilot!;
        pilotName.Text = pilot.Name;
        pilotWeaponIcon.SetSprite($"weapon_attribute_{pilot.BattleType}_s");
        model.PilotImage.Subscribe(sprite => pilotImage.Sprite = sprite).AddTo(this);
        model
            .PilotRarityModel.Subscribe(rarity =>
            {
                // Subscribing delivers the current value at once, which is null until SetData has
                // matched the pilot.
                if (rarity is null)
                    return;
                pilotRarityPresenter.Initialize(rarity);
                pilotRarityPresenter.Run();
            })
            .AddTo(this);
    }
}
