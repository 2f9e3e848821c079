using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Deck;
using Velmar.Extensions;
using Velmar.Pvps;

namespace Velmar.Client.Tests.Pvp;

/// <summary>The middle screen of a match over the PvP cache, entered from the PvP top.</summary>
public sealed class PvpMiddleScreenTests : PackServingTests
{
    PvpMiddlePresenter Enter(int score, params PvpDeck[] decks) => Enter(score, new PvpBattleReward(1, 1), decks);

    PvpMiddlePresenter Enter(int score, PvpBattleReward reward, params PvpDeck[] decks)
    {
        PvpScreens.PutMatchInCache(
            decks,
            decks,
            score == 0 ? [] : [new(new() { WinFlg = true, TotalScore = score }, reward)]
        );
        var model = new PvpMiddleModel(assets, null!, null!, PvpMiddleScene.previousSceneType.pvpTop);
        var presenter = new PvpMiddlePresenter();
        game.Show(presenter.Node.Fill());
        presenter.Initialize(model);
        presenter.Run();
        game.Step();
        return presenter;
    }

    static PvpDeck Deck(int power) => new(power, []);

    Label Text(PvpMiddlePresenter presenter, string name) => presenter.Node.DeepFind(name)!.Require<Label>();

    /// <summary>A match with no battle fought has no score to show, and its sides show their totals however many parties.</summary>
    [Fact]
    public void Before_a_first_battle_the_score_reads_empty_and_each_side_shows_its_total()
    {
        var presenter = Enter(0, Deck(4321));

        Assert.Equal("--pt", Text(presenter, "highScoreText").Text);
        var shown = presenter
            .Node.FindAllInChildren<Label>()
            .Where(label => label.Node.IsActiveInHierarchy)
            .Select(label => label.Text);
        Assert.Contains("4,321", shown);
        Assert.Contains("900", shown);
    }

    /// <summary>Each side's name stands once on the screen and once in its frame of the battle-start intro.</summary>
    [Fact]
    public void The_battle_start_intro_names_each_side_once()
    {
        PvpScreens.PutMatchInCache([Deck(4321)], [Deck(900)], []);
        var presenter = new PvpMiddlePresenter();
        game.Show(presenter.Node.Fill());
        presenter.Initialize(new PvpMiddleModel(assets, null!, null!, PvpMiddleScene.previousSceneType.pvpBattleStart));
        presenter.Run();
        game.Step();

        var texts = presenter.Node.FindAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Equal((2, 2), (texts.Count(text => text == "Pilot"), texts.Count(text => text == "Drill")));
    }

    /// <summary>
    /// A fought battle's result key stands clear of both sides' names, emblems and decks, the opponent's class
    /// emblem among them, and of the battles' keys, and takes a press at its middle.
    /// </summary>
    [Fact]
    public void A_fought_battles_result_key_stands_clear_of_the_sides_and_the_other_keys()
    {
        var presenter = Enter(120, Deck(4321), Deck(100), Deck(100));
        var details = (RectNode)presenter.Node.DeepFind("battleResults1")!;
        Assert.True(details.IsActiveInHierarchy);

        var key = details.ScreenRect;
        var underneath = presenter
            .Node.FindAllInChildren<Label>()
            .Select(label => label.Node)
            .Concat(presenter.Node.FindAllInChildren<AtlasImage>().Select(image => image.Node))
            .OfType<RectNode>()
            .Where(node => node.IsActiveInHierarchy && !node.IsWithin(details) && node.ScreenRect.Overlaps(key))
            .Select(node => $"{node.Name} {node.ScreenRect}");
        Assert.Empty(underneath);
        Assert.True(Canvas.HitTest(key.Center)?.Node.IsWithin(details));
    }

    /// <summary>
    /// After a match's last battle its result band stands over the screen until it is dismissed: the tally under it
    /// holds what the match had before that battle, whose pay comes in with the flash after the band.
    /// </summary>
    [Fact]
    public void After_the_last_battle_the_tally_under_the_result_band_waits_for_the_flash_to_take_the_pay()
    {
        var presenter = Enter(193, new PvpBattleReward(6, 500), Deck(4321));

        Assert.Equal(("0", "0"), (Text(presenter, "PvpCoinAmount").Text, Text(presenter, "GameCoinAmount").Text));
    }

    /// <summary>
    /// A deck slot's icon, on the battle panels and on the player's own parties alike, is the master's Arv at the
    /// level and link level that the record sends, a level of 0 too, and keeps the master entry's unique id.
    /// </summary>
    [Fact]
    public void A_slots_icon_takes_the_records_levels_as_sent_and_the_master_entrys_unique_id()
    {
        var arvId = Database.DatabaseManager.Instance.ArvParamMasterTable.All.First().ArvId;
        Apis.Pvp.Deck.Unit.PvpArvData[] records = [new(77, arvId, 0, 2)];
        var panel = new PvpDeckModel();
        game.Run(panel.Prepare(assets, records, 0));
        var party = new PvpMatchDeckModel(isLockedDeck: false);
        game.Run(party.Prepare(assets, new(1, "", 0, records)));

        Assert.All(
            new[] { panel.PvpUnitList[0], party.PvpUnitList[0] },
            slot =>
            {
                var icon = slot.CurrentValue!.ArvIconModel.CurrentValue!.ArvIconData.CurrentValue;
                Assert.Equal((0, 2, 0L), (icon.Parameter.Level, icon.Parameter.LinkSystemLevel, icon.UniqueId));
            }
        );
    }
}

/// <summary>What the middle screen makes of the match in the cache and the screen the player came from.</summary>
public sealed class PvpMiddleModelTests
{
    static PvpMiddleModel Model(int decks, bool[] won, PvpMiddleScene.previousSceneType from)
    {
        PvpScreens.PutMatchInCache(
            [.. Enumerable.Range(0, decks).Select(_ => new PvpDeck(100, []))],
            [new(100, [])],
            [
                .. won.Select(
                    (win, index) =>
                        new PvpBattleResult(new() { WinFlg = win, TotalScore = 100 * (index + 1) }, new(0, 0))
                ),
            ]
        );
        PvpDataCache.Instance.PvpData.ClassPromoteScore = 5000;
        PvpDataCache.Instance.PvpData.ClassKeepScore = 2000;
        return new(new StubAssetManager(), null!, null!, from);
    }

    [Theory]
    [InlineData(1, 1, PvpMiddleScene.previousSceneType.battle, PvpMiddleModel.battleType.finalBattle, 0, 0)]
    [InlineData(3, 2, PvpMiddleScene.previousSceneType.battle, PvpMiddleModel.battleType.coreBattle, 0, 100)]
    [InlineData(3, 0, PvpMiddleScene.previousSceneType.pvpTop, PvpMiddleModel.battleType.noBattle, 0, 0)]
    [InlineData(3, 0, PvpMiddleScene.previousSceneType.battle, PvpMiddleModel.battleType.noBattle, 0, 0)]
    [InlineData(3, 2, PvpMiddleScene.previousSceneType.pvpTop, PvpMiddleModel.battleType.noBattle, 300, 100)]
    [InlineData(2, 0, PvpMiddleScene.previousSceneType.pvpBattleStart, PvpMiddleModel.battleType.battleStart, 0, 0)]
    public void The_presentation_follows_the_battles_fought_and_where_the_player_came_from(
        int decks,
        int fought,
        PvpMiddleScene.previousSceneType from,
        PvpMiddleModel.battleType presentation,
        int score,
        int previousScore
    )
    {
        using var game = TestContent.StartGame();
        var model = Model(decks, [.. Enumerable.Repeat(true, fought)], from);

        Assert.Equal(
            (presentation, score, previousScore, presentation == PvpMiddleModel.battleType.finalBattle),
            (
                model.PreviousBattleType.CurrentValue,
                model.PvpCumulativeScore.CurrentValue,
                model.PvpPreviousCumulativeScore.CurrentValue,
                model.BattleEnded.CurrentValue
            )
        );
        Assert.Equal(presentation != PvpMiddleModel.battleType.finalBattle, model.IsViewBackButton);
    }

    [Theory]
    [InlineData("www", PvpMiddleModel.battleSequenceNumber.battle_3, 3)]
    [InlineData("lww", PvpMiddleModel.battleSequenceNumber.battle_3, 2)]
    [InlineData("wlw", PvpMiddleModel.battleSequenceNumber.battle_3, 0)]
    [InlineData("wwl", PvpMiddleModel.battleSequenceNumber.battle_3, 0)]
    [InlineData("lw", PvpMiddleModel.battleSequenceNumber.battle_2, 0)]
    [InlineData("ww", PvpMiddleModel.battleSequenceNumber.battle_2, 2)]
    [InlineData("w", PvpMiddleModel.battleSequenceNumber.battle_1, 0)]
    public void A_streak_counts_the_wins_in_a_row_that_the_battle_ends(
        string results,
        PvpMiddleModel.battleSequenceNumber dialog,
        int streak
    )
    {
        using var game = TestContent.StartGame();
        var model = Model(3, [.. results.Select(result => result == 'w')], PvpMiddleScene.previousSceneType.battle);

        Assert.Equal(streak, model.GetStreak(dialog));
    }
}
