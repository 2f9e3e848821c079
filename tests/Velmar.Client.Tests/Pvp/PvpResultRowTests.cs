using Velmar.Pvps;

namespace Velmar.Client.Tests.Pvp;

public sealed class PvpResultRowTests
{
    [Fact]
    public void A_score_row_shown_again_writes_every_figure_at_once()
    {
        using var game = TestContent.StartGame();
        var row = new PvpResultScrollItemModel(true, 1893, 6, 1240, 498, 218, 1f, 1.05f, 0f, 1893, 2);
        var view = new PvpResultScrollItemPresenter();
        game.Spawn(view);

        view.UpdateContent(row);
        Assert.True(row.HasRunAnimations);
        view.UpdateContent(row);

        string Shown(string name) => view.Node.Subtree().First(node => node.Name == name).Get<Label>()!.Text;
        Assert.Equal(
            ["1,240", "498", "218", "x1.0", "x0.0", "x1.1", "1,893 pt"],
            new[]
            {
                "hpScore",
                "damageScore",
                "opponentPowerBonus",
                "winBonus",
                "eventBonus",
                "consecutiveWinBonus",
                "totalScore",
            }.Select(Shown)
        );
    }
}
