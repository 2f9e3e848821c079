using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class ArvEvolveSuccessDialogPresenter
{
    readonly UnitIconPresenter icon;
    readonly Label arvName;
    readonly Label levelBefore;
    readonly Label levelAfter;
    readonly ButtonComponent back;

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
                        BeforeAfterRow(TextOf<UnitsText>("ResultLevel"), out levelBefore, out levelAfter)
                    )
                    .Gap(20),
                footer: Row(PositiveButton(out back, TextOf<CommonText>(CommonText.Close)))
            )
        );
}
