/*
 * Stacks the movie player over a full-size ink pane, whose graphic is what the performer's fades
 * act on.
 */
using Velmar.Movies;

namespace Velmar;

public sealed partial class MovieLoadingPerformer
{
    readonly MoviePlayerWrapper movieWrapper;
    readonly RectNode background;

    public MovieLoadingPerformer()
    {
        Build(Box(Pane(Surface.Flat(Theme.Ink)).Fill().As(out background), Embed(out movieWrapper).Fill()));
        movieWrapper.HasBlank = false;
    }
}
