using Velmar.Contents;
using Velmar.ScenecardDetails;
using Velmar.Units;

namespace Velmar.Pulvo;

/// <summary>
/// A drawn unit's screen, at the status in which it was drawn. A card's screen is told that it comes from a draw, so
/// that it offers no growth campaign for the copy just received.
/// </summary>
public sealed class PulvoResultCardDetail : IContentDetailProxy
{
    readonly Subject<Unit> onClose = new();
    readonly UnitInitialStatusFacade facade = new();

    public Observable<Unit> OnClose => onClose;

    /// <summary>Ends right after <see cref="OnClose"/>, once the player is back on the result.</summary>
    public async Task OpenDetail(ContentData data)
    {
        await Show(data);
        onClose.OnNext(Unit.Default);
    }

    Task Show(ContentData data) =>
        data.Content.ContentCategory switch
        {
            ContentCategory.Arv => facade.OpenArv(data.Content.Id),
            ContentCategory.Pilot => facade.OpenPilot(data.Content.Id),
            ContentCategory.SceneCard => UnitDetailsVisit.Return(
                SceneDefine.ScenecardDetails,
                DrawnCard(data.Content.Id)
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(data), data.Content.ContentCategory, "not a drawn card"),
        };

    static ScenecardDetailsSceneData DrawnCard(int scenecardId)
    {
        var sceneData = ScenecardDetailsSceneData.CreateByScenecardId(
            scenecardId,
            ScenecardDetailsSceneData.ScenecardDetailsSceneType.FixedInitialStatus
        );
        sceneData.SetIsPulvoResult(true);
        return sceneData;
    }
}
