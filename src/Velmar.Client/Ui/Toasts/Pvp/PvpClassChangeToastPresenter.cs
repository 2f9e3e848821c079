/*
 * Fills the season toast from its model: points and rank as formatted counts, the result and class
 * name as they stand, and the class background by sprite name from the PvpClasses atlas.
 */
namespace Velmar.Toast;

/// <summary>Tells how the last season ended.</summary>
public sealed partial class PvpClassChangeToastPresenter
    : ToastPresenterBase<PvpClassChangeToastPresenter, PvpClassChangeToastModel>
{
    readonly DefinedRichText seasonResult;
    readonly RichLabel seasonPoint;
    readonly RichLabel seasonRanking;
    readonly RichLabel seasonClassName;
    readonly AtlasImage seasonClassBackground;
    readonly PvpClassChangeToastPerformer performer;

    protected override void Run()
    {
        (seasonPoint.Text, seasonRanking.Text) = (
            $"{Formats.Count(model.SeasonPoint)}pt",
            $"Rank {Formats.Count(model.SeasonRanking)}"
        );
        (seasonResult.Text, seasonClassName.Text) = (model.SeasonResult, model.SeasonClassName);
        seasonClassBackground.SpriteAtlas = PackagedResources.Require<SpriteAtlas>("Atlases/PvpClasses");
        seasonClassBackground.SetSprite(model.ClassBackgroundImage);
        // The base calls Run before it starts the performer, so the kind of result is known when
        // the opening begins.
        performer.SetSeasonResultType(model.SeasonResultTypeEnum);
    }
}
