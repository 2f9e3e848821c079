using Velmar.Pvps;

namespace Velmar.Client.Tests.Pvp;

public sealed class PvpBattleResultTests
{
    [Fact]
    public void The_panels_lines_slide_in_to_where_the_panel_lays_them_out_and_stay_unseen_until_then()
    {
        using var game = TestContent.StartGame();
        var view = new PvpBattleResultPresenter();
        game.Spawn(view);
        view.Initialize(new PvpBattleResultModel(null!, new StubAssetManager(), null));
        view.Run();
        RectNode Caption(string text) =>
            view.Node.Subtree().OfType<RectNode>().First(node => node.Get<Label>()?.Text == text);
        // The product of the groups' alphas above the node: 0 for a node that is not drawn.
        static float Seen(Node node)
        {
            var alpha = 1f;
            for (Node? at = node; at is not null; at = at.Parent)
                alpha *= at.Get<CanvasGroup>()?.Alpha ?? 1;
            return alpha;
        }
        string[] captions = ["Result", "Coins", "Arena Medals", "Battle score", "Unit scores"];

        game.Step();
        Assert.All(captions, text => Assert.Equal(0, Seen(Caption(text))));

        // Once every line has slid in, and before the figures count up.
        game.StepSeconds(2);
        var slidTo = captions.Select(text => Caption(text).ScreenRect).ToArray();
        view.Node.RebuildLayout();
        Assert.Equal(captions.Select(text => Caption(text).ScreenRect), slidTo);
        Assert.All(captions, text => Assert.Equal(1, Seen(Caption(text))));
    }
}
