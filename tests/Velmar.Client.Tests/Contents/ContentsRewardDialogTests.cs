using Velmar.Client.Tests.Ui;
using Velmar.Contents;
using Velmar.Rewards;

namespace Velmar.Client.Tests.Contents;

/// <summary>A list of rewards under a title says what its opener gave it, and nothing more.</summary>
public sealed class ContentsRewardDialogTests : OverlayTest
{
    public static TheoryData<string?, string[]> Messages =>
        new() { { "Cleared at last", ["Daily", "Cleared at last"] }, { null, ["Daily"] } };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Shows_the_title_and_the_message_as_given(string? message, string[] shown)
    {
        var rewards = new[] { Game.ContentFactory.GetContent(2, 101, 3), Game.ContentFactory.GetContent(2, 101, 3) };
        var model = message is null
            ? new ContentsRewardDialogModel("Daily", rewards, shouldBackgroundClose: true)
            : new ContentsRewardDialogModel(
                "Daily",
                [
                    .. rewards.Select(reward => new Velmar.Apis.Contents.Content(
                        (int)reward.ContentCategory,
                        reward.Id,
                        reward.Quantity
                    )),
                ],
                message,
                shouldBackgroundClose: true
            );
        _ = ContentsRewardDialogPresenter.Create(model);
        Settle();

        Assert.Equal(2, model.RewardIconModels.Length);
        // The icons name what they are; the labels above them hold only the title and the message.
        Assert.Equal(shown, Texts.Take(shown.Length));
        Assert.DoesNotContain(Texts, text => text.Contains('×') || text.Contains(','));
    }
}
