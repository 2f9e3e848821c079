using Velmar.Client.Tests.Ui;
using Velmar.Extensions;
using Velmar.StoryDetail;

namespace Velmar.Client.Tests.Stories;

public sealed class StoryDetailDialogTests : OverlayTest
{
    /// <summary>The credits stand as roles beside names, the cast's each ending its line, with no title over them.</summary>
    [Fact]
    public void The_credits_show_their_roles_and_names_alone()
    {
        _ = StoryCastStaffDialogPresenter.Create(new StoryCastStaffDialogModel("Script", "Ada", "Pilot", "Bea", true));
        game.StepSeconds(3);

        Assert.Equal(["Script", "Ada", "Pilot\n", "Bea\n", "Close"], Texts.Where(text => text != ""));
    }

    [Fact]
    public void A_reward_row_names_its_content_as_it_is_while_the_icon_counts_it()
    {
        var dialog = new StoryRewardDialogModel([new(1010101, 1, 2, 102, 100)], isGetReward: false, partData: null);
        var row = new StoryRewardScrollItemIconPresenter();
        game.Show(((RectNode)row.Node).Fill());

        row.UpdateContent(dialog.Rows[0]);

        Assert.Equal(dialog.Rows[0].ContentName, row.Node.DeepFind("contentName")!.Get<Label>()!.Text);
    }
}
