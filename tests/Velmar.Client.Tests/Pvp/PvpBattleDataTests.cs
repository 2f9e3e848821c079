/*
 * Checks that a PvP battle's scene data is built from the two decks in the start answer, that the
 * start and result requests carry no body, and that a party slot follows the icon it currently
 * holds. Each test starts its own game first, and the deck test then reads Arv and pilot records
 * from the database to build its units. The request test runs the repositories against a
 * FakeServer that answers by path, and the slot test drives a model and its presenter together.
 */
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Pvps;
using Velmar.Units;

namespace Velmar.Client.Tests.Pvp;

public sealed class PvpBattleDataTests
{
    [Fact]
    public void Both_decks_are_built_from_their_records_alone_the_empty_slots_left_out_and_the_opponent_as_one_wave()
    {
        using var game = TestContent.StartGame();
        var arvs = DatabaseManager.Instance.ArvParamMasterTable.All.Take(2).ToArray();
        var pilots = DatabaseManager.Instance.PilotParamMasterTable.All.Take(2).ToArray();
        // The index picks both the Arv and the pilot, so two units with the same index differ only
        // in unique id and level.
        PvpBattleUnitData Unit(int uniqueId, int index, int level) =>
            new(
                new(uniqueId, arvs[index].ArvId, level, 0, 1, 1, 1, 0, 0, 0, 0),
                new(pilots[index].CharacterId, level, 0, 1, 1, 1, null, null, null, null, 0, 0, 0, 0)
            );
        var player = new PvpBattleDeck(1, "Party 1", 0, Unit(11, 0, 5), null, Unit(12, 1, 5), null);
        var opponent = new PvpBattleDeck(1, "Drill 1", 0, null, Unit(3, 1, 20), null, Unit(4, 0, 20));

        // The repository is null, so a call on it here would throw: the decks have to come from
        // the response passed in.
        var data = PvpBattleSceneDataFactory.Create(
            6,
            repository: null!,
            7,
            new(new Apis.Pvp.Battle.PvpBattleStartResponse(new(player, opponent))),
            1,
            Velmar.Quests.BattleFinishConditionFactory.Create(1)
        );

        Assert.Equal(EBattleSceneType.Pvp, data.SceneType);
        Assert.Equal([arvs[0].ArvId, arvs[1].ArvId], data.PlayerUnits.Select(unit => ((ArvBattleUnit)unit!).Id));
        var wave = Assert.Single(data.EnemyWaves);
        Assert.Equal(
            (1, PvpBattleSceneDataFactory.DefaultBattleFormation, false),
            (wave.WaveNumber, wave.EnemyFormation, data.HasBossWave)
        );
        // The opponent fills slots two and four with the second Arv and then the first, so this
        // order shows that slot order is kept once the empty slots are gone.
        Assert.Equal([arvs[1].ArvId, arvs[0].ArvId], wave.EnemyUnits.Select(unit => ((ArvBattleUnit)unit).Id));
        // Either side's unit answers to its Arv's id as an enemy id too.
        Assert.All(
            data.PlayerUnits.Concat(wave.EnemyUnits),
            unit => Assert.Equal(((ArvBattleUnit)unit!).Id, unit!.EnemyId)
        );
        // The same records give the same units, which a resumed battle relies on for the opponent's wave.
        var again = PvpBattleSceneDataFactory.EnemyWaveDataFromWaveIds(opponent)[0].EnemyUnits;
        Assert.Equal(
            wave.EnemyUnits.Select(unit => ((ArvBattleUnit)unit).parameters.Hp),
            again.Select(unit => ((ArvBattleUnit)unit).parameters.Hp)
        );
        // Both units use the second Arv and the second pilot, so the higher HP comes from level 20
        // against level 5.
        Assert.True(
            ((ArvBattleUnit)wave.EnemyUnits[0]).parameters.Hp > ((ArvBattleUnit)data.PlayerUnits[1]!).parameters.Hp
        );
    }

    [Fact]
    public void The_match_requests_that_carry_nothing_go_with_an_empty_body()
    {
        using var game = TestContent.StartGame();
        var server = new FakeServer(
            (path, _) =>
                path switch
                {
                    "pvp/battle/start" => new PvpBattleStartResponse(new PvpBattleStartData()),
                    "pvp/result" => new PvpResultResponse(new PvpResultData()),
                    _ => null,
                }
        );

        var start = game.Run(new PvpBattleRepository(null!, server).PvpStart());
        game.Run(new PvpResultRepository(server).PvpResult());

        // A line is the path, a space and the body, so an empty body leaves just the trailing
        // space.
        Assert.Equal(["pvp/battle/start ", "pvp/result "], server.Lines);
        // The start of a PvP battle announces no waves and no drops of its own, and its decks are the server's.
        Assert.Equal((false, 0, 0), (start.IsFixedDeck, start.WaveIds?.Length, start.WaveDropDataList?.Length));
        Assert.IsType<PvpBattleStartResponse>(start.StartApi);
    }

    [Fact]
    public void A_slot_speaks_for_the_icon_it_shows_and_shows_the_empty_frame_when_handed_an_empty_slot()
    {
        using var game = TestContent.StartGame();
        ArvIconModel Icon() => new(new(new ArvParameterFactory().CreateGrown(10101, new()), 1));
        var (first, second) = (Icon(), Icon());
        var unit = new PvpUnitModel(10101);
        var taps = 0;
        using var _ = unit.OnArvIconLongTap.Subscribe(_ => taps++);
        var view = game.Spawn(new PvpUnitPresenter());
        RectNode Part(string name) => view.Node.Subtree().OfType<RectNode>().First(node => node.Name == name);

        // The view is bound while the slot holds the first icon, and the icon is then replaced.
        // The count of one shows that the slot let go of the first icon's long tap and forwards
        // the second's; a kept subscription would make it two.
        unit.SetArvIconModel(first);
        view.UpdateContent(unit);
        unit.SetArvIconModel(second);
        first.LongTap();
        second.LongTap();
        Assert.Equal(1, taps);
        // The empty frame stays as the view lays it, under the icon that covers it.
        Assert.Equal((true, true), (Part("arvIcon").IsActive, Part("emptyArvIcon").IsActive));

        view.UpdateContent(null);
        Assert.Equal((false, true), (Part("arvIcon").IsActive, Part("emptyArvIcon").IsActive));
    }
}
