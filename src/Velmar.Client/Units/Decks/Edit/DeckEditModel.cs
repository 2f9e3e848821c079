using Stowmere;
using Velmar.ArvDetails;
using Velmar.Decks.Edits;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.ScenecardEquipment;
using Velmar.Sounds;
using Velmar.Tutorials;

namespace Velmar.Decks;

/// <summary>The deck edit screen: checks what the slot editor holds, saves it, and hands the deck back on leaving.</summary>
public sealed class DeckEditModel : DeckEditModelBase
{
    readonly IDeckEditRepository repository;
    readonly IDeckEditSceneData deckEditSceneData;

    /// <summary>The deck that must never be without a unit.</summary>
    readonly bool isFirstDeck;

    int charId;

    // Once the player has let a unit of a kind leave another slot, later ones of that kind leave without asking.
    bool arvDuplicateOverride;
    bool pilotDuplicateOverride;

    public DeckEditModel(IDeckEditRepository repository, IDeckEditSceneData sceneData)
    {
        this.repository = repository;
        deckEditSceneData = sceneData;
        isFirstDeck = sceneData.DeckData is { AttributeType: AttributeType.Red, DeckNo: 1 };
        charId = repository.TargetUnitData.PilotData.CharacterId;
        UnitEditModel = new(
            repository,
            sceneData.AttributeType,
            sceneData.SlotIndex,
            repository.TargetUnitData,
            sceneData.UnitType,
            SpriteTables.SkillIcon
        );
        BattleUnitDeckModel = new(repository, new(SpriteTables.SkillIcon));
    }

    public override bool IsViewUserParams => false;

    public override string SceneNameKey => "UnitEdit";

    public override UnitEditModel UnitEditModel { get; }

    public override BattleUnitDeckModel BattleUnitDeckModel { get; }

    public override ArvSkillEffectsModel SkillEffectModel { get; } = new();

    public override Sprite? Background { get; set; }

    DeckUnitData Slot => UnitEditModel.UnitData.CurrentValue;

    bool IsNecessaryEdit => isFirstDeck && repository.SlotIndex == 0;

    /// <summary>Half filled, or empty where it must not be. Such a slot is never saved.</summary>
    bool IsUnfinished => !Slot.IsValidateSlot && (!Slot.IsEmpty || IsNecessaryEdit);

    public override async Task Prepare(IAssetManager assetManager)
    {
        SkillEffectModel.Prepare(assetManager);
        await BattleUnitDeckModel.Prepare(assetManager);
        await UnitEditModel.Prepare(assetManager);
        UnitEditModel.UnitData.Subscribe(slot => BattleUnitDeckModel.Update(assetManager, slot));
        UnitEditModel.ViewSkillIconModel.Subscribe(icon => Scope.Current.Start(() => ShowSkillWhileHeld(icon)));
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.DeckEdit),
            sprite => Background = sprite
        );
        if (repository.TargetUnitData.IsEmpty)
            Ask("PleaseArvEdit");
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
        UnitEditModel.ResetSelectedArv(Slot.ArvData.UniqueId);
        UnitEditModel.ResetSelectedPilot(Slot.PilotData.CharacterId);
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
        return IsUnfinished ? OpenUnitReorganizationDialog() : base.Back();
    }

    /// <summary>After another screen has changed units or their cards. A card may have come from any slot's pilot.</summary>
    public async Task Refresh()
    {
        foreach (var slot in repository.EditUnitData.CurrentValue.Where(slot => slot.PilotData.HasData))
            slot.UpdatePilot(repository.GetDeckPilotData(slot.PilotData.CharacterId), forceChange: true);
        await UnitEditModel.ReloadUnits();
        var stored = repository.TargetUnitData;
        if (Slot.ArvData == stored.ArvData && Slot.PilotData == stored.PilotData)
        {
            repository.UpdateUnitData(Slot);
            UnitEditModel.UpdateBaseData(repository.TargetUnitData);
        }
        HandDeckBack();
    }

    static void Ask(string key) => UnitEditModel.CreateTextToast(GetText<UnitsText>(key));

    static void PlayCharacterEquipVoice(int characterId)
    {
        if (SoundManager.Instance.GetDeckSoundBundle() is not { } voices)
            return;
        var channel = SoundManager.Instance.GetVoiceSound();
        channel.Stop();
        channel.Play(voices.GetCueName(0), cueSheet: DeckSoundBundle.GetSheetName(characterId));
    }

    async Task ShowSkillWhileHeld(SkillIconModel icon)
    {
        if (icon.IsPress.CurrentValue)
            await SkillEffectModel.SetData(icon.SkillData, isDisplaySkill: false);
        SkillEffectModel.SetView(icon.IsPress.CurrentValue);
    }

    /// <returns>Whether the choosing is over.</returns>
    async Task<bool> UpdateUnit()
    {
        var slot = Slot;
        if (slot.IsEmpty && WouldEmptyFirstDeck())
        {
            await OpenUnitReorganizationDialog();
            return false;
        }
        if (!slot.ArvData.HasData)
        {
            Ask("PleaseArvEdit");
            if (!slot.IsEmpty || IsNecessaryEdit)
                return true;
        }
        if (!slot.IsEmpty && await TakeFromOtherSlots(slot) is not true and var isOver)
            return isOver is null;

        repository.UpdateUnitData(slot);
        UnitEditModel.UpdateBaseData(slot);
        await UnitEditModel.UpdateUnitData();
        if (IsUnfinished)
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
        }
        UnitEditModel.StatusListModel.Reset(Slot);
        if (slot.PilotData.HasData && slot.PilotData.CharacterId != charId)
            PlayCharacterEquipVoice(charId = slot.PilotData.CharacterId);
        UnitEditModel.ChangeView(UnitType.BattleUnit);
        return true;
    }

    bool WouldEmptyFirstDeck() =>
        isFirstDeck
        && !TutorialManager.Instance.IsPlaying
        && !repository
            .EditUnitData.CurrentValue.Where((_, index) => index != repository.SlotIndex)
            .Any(slot => slot.IsValidateSlot);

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
            Ask("PleasePilotEdit");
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

    void HandDeckBack() => SetFromData(repository.GetEditDeckData(isNecessaryShift: true, isValidateDeck: true));

    async Task OpenUnitReorganizationDialog()
    {
        var dialog = new UnitReorganizationDialogModel();
        dialog.OnCancel.Subscribe(shown => shown.Close());
        // A second tap on continue while the dialog goes leaves the editor once.
        dialog
            .OnContinue.Take(1)
            .Subscribe(shown =>
            {
                shown.Close();
                Scope.Current.Start(() => base.Back());
            });
        await UnitReorganizationDialogPresenter.Create(dialog);
    }
}
