/*
 * Lays out the crate dialog and hands its live pieces to the fields through out arguments; texts
 * and figures are filled in later by OnCreate, Restore and Show. The fields are readonly, so this
 * has to happen in the constructor, and a piece added here needs its field declared in the other
 * half of the class. The slider runs from 1 to MostAtOnce, so it cannot ask for zero crates: once
 * the held crates run out, Show leaves Open disabled until Reset restores the starting count.
 */
namespace Velmar.Debugging;

sealed partial class KitSample
{
    public KitSample() =>
        Build(
            DialogFrame(
                    DialogSize.Medium,
                    out title,
                    body: Column(
                            Row(
                                    IconFrame(
                                            Theme.Rarity(1),
                                            AtlasSprite("icon_Chest01").Square(64).At(Anchor.Center, y: 6),
                                            Stars(1).At(Anchor.Bottom, y: 5)
                                        )
                                        .Square(104),
                                    Column(
                                            Line("Supply Crate", TextLook.Strong),
                                            Paragraph(out message).Aligned(Anchor.Left),
                                            StatRow("Held", out held)
                                        )
                                        .Gap(8)
                                        .Grow()
                                )
                                .Gap(Theme.Margin),
                            Row(
                                    Line("Crates", TextLook.Caption),
                                    SliderBar(out amount, 1, MostAtOnce).Grow(),
                                    Line(out opening, TextLook.Strong).Size(width: 56)
                                )
                                .Gap(Theme.Margin),
                            CheckBox(out doubled, "Use a Coin Doubler"),
                            BeforeAfterRow("Coins", out coinFigures)
                        )
                        .Gap(16),
                    footer: Row(NegativeButton(out reset, "Reset"), PositiveButton(out open, "Open"))
                )
                .As(out frame)
        );
}
