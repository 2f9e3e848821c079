/*
 * Lays out the result of an over-limit step: the Arv's icon and name, its over-limit stars before
 * and after, and a plate comparing level and cap. The constructor only builds empty labels and
 * embeds the two star rows, which are created in the other half of the class. Run fills them all
 * from the model and connects the close button.
 */
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class ArvEvolveSuccessDialogPresenter
{
    /// <summary>
    /// Embedded empty; Run gives it the Arv's icon.
    /// </summary>
    readonly UnitIconPresenter icon;
    readonly Label arvName;
    readonly Label currentLevel;
    /// <summary>
    /// The cap before the step, shown after the slash on the left of the arrow.
    /// </summary>
    readonly Label currentMaxLevelLevel;
    /// <summary>
    /// Gets the same text as currentLevel, so that the right side also reads as a level and its
    /// cap: 40/40 becomes 40/50, for example.
    /// </summary>
    readonly Label nextLevel;
    readonly Label nextMaxLevel;
    readonly ButtonComponent back;

    /// <summary>
    /// The star rows' nodes can be used here because field initializers, in either half of a
    /// partial class, run before the constructor's body.
    /// </summary>
    public ArvEvolveSuccessDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("EvolveSuccessTitle"),
                body: Column(
                        Row(
                                Embed(out icon),
                                Column(
                                        Line(out arvName, TextLook.Title),
                                        // Named, so that the stars of the limits broken are not read as the Arv's
                                        // rarity.
                                        Row(
                                                Line(TextOf<UnitsText>("Overlimit"), TextLook.Caption),
                                                currentOverLimit.Node,
                                                Glyph(Glyphs.ChevronRight, Theme.Dim, 18),
                                                nextOverLimit.Node
                                            )
                                            .Gap(12)
                                    )
                                    .Gap(Theme.Unit)
                                    .Aligned(Anchor.Left)
                                    .Grow()
                            )
                            .Gap(24),
                        Row(
                                Line(TextOf<UnitsText>("ResultLevel"), TextLook.PlateCaption).Grow(),
                                Line(out currentLevel, TextLook.PlateValue),
                                Line("/", TextLook.PlateCaption),
                                Line(out currentMaxLevelLevel, TextLook.PlateValue),
                                Glyph(Glyphs.ChevronRight, Theme.Ink, 14),
                                Line(out nextLevel, TextLook.PlateChange),
                                Line("/", TextLook.PlateCaption),
                                Line(out nextMaxLevel, TextLook.PlateChange)
                            )
                            .Gap(Theme.Unit)
                            .Padded(new(20, 0))
                            .On(Surface.Plate)
                            .Size(height: 48)
                    )
                    .Gap(20),
                footer: Row(PositiveButton(out back, TextOf<CommonText>(CommonText.Close)))
            )
        );
}
