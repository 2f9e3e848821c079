/*
 * Holds the state of one slot card: its Arv and pilot, their pictures, the used and unusable
 * flags, and the skill icons. Prepare orders the pictures, which reach the view through reactive
 * properties. The view's presses come in through TransitionEdit and ShowUnitDetail and leave as
 * events, which DeckPageFactory answers with the editor or the details. Only the equipment screen
 * is opened from here directly.
 */
using System.Globalization;
using Stowmere;
using Velmar.Networks;
using Velmar.ScenecardEquipment;

namespace Velmar.Decks;

/// <summary>The card of one deck slot. It only passes requests on; its owner answers them.</summary>
[ReadOnlyViews]
public sealed partial class DeckUnitModel
{
    public static readonly Color NormalColor = Color.White;
    public static readonly Color GreyOutColor = Color.FromBytes(128, 128, 128);
    /// <summary>
    /// The upper bound given to both the Arv's and the pilot's rarity model.
    /// </summary>
    const int MaxRarity = 5;
    /// <summary>
    /// The id goes in twice: 12 gives 2D/Characters/12/character_12_deck.
    /// </summary>
    const string PilotImageFormat = "2D/Characters/{0}/character_{0}_deck";

    /// <summary>
    /// A Subject keeps nothing, so a request made while nobody listens is lost.
    /// </summary>
    readonly Subject<UnitType> onEdit = new();
    readonly Subject<Unit> unitDetailDialog = new();
    /// <summary>
    /// [ReadOnlyViews] exposes this and the reactive fields below for reading; changes go through
    /// Prepare and the SetIs methods.
    /// </summary>
    readonly ReactiveProperty<Sprite?> arvImage = new();
    readonly ReactiveProperty<Sprite?> pilotImage = new();
    readonly ReactiveProperty<bool> isUsedArv = new();
    readonly ReactiveProperty<bool> isUsedPilot = new();
    readonly ReactiveProperty<bool> isUsedScenecard = new();
    /// <summary>
    /// The labels alternate only while this and at least one used flag are true. With the Arv
    /// already used, marking the pilot as well leaves the result true, and DistinctUntilChanged
    /// keeps the animation from restarting.
    /// </summary>
    readonly ReactiveProperty<bool> isUnusableScenecard = new();
    readonly Subject<SkillIconModel> viewSkillIconModel = new();
    readonly CompositeDisposable disposable = [];
    readonly IDeckRepository deckRepository;
    /// <summary>
    /// Serves only the equipment screen's store; the factory makes fresh data whenever it opens the
    /// editor.
    /// </summary>
    readonly DeckEditSceneData deckEditSceneData;

    public DeckUnitModel(
        int slotIndex,
        DeckArvData arvData,
        DeckPilotData pilotData,
        int combatPower,
        ReadOnlyReactiveProperty<bool>? isViewSkill,
        IDeckRepository deckRepository,
        DeckEditSceneData deckEditSceneData,
        bool isEdit
    )
    {
        (SlotIndex, ArvData, PilotData, IsEdit) = (slotIndex, arvData, pilotData, isEdit);
        (this.deckRepository, this.deckEditSceneData) = (deckRepository, deckEditSceneData);
        // Without a shared switch the card gets its own, which starts as false.
        IsViewSkill = isViewSkill ?? new ReactiveProperty<bool>();
        // Without an Arv the rest keeps its defaults: Gray, a combat power of 0, no skill icons
        // and no rarity models, even if a pilot is present.
        if (arvData.Parameter is not { } arv)
            return;
        (AttributeType, CombatPower) = ((AttributeType)arv.AttributeType, combatPower);
        ArvRarityModel = new(arv.Rarity, MaxRarity);
        // HasData is checked first because Parameter is read only for a slot with a pilot.
        PilotRarityModel = pilotData.HasData ? new(pilotData.Parameter.Rarity, MaxRarity) : null;
        SkillIconModels =
        [
            new(arv.ExtraSkillData, isEnabledPress: true),
            new(arv.ActiveSkill1Data, isEnabledPress: true),
            new(arv.ActiveSkill2Data, isEnabledPress: true),
        ];
        // Skip(1) drops the value that IsPress replays on subscribing. A press and its release
        // then send the icon twice, and the listener reads IsPress to tell them apart.
        foreach (var icon in SkillIconModels)
            icon.IsPress.Skip(1).Subscribe(_ => viewSkillIconModel.OnNext(icon)).AddTo(disposable);
    }

    public Observable<UnitType> OnEdit => onEdit;

    public Observable<Unit> UnitDetailDialog => unitDetailDialog;

    /// <summary>
    /// Follows the flag live: grey while another deck uses the Arv, white otherwise.
    /// </summary>
    public Observable<Color> ArvImageColor => isUsedArv.Select(TintOf);

    public Observable<Color> PilotImageColor => isUsedPilot.Select(TintOf);

    /// <summary>The Arv's extra skill and its two command skills; none without an Arv.</summary>
    public IReadOnlyList<SkillIconModel> SkillIconModels { get; } = [];

    /// <summary>An icon, whenever it is pressed or released.</summary>
    public Observable<SkillIconModel> ViewSkillIconModel => viewSkillIconModel;

    /// <summary>The two kinds of label share one place, and take turns when both are up.</summary>
    public Observable<bool> IsPlayLabelAnimation =>
        Observable
            .CombineLatest(
                isUnusableScenecard,
                isUsedArv,
                isUsedPilot,
                isUsedScenecard,
                (unusable, arv, pilot, card) => unusable && (arv || pilot || card)
            )
            .DistinctUntilChanged();

    public ReadOnlyReactiveProperty<bool> IsViewSkill { get; }

    public RarityModel? ArvRarityModel { get; }

    public RarityModel? PilotRarityModel { get; }

    public AttributeType AttributeType { get; } = AttributeType.Gray;

    /// <summary>
    /// Stays 0 without an Arv, whatever value the constructor was given.
    /// </summary>
    public int CombatPower { get; }

    public int SlotIndex { get; }

    public DeckArvData ArvData { get; }

    public DeckPilotData PilotData { get; }

    public bool IsEdit { get; }

    /// <summary>The owner turns it off while the details are open.</summary>
    public bool IsCanShowUnitDetail { get; set; } = true;

    /// <summary>Half a unit counts as none.</summary>
    public bool IsEmpty => !ArvData.HasData || !PilotData.HasData;

    public void Prepare(IAssetManager assetManager)
    {
        foreach (var icon in SkillIconModels)
            icon.Prepare(assetManager);
        // Arv and pilot are checked separately, so half a unit still loads its one picture
        // although IsEmpty is true.
        if (ArvData.HasData)
            assetManager.Load<Sprite>(ArvData.FullIconPath, sprite => arvImage.Value = sprite);
        if (PilotData.HasData)
            // The slot card's portrait, the bust from the head to the chest.
            assetManager.Load<Sprite>(
                string.Format(CultureInfo.InvariantCulture, PilotImageFormat, PilotData.CharacterId),
                sprite => pilotImage.Value = sprite
            );
    }

    public void SetIsUsedArv(bool isUsed) => isUsedArv.Value = isUsed;

    public void SetIsUsedPilot(bool isUsed) => isUsedPilot.Value = isUsed;

    public void SetIsUsedScenecard(bool isUsed) => isUsedScenecard.Value = isUsed;

    public void SetIsUnusableScenecard(bool isUnusable) => isUnusableScenecard.Value = isUnusable;

    public void TransitionEdit(UnitType unitType) => onEdit.OnNext(unitType);

    /// <summary>
    /// The factory clears the flag when it opens the details and sets it again on closing, so
    /// further presses in between are ignored.
    /// </summary>
    public void ShowUnitDetail()
    {
        if (IsCanShowUnitDetail)
            unitDetailDialog.OnNext(Unit.Default);
    }

    /// <summary>
    /// Needs a pilot, whose id and parameters select the equipment to show.
    /// </summary>
    public Task LoadScenecardEquipmentScene()
    {
        var store = deckRepository.CreateDeckEditRepository(RequestFactory.Instance, deckEditSceneData);
        // Pairs the pilot with an empty Arv, so the equipment repository receives the pilot
        // without the slot's Arv.
        var pilotAlone = new DeckUnitData(0, store.GetEmptyDeckArvData(), new(PilotData.Parameter));
        var sceneData = ScenecardEquipmentSceneData.Create(PilotData.CharacterId, null);
        // Attached before the scene loads, because the scene data is what carries the repository
        // over.
        sceneData.ScenecardEquipmentRepository = store.CreateScenecardEquipmentRepository(
            PilotData.CharacterId,
            pilotAlone,
            RequestFactory.Instance
        );
        return TransitionInstructor.Instance.LoadScene(SceneDefine.ScenecardEquipment, sceneData);
    }

    /// <summary>Lets go of the skill icons' presses.</summary>
    public void Destroy() => disposable.Dispose();

    static Color TintOf(bool isUsed) => isUsed ? GreyOutColor : NormalColor;
}
