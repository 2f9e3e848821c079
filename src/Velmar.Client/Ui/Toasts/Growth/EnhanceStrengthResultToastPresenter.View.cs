namespace Velmar.Toast;

public abstract partial class EnhanceStrengthResultToastPresenter<TPresenter, TModel>
{
    /// <summary>More rows than fit under one another stand in two columns.</summary>
    protected EnhanceStrengthResultToastPresenter(int columns) =>
        Build(
            BandToast(
                performer = new(),
                out windowButton,
                title: Line(out successText, TextLook.Headline),
                body: Grid(
                        new(columns == 1 ? 600 : 500, Theme.FieldHeight),
                        columns,
                        ChangeRow(
                            BandCaption(TextOf<UnitsText>("ResultLevel")),
                            LevelOfMax(out prevLevel, out prevMaxLevel, TextLook.Body),
                            LevelOfMax(out nextLevel, out nextMaxLevel, TextLook.Strong),
                            RiseArrow(out levelArrow)
                        ),
                        ChangeRow(
                            BandCaption(TextOf<UnitsText>("ResultCombat")),
                            out prevCombat,
                            out nextCombat,
                            out combatArrow
                        )
                    )
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Top)
                    .As(out rows)
            )
        );
}
