using Velmar.UserProfiles;

namespace Velmar.Client.Tests.UserProfiles;

public sealed class ProfileEditDialogTests
{
    [Theory]
    [InlineData("Wren", "Wren", true)]
    [InlineData(" Wren ", "Wren", true)]
    [InlineData("Ilse", "Ilse", false)]
    [InlineData(" Ilse  ", "Ilse", false)]
    [InlineData("  ", "", false)]
    // Only the limits and the trimming are the dialog's: whether marks may be used is the server's to say.
    [InlineData("<b>Wren", "<b>Wren", true)]
    [InlineData("Wren >", "Wren >", true)]
    public void The_model_holds_the_trimmed_text_and_opens_execute_to_one_that_differs_from_the_stored_one(
        string typed,
        string held,
        bool executable
    )
    {
        // Reopened after a failed edit: it opens with the typed text, and the profile still holds "Ilse".
        var reopened = new UserNameInputDialogModel("Wren", "Ilse", 12);
        string? sent = null;
        reopened.OnExecute.Subscribe(text => sent = text);

        reopened.SetNewUserName(typed);
        reopened.Execute();

        Assert.Equal((held, executable, held), (reopened.Text.CurrentValue, reopened.Executable.CurrentValue, sent));
    }

    [Fact]
    public void A_dialog_opened_on_the_stored_comment_cannot_send_it()
    {
        var dialog = new UserCommentInputDialogModel(" Night watch ", "Night watch", 40, "");

        Assert.Equal(("Night watch", false), (dialog.Text.CurrentValue, dialog.Executable.CurrentValue));
    }
}
