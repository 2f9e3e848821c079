using Velmar.UserProfiles;

namespace Velmar.Client.Tests.UserProfiles;

public sealed class ProfileEditDialogTests
{
    [Theory]
    [InlineData("Wren", "Wren", true, false)]
    [InlineData(" Wren ", "Wren", true, false)]
    [InlineData("Ilse", "Ilse", false, false)]
    [InlineData(" Ilse  ", "Ilse", false, false)]
    [InlineData("  ", "", false, false)]
    [InlineData("<b>Wren", "<b>Wren", false, true)]
    [InlineData("Wren >", "Wren >", false, true)]
    public void The_model_holds_the_trimmed_text_and_opens_execute_to_one_that_differs_from_the_stored_one(
        string typed,
        string held,
        bool executable,
        bool saysWhy
    )
    {
        // Reopened after a failed edit: it opens with the typed text, and the profile still holds "Ilse".
        var reopened = new UserNameInputDialogModel("Wren", "Ilse", 12);
        string? sent = null;
        reopened.OnExecute.Subscribe(text => sent = text);

        reopened.SetNewUserName(typed);
        // A grey Execute says why under the field only for marks, which the server refuses.
        var refused = reopened.Refusal.CurrentValue != "";
        reopened.Execute();

        Assert.Equal(
            (held, executable, held, saysWhy),
            (reopened.Text.CurrentValue, reopened.Executable.CurrentValue, sent, refused)
        );
    }

    [Fact]
    public void A_dialog_opened_on_the_stored_comment_cannot_send_it()
    {
        var dialog = new UserCommentInputDialogModel(" Night watch ", "Night watch", 40, "");

        Assert.Equal(("Night watch", false), (dialog.Text.CurrentValue, dialog.Executable.CurrentValue));
    }
}
