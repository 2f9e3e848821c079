namespace Velmar.Dialogs;

/// <summary>Offers to raise the holding limit of a kind of unit, for paid stones.</summary>
public sealed class UnitListExpansionDialogModel(
    int beforeLimit,
    int afterLimit,
    int useStoreItemCount,
    int nowStoreItemCount,
    string unitName
) : UnitQuestionDialogModel
{
    public int BeforeLimit => beforeLimit;

    public int AfterLimit => afterLimit;

    public int UseStoreItemCount => useStoreItemCount;

    public int NowStoreItemCount => nowStoreItemCount;

    public string UnitName => unitName;

    public string DialogTitle => string.Format(GetText<UnitsText>("ExpansionCurrentLimit"), unitName);

    public string DialogBody => string.Format(GetText<UnitsText>("ExpansionBody"), useStoreItemCount, unitName);

    public bool CanExecute => nowStoreItemCount >= useStoreItemCount;

    /// <summary>Gives way to the shop, on its stone tab.</summary>
    public void BuyStoreItem()
    {
        Close();
        Purchases.PurchaseDialogHelper.OpenStoneShop().Forget();
    }
}

public sealed class UnitListExpansionDialogPresenter
    : DialogPresenterBase<UnitListExpansionDialogPresenter, UnitListExpansionDialogModel>
{
    readonly Label body;
    readonly RectNode limitRow;
    readonly Label beforeLimit;
    readonly Label afterLimit;
    readonly Label nowStoreItemCount;
    readonly ButtonComponent okButton;
    readonly ButtonComponent buyStoreItemButton;
    readonly ButtonComponent cancelButton;

    public UnitListExpansionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("HoldingLimit"),
                body: Column(
                        Message(Paragraph(out body)),
                        BeforeAfterRow("", out beforeLimit, out afterLimit).As(out limitRow),
                        StatRow(TextOf<CommonText>(CommonText.PaidStoreCoinName), out nowStoreItemCount)
                    )
                    .Gap(Theme.Unit),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out okButton, TextOf<CommonText>(CommonText.Ok)),
                    PositiveButton(out buyStoreItemButton, TextOf<UnitsText>("BuyStones"))
                )
            )
        );

    protected override void Run()
    {
        (body.Text, limitRow.Children[0].Require<Label>().Text) = (model.DialogBody, model.DialogTitle);
        (beforeLimit.Text, afterLimit.Text, nowStoreItemCount.Text) = (
            Formats.Count(model.BeforeLimit),
            Formats.Count(model.AfterLimit),
            Formats.Count(model.NowStoreItemCount)
        );
        (okButton.Node.IsActive, buyStoreItemButton.Node.IsActive) = (model.CanExecute, !model.CanExecute);
        okButton.OnClick.Subscribe(this, model.Execute);
        buyStoreItemButton.OnClick.Subscribe(this, model.BuyStoreItem);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}

/// <summary>A holding limit that has been raised, and the stones that it took.</summary>
public sealed class UnitListExpansionResultDialogModel(
    int beforeLimit,
    int afterLimit,
    int useStoreItemCount,
    int afterStoreItemCount,
    string unitName
) : DialogModelBase
{
    public int BeforeLimit => beforeLimit;

    public int AfterLimit => afterLimit;

    public int UseStoreItemCount => useStoreItemCount;

    public int AfterStoreItemCount => afterStoreItemCount;

    public string UnitName => unitName;
}

public sealed class UnitListExpansionResultDialogPresenter
    : DialogPresenterBase<UnitListExpansionResultDialogPresenter, UnitListExpansionResultDialogModel>
{
    readonly Label body;
    readonly RectNode limitRow;
    readonly Label beforeLimit;
    readonly Label afterLimit;
    readonly Label beforeStoreItemCount;
    readonly Label afterStoreItemCount;
    readonly ButtonComponent closeButton;

    public UnitListExpansionResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("HoldingLimit"),
                body: Column(
                        Message(Paragraph(out body)),
                        BeforeAfterRow("", out beforeLimit, out afterLimit).As(out limitRow),
                        BeforeAfterRow(
                            TextOf<CommonText>(CommonText.PaidStoreCoinName),
                            out beforeStoreItemCount,
                            out afterStoreItemCount
                        )
                    )
                    .Gap(Theme.Unit),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        body.Text = string.Format(GetText<UnitsText>("ExpansionResultBody"), model.UseStoreItemCount, model.UnitName);
        (limitRow.Children[0].Require<Label>().Text, beforeLimit.Text, afterLimit.Text) = (
            string.Format(GetText<UnitsText>("ExpansionLimit"), model.UnitName),
            Formats.Count(model.BeforeLimit),
            Formats.Count(model.AfterLimit)
        );
        (beforeStoreItemCount.Text, afterStoreItemCount.Text) = (
            $"{model.UseStoreItemCount + model.AfterStoreItemCount}",
            Formats.Count(model.AfterStoreItemCount)
        );
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
