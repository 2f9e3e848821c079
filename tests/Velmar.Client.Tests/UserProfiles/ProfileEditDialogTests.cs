using Velmar.UserProfiles;

namespace Velmar.Client.Tests.UserProfiles;

public sealed class ProfileEditDialogTests
{
    [Theory]
    [InlineData("Wren", true)]
    [InlineData(" Wren ", true)]
    [InlineData("Ilse", false)]
    [InlineData("  ", false)]
    [InlineData("<b>Wren", false)]
    [InlineData("Wren >", false)]
    public void Execute_is_open_to_a_text_that_differs_from_the_stored_one_also_when_reopened_with_it(
        string typed,
        bool executable
    )
    {
        // Reopened after a failed edit: it opens with the typed text, and the profile still holds "Ilse".
        var reopened = new UserNameInputDialogModel("Wren", "Ilse", 12);

        Assert.Equal(executable, reopened.Executable(typed));
    }
}
