/*
 * Fills the presenter with the movie player, cropping frames instead of leaving bars.
 */
namespace Velmar;

public sealed partial class BackgroundMoviePlayerPresenter
{
    public BackgroundMoviePlayerPresenter()
    {
        moviePlayer.MovieMaterial.Fit = ImageFit.Cover;
        Build(Box(moviePlayer.Node.Fill()));
    }
}
