using Stowmere;
using Velmar.ArvDetails;
using Velmar.Decks.Edits;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.ScenecardEquipment;
using Velmar.Sounds;
using Velmar.Tutorials;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>The deck edit screen: checks what the slot editor holds, saves it, and hands the deck back on leaving.</summary>
public sealed class DeckEditModel : DeckEditModelBase
{
    readonly IDeckEditRepository repository;
    readonly IDeckEditSceneData deckEditSceneData;
    readonly CompositeDisposable disposable = [];

    int charId;

    // Once the player has let a unit of a kind leave another slot, later ones of that kind leave without asking.
    bool arvDuplicateOverride;
    bool pilotDuplicateOverride;

    /// <summary>The deck that must never be without a unit.</summary>
    readonly bool isFirstDeck;

    /// <summary>The slot of that deck that must hold a unit.</summary>
    readonly bool isNecessaryEdit;

    public DeckEditModel(
        IDeckEditRepository repository,
        IDeckEditSceneData deckEditSceneData,
        SkillIconBundle skillIconBundle
    )
    {
        this.repository = repository;
        this.deckEditSceneData = deckEditSceneData;
        var pilot = deckEditSceneData.DeckData.DeckUnitData[deckEditSceneData.SlotIndex].PilotData;
        charId = pilot.HasData ? pilot.CharacterId : 0;
        isFirstDeck = deckEditSceneData.DeckData is { AttributeType: AttributeType.Red, DeckNo: 1 };
        isNecessaryEdit = isFirstDeck && deckEditSceneData.SlotIndex == 0;
        UnitEditModel = new(
            repository,
            deckEditSceneData.AttributeType,
            deckEditSceneData.SlotIndex,
            repository.TargetUnitData,
            deckEditSceneData.UnitType,
            skillIconBundle
        );
        BattleUnitDeckModel = new(repository, new(skillIconBundle));
    }

    public override bool IsViewUserParams => false;

    public override string SceneNameKey => "UnitEdit";

    public override UnitEditModel UnitEditModel { get; }

    public override BattleUnitDeckModel BattleUnitDeckModel { get; }

    public override ArvSkillEffectsModel SkillEffectModel { get; } = new();

    public override Sprite? Background { get; set; }

    public IAssetManager AssetManager { get; private set; } = null!;

    DeckUnitData Slot => UnitEditModel.UnitData.CurrentValue;

    public override async Task Prepare(IAssetManager assetManager)
    {
        AssetManager = assetManager;
        SkillEffectModel.Prepare(assetManager);
        await BattleUnitDeckModel.Prepare(assetManager);
        await UnitEditModel.Prepare(assetManager);
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.DeckEdit),
            sprite => Background = sprite
        );
        UnitEditModel
            .ViewSkillIconModel.Subscribe(icon => Scope.Current.Start(() => ShowSkillWhileHeld(icon)))
            .AddTo(disposable);
        UnitEditModel.UnitData.Subscribe(slot => BattleUnitDeckModel.Update(assetManager, slot)).AddTo(disposable);
        UnitEditModel.IsEditEquippedScenecard.Where(isEdited => isEdited).Subscribe(_ => KeepCards()).AddTo(disposable);
        if (repository.TargetUnitData.IsEmpty)
            CreateTextToast(GetText<UnitsText>("PleaseArvEdit"));
    }

    public override async Task Decide()
    {
        if (await UpdateUnit())
            await UnitEditModel.Decide();
    }

    /// <summary>Returns to the slot as it is stored.</summary>
    public override void Cancel() => Scope.Current.Start(ReturnToStored);

    async Task ReturnToStored()
    {
        var (current, stored) = (Slot, StoredSlot());
        await UnitEditModel.UpdateUnitData(
            current.ArvData.UniqueId == stored.ArvData.UniqueId ? current.ArvData : stored.ArvData,
            current.PilotData.CharacterId == stored.PilotData.CharacterId ? current.PilotData : stored.PilotData
        );
        UnitEditModel.ResetSelected();
        UnitEditModel.SwitchEditMode(false);
        UnitEditModel.ToggleSideMenu(false);
        UnitEditModel.ChangeView(UnitType.BattleUnit);
    }

    DeckUnitData StoredSlot() =>
        repository.GetEditDeckData(isNecessaryShift: false, isValidateDeck: true).DeckUnitData[repository.SlotIndex];

    /// <summary>Opens the cards of the stored slot's pilot, over a store of their own.</summary>
    public override Task LoadScenecardEquipmentScene()
    {
        var target = repository.TargetUnitData;
        var characterId = target.PilotData.CharacterId;
        var sceneData = ScenecardEquipmentSceneData.Create(characterId, Slot);
        sceneData.ScenecardEquipmentRepository = repository.CreateScenecardEquipmentRepository(
            characterId,
            target,
            RequestFactory.Instance
        );
        return TransitionInstructor.Instance.LoadScene(SceneDefine.ScenecardEquipment, sceneData);
    }

    public override Task Back()
    {
        if (UnitEditModel.ViewType.CurrentValue is UnitType.Arv or UnitType.Pilot)
        {
            Cancel();
            return Task.CompletedTask;
        }
        return IsUnfinished(Slot) ? OpenUnitReorganizationDialog() : base.Back();
    }

    static void CreateTextToast(string text) => UnitEditModel.CreateTextToast(text);

    static void PlayCharacterEquipVoice(int characterId)
    {
        if (SoundManager.Instance.GetDeckSoundBundle() is not { } voices)
            return;
        var channel = SoundManager.Instance.GetVoiceSound();
        if (channel.IsPlaying())
            channel.Stop(fadeOutTime: -1);
        channel.Play(voices.GetCueName(0), cueSheet: DeckSoundBundle.GetSheetName(characterId));
    }

    async Task ShowSkillWhileHeld(SkillIconModel icon)
    {
        if (icon.IsPress.CurrentValue && SkillOf(icon) is { } skill)
            await SkillEffectModel.SetData(skill, isDisplaySkill: false);
        SkillEffectModel.SetView(icon.IsPress.CurrentValue);
    }

    /// <summary>The slot Arv's command skill that an icon of the editor shows; its composed icon carries none.</summary>
    CommandSkillData? SkillOf(SkillIconModel icon)
    {
        if (ReferenceEquals(icon, UnitEditModel.NormalSkillIconModel.CurrentValue))
            return Slot.Arv?.NormalSkillData;
        return ReferenceEquals(icon, UnitEditModel.ExtraSkillIconModel.CurrentValue) ? Slot.Arv?.ExtraSkillData : null;
    }

    /// <returns>Whether the choosing is over.</returns>
    async Task<bool> UpdateUnit()
    {
        var slot = Slot;
        if (isFirstDeck && (slot.IsValidateSlot || slot.IsEmpty) && WouldEmptyFirstDeck(slot))
        {
            await OpenUnitReorganizationDialog();
            return false;
        }
        if (!slot.ArvData.HasData)
        {
            CreateTextToast(GetText<UnitsText>("PleaseArvEdit"));
            if (!slot.IsEmpty || isNecessaryEdit)
                return true;
        }
        if (!slot.IsEmpty && await TakeFromOtherSlots(slot) is not true and var isOver)
            return isOver is null;

        repository.UpdateUnitData(slot);
        UnitEditModel.UpdateBaseData(slot);
        await UnitEditModel.UpdateUnitData();
        if (IsUnfinished(slot))
            return true;
        SetFromData(
            repository.IsEdit || UnitEditModel.IsEditEquippedScenecard.CurrentValue
                ? repository.GetEditDeckData(isNecessaryShift: true, isValidateDeck: true)
                : null
        );
        if (repository.IsEdit)
        {
            var deck = repository.GetEditDeckData(isNecessaryShift: false, isValidateDeck: true);
            await repository.SaveDeck(deckEditSceneData.AttributeType, deck, isNecessaryShift: true);
            // The saved deck is the store's starting deck now: the lists' marks of the slot's own unit follow it.
            UnitEditModel.UpdateBaseData(slot);
        }
        UnitEditModel.StatusListModel.Reset(Slot);
        if (slot.PilotData.HasData && slot.PilotData.CharacterId != charId)
            PlayCharacterEquipVoice(charId = slot.PilotData.CharacterId);
        UnitEditModel.ChangeView(UnitType.BattleUnit);
        return true;
    }

    /// <summary>Half filled, or empty where it must not be. Such a slot is never saved.</summary>
    bool IsUnfinished(DeckUnitData slot) => !slot.IsValidateSlot && (!slot.IsEmpty || isNecessaryEdit);

    bool WouldEmptyFirstDeck(DeckUnitData slot)
    {
        var others = repository
            .GetEditDeckData(isNecessaryShift: false, isValidateDeck: true)
            .DeckUnitData.Where((other, index) => index != repository.SlotIndex && !other.IsEmpty)
            .Count();
        return others + (slot.IsValidateSlot ? 1 : 0) < 1 && !TutorialManager.Instance.IsPlaying;
    }

    /// <summary>
    /// Asks before a unit leaves another slot, and for the pilot of an Arv that has none. Nothing moves until every
    /// question has been answered yes, so that a refusal leaves the deck as it was.
    /// </summary>
    /// <returns>Whether the slot is to be stored; none when the choosing is over without storing it.</returns>
    async Task<bool?> TakeFromOtherSlots(DeckUnitData slot)
    {
        var takesArv = repository.ValidateArvEdit(slot.ArvData.UniqueId);
        if (takesArv && !arvDuplicateOverride)
        {
            UnitEditModel.SwitchEditMode(true);
            if (!(arvDuplicateOverride = await Confirm("DuplicateArv")))
                return false;
        }
        if (!slot.PilotData.HasData)
        {
            UnitEditModel.SetEditType(UnitType.Pilot);
            CreateTextToast(GetText<UnitsText>("PleasePilotEdit"));
            return null;
        }
        var takesPilot = repository.ValidatePilotEdit(slot.PilotData.CharacterId);
        if (takesPilot && !pilotDuplicateOverride && !(pilotDuplicateOverride = await Confirm("DuplicatePilot")))
            return false;
        if (takesArv)
            repository.OverrideArvEdit();
        if (takesPilot)
            repository.OverridePilotEdit();
        return true;
    }

    static async Task<bool> Confirm(string questionKey)
    {
        var (dialog, isYes) = (
            new TwoButtonDialogModel(GetText<CommonText>("Validate"), GetText<UnitsText>(questionKey)),
            false
        );
        using var yes = dialog.OnExecute.Subscribe(_ => isYes = true);
        Scope.Current.Start(() => TwoButtonDialogPresenter.Create(dialog));
        await dialog.OnCloseEnd.WaitAsync();
        return isYes;
    }

    /// <summary>
    /// The pilot's cards have been read again: the slot goes into the store with them, and the deck back to the previous
    /// screen. Only a slot that still holds the stored units is stored here; a unit chosen since waits for its decision,
    /// which asks before it takes a unit from another slot and which a cancel can still undo.
    /// </summary>
    void KeepCards()
    {
        var stored = repository.TargetUnitData;
        if (
            Slot.ArvData.UniqueId != stored.ArvData.UniqueId
            || Slot.PilotData.CharacterId != stored.PilotData.CharacterId
        )
            return;
        repository.UpdateUnitData(Slot);
        SetFromData(repository.GetEditDeckData(isNecessaryShift: true, isValidateDeck: false));
    }

    async Task OpenUnitReorganizationDialog()
    {
        var dialog = new UnitReorganizationDialogModel();
        dialog.OnCancel.Subscribe(shown => shown.Close()).AddTo(disposable);
        // A second tap on continue while the dialog goes leaves the editor once.
        dialog
            .OnContinue.Take(1)
            .Subscribe(shown =>
            {
                shown.Close();
                Scope.Current.Start(() => base.Back());
            })
            .AddTo(disposable);
        await UnitReorganizationDialogPresenter.Create(dialog);
    }
}
