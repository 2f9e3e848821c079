using Velmar.ScenecardDetails;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar.Decks;

public sealed partial class UnitEditModel
{
    /// <summary>
    /// The details of the slot being edited, once it has both an Arv and a pilot. A skill's dialog closes them, and
    /// they come back on their skill page when it has closed.
    /// </summary>
    public Task OnDetailDialog(Action? onCloseDialog, bool isShowSkillTab) =>
        Slot is { ArvData.HasData: true, PilotData.HasData: true } && AssetManager is { } assets
            ? DeckUtility.ShowUnitDetail(
                Slot,
                SpriteTables.SkillIcon,
                assets,
                isShowSkillTab,
                onCloseDialog,
                () => OnDetailDialog(onCloseDialog, isShowSkillTab: true).Forget()
            )
            : Task.CompletedTask;

    public Task OpenDetail(UnitType type, long id) =>
        type == UnitType.Arv ? OpenArvDetail(id) : OpenPilotDetail((int)id);

    public Task OpenArvDetail(long arvUniqueId) =>
        TransitionInstructor.Instance.LoadScene(SceneDefine.ArvDetails, new ArvDetailsSceneData(arvUniqueId));

    public Task OpenPilotDetail(int pilotId) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.CharacterDetail,
            new CharacterDetailSceneData(pilotId, scenecardEquipmentRepository)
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
        var sceneData = ScenecardEquipmentSceneData.Create(Slot.PilotData.CharacterId, Slot);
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
