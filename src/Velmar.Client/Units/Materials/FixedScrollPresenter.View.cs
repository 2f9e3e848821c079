/*
 * Lays out the requirement row around the icon presenter that the derived class passes in. The
 * constructor assigns every label and the route button, which the class's other methods then fill
 * or subscribe to, so they rely on it having run.
 */
namespace Velmar;

public abstract partial class FixedScrollPresenter<TModel>
{
    readonly Label name;
    readonly Label effect;
    readonly Label count;
    readonly Label maxCount;
    /// <summary>
    /// Kept as a field because CaptionCounts rewrites it; the numbers stay in their places, and
    /// only this wording tells which is which.
    /// </summary>
    readonly DefinedText countCaption;
    readonly ButtonComponent route;

    protected FixedScrollPresenter(IconPresenterBase icon) =>
        Build(
            Row(
                    Selectable(icon),
                    Column(
                            Line(out name, TextLook.Strong),
                            Paragraph(out effect, TextLook.Caption).Aligned(Anchor.Left)
                        )
                        .Aligned(Anchor.Left)
                        .Grow(),
                    NeededOverHeld(
                        Row(
                                Line(out count, TextLook.Title),
                                Line("/", TextLook.Quiet),
                                Line(out maxCount, TextLook.Quiet)
                            )
                            .Gap(Theme.Unit),
                        onPlate: false,
                        out countCaption
                    ),
                    SmallButton(out route, TextOf<UnitsText>("WhereToGet"))
                )
                .Gap(20)
                .Padded(new(8, 0, 20, 0))
                .On(Surface.Well)
        );
}
