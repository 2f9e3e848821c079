using Velmar.Apis.Contents;
using Velmar.LoginBonus;
using Velmar.Scroll;
using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Missions;

public sealed class LoginBonusDialogTests
{
    const float Step = LoginBonusScrollItemPresenter.CellSize + Theme.Unit;

    // The grid lays a row out as if it were full, so a short row must move by half of each cell that it lacks.
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(2, 1f)]
    [InlineData(3, 0.5f)]
    [InlineData(4, 0f)]
    [InlineData(7, 0f)]
    [InlineData(0, 0f)]
    public void A_short_row_of_rewards_stands_in_the_middle(int rewards, float cells) =>
        Assert.Equal(
            cells * Step,
            LoginBonusDialogPresenterBase<LoginBonusReceivedDialogModel>.RowShift(rewards),
            0.01f
        );

    // More rewards than the grid has in view: those out of view have no cell to flash in.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(17)]
    public void Once_its_rewards_have_appeared_the_dialog_closes_by_its_button_or_the_back_key(int rewards)
    {
        using var game = TestContent.StartGame();
        var keys = game.Spawn(new AndroidBackKeyManager());
        game.Spawn(new Sounds.SoundManager());
        var model = new LoginBonusReceivedDialogModel([.. Enumerable.Repeat(new Content(2, 1401, 100), rewards)]);
        model.Prepare(new NullAssetManager());
        var dialog = new LoginBonusReceivedDialogPresenter();
        // Placed as a sheet places it, in a holder laid out before it comes.
        var holder = Box().Fill();
        game.Show(Box(holder).Fill());
        game.Step();
        holder.AddChild(((RectNode)dialog.Node).Fill());
        dialog.Initialize(model);
        dialog.Run();
        var close = Canvas.ShownNodes().First(node => node.Name == "closeButton").Require<ButtonComponent>();
        var closed = 0;
        model.OnCloseEnd.Subscribe(_ => closed++);

        // It opens for 0.2 s and waits 0.2 s before its rewards flash in.
        game.StepSeconds(0.3f);
        Assert.Equal((false, null), (close.IsInteractable, keys.BackKeyAction));
        game.StepSeconds(0.8f);
        Assert.True(close.IsInteractable);
        // A reward that comes into view afterwards shows whole.
        Canvas
            .ShownNodes()
            .First(node => node.Name == "scrollView")
            .Require<ScrollView>()
            .JumpTo(Math.Max(rewards - 1, 0));
        game.Step(2);
        Assert.All(
            Canvas
                .ShownNodes()
                .Where(node => node.Name == "root" && node.Parent?.Get<LoginBonusScrollItemPresenter>() is not null),
            reward => Assert.Equal(1, reward.Require<CanvasGroup>().Alpha)
        );
        game.Run(keys.BackKeyAction!());
        game.StepSeconds(1);
        Assert.Equal((1, null), (closed, keys.BackKeyAction));
    }
}
