/*
 * Builds the combo counter, a count with its burst copy laid over it and a fixed HITS label, which
 * stays hidden until AddCount and OnUpdate bring it up.
 */
namespace Velmar.Battles;

public sealed partial class UnitIconComboTextPerformer
{
    readonly CanvasGroup mainTextGroup;
    readonly Label mainCountText;
    readonly Label effectCountText;

    public UnitIconComboTextPerformer()
    {
        var count = new TextLook(30, Theme.Amber, IsBold: true, Outline: 2);
        Build(
            Box(
                    Box(
                            Line(out mainCountText, count).Aligned(Anchor.Right).At(Anchor.Center),
                            Line(out effectCountText, count).Aligned(Anchor.Right).At(Anchor.Center),
                            Line("HITS", HudLook.Name).At(Anchor.Center, 26, 10)
                        )
                        .Fill()
                        .With(out mainTextGroup)
                )
                .Size(0, 0)
        );
        // Has to follow the layout, since it switches off nodes that are only created there.
        Reset();
    }
}
