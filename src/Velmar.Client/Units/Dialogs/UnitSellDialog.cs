using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>A question whose answer is signalled before the dialog closes. A tap on the background is neither answer.</summary>
public abstract class UnitQuestionDialogModel : DialogModelBase
{
    readonly Subject<Unit> onExecute = new();
    readonly Subject<Unit> onCancel = new();

    public Observable<Unit> OnExecute => onExecute;

    public Observable<Unit> OnCancel => onCancel;

    public void Execute() => Answer(onExecute);

    public void Cancel() => Answer(onCancel);

    void Answer(Subject<Unit> answer)
    {
        answer.OnNext(Unit.Default);
        Close();
    }
}

/// <summary>The units that are about to be sold, and what they fetch.</summary>
public sealed class UnitSellDialogModel(IEnumerable<UnitIconModelBase> unitIconModel, int sellAmount)
    : UnitQuestionDialogModel
{
    public IReadOnlyList<ScrollItemModelBase> ScrollItems { get; } =
    [.. unitIconModel.Select(icon => new IconScrollItemModel(icon))];

    public int SellAmount => sellAmount;
}

public sealed class UnitSellDialogPresenter : DialogPresenterBase<UnitSellDialogPresenter, UnitSellDialogModel>
{
    readonly ScrollView iconScrollView;
    readonly Label sellAmount;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    public UnitSellDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("SellUnits"),
                body: Column(
                        ScrollGrid(
                                out iconScrollView,
                                () => new IconScrollItemPresenter(new SceneCardIconPresenter()),
                                new(Theme.IconSize),
                                columns: 5,
                                gap: 16
                            )
                            .Size(height: 224),
                        StatRow(TextOf<CommonText>(CommonText.GameCoinName), out sellAmount)
                    )
                    .Gap(20),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out okButton, TextOf<UnitsText>("Sell"))
                )
            )
        );

    protected override void Run()
    {
        sellAmount.Text = $"+{Formats.Count(model.SellAmount)}";
        iconScrollView.UpdateContents(model.ScrollItems);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
