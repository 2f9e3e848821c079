using Velmar.ArvDetails;
using Velmar.CharacterDetails;
using Velmar.ScenecardDetails;
using Velmar.ScenecardEquipment;

namespace Velmar.Decks;

public sealed partial class UnitEditModel
{
    const int NoCard = 0;

    readonly ReactiveProperty<bool> isEditEquippedScenecard = new();

    /// <summary>Published on every refresh of a slot with a pilot, also when it is true already.</summary>
    public ReadOnlyReactiveProperty<bool> IsEditEquippedScenecard => isEditEquippedScenecard;

    /// <summary>Reads the pilot's cards again: another screen, or the choice just decided, may have changed them.</summary>
    public async Task UpdateScenecard()
    {
        scenecardEquipmentRepository.Refresh(true);
        if (!Slot.PilotData.HasData)
        {
            await SetEmptySceneCardData();
            return;
        }
        var cards = Slot.Pilot?.EquippedSceneCards ?? [];
        isUsableEquippedScenecard.Value = IsUsableEquippedScenecards(cards);
        isUsedEquippedScenecard.Value = IsUsedEquippedScenecards(cards);
        isPlayScenecardLabelAnimation.Value = !isUsableEquippedScenecard.Value && isUsedEquippedScenecard.Value;
        if (isEditEquippedScenecard.Value)
            isEditEquippedScenecard.ForceNotify();
        else
            isEditEquippedScenecard.Value = true;
        if (scenecardEquipmentRepository.CharacterId != Slot.PilotData.CharacterId)
            scenecardEquipmentRepository.ChangeCharacter(Slot.PilotData.CharacterId, Slot);
        await SetSceneCardData();
    }

    /// <summary>The four card places as the store has them for the slot's pilot.</summary>
    public Task SetSceneCardData() =>
        EquippedScenecardModel.SetAllData(
            scenecardEquipmentRepository.EquipmentScenecardUniqueIdList,
            isResetSlot: true
        );

    /// <summary>Four empty card places, for a slot without a pilot.</summary>
    public Task SetEmptySceneCardData() =>
        EquippedScenecardModel.SetAllData([NoCard, NoCard, NoCard, NoCard], isResetSlot: true);

    /// <summary>Ends the choosing, once the deck editor has stored the slot. It sends nothing.</summary>
    public async Task Decide()
    {
        await UpdateScenecard();
        SwitchEditMode(false);
    }

    /// <summary>
    /// The slot's unit in a dialog, once no other dialog is open. A slot that is not whole is refused with a word of why;
    /// the close action runs then too, so that whoever guards against a second dialog lets the next tap through. A
    /// skill's own dialog takes the unit dialog's place, which comes back on its skill page once that one has closed.
    /// </summary>
    public async Task OnDetailDialog(Action? onCloseDialog, bool isShowSkillTab)
    {
        var refusal =
            !Slot.ArvData.HasData ? "PleaseArvEdit"
            : !Slot.PilotData.HasData ? "PleasePilotEdit"
            : null;
        if (refusal is not null)
        {
            CreateTextToast(GetText<UnitsText>(refusal));
            onCloseDialog?.Invoke();
            return;
        }
        await DeckUtility.ShowUnitDetail(
            Slot,
            skillIconBundle,
            AssetManager,
            isShowSkillTab,
            onCloseDialog,
            onCloseSkillDialog: () => Scope.Current.Start(() => OnDetailDialog(onCloseDialog, isShowSkillTab: true))
        );
    }

    public Task OpenDetail(UnitType type, long id) =>
        type == UnitType.Arv ? OpenArvDetail(id) : OpenPilotDetail((int)id);

    public Task OpenArvDetail(long arvUniqueId) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.ArvDetails,
            ArvDetailsSceneData.CreateByUniqueId(arvUniqueId)
        );

    public Task OpenPilotDetail(int pilotId) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.CharacterDetail,
            new CharacterDetailSceneData
            {
                CharacterId = pilotId,
                ScenecardEquipmentRepository = scenecardEquipmentRepository,
            }
        );

    public Task LoadScenecardDetailsScene(IconDataBase iconData) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.ScenecardDetails,
            ScenecardDetailsSceneData.CreateByUniqueId(
                iconData.Id,
                ScenecardDetailsSceneData.ScenecardDetailsSceneType.Normal
            )
        );

    public Task LoadScenecardEquipmentScene()
    {
        var sceneData = ScenecardEquipmentSceneData.Create(repository.TargetUnitData.PilotData.CharacterId, Slot);
        sceneData.ScenecardEquipmentRepository = scenecardEquipmentRepository;
        return TransitionInstructor.Instance.LoadScene(SceneDefine.ScenecardEquipment, sceneData);
    }

    /// <summary>Builds the slot's units anew from the player's data, which another screen has changed.</summary>
    public Task ReloadUnits()
    {
        EquippedScenecardModel.ScenecardIconFactory.Refresh();
        return UpdateUnitData(
            Slot.ArvData.HasData ? repository.GetDeckArvData(Slot.ArvData.UniqueId) : null,
            Slot.PilotData.HasData ? repository.GetDeckPilotData(Slot.PilotData.CharacterId) : null
        );
    }
}
