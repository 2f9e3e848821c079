namespace Velmar.Dialogs;

/// <summary>Another unit has a draw that is not decided yet.</summary>
public sealed class OptionEffectHoldUnitDialogModel(string unitName) : DialogModelBase(shouldBackgroundClose: true)
{
    public const string NameFormat = "“{0}”";

    public string UnitName { get; } = string.Format(NameFormat, unitName);
}

public sealed class OptionEffectHoldUnitDialogPresenter
    : DialogPresenterBase<OptionEffectHoldUnitDialogPresenter, OptionEffectHoldUnitDialogModel>
{
    readonly Label unitName;
    readonly ButtonComponent button;

    public OptionEffectHoldUnitDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<UnitsText>("OptionHoldTitle"),
                body: Message(
                    Paragraph(out unitName, TextLook.Title),
                    Paragraph(TextOf<UnitsText>("OptionHoldMessage"), TextLook.Body)
                ),
                footer: Row(PositiveButton(out button, TextOf<UnitsText>("OptionNext")))
            )
        );

    protected override void Run()
    {
        unitName.Text = model.UnitName;
        button.OnClick.Subscribe(this, model.Close);
    }
}
