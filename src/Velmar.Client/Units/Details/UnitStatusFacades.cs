using Velmar.ArvDetails;
using Velmar.CharacterDetails;
using static Velmar.ArvDetails.ArvDetailsSceneData;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;

namespace Velmar.Units;

/// <summary>The details screens of units that the player owns, as they stand; each ends when the player is back.</summary>
public sealed class UnitNormalStatusFacade
{
    public Task OpenArv(long uniqueId, ArvDetailsSceneType sceneType) =>
        UnitDetailsVisit.Return(SceneDefine.ArvDetails, ArvDetailsSceneData.Create(uniqueId, sceneType, 0));

    /// <param name="characterId">An owned pilot's; a pilot is owned once, so its character id names it.</param>
    public Task OpenPilot(int characterId) =>
        UnitDetailsVisit.Return(
            SceneDefine.CharacterDetail,
            CharacterDetailSceneData.Create(characterId, CharacterDetailsSceneType.Normal)
        );

    public Task OpenScenecard(long uniqueId, ScenecardDetailsSceneType sceneType) =>
        UnitDetailsVisit.Return(SceneDefine.ScenecardDetails, CreateByUniqueId(uniqueId, sceneType));
}

/// <summary>
/// Opens a unit's details screen by its master id, at the status that each kind of unit is shown with, and ends when
/// the player is back.
/// </summary>
public abstract class UnitStatusFacade(
    ArvDetailsSceneType arvStatus,
    CharacterDetailsSceneType pilotStatus,
    ScenecardDetailsSceneType scenecardStatus
)
{
    public Task OpenArv(int arvId) =>
        UnitDetailsVisit.Return(SceneDefine.ArvDetails, ArvDetailsSceneData.Create(0, arvStatus, arvId));

    public Task OpenPilot(long characterId) =>
        UnitDetailsVisit.Return(SceneDefine.CharacterDetail, CharacterDetailSceneData.Create(characterId, pilotStatus));

    public virtual Task OpenScenecard(int scenecardId) =>
        UnitDetailsVisit.Return(SceneDefine.ScenecardDetails, CreateByScenecardId(scenecardId, scenecardStatus));
}

/// <summary>Units by their master ids at the status in which they are first obtained.</summary>
public sealed class UnitInitialStatusFacade()
    : UnitStatusFacade(
        ArvDetailsSceneType.FixedInitialStatus,
        CharacterDetailsSceneType.FixedInitialStatus,
        ScenecardDetailsSceneType.FixedInitialStatus
    );

/// <summary>
/// Units by their master ids at the highest status they can reach. A card is shown as a reward: its highest status is
/// not a fixed one.
/// </summary>
public sealed class UnitMaxStatusFacade()
    : UnitStatusFacade(
        ArvDetailsSceneType.FixedMaxStatus,
        CharacterDetailsSceneType.FixedMaxStatus,
        ScenecardDetailsSceneType.Reward
    );

/// <summary>Units given as rewards: Arvs and pilots as first obtained, cards as rewards.</summary>
public sealed class UnitRewardStatusFacade()
    : UnitStatusFacade(
        ArvDetailsSceneType.FixedInitialStatus,
        CharacterDetailsSceneType.FixedInitialStatus,
        ScenecardDetailsSceneType.Reward
    );

/// <summary>Units that a draw features, at their highest status.</summary>
public sealed class UnitPulvoPickupStatusFacade()
    : UnitStatusFacade(
        ArvDetailsSceneType.FixedMaxStatus,
        CharacterDetailsSceneType.FixedMaxStatus,
        ScenecardDetailsSceneType.FixedMaxStatusHideObtainingRoot
    )
{
    /// <summary>Ends once the card's screen is up, since the draw's own list goes on behind it.</summary>
    public override Task OpenScenecard(int scenecardId) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.ScenecardDetails,
            CreateByScenecardId(scenecardId, ScenecardDetailsSceneType.FixedMaxStatusHideObtainingRoot)
        );
}

/// <summary>A visit to a unit's details screen, over the screen that opened it.</summary>
static class UnitDetailsVisit
{
    /// <summary>Ends when the player is back on the opener's screen, which may be never.</summary>
    public static async Task Return(SceneDefine screen, object sceneData)
    {
        var instructor = TransitionInstructor.Instance;
        var opener = instructor.CurrentSceneModel.CurrentValue;
        await instructor.LoadScene(screen, sceneData);
        await instructor.CurrentSceneModel.FirstAsync(scene => scene == opener);
    }
}
