using Velmar.Toast;
using Velmar.Units;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

public sealed class OptionEffectOverrideDialogPresenter
    : DialogPresenterBase<OptionEffectOverrideDialogPresenter, OptionEffectOverrideDialogModel>
{
    readonly OptionEffectColumn before = new(TextOf<UnitsText>("OptionCurrent"));
    readonly OptionEffectColumn after = new(TextOf<UnitsText>("OptionDrawn"));
    readonly Label beforeCombat;
    readonly Label afterCombat;
    readonly Shape arrow;
    readonly ButtonComponent cancelButton;
    readonly ButtonComponent decideButton;
    readonly UnitIconPresenter subject;

    public OptionEffectOverrideDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("OptionOverrideTitle"),
                body: Column(
                        Row(before.Node.Grow(), Glyph(Glyphs.ChevronRight, Theme.Dim, 24), after.Node.Grow()).Gap(16),
                        Growth.WithSubject(
                            out subject,
                            ChangeRow(
                                    BandCaption(TextOf<UnitsText>("ResultCombat")),
                                    out beforeCombat,
                                    out afterCombat,
                                    out arrow
                                )
                                .Grow()
                        )
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<UnitsText>("OptionKeepOld")),
                    PositiveButton(out decideButton, TextOf<UnitsText>("OptionTakeNew"))
                )
            )
        );

    protected override void Run()
    {
        Growth.ShowSubject(subject, model.Unit);
        before.Show(model.Before);
        after.Show(model.After);
        (beforeCombat.Text, afterCombat.Text) = (model.BeforeCombat, model.AfterCombat);
        arrow.Color = afterCombat.Color = model.ArrowColor;
        arrow.Node.IsActive = model.ArrowStatus != 0;
        arrow.Node.LocalEulerAngles = new(0, 0, model.ArrowStatus < 0 ? 180 : 0);
        cancelButton.OnClick.Subscribe(this, () => model.SetOverride(isOverride: false));
        decideButton.OnClick.Subscribe(this, () => model.SetOverride(isOverride: true));
    }
}
