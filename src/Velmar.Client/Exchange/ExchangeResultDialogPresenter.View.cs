/*
 * Builds the layout of the result dialog for one or several received contents. The constructor
 * composes the tree and fills the readonly fields through `out` arguments as it goes, so they are
 * set once it returns and Run can write the model's values into them. Both the single-icon part
 * and the strip are built every time; Run activates the one that suits the model.
 */
using Velmar.Scroll;

namespace Velmar.Exchange;

public sealed partial class ExchangeResultDialogPresenter
{
    readonly RectNode singleRoot;
    readonly RectNode multiRoot;
    readonly ExchangeIconPresenter iconPresenter;
    readonly ScrollView scrollView;
    /// <summary>
    /// Comes from the same Received part as the icon, so Run still sets it for several contents
    /// although that part is then inactive.
    /// </summary>
    readonly Label contentName;
    readonly Label contentPossessionBefore;
    readonly Label contentPossessionAfter;
    readonly Image needContentIcon;
    readonly Label needContentPossessionBefore;
    readonly Label needContentPossessionAfter;
    readonly ButtonComponent closeButton;

    /// <summary>As many contents as the dialog's width holds, each as wide as its name under it.</summary>
    const int MostInSight = 3;
    /// <summary>
    /// Passed to the strip together with MostInSight: three cells of 150 take 450 across, spacing
    /// aside.
    /// </summary>
    const float CellWidth = 150;

    /// <summary>An icon and a line of its name.</summary>
    const float CellHeight = 140;

    /// <summary>
    /// The holdings rows stand outside both roots, so they show whichever root is active.
    /// </summary>
    public ExchangeResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ExchangeText>("ResultTitle"),
                body: Column(
                        ExchangeDialogParts.Received(out iconPresenter, out contentName).As(out singleRoot),
                        // A few contents stand in the middle, over the rows of what they changed.
                        Column(
                                CellStrip(
                                    out scrollView,
                                    () => new ExchangeContentIconScrollItemPresenter(),
                                    new(CellWidth, CellHeight),
                                    MostInSight
                                )
                            )
                            .As(out multiRoot),
                        BeforeAfterRow(
                            TextOf<ExchangeText>("Held"),
                            out contentPossessionBefore,
                            out contentPossessionAfter
                        ),
                        ExchangeDialogParts.PriceBeforeAfter(
                            out needContentIcon,
                            out needContentPossessionBefore,
                            out needContentPossessionAfter
                        )
                    )
                    .Gap(16),
                footer: CloseFooter(out closeButton)
            )
        );
}
