/*
 * Lays out the splash: the performer fills the pane, and the retry button stays hidden until
 * `Proceed` shows it.
 */
namespace Velmar.Splashes;

public sealed partial class SplashPresenter
{
    public SplashPresenter() =>
        Build(
            Pane(
                Surface.Flat(Theme.Ink),
                Embed(out performer).Fill(),
                PositiveButton(out retry, TextOf<TopText>("TryAgain")).At(Anchor.Center).Hidden()
            )
        );
}
