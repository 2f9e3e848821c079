using Scenario.Scripts.Commands;
using Stowmere;

namespace Velmar.Scenarios;

sealed partial class MoviePresenter
{
    public MoviePresenter() =>
        Build(
            Box(
                    Pane(Surface.Flat(Color.Black)).Fill(),
                    Embed(out player).Fill(),
                    Box().Fill().Touchable().With(out screen),
                    Line(out subtitle, TextLook.Body).At(Anchor.Bottom, 0, 48),
                    Row(
                            SmallButton(out pauseButton, "Pause"),
                            SmallButton(out subtitleButton, "Subtitles"),
                            SmallButton(out skipButton, "Skip")
                        )
                        .Gap(Theme.Unit)
                        .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin)
                        .As(out controls)
                )
                .Fill()
        );
}
