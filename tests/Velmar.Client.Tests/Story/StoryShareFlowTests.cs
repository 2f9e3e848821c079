/*
 * Drives the story sharing dialogs inside a running game and judges them by what the canvas shows.
 * Each test opens a dialog, steps the game until it has settled, then reads node names, texts or
 * images. A tap also needs that settling time before it and again after it, since one dialog gives
 * way to the next.
 */
using Velmar.Client.Tests.Ui;
using Velmar.Defines;
using Velmar.Stories;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Client.Tests.Stories;

public sealed class StoryShareFlowTests : OverlayTest
{
    const int Story = 10101;

    /// <summary>A dialog takes touches only once it has opened and stood still a moment.</summary>
    void SettleOpening() => game.StepSeconds(3);

    /// <summary>
    /// Queries the canvas anew at each use, so it must be read after settling. The names come in
    /// canvas order, and the tests compare that order too.
    /// </summary>
    static string[] ShownScreenshots =>
        [.. Canvas.ShownNodes().Select(node => node.Name).Where(name => name.StartsWith("Screenshot"))];

    /// <summary>
    /// Two screenshots fill two places, while five fill only four, so the fifth is not offered. The
    /// number passed as count - 1 is then 4, past the places shown.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "Screenshot1", "Screenshot2" })]
    [InlineData(5, new[] { "Screenshot1", "Screenshot2", "Screenshot3", "Screenshot4" })]
    public void Leaving_the_message_brings_the_same_screenshots_back_and_closing_them_ends_the_sharing(
        int count,
        string[] offered
    )
    {
        using var picture = Picture.Generate("scene", 4, 4, (_, _) => Color.White);
        Sprite[] screenshots =
        [
            .. Enumerable.Range(0, count).Select(_ => new Sprite("scene", picture, new(0, 0, 4, 4))),
        ];

        StoryShareDialog.OpenStoryShareConfirmDialog(Story, "velmar_outbox", count - 1, screenshots);
        SettleOpening();
        // Proves that the message stands alone, so the screenshots found after the tap were
        // brought back by closing it.
        Assert.Empty(ShownScreenshots);
        game.Tap(Shown("closeButton"));
        SettleOpening();
        Assert.Equal(offered, ShownScreenshots);

        // The same node name now belongs to the screenshot dialog, so this tap closes the second
        // dialog, not the message.
        game.Tap(Shown("closeButton"));
        SettleOpening();
        Assert.Empty(ShownScreenshots);
        // With no close button left, closing the screenshots has not led back to the message.
        Assert.DoesNotContain(Canvas.ShownNodes(), node => node.Name == "closeButton");
    }

    [Fact]
    public void The_counter_reads_the_post_so_far_over_the_limit()
    {
        using var picture = Picture.Generate("scene", 4, 4, (_, _) => Color.White);
        var screenshot = new Sprite("scene", picture, new(0, 0, 4, 4));

        StoryShareDialog.OpenStoryShareConfirmDialog(Story, "velmar_outbox", 0, [screenshot]);
        SettleOpening();

        // Nothing has been typed, yet the count starts at the hashtag's length, because the
        // hashtag is part of the post: a tag of 7 characters would read 7 over the limit.
        var hashTag = GetText<StoryText>(StoryText.HashTag);
        Assert.Contains($"{hashTag.Length}/{StoryShareConfirmDialogModel.MessageLimit}", Texts);
    }

    /// <summary>The sharing dialogs carry no title of their own, and the message leaves the chosen scene unshown.</summary>
    [Theory]
    [InlineData("campaign")]
    [InlineData("login")]
    [InlineData("screenshots")]
    [InlineData("confirm")]
    public void Each_sharing_dialog_shows_what_it_asks_without_a_title(string dialog)
    {
        using var picture = Picture.Generate("scene", 4, 4, (_, _) => Color.White);
        var screenshot = new Sprite("scene", picture, new(0, 0, 4, 4));

        switch (dialog)
        {
            case "campaign":
                _ = StoryShareCampaignDialogPresenter.Create(new StoryShareCampaignDialogModel(screenshot, true));
                break;
            case "login":
                _ = TwitterLoginDialogPresenter.Create(new TwitterLoginDialogModel());
                break;
            case "screenshots":
                StoryShareDialog.OpenStoryShareScreenshotSelectDialog(Story, [screenshot]);
                break;
            default:
                StoryShareDialog.OpenStoryShareConfirmDialog(Story, "velmar_outbox", 0, [screenshot]);
                break;
        }
        SettleOpening();

        // Without this, a dialog that failed to appear would pass the title check below, as it
        // would show no texts at all.
        Assert.NotEmpty(Texts);
        string[] titles =
        [
            GetText<StoryText>(StoryText.ShareDialogTitle),
            GetText<StoryText>(StoryText.ShareLoginTitle),
            GetText<StoryText>(StoryText.ShareScreenshotTitle),
        ];
        Assert.Empty(Texts.Intersect(titles));
        if (dialog == "confirm")
            Assert.DoesNotContain(
                Canvas.ShownNodes(),
                node => node.Get<Image>() is { } shown && shown.Sprite == screenshot
            );
    }
}
