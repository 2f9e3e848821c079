using Velmar.Units;

namespace Velmar.ArvGrowing;

public sealed partial class ArvAwakeningResultDialogPresenter
{
    readonly Label arvName;
    readonly Label upParameterName_1;
    readonly Label upParameterValue_1;
    readonly Label upParameterName_2;
    readonly Label upParameterValue_2;
    readonly Label beforeLevel;
    readonly Label afterLevel;
    readonly Label maxLevel;
    readonly ButtonComponent closeButton;
    readonly UnitIconPresenter iconPresenter;
    readonly RectNode secondLine;

    public ArvAwakeningResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("AwakeningResultTitle"),
                body: Row(
                        Embed(out iconPresenter).Square(Theme.IconSize),
                        Column(
                                Line(out arvName, TextLook.Title),
                                // The step reached wears the mark of its point on the awakening's track: the
                                // numeral "I" alone in amber read as a text cursor, and the step before it, as large,
                                // as the dialog's word on what happened. The step left behind is set quiet, as what
                                // was: in the strong face, "Not awakened" under the title "Awakened" read as its denial.
                                Row(
                                        Line(out beforeLevel, TextLook.Caption),
                                        Glyph(Glyphs.ChevronRight, Theme.Dim, 24),
                                        Pane(
                                                Surface.Tag(Theme.Raised),
                                                Column(
                                                        Glyph(Glyphs.Diamond, Theme.Cyan, 26),
                                                        Line(out afterLevel, TextLook.Strong)
                                                    )
                                                    .Gap(2)
                                                    .Aligned(Anchor.Center)
                                            )
                                            .Square(StepMark),
                                        Spacer().Grow(),
                                        Line(TextOf<UnitsText>("AwakeningMax"), TextLook.Caption),
                                        Line(out maxLevel, TextLook.Strong)
                                    )
                                    .Gap(Theme.Unit * 2),
                                Row(
                                        Line(out upParameterName_1, TextLook.Body).Grow(),
                                        Line(out upParameterValue_1, TextLook.Risen)
                                    )
                                    .Padded(new(16, 0))
                                    .On(Surface.Chip)
                                    .Size(height: Theme.FieldHeight),
                                Row(
                                        Line(out upParameterName_2, TextLook.Body).Grow(),
                                        Line(out upParameterValue_2, TextLook.Risen)
                                    )
                                    .Padded(new(16, 0))
                                    .On(Surface.Chip)
                                    .Size(height: Theme.FieldHeight)
                                    .As(out secondLine)
                            )
                            .Gap(Theme.Unit)
                            .Grow()
                    )
                    .Gap(Theme.Unit * 3),
                footer: Row(PositiveButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    /// <summary>The side of a point's mark, as the track draws it.</summary>
    const float StepMark = 76;
}
