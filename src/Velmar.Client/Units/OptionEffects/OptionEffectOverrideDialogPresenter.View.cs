/*
 * Lays out the choice between old and drawn effects: the two lists with a chevron between them,
 * then a row for the combat power before and after with its arrow. The cancel button is labelled
 * as keeping the old effects, the decide button as taking the new.
 */
namespace Velmar.Dialogs;

public sealed partial class OptionEffectOverrideDialogPresenter
{
    readonly Label beforeCombat;
    readonly Label afterCombat;
    readonly Shape arrow;
    readonly ButtonComponent cancelButton;
    readonly ButtonComponent decideButton;

    /// <summary>
    /// The nodes of `before` and `after` are read while this constructor runs, so both lists must
    /// exist by then.
    /// </summary>
    public OptionEffectOverrideDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("OptionOverrideTitle"),
                body: Column(
                        // The two lists side by side are as tall as the longer.
                        Row(before.Node.Grow(), Glyph(Glyphs.ChevronRight, Theme.Dim, 24), after.Node.Grow())
                            .Gap(16)
                            .Set<LinearLayout>(row => row.Stretches = true),
                        ChangeRow(
                            BandCaption(TextOf<UnitsText>("ResultCombat")),
                            out beforeCombat,
                            out afterCombat,
                            out arrow
                        )
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<UnitsText>("OptionKeepOld")),
                    PositiveButton(out decideButton, TextOf<UnitsText>("OptionTakeNew"))
                )
            )
        );
}
