/*
 * Lays out the progress row and keeps the nodes that SetProgressInfo later fills. The constructor
 * assigns each field through an out argument or As while the tree is built, so none is null once
 * it returns.
 */
namespace Velmar.Quests;

public sealed partial class ProgressInfoPresenter
{
    readonly RectNode perfectIcon;
    readonly Label progress;
    readonly Label stage;
    readonly Label mission;

    public ProgressInfoPresenter() =>
        Build(
            Row(
                    Figure(Glyphs.Flag, out stage, "stage"),
                    Figure(Glyphs.Star, out mission, "mission"),
                    Row(
                            Glyph(Glyphs.Check, Theme.Amber, 20).Named("perfectIcon").As(out perfectIcon),
                            Line(out progress, TextLook.Strong, "progress")
                        )
                        .Gap(4)
                )
                .Gap(2 * Theme.Unit)
                .Aligned(Anchor.Left)
        );

    /// <summary>
    /// Makes an icon and label pair and hands the label out for later updates.
    /// </summary>
    static RectNode Figure(Contour glyph, out Label value, string name) =>
        Row(Glyph(glyph, Theme.Dim, 20), Line(out value, TextLook.Body, name)).Gap(6);
}
