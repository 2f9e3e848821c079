/*
 * Refills one card for whichever slot it is handed. UpdateContent ends the previous slot's
 * subscriptions, picks the empty or the filled look, writes the values that are read once, and
 * leaves to Bind those that are observed. Each subscription goes into one shared disposable, which
 * is cleared between slots and disposed with the card.
 */
namespace Velmar.Decks;

/// <summary>Shows one slot card after another, as its list scrolls.</summary>
public sealed partial class DeckUnitPresenter : RectComponent
{
    readonly ButtonComponent editUnitButton;
    readonly ButtonComponent showDetailsButton;
    readonly ButtonComponent scenecardButton;
    readonly AtlasImage backgorund;
    readonly RectNode unitRoot;
    readonly RectNode noUnitRoot;
    readonly DeckSlotLabels usedLabels;
    readonly Image arvImage;
    readonly Image pilotImage;
    readonly AtlasImage attributeIcon;
    readonly RarityPresenter arvRarityPresenter = new(starSize: 20);
    readonly RarityPresenter pilotRarityPresenter = new(starSize: 13);
    /// <summary>
    /// Its length decides both how many places the layout draws and how many frames UpdateContent
    /// sets.
    /// </summary>
    readonly AtlasImage[] scenecardRarityImage = new AtlasImage[4];
    readonly RectNode skillRoot;
    readonly SkillIconPresenter[] skillIcons = [new(), new(), new()];
    readonly Label combatPower;
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Null until the first UpdateContent, which is why OnDestroy asks before it calls.
    /// </summary>
    DeckUnitModel? model;

    /// <summary>The part that the tutorial points at.</summary>
    public RectNode ArvMask { get; }

    public void UpdateContent(DeckUnitModel model)
    {
        // Clear ends the held subscriptions but leaves the collection usable, which Dispose would
        // not. Without it, a reused card would still answer clicks for the slot it showed before.
        disposable.Clear();
        this.model = model;
        (unitRoot.IsActive, noUnitRoot.IsActive) = (!model.IsEmpty, model.IsEmpty);
        // Subscribed before the early return below, so that an empty slot can be pressed too.
        editUnitButton.OnClick.Subscribe(_ => model.TransitionEdit(UnitType.Arv)).AddTo(disposable);
        // Passes only when both Arv and pilot have a parameter; with either one null, nothing
        // below is written or subscribed.
        if ((model.ArvData.Parameter, model.PilotData.Parameter) is not ({ }, { } pilot))
            return;

        var attribute = SpriteTables.Attribute.GetBundleData(model.AttributeType);
        (backgorund.Color, attributeIcon.Sprite) = (attribute.DeckAttributeBgColor, attribute.AttributeIconSmall);
        combatPower.Text = Formats.Count(model.CombatPower);
        // Goes through all four frames, not the cards: with two cards worn, places 2 and 3 get
        // null, which wipes what the last slot left there.
        foreach (var (place, frame) in scenecardRarityImage.Index())
            frame.Sprite = pilot.EquippedSceneCards.ElementAtOrDefault(place) is { } card
                ? Atlases.Sprite($"thm_item_frame_rarity_{card.Rarity}")
                : null;
        arvRarityPresenter.Initialize(model.ArvRarityModel);
        arvRarityPresenter.Run();
        pilotRarityPresenter.Initialize(model.PilotRarityModel);
        pilotRarityPresenter.Run();
        foreach (var (view, icon) in skillIcons.Zip(model.SkillIconModels))
        {
            view.Initialize(icon);
            view.Run();
        }
        Bind(model);
    }

    protected override void OnDestroy()
    {
        model?.Destroy();
        disposable.Dispose();
    }

    /// <summary>
    /// usedLabels is handed the same disposable, so that its bindings can end along with the rest.
    /// </summary>
    void Bind(DeckUnitModel model)
    {
        model.ArvImage.Subscribe(sprite => arvImage.Sprite = sprite).AddTo(disposable);
        model.ArvImageColor.Subscribe(color => arvImage.Color = color).AddTo(disposable);
        model.PilotImage.Subscribe(sprite => pilotImage.Sprite = sprite).AddTo(disposable);
        model.PilotImageColor.Subscribe(color => pilotImage.Color = color).AddTo(disposable);
        model.IsViewSkill.Subscribe(isShown => skillRoot.IsActive = isShown).AddTo(disposable);
        usedLabels.Bind(model, disposable);
        showDetailsButton.OnClick.Subscribe(_ => model.ShowUnitDetail()).AddTo(disposable);
        // The click handler cannot await the scene load, so the current scope starts it.
        scenecardButton
            .OnClick.Subscribe(_ => Scope.Current.Start(() => model.LoadScenecardEquipmentScene()))
            .AddTo(disposable);
    }
}
