/*
 * Fills the result dialog once from its model and connects the close button. Nothing is observed,
 * as the figures of a finished cure stay fixed.
 */
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Reports a cure by items.</summary>
public sealed partial class StaminaCureResultDialogPresenter
    : DialogPresenterBase<StaminaCureResultDialogPresenter, StaminaCureResultDialogModel>
{
    readonly ScrollView scrollView;
    readonly RectNode list;
    readonly Label beforeStamina;
    readonly Label afterStamina;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        // The list grows with its rows up to two and a half: one item gives one row's height, four
        // give 2.5, and the rest is reached by scrolling.
        list.Height = Math.Min(model.Contents.Length, 2.5f) * (StaminaCureConsumeContentScrollItem.Height + Theme.Unit);
        scrollView.UpdateContents(model.Contents);
        (beforeStamina.Text, afterStamina.Text) = (
            Formats.Count(model.BeforeStamina),
            Formats.Count(model.AfterStamina)
        );
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
