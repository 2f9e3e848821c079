/*
 * Checks the texts that the PvP result views write into their labels: a result row, which shows
 * either the general figures or one unit's, and a card of the details dialog. Each test starts a
 * game, spawns a view, hands it a model through UpdateContent and reads the labels by node name. A
 * row's model records that it has been animated, so it matters whether a model is shown for the
 * first time or again.
 */
using Velmar.Pvps;

namespace Velmar.Client.Tests.Pvp;

public sealed class PvpResultRowTests
{
    /// <summary>
    /// Only the HP points vary, so a test can choose a number below or above the thousands mark:
    /// 420 reads "420" and 1420 reads "1,420".
    /// </summary>
    static UnitScoreBreakdown Unit(int hpPoint) =>
        new()
        {
            ArvId = 10101,
            EnhancedCoefficient = 1.25,
            HpScore = 900,
            HpPoint = hpPoint,
            DamageScore = 1234,
            DamagePoint = 310,
        };

    [Fact]
    public void A_score_row_shown_again_writes_every_figure_at_once()
    {
        using var game = TestContent.StartGame();
        var row = new PvpResultScrollItemModel(true, 1893, 6, 1240, 498, 218, 1f, 1.05f, 0f, 1893, 2);
        var view = new PvpResultScrollItemPresenter();
        game.Spawn(view);

        view.UpdateContent(row);
        // The first showing sets the flag on the model. The second then has to write the end
        // figures straight away, which is why the labels are read without a step of game time.
        Assert.True(row.HasRunAnimations);
        view.UpdateContent(row);

        string Shown(string name) => view.Node.Subtree().First(node => node.Name == name).Get<Label>()!.Text;
        // The model takes 1.05 before 0, yet the event bonus is listed here ahead of the
        // consecutive-win bonus.
        Assert.Equal(
            ["1,240pt", "498pt", "218pt", "×1.00", "×0.00", "×1.05", "1,893pt"],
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

    [Fact]
    public void A_first_showing_counts_each_figure_up_to_the_figure_itself()
    {
        using var game = TestContent.StartGame();
        var view = new PvpResultScrollItemPresenter();
        game.Spawn(view);

        view.UpdateContent(new PvpResultScrollItemModel(true, 1893, 6, 1240, 498, 218, 1f, 1.25f, 0f, 1893, 3));
        // The count-up needs game time, so the labels are read only after five seconds have been
        // stepped.
        game.StepSeconds(5);

        string Shown(string name) => view.Node.Subtree().First(node => node.Name == name).Get<Label>()!.Text;
        Assert.Equal(
            ["1,240pt", "×1.00", "×1.25"],
            new[] { "hpScore", "winBonus", "consecutiveWinBonus" }.Select(Shown)
        );
    }

    [Fact]
    public void A_unit_row_stands_at_its_own_size_and_gives_its_view_back_whole_to_the_general_row()
    {
        using var game = TestContent.StartGame();
        var unit = Unit(hpPoint: 420);
        var view = new PvpResultScrollItemPresenter();
        game.Spawn(view);
        var card = view.Node.Subtree().OfType<RectNode>().First(node => node.Name == "root");

        view.UpdateContent(new PvpResultScrollItemModel(unit));
        Assert.Equal(new(550, 203), card.SizeDelta);
        string Shown(string name) => view.Node.Subtree().First(node => node.Name == name).Get<Label>()!.Text;
        Assert.Equal(
            ["1.25", "900", "420", "1,234", "310"],
            new[] { "training", "hp", "hpPoint", "damage", "damagePoint" }.Select(Shown)
        );

        // The general row must undo the fixed 550 by 203 of the unit row: anchors from 0 to 1 with
        // no size delta make the card fill its parent again.
        view.UpdateContent(new PvpResultScrollItemModel(false, 0, 1, 0, 0, 0, 1f, 1f, 0f, 0, 1));
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (card.AnchorMin, card.AnchorMax, card.SizeDelta));
        Assert.False(view.Node.Subtree().First(node => node.Name == "consecutiveWinRoot").IsActive);
    }

    /// <summary>
    /// A card of the battle details dialog: the general figures in "#,0" and its multipliers in "#0.00"; a unit's
    /// coefficient as it stands and its points in "#,0".
    /// </summary>
    [Fact]
    public void The_details_cards_write_scores_whole_and_multipliers_to_their_hundredths()
    {
        using var game = TestContent.StartGame();
        var view = new PvpResultUnitCardPresenter();
        game.Spawn(view);
        string Shown(string name) => view.Node.Subtree().First(node => node.Name == name).Get<Label>()!.Text;

        view.UpdateContent(new PvpResultUnitCardModel(true, 1234567, 6, 1240, 498, 218, 1.5f, 1.1f, 0f, 3));
        Assert.Equal(
            ["1,234,567", "1,240", "498", "218", "1.50", "1.10"],
            new[]
            {
                "totalScore",
                "hpScore",
                "damageScore",
                "opponentPowerScore",
                "winLoseMulti",
                "consecutiveWinMulti",
            }.Select(Shown)
        );

        var unit = Unit(hpPoint: 1420);
        view.UpdateContent(new PvpResultUnitCardModel(unit, null));
        Assert.Equal(["1.25", "1,420", "310"], new[] { "training", "hpPoint", "damagePoint" }.Select(Shown));
    }
}
