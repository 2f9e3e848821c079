using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>A question whose answer is signalled before the dialog closes. A tap on the background is neither answer.</summary>
public abstract class UnitQuestionDialogModel() : DialogModelBase(shouldBackgroundClose: true)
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
