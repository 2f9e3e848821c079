using Velmar.Apis.Pvp.Battle;
using Velmar.Extensions;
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

    /// <summary>A battle's answer: the third win in a row, with two units' lines.</summary>
    sealed class ThirdWin : IPvpBattleResultRepository
    {
        public Task<PvpBattleResultData> PvpBattleResult(PvpBattleResultRequest requestParam) =>
            Task.FromResult(new PvpBattleResultData());

        public int GetPvpCoin() => 300;

        public int GetGameCoin() => 1200;

        public int GetBattleCount() => 3;

        public int GetTotalScore() => 4567;

        public bool GetWinFlg() => true;

        public int GetTurnCount() => 6;

        public int GetHpScore() => 1000;

        public int GetDamageScore() => 2000;

        public int GetConsecutiveWins() => 3;

        public int GetOpponentPowerBonus() => 100;

        public int GetEventBonus() => 0;

        public List<PvpUnitScoreBreakdown> GetUnitScoreBreakdownList() =>
            [new() { ArvId = 10101, Level = 1 }, new() { ArvId = 10102, Level = 1 }];
    }

    /// <summary>The screen of a third win, prepared and running.</summary>
    static (PvpBattleResultModel Model, PvpBattleResultPresenter View) ThirdWinShown(TestGame game)
    {
        var model = new PvpBattleResultModel(new ThirdWin(), new StubAssetManager(), null);
        model.Prepare();
        var view = new PvpBattleResultPresenter();
        game.Spawn(view);
        view.Initialize(model);
        view.Run();
        game.Step();
        return (model, view);
    }

    /// <summary>
    /// The streak's multiplier is written in tenths, as (border + coefficient × (streak − 1)) / 10000: the sample
    /// world's 10000 and 500 make 1.1 of a third win; and the list holds the general row and every unit's from the
    /// start, the unit-results key only making it taller.
    /// </summary>
    [Fact]
    public void The_streak_bonus_reads_in_tenths_and_the_list_holds_every_row()
    {
        using var game = TestContent.StartGame();
        var (model, view) = ThirdWinShown(game);

        Assert.Equal("1.1", view.Node.DeepFind("battleStreakBonus")!.Require<Label>().Text);
        Assert.Equal(3, model.ResultScrollItemModels.CurrentValue.Length);
    }

    /// <summary>
    /// The unit-results key doubles the list's height along a smoothstep in a quarter of a second, and a second press
    /// brings it back to its first height, the key's label going "Close" and back.
    /// </summary>
    [Fact]
    public void The_unit_results_key_doubles_the_lists_height_and_brings_it_back()
    {
        using var game = TestContent.StartGame();
        var (_, view) = ThirdWinShown(game);
        var list = (RectNode)view.Node.DeepFind("resultsScroll")!;
        var label = view.Node.DeepFind("unitResultsText")!.Require<Label>();
        var initial = list.Height!.Value;
        var width = list.Width;

        view.UpdateScrollView();
        game.StepSeconds(0.1f);
        Assert.InRange(list.Height!.Value, initial + 1, 2 * initial - 1);
        game.StepSeconds(0.4f);
        Assert.Equal(2 * initial, list.Height!.Value, 0.01f);
        Assert.Equal(width, list.Width);
        Assert.Equal("Close", label.Text);

        view.UpdateScrollView();
        game.StepSeconds(0.5f);
        Assert.Equal(initial, list.Height!.Value, 0.01f);
        Assert.Equal("Unit scores", label.Text);
    }
}
