using Velmar.Battles;
using Velmar.Decks;
using Velmar.Networks;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;

namespace Velmar.Client.Tests.Quests.BattlePrepares;

/// <summary>The battle's files fetched from the stage's panel and handed over to battle preparation, on the real pack.</summary>
public sealed class QuestBattleAssetsAheadTests : PackServingTests
{
    [Fact]
    public void Preparation_goes_on_with_the_panels_fetch_of_its_first_deck_and_closing_the_panel_lets_it_go()
    {
        var panel = new QuestBattleAssetsAhead(assets);
        using var model = BattlePrepareModelTests.Model(enableHistoryDeck: false, panel);
        var quest = model.QuestEntity;
        var first = DeckSelectModel.FirstDeckData(new DeckRepository(new DummyRequestFactory()), SaveData.Instance);
        var ground = BattleAssetPathResolver.GetBackgroundDataPath(quest.BackgroundId);

        var fetch = panel.Fetch(quest, first);
        model.FetchBattleAssetsAhead();

        // Had preparation shown another deck, it would have fetched that one, and the panel's deck would be fetched anew.
        Assert.NotEmpty(first);
        Assert.Same(fetch, panel.Fetch(quest, first));
        Assert.Same(
            fetch,
            model.BattleAssetsAhead.Fetch(quest, model.DeckSelectModel.CurrentValue.GetCurrentDeckData())
        );
        game.Run(fetch);
        Assert.NotNull(Loaded(ground));
        // The start then waits for no fetch of its own, unless it sorties with other units.
        Assert.True(game.Run(panel.Holds(quest, first)));
        Assert.False(game.Run(panel.Holds(quest, first[..^1])));

        game.Run(panel.Release());

        Assert.Null(Loaded(ground));
        Assert.False(game.Run(panel.Holds(quest, first)));
        var again = panel.Fetch(quest, first);
        Assert.NotSame(fetch, again);
        game.Run(again);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void A_panel_closed_before_its_fetch_lists_the_battles_files_holds_none_of_them()
    {
        var panel = new QuestBattleAssetsAhead(assets);
        using var model = BattlePrepareModelTests.Model(enableHistoryDeck: false, panel);
        var first = DeckSelectModel.FirstDeckData(new DeckRepository(new DummyRequestFactory()), SaveData.Instance);
        var ground = BattleAssetPathResolver.GetBackgroundDataPath(model.QuestEntity.BackgroundId);

        var fetch = panel.Fetch(model.QuestEntity, first);
        game.Run(panel.Release());
        game.Run(fetch);

        Assert.Null(Loaded(ground));
        Assert.Empty(game.TakeErrors());
    }

    object? Loaded(string loadPath) =>
        AssetBundle.FindLoaded<object>(
            assets.EnumerateCatalogItems().Single(item => item.LoadPath == loadPath).AssetPath
        );
}
