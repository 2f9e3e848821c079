/*
 * Builds the plain broken-limit band, with no extra rows, and keeps the labels, button and glowing
 * mark that Run works with.
 */
namespace Velmar.Toast;

public sealed partial class ArvEvolveResultToastPresenter
{
    public ArvEvolveResultToastPresenter() =>
        Build(
            GrowthBands.Evolve(
                out currentLevelText,
                out currentMaxLevelText,
                out currentOverLimitLevel,
                out nextLevelText,
                out nextMaxLevelText,
                out nextOverLimitLevel,
                out windowButton,
                out effectPerformer
            )
        );
}
