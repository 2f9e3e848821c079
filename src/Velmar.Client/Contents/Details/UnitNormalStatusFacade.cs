/*
 * Loads the details scene of one unit through the shared TransitionInstructor. The unique id and
 * the scene type travel in the scene's data, so both must be known before the transition starts,
 * and the returned task is LoadScene's own.
 */
using Velmar.ScenecardDetails;
using Velmar.Units;
using static Velmar.ScenecardDetails.ScenecardDetailsSceneData;
using static Velmar.Units.ArvDetailsSceneData;

namespace Velmar.Contents;

/// <summary>The details screens of units that the player owns, as they stand.</summary>
public static class UnitNormalStatusFacade
{
    public static Task OpenArv(long uniqueId, ArvDetailsSceneType sceneType) =>
        TransitionInstructor.Instance.LoadScene(SceneDefine.ArvDetails, new ArvDetailsSceneData(uniqueId, sceneType));

    public static Task OpenScenecard(long uniqueId, ScenecardDetailsSceneType sceneType) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.ScenecardDetails,
            ScenecardDetailsSceneData.CreateByUniqueId(uniqueId, sceneType)
        );
}
