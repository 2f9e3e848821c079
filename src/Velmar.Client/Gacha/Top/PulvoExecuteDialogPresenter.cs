/*
 * Fills the nodes of the draw confirmation, once, from a PulvoExecuteDialogModel. The model has
 * already decided what may show, so Run copies its texts and flags to the nodes and hands the
 * buttons' clicks back to it. When stones run short, lackHaveRoot and the stone warning take the
 * place of defaultRoot and the explanation.
 */
using Velmar.Dialogs;
using Velmar.Tutorials;

namespace Velmar.Pulvo;

public sealed partial class PulvoExecuteDialogPresenter
    : DialogPresenterBase<PulvoExecuteDialogPresenter, PulvoExecuteDialogModel>
{
    protected override void Run()
    {
        explainText.Text = model.ExplainText;
        explainText.Node.IsActive = !model.IsActiveStoreCoinWarning;
        haveText.Text = model.CostName;
        haveText.Node.IsActive = !model.IsPaidStoneOnly;
        paidHaveText.IsActive = model.IsPaidStoneOnly;
        executeText.ApplyRichTag(model.ExecuteButtonText);
        execute.SetInteractable(model.CanExecute);
        execute.OnClick.Subscribe(this, model.OnExecuteButton);
        // Execute and buy don't show together: a stone shortage leaves the buy button beside
        // cancel, a ticket shortage leaves cancel alone.
        execute.Node.IsActive = model.CanExecute && !model.ShouldBuyPaidStoreCoin;
        cancel.OnClick.Subscribe(this, model.Close);
        buyStoreCoin.OnClick.Subscribe(this, model.OnBuyStoreCoinButton);
        buyStoreCoin.Node.IsActive = model.ShouldBuyPaidStoreCoin;
        (haveCount.Text, nextCount.Text) = (model.HaveCount, model.NextCount);
        nextCount.Color = model.CanExecute
            ? PulvoExecuteDialogModel.ExecutableColor
            : PulvoExecuteDialogModel.NotExecutableColor;
        stoneCountDetail.Text = model.StoneCountDetail;
        // Tickets have no paid and free breakdown, so its line goes.
        storeCoin.IsActive = !model.IsTicket;
        priorityUseWarning.IsActive = model.IsActivePriorityUseWarning;
        presentBoxWarning.IsActive = model.IsActivePresentBoxWarning;
        defaultRoot.IsActive = !model.IsActiveStoreCoinWarning;
        lackHaveCount.Text = model.HaveCount;
        lackStoneCountDetail.Text = model.StoneCountDetail;
        specialCommercialButton.OnClick.Subscribe(this, model.SpecialCommercialCode);
        specialCommercialRoot.IsActive = model.CanExecute;
        ticketWarning.IsActive = model.IsActiveTicketWarning;
        storeCoinWarning.IsActive = model.IsActiveStoreCoinWarning;
        lackHaveRoot.IsActive = model.IsActiveStoreCoinWarning;
        if (TutorialManager.Instance.IsPlaying)
            Node.GetOrAdd<TutorialPulvoExecute>().Initialize(Performer);
    }
}
