/*
 * Shows the model's texts and forwards each of the three buttons to the matching model method,
 * which reports the choice and closes the dialog.
 */
namespace Velmar.Dialogs;

/// <summary>Offers a choice of three.</summary>
public sealed partial class ThreeButtonDialogPresenter
    : DialogPresenterBase<ThreeButtonDialogPresenter, ThreeButtonDialogModel>
{
    readonly Label title;
    readonly Label body;
    readonly RichLabel leftText;
    readonly DefinedRichText leftDefinedText;
    readonly RichLabel centerText;
    readonly DefinedRichText centerDefinedText;
    readonly RichLabel rightText;
    readonly DefinedRichText rightDefinedText;
    readonly ButtonComponent leftButton;
    readonly ButtonComponent centerButton;
    readonly ButtonComponent rightButton;

    protected override void Run()
    {
        (title.Text, body.Text) = (model.Title, model.Body);
        // Each call must keep the label, defined text, caption and colours of one side together:
        // the parameters have the same types for every side, so a mix-up would still compile. Null
        // captions and colours are passed on as they are, for CaptionRule to settle.
        CaptionRule.Apply(leftText, leftDefinedText, model.LeftText, model.LeftHeaderColor, model.LeftBodyColor);
        CaptionRule.Apply(
            centerText,
            centerDefinedText,
            model.CenterText,
            model.CenterHeaderColor,
            model.CenterBodyColor
        );
        CaptionRule.Apply(rightText, rightDefinedText, model.RightText, model.RightHeaderColor, model.RightBodyColor);
        leftButton.OnClick.Subscribe(this, model.OnLeft);
        centerButton.OnClick.Subscribe(this, model.OnCenter);
        rightButton.OnClick.Subscribe(this, model.OnRight);
    }
}
