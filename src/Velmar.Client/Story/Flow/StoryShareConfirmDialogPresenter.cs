/*
 * Binds the share message dialog to its model, with text flowing both ways between the input field
 * and the model's Message.
 */
using System.Globalization;
using Velmar.Dialogs;

namespace Velmar.Stories;

public sealed partial class StoryShareConfirmDialogPresenter
    : DialogPresenterBase<StoryShareConfirmDialogPresenter, StoryShareConfirmDialogModel>
{
    protected override void Run()
    {
        (description.Text, hashTag.Text) = (model.Description, model.HashTag);
        // Message and hashtag share one limit, so the field accepts what the tag leaves over.
        messageInputField.MaxLength = StoryShareConfirmDialogModel.MessageLimit - model.HashTag.Length;
        model
            .Message.Subscribe(text =>
            {
                messageInputField.Value = text;
                // Counts the tag too: 10 typed characters with a 5-character tag show as 15.
                messageCount.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}/{1}",
                    text.Length + model.HashTag.Length,
                    StoryShareConfirmDialogModel.MessageLimit
                );
            })
            .AddTo(this);
        messageInputField.EditEnded.Subscribe(model.SetMessage).AddTo(this);
        closeButton.OnClick.Subscribe(this, model.Cancel);
        executeButton.OnClick.Subscribe(this, model.Execute);
    }
}
