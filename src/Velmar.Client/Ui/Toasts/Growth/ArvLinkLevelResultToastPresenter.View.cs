/*
 * Builds the link-level band: a headline and a single row without an arrow.
 */
namespace Velmar.Toast;

public sealed partial class ArvLinkLevelResultToastPresenter
{
    /// <summary>
    /// The out arguments assign the readonly fields, which must happen within the constructor.
    /// </summary>
    public ArvLinkLevelResultToastPresenter() =>
        Build(
            BandToast(
                new EnhanceResultToastPerformer(),
                out windowButton,
                title: Headline(TextOf<UnitsText>("ResultLinkTitle")),
                body: BandRows(
                    ChangeRow(
                        BandCaption(TextOf<UnitsText>("ResultLinkLevel")),
                        out currentLevelText,
                        out nextLevelText
                    )
                )
            )
        );
}
