using Velmar.Decks;
using Velmar.Networks;
using Velmar.Tutorials;

namespace Velmar.ScenecardEquipment;

/// <summary>
/// The equipment store of the opening tutorial, whose cards live in the game alone: deciding puts the step's fixed
/// deck back, card and all, and leaving opens the slot editor over the tutorial's deck. Once the tutorial is over it is
/// the ordinary store.
/// </summary>
public sealed class TutorialScenecardEquipmentRepository(
    int characterId,
    DeckUnitData unitData,
    IRequestFactory requestFactory
) : ScenecardEquipmentRepository(characterId, unitData, requestFactory)
{
    static TutorialManager Tutorial => TutorialManager.Instance;

    public override Task DecideEquipmentApi()
    {
        if (Tutorial.IsEndOpeningTutorial)
            return base.DecideEquipmentApi();
        TutorialRepository.SetupDeck(
            Tutorial.TutorialProgress == TutorialProgress.Tutorial2_DeckEdit
                ? Tutorial.FixedDeckId1
                : Tutorial.FixedDeckId2
        );
        return Task.CompletedTask;
    }

    public override async Task<bool> Back()
    {
        if (Tutorial.IsEndOpeningTutorial)
            return false;
        var decks = new TutorialDeckRepository(RequestFactory.Instance);
        var sceneData = new DeckEditSceneData(
            AttributeType.Red,
            0,
            decks.GetDeckData(AttributeType.Red, 1),
            UnitType.Arv
        )
        {
            DeckRepository = decks,
        };
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.DeckEdit,
            sceneData,
            isHistoryReset: true,
            LoadingTipsType.All,
            isSceneLoading: false,
            forceTransition: false,
            loadingEndAction: null,
            LoadingType.Transition,
            isHideScenes: true
        );
        return true;
    }
}
