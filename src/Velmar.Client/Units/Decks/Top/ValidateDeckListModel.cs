using Stowmere;
using Velmar.ArvDetails;
using Velmar.Quests;
using Velmar.Scroll;

namespace Velmar.Decks;

/// <summary>One slot of a deck that is offered for battle, in its compact form.</summary>
public sealed class ValidateDeckItemModel
{
    const int MaxRarity = 5;

    public ValidateDeckItemModel(DeckUnitData unitData)
    {
        (ArvData, PilotData) = (unitData.ArvData, unitData.PilotData);
        if (unitData.Arv is not { } arv)
            return;
        (AttributeType, CombatPower) = (arv.AttributeType, unitData.CombatPower);
        ArvRarityModel = new(arv.Rarity, MaxRarity);
        PilotRarityModel = unitData.Pilot is { } pilot ? new(pilot.Rarity, MaxRarity) : null;
    }

    public Sprite? ArvImage { get; set; }

    public Sprite? PilotImage { get; set; }

    /// <summary>No source fills the two weapon images; the view shows its not-set markers while they are empty.</summary>
    public Sprite? MainWeaponImage { get; set; }

    public Sprite? SubWeaponImage { get; set; }

    public RarityModel? ArvRarityModel { get; }

    public RarityModel? PilotRarityModel { get; }

    /// <summary>0 without an Arv.</summary>
    public int AttributeType { get; }

    public int CombatPower { get; }

    public DeckArvData ArvData { get; }

    public DeckPilotData PilotData { get; }

    /// <summary>A whole unit, or none at all.</summary>
    public bool CanBattle => ArvData.HasData == PilotData.HasData;

    public void Prepare(IAssetManager loader)
    {
        if (ArvData.HasData)
            loader.Load<Sprite>(ArvData.IconPath, sprite => ArvImage = sprite);
        if (PilotData.HasData)
            loader.Load<Sprite>(PilotData.IconPath, sprite => PilotImage = sprite);
    }
}

/// <summary>One of the decks that battle preparation offers. It remembers an edit, so that the edited deck can be chosen after it.</summary>
public sealed class ValidateDeckListModel : ScrollItemModelBase
{
    readonly ArvSkillEffectsModel? skillEffectModel;
    readonly ReadOnlyReactiveProperty<bool> isViewSkillIcon;

    /// <summary>What the slot cards are answered by.</summary>
    readonly CompositeDisposable disposable = [];
    readonly IAssetManager assetManager;
    readonly DeckData? currentDeckData;
    readonly SkillIconBundle skillIconBundle;

    /// <summary>The quest the deck is offered for.</summary>
    readonly IQuestEntity questEntity;
    readonly DeckPageFactory pageFactory;

    public ValidateDeckListModel(
        IDeckRepository deckRepository,
        IAssetManager assetManager,
        string deckName,
        AttributeType deckType,
        DeckBattleType deckBattleType,
        int deckNumber,
        DeckUnitData[] unitData,
        int combatPower,
        ArvSkillEffectsModel? skillEffectModel,
        ReadOnlyReactiveProperty<bool> isViewSkillIcon,
        SkillIconBundle skillIconBundle,
        IQuestEntity questEntity
    )
    {
        (DeckName, DeckUnitData, CombatPower, DeckBattleType) = (deckName, unitData, combatPower, deckBattleType);
        (this.isViewSkillIcon, this.skillEffectModel, this.assetManager) = (
            isViewSkillIcon,
            skillEffectModel,
            assetManager
        );
        (this.skillIconBundle, this.questEntity) = (skillIconBundle, questEntity);
        ValidateDeckItemModels = [.. DeckUnitData.Select(slot => new ValidateDeckItemModel(slot))];
        pageFactory = new(deckRepository, assetManager, skillIconBundle, isViewSkillIcon, skillEffectModel);
        ScrollItemModel = new(
            GetDeckItemModels(deckRepository, deckType, deckNumber, skillEffectModel, isViewSkillIcon)
        );
        currentDeckData = deckRepository.GetDeckData(deckType, deckNumber);
    }

    public string DeckName { get; private set; }

    public int CombatPower { get; }

    public DeckBattleType DeckBattleType { get; }

    public bool CanBattle => ValidateDeckItemModels.All(item => item.CanBattle);

    public DeckUnitData[] DeckUnitData { get; }

    /// <summary>The deck's slots in their full form, which battle preparation marks as used or unusable.</summary>
    public DeckListScrollItemModel ScrollItemModel { get; }

    public IReadOnlyList<ValidateDeckItemModel> ValidateDeckItemModels { get; }

    public bool HasDeckEditSceneData => pageFactory.LastEdit is not null;

    public void Prepare(IAssetManager loader)
    {
        foreach (var item in ValidateDeckItemModels)
            item.Prepare(loader);
        ScrollItemModel.Prepare(loader);
    }

    public void SetDeckName(string deckName) => DeckName = deckName;

    public void GetDeckEditSceneDataAndClear(out DeckEditSceneData? data) =>
        (data, pageFactory.LastEdit) = (pageFactory.LastEdit, null);

    /// <summary>The slot cards of the deck, each edited from the deck as it stands when the player edits it.</summary>
    DeckUnitModel[] GetDeckItemModels(
        IDeckRepository deckRepository,
        AttributeType type,
        int index,
        ArvSkillEffectsModel? skillEffectModel,
        ReadOnlyReactiveProperty<bool> isViewSkillIcon
    )
    {
        var deck = deckRepository.GetDeckData(type, index);
        DeckData Current() => currentDeckData ?? deckRepository.GetDeckData(type, index);
        return
        [
            .. deck.DeckUnitData.Select(
                (slot, slotIndex) =>
                    pageFactory.CreateCard(
                        slot,
                        slotIndex,
                        new(deck.AttributeType, slotIndex, Current(), UnitType.Arv),
                        isEdit: true,
                        editorDeck: Current,
                        detailSlot: () => deck.DeckUnitData[slotIndex],
                        disposable
                    )
            ),
        ];
    }
}
