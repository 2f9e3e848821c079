using Velmar.Toast;
using Velmar.Units;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

/// <summary>The choice between a unit's option effects and those just drawn. The opener reads <see cref="IsOverride"/> when it has closed.</summary>
public sealed class OptionEffectOverrideDialogModel(
    int beforeCombat,
    int afterCombat,
    IReadOnlyList<OptionEffectData> before,
    IReadOnlyList<OptionEffectData> after
) : DialogModelBase(shouldBackgroundClose: false)
{
    public string BeforeCombat => Formats.Count(beforeCombat);
    public string AfterCombat => Formats.Count(afterCombat);
    public int ArrowStatus => afterCombat - beforeCombat;
    public Color ArrowColor =>
        ArrowStatus < 0 ? OptionEffectResultToastModel.DownColor : OptionEffectResultToastModel.UpColor;
    public IReadOnlyList<OptionEffectData> Before => before;
    public IReadOnlyList<OptionEffectData> After => after;
    public OptionEffectData Before1 => before[0];
    public OptionEffectData Before2 => before[1];
    public OptionEffectData Before3 => before[2];
    public OptionEffectData Before4 => before[3];
    public OptionEffectData After1 => after[0];
    public OptionEffectData After2 => after[1];
    public OptionEffectData After3 => after[2];
    public OptionEffectData After4 => after[3];
    public bool IsOverride { get; private set; }

    /// <summary>The unit that the effects were drawn for, shown above them; with none the dialog shows the effects alone.</summary>
    public UnitIconModelBase? Unit { get; init; }

    public void SetOverride(bool isOverride)
    {
        IsOverride = isOverride;
        Close();
    }
}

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
