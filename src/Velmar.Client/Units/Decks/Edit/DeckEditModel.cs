using Stowmere;
using Velmar.ArvDetails;
using Velmar.Decks.Edits;
using Velmar.Dialogs;
using Velmar.Sounds;
using Velmar.Tutorials;

namespace Velmar.Decks;

/// <summary>The deck edit screen: checks what the slot editor holds, saves it, and hands the deck back on leaving.</summary>
public sealed class DeckEditModel : DeckEditModelBase
{
    readonly IDeckEditRepository repository;
    readonly HashSet<UnitType> confirmedMoves = [];

    /// <summary>The deck that must never be without a unit.</summary>
    readonly bool isFirstDeck;

    int charId;

    public DeckEditModel(IDeckEditRepository repository, IDeckEditSceneData sceneData)
    {
        this.repository = repository;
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
        var stored = repository.TargetUnitData;
        await UnitEditModel.UpdateUnitData(stored.ArvData, stored.PilotData);
        UnitEditModel.SwitchEditMode(false);
        UnitEditModel.ToggleSideMenu(false);
    }

    public override Task LoadScenecardEquipmentScene() => UnitEditModel.LoadScenecardEquipmentScene();

    public override Task Back()
    {
        if (UnitEditModel.IsEditMode.CurrentValue)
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
            Ask("PleaseArvEdit");
        else if (!slot.PilotData.HasData)
            Ask("PleasePilotEdit");
        if (IsUnfinished)
            return true;
        if (!slot.IsEmpty && !await TakeFromOtherSlots(slot))
            return false;

        repository.UpdateUnitData(slot);
        if (repository.IsEdit)
        {
            var deck = repository.GetEditDeckData(isNecessaryShift: false, isValidateDeck: true);
            await repository.SaveDeck(repository.AttributeType, deck, isNecessaryShift: true);
            HandDeckBack();
        }
        await UnitEditModel.UpdateUnitData();
        UnitEditModel.UpdateBaseData(repository.TargetUnitData);
        if (slot.PilotData.HasData && slot.PilotData.CharacterId != charId)
            PlayCharacterEquipVoice(charId = slot.PilotData.CharacterId);
        return true;
    }

    bool WouldEmptyFirstDeck() =>
        isFirstDeck
        && !TutorialManager.Instance.IsPlaying
        && !repository
            .EditUnitData.CurrentValue.Where((_, index) => index != repository.SlotIndex)
            .Any(slot => slot.IsValidateSlot);

    /// <summary>Nothing moves until every question has been answered yes.</summary>
    async Task<bool> TakeFromOtherSlots(DeckUnitData slot)
    {
        var takesArv = repository.ValidateArvEdit(slot.ArvData.UniqueId);
        var takesPilot = repository.ValidatePilotEdit(slot.PilotData.CharacterId);
        if (takesArv && !await ConfirmMove(UnitType.Arv, "DuplicateArv"))
            return false;
        if (takesPilot && !await ConfirmMove(UnitType.Pilot, "DuplicatePilot"))
            return false;
        if (takesArv)
            repository.OverrideArvEdit();
        if (takesPilot)
            repository.OverridePilotEdit();
        return true;
    }

    /// <summary>One yes holds for the rest of the visit.</summary>
    async Task<bool> ConfirmMove(UnitType type, string questionKey)
    {
        if (confirmedMoves.Contains(type))
            return true;
        var dialog = new TwoButtonDialogModel(GetText<CommonText>("Validate"), GetText<UnitsText>(questionKey));
        using var yes = dialog.OnExecute.Subscribe(_ => confirmedMoves.Add(type));
        Scope.Current.Start(() => TwoButtonDialogPresenter.Create(dialog));
        await dialog.OnCloseEnd.WaitAsync();
        return confirmedMoves.Contains(type);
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
