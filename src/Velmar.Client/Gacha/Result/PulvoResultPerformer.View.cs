/*
 * Builds the intro movie and a white flash, hidden until an ending method activates it.
 */
namespace Velmar.Pulvo;

public sealed partial class PulvoResultPerformer
{
    readonly SceneCardIntroMoviePerformer scIntroMoviePerformer;

    public PulvoResultPerformer() =>
        Build(Box(Embed(out scIntroMoviePerformer).Fill(), Of(whiteImage).Fill().Hidden()).Fill());
}
