using Velmar.Battles;
using Velmar.Skills;
using Velmar.Sounds;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.Decks;

public sealed partial class UnitEditModel
{
    const int NoUnit = -1;
    const float ToastSeconds = 2;
    const int MaxRarity = 5;

    readonly CompositeDisposable disposable = [];

    /// <summary>Counts the summary rebuilds, so that a picture ordered by an earlier one is dropped.</summary>
    int rebuildCount;

    /// <summary>The slot's Arv, or none while the slot has no Arv. Holding it opens the Arv's details.</summary>
    readonly ReactiveProperty<IconModelBase?> arvIcon = new();

    /// <summary>The slot's pilot, or none while the slot has no pilot. Holding it opens the pilot's details.</summary>
    readonly ReactiveProperty<IconModelBase?> pilotIcon = new();
    readonly ReactiveProperty<Sprite?> arvImage = new();
    readonly ReactiveProperty<Sprite?> pilotImage = new();
    readonly ReactiveProperty<SkillIconModel?> normalSkillIconModel = new();
    readonly ReactiveProperty<SkillIconModel?> extraSkillIconModel = new();
    readonly Subject<SkillIconModel> viewSkillIconModel = new();
    readonly ReactiveProperty<RarityModel?> arvRarityModel = new();
    readonly ReactiveProperty<RarityModel?> pilotRarityModel = new();
    readonly ReactiveProperty<bool> isUsableArv = new();
    readonly ReactiveProperty<bool> isUsedArv = new();
    readonly ReactiveProperty<bool> isUsablePilot = new();
    readonly ReactiveProperty<bool> isUsedPilot = new();
    readonly ReactiveProperty<bool> isUsableEquippedScenecard = new();
    readonly ReactiveProperty<bool> isUsedEquippedScenecard = new();

    /// <summary>Whether the pilot's cards are both used elsewhere and barred here, so that their two marks take turns.</summary>
    readonly ReactiveProperty<bool> isPlayScenecardLabelAnimation = new();
    readonly ReactiveProperty<long> combatPower = new();

    /// <summary>The slot's link level, 0 unless it holds both halves.</summary>
    readonly ReactiveProperty<LinkLevelModel> linkLevelModel;

    /// <summary>The name of the slot's aptitude rank; empty unless it holds both halves.</summary>
    readonly ReactiveProperty<string> aptitudeRank = new("");

    /// <summary>The attribute of the slot's Arv; gray without one.</summary>
    readonly ReactiveProperty<AttributeType> editAttributeType;

    /// <summary>Weaknesses of the Arv that the slot held when the editor opened.</summary>
    readonly ReactiveProperty<bool> weakBlow = new();
    readonly ReactiveProperty<bool> weakSlash = new();
    readonly ReactiveProperty<bool> weakShoot = new();
    readonly ReactiveProperty<bool> weakBomb = new();
    readonly ReactiveProperty<bool> weakBeam = new();

    /// <summary>A skill icon that has just been pressed or let go.</summary>
    public Observable<SkillIconModel> ViewSkillIconModel => viewSkillIconModel;

    /// <summary>Whether another deck of the quest already uses one of the cards.</summary>
    public bool IsUsedEquippedScenecards(IEnumerable<ScenecardParameter> cards) =>
        cards.Any(card => repository.UsedUnits.IsUsedScenecard(card.UniqueId));

    /// <summary>Whether the quest allows every one of the cards.</summary>
    public bool IsUsableEquippedScenecards(IEnumerable<ScenecardParameter> cards) =>
        cards.All(card => repository.ChallengeCondition.IsUsableScenecard(card.UniqueId));

    /// <summary>
    /// Puts the unit in the slot, or takes it out if it is there already. The empty cell empties the whole slot and
    /// leads to the Arv, which a slot needs first.
    /// </summary>
    public async Task OnSelectIcon(UnitType type, IconDataBase data)
    {
        if (data.Id < 0)
        {
            await UpdateUnitData(repository.GetEmptyDeckArvData(), repository.GetEmptyDeckPilotData());
            viewType.Value = UnitType.Arv;
            selectedPilot.Value = null;
        }
        else if (data.Id == GetUnitId(type))
            await Unequip(type);
        else if (CheckDeckUnit(type, data.Id))
        {
            switch (type)
            {
                case UnitType.Pilot:
                    selectedPilot.Value = GetScrollIconModel(type, data);
                    await UpdateUnitData(pilotData: repository.GetDeckPilotData((int)data.Id));
                    break;
                case UnitType.Arv:
                    selectedArv.Value = GetScrollIconModel(type, data);
                    await UpdateUnitData(arvData: repository.GetDeckArvData(data.Id));
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(type));
            }
            await AssetManager.Wait();
        }
    }

    /// <summary>The row of the list that holds this very icon data.</summary>
    public IconScrollItemModel GetScrollIconModel(UnitType type, IconDataBase data) =>
        ChoiceOf(type).List.Rows.First(row => ReferenceEquals(row.IconModel.IconData.CurrentValue, data));

    /// <summary>Whether the unit may go in the slot. If not, the player is told why.</summary>
    public bool CheckDeckUnit(UnitType type, long id)
    {
        var (used, condition, pilotId) = (repository.UsedUnits, repository.ChallengeCondition, (int)id);
        var refusal = type switch
        {
            UnitType.Arv when used.IsUsedArv(id) => "ArvUsed",
            UnitType.Arv when !condition.IsUsableArv(id) => "ArvDeckUnusable",
            UnitType.Pilot when used.IsUsedPilot(pilotId) => "PilotUsed",
            UnitType.Pilot when used.IsUsedEquippedScenecard(pilotId) => "SceneCardUsed",
            UnitType.Pilot when !condition.IsUsablePilot(pilotId) => "PilotDeckUnusable",
            UnitType.Pilot when !condition.IsUsableEquippedScenecard(pilotId) => "SceneCardDeckUnusable",
            UnitType.Arv or UnitType.Pilot => null,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only an Arv or a pilot goes into a slot."),
        };
        if (refusal is not null)
            CreateTextToast(GetText<DungeonText>(refusal));
        return refusal is null;
    }

    /// <summary>Empties the Arv or the pilot, and leaves no row of its list chosen. Like any choice, it holds once it is
    /// decided.</summary>
    public Task Unequip(UnitType type)
    {
        switch (type)
        {
            case UnitType.Pilot:
                selectedPilot.Value = null;
                return UpdateUnitData(null, repository.GetEmptyDeckPilotData());
            case UnitType.Arv:
                selectedArv.Value = null;
                return UpdateUnitData(repository.GetEmptyDeckArvData(), null);
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "Only an Arv or a pilot can be taken out.");
        }
    }

    /// <summary>
    /// Starts the slot again from the deck as it is stored, without the given half, or without both for
    /// <see cref="UnitType.All"/>. Like any choice, it holds once it is decided.
    /// </summary>
    public async Task SelectClear(UnitType type)
    {
        repository.EditClear(type);
        await UpdateAfterStatus(repository.TargetUnitData);
        await AssetManager.Wait();
    }

    /// <summary>Makes a new slot, which keeps whichever half is not given.</summary>
    public Task UpdateUnitData(DeckArvData? arvData = null, DeckPilotData? pilotData = null)
    {
        if (pilotData is not null)
            DownloadCharacterVoice(pilotData.CharacterId);
        return UpdateAfterStatus(new(Slot.SlotNum, arvData ?? Slot.ArvData, pilotData ?? Slot.PilotData));
    }

    /// <summary>Registers the character's deck voices, so that its equip voice can play; 0 is no character.</summary>
    public void DownloadCharacterVoice(int characterId)
    {
        if (characterId != 0)
            SoundManager.Instance.GetDeckSoundBundle()?.RegisterCharacter(AssetManager, characterId);
    }

    public long GetUnitId(UnitType type) =>
        type switch
        {
            UnitType.Arv => Slot.ArvData.HasData ? Slot.ArvData.UniqueId : NoUnit,
            UnitType.Pilot => Slot.PilotData.HasData ? Slot.PilotData.CharacterId : NoUnit,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    internal static void CreateTextToast(string text) =>
        Scope.Current.Start(() => TextToastPresenter.Create(new(text, ToastSeconds)));

    async Task UpdateAfterStatus(DeckUnitData slot)
    {
        disposable.Clear();
        var rebuild = ++rebuildCount;
        var (used, condition) = (repository.UsedUnits, repository.ChallengeCondition);
        var normalSkill = CreateSkillIcon(slot.Arv, ECommandSkillType.SkillNormal);
        var extraSkill = CreateSkillIcon(slot.Arv, ECommandSkillType.SkillExtra);
        (IconModelBase? arvIconModel, IconModelBase? pilotIconModel) = (null, null);
        var (arvUsable, arvUsed, pilotUsable, pilotUsed, cardsUsable, cardsUsed) = (
            true,
            false,
            true,
            false,
            true,
            false
        );
        if (slot.Arv is { } arv && slot.ArvData.HasData)
        {
            var uniqueId = slot.ArvData.UniqueId;
            arvIconModel = CreateUnitIcon(repository.ArvIconRepository, uniqueId, OpenArvDetail);
            normalSkill?.Prepare(AssetManager);
            extraSkill?.Prepare(AssetManager);
            (arvUsable, arvUsed) = (condition.IsUsableArv(uniqueId), used.IsUsedArv(uniqueId));
            arvRarityModel.Value = RarityOf(arv.Rarity);
            Load(slot.ArvData.FullIconPath, arvImage);
            editAttributeType.Value = (AttributeType)arv.AttributeType;
        }
        else
            editAttributeType.Value = AttributeType.Gray;
        if (slot.Pilot is { } pilot && slot.PilotData.HasData)
        {
            var characterId = slot.PilotData.CharacterId;
            pilotIconModel = CreateUnitIcon(
                repository.PilotIconRepository,
                characterId,
                id => OpenPilotDetail((int)id)
            );
            (pilotUsable, pilotUsed) = (condition.IsUsablePilot(characterId), used.IsUsedPilot(characterId));
            (cardsUsable, cardsUsed) = (
                IsUsableEquippedScenecards(pilot.EquippedSceneCards),
                IsUsedEquippedScenecards(pilot.EquippedSceneCards)
            );
            pilotRarityModel.Value = RarityOf(pilot.Rarity);
            Load(slot.PilotData.FullIconPath, pilotImage);
        }

        ApplyOwnPassives(slot);
        unitData.Value = slot;
        // The before-and-after list follows the slot, or it would only ever show the slot the editor opened with.
        StatusListModel.UpdateAfterStatus(slot);

        scenecardEquipmentRepository.ChangeCharacter(slot.PilotData.CharacterId, slot);
        scenecardEquipmentRepository.Refresh(true);
        await SetSceneCardData();

        (arvIcon.Value, pilotIcon.Value) = (arvIconModel, pilotIconModel);
        (isUsableArv.Value, isUsedArv.Value, isUsablePilot.Value, isUsedPilot.Value) = (
            arvUsable,
            arvUsed,
            pilotUsable,
            pilotUsed
        );
        (isUsableEquippedScenecard.Value, isUsedEquippedScenecard.Value) = (cardsUsable, cardsUsed);
        isPlayScenecardLabelAnimation.Value = !cardsUsable && cardsUsed;

        foreach (var icon in new[] { normalSkill, extraSkill }.OfType<SkillIconModel>())
            icon.IsPress.Subscribe(_ => viewSkillIconModel.OnNext(icon)).AddTo(disposable);
        (normalSkillIconModel.Value, extraSkillIconModel.Value) = (normalSkill, extraSkill);

        ShowFigures(slot);
        await AssetManager.Wait();

        // A picture that arrives after a later rebuild has begun is of no use.
        void Load(string path, ReactiveProperty<Sprite?> image) =>
            AssetManager.Load<Sprite>(path, sprite => image.Value = rebuild == rebuildCount ? sprite : image.Value);
    }

    /// <summary>The slot's aptitude, link level and power.</summary>
    void ShowFigures(DeckUnitData slot)
    {
        aptitudeRank.Value = slot.IsValidateSlot ? DeckRules.NameOf(slot.AptitudeRank) : "";
        linkLevelModel.Value = new(slot.IsValidateSlot ? slot.LinkSystemLevel : 0, linkLevelMax);
        combatPower.Value = slot.CombatPower;
    }

    static RarityModel RarityOf(int rarity)
    {
        var model = new RarityModel(rarity, MaxRarity);
        model.SetShowRarityTextIcon(true);
        return model;
    }

    IconModelBase CreateUnitIcon(IIconRepository icons, long id, Func<long, Task> openDetail)
    {
        var icon = icons.CreateIconModel(id);
        icon.Prepare(AssetManager);
        icon.OnLongTap.Subscribe(_ => Scope.Current.Start(() => openDetail(id))).AddTo(disposable);
        return icon;
    }

    /// <summary>
    /// The icon put together from the skill's parts, as the Arv's details show it: the one picture that a skill names
    /// is the same for every skill, so the attack and the special move read as one.
    /// </summary>
    static SkillIconModel? CreateSkillIcon(ArvParameter? arv, ECommandSkillType type)
    {
        var skill = type == ECommandSkillType.SkillNormal ? arv?.NormalSkillData : arv?.ExtraSkillData;
        return arv is null || skill is not { } data
            ? null
            : ComposedSkillIcon.Create(arv.ArvId, type, data, isEnabledPress: true);
    }
}
