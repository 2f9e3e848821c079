/*
 * Checks sharing beneath the screen: what publishing returns when the network takes no post, and
 * what the confirm dialog's model hands to its subscribers. The dialog's post is caught by
 * subscribing to the model before it is executed.
 */
using Velmar.Stories;

namespace Velmar.Client.Tests.Stories;

public sealed class StoryShareTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so each one gets its own game and disposes it
    /// afterwards.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task A_post_that_the_network_refuses_is_not_reported_as_shared()
    {
        using var picture = Picture.Generate("scene", 4, 4, (_, _) => Color.White);
        var screenshot = new Sprite("scene", picture, new(0, 0, 4, 4));
        // Not logged in, the network takes no post; the offline factory fails the test if anything is sent.
        var network = new TwitterManager(new OutboxSocialClient());

        var shared = await StoryShareDialog.Publish(10101, "#Velmar", screenshot, network, FakeServer.Offline());

        Assert.False(shared);
    }

    /// <summary>
    /// An empty message leaves the hashtag alone with no line break before it; otherwise one line
    /// break parts the two.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("What a rescue.", "What a rescue.\n")]
    public void The_post_is_the_message_over_the_hashtag(string message, string before)
    {
        using var picture = Picture.Generate("scene", 4, 4, (_, _) => Color.White);
        var screenshot = new Sprite("scene", picture, new(0, 0, 4, 4));
        var dialog = new StoryShareConfirmDialogModel("velmar_outbox", screenshot);
        (string Message, Sprite Screenshot)? posted = null;
        // Stays null if executing posts nothing, which then fails the comparison below.
        dialog.OnExecute.Subscribe(post => posted = post);

        dialog.SetMessage(message);
        dialog.Execute();

        // A missing hashtag text would otherwise slip through, since the expected post is built
        // from the same property.
        Assert.NotEqual("", dialog.HashTag);
        Assert.Equal((before + dialog.HashTag, screenshot), posted);
        Assert.Contains("velmar_outbox", dialog.Description);
    }
}
