/*
 * Exercises UnitLevelModel's planned experience against a stub with flat level costs, and checks
 * the real ArvGrowingRepository separately against its own table. The panel tests get a model from
 * the Panel helper, which is already prepared, running and refreshed, then add or remove planned
 * experience and read the resulting observable values. Growing supplies the stored total and the
 * level arithmetic, while Arvs supplies the one unit on show. xUnit builds a new instance of the
 * class for each test case, so the game starts before the case and is disposed after it.
 */
using Velmar.Database;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Client.Tests.Units;

public sealed class UnitLevelTests : IDisposable
{
    const int Kestrel = 10101;
    const int PerLevel = 100;

    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_plan_short_of_the_next_level_keeps_the_stored_level_and_parameter()
    {
        // A total of 210 lies 10 into level 3, which starts at 200. Subscribing after Panel
        // returns keeps its initial refresh out of the list.
        var (panel, stored) = Panel(level: 3, exp: 2 * PerLevel + 10);
        var published = new List<object>();
        panel.UpdateParameter.Subscribe(update => published.Add(update.Parameter));

        panel.AddExp(50, forceUpdate: false);

        Assert.Equal(
            (3, false, true),
            (panel.NextLevel.CurrentValue, panel.IsUpLevel.CurrentValue, panel.IsExpUp.CurrentValue)
        );
        // 210 + 50 = 260, which is 60 past the start of level 3.
        Assert.Equal((60, PerLevel), (panel.CurrentExp.CurrentValue, panel.NextExp.CurrentValue));
        // Reference equality matters here: Growing creates a new parameter on each lookup, so an
        // equal but recalculated one would fail.
        Assert.Same(stored.Parameter, Assert.Single(published));

        // Additions accumulate: 260 + 40 = 300, exactly the start of level 4.
        panel.AddExp(40, forceUpdate: false);

        Assert.Equal((4, true), (panel.NextLevel.CurrentValue, panel.IsUpLevel.CurrentValue));
        Assert.Equal(4, ((ArvParameter)published[^1]).Level);
    }

    [Fact]
    public void Experience_past_the_highest_level_is_taken_back_from_the_gauge_only_below_it()
    {
        var (panel, _) = Panel(level: 1, exp: 0);
        var top = panel.ExpParamModel.MaxParam;

        panel.AddExp(top + 300, forceUpdate: false);
        Assert.Equal((true, top), (panel.IsLevelMax.CurrentValue, panel.GaugeModel.GaugeValue));
        Assert.Equal((0, 0), (panel.CurrentExp.CurrentValue, panel.NextExp.CurrentValue));

        // The surplus is remembered although the gauge stops at top: 300 over becomes 100 over, so
        // nothing visible changes. The next 150 uses up that 100 and takes 50 off the gauge.
        panel.AddExp(-200, forceUpdate: false);
        Assert.Equal((true, top), (panel.IsLevelMax.CurrentValue, panel.GaugeModel.GaugeValue));

        panel.AddExp(-150, forceUpdate: false);
        Assert.Equal(top - 50, panel.GaugeModel.GaugeValue);
        Assert.False(panel.IsLevelMax.CurrentValue);
    }

    [Fact]
    public void A_great_success_is_cut_to_the_room_left_and_does_nothing_at_the_top()
    {
        var (panel, _) = Panel(level: 1, exp: 0);
        var top = panel.ExpParamModel.MaxParam;
        var successes = 0;
        panel.StartGreatSuccess.Subscribe(_ => successes++);
        // Leaves room for 30, so the first bonus of 500 adds only 30 and the second neither adds
        // nor signals.
        panel.AddExp(top - 30, forceUpdate: false);

        panel.GreatSuccess(500);
        panel.GreatSuccess(500);

        Assert.Equal((top, 1), (panel.ExpParamModel.CurrentParam, successes));
    }

    [Fact]
    public void A_unit_at_its_highest_level_shows_no_experience_and_cannot_grow()
    {
        var max = Arv(1).Parameter.MaxLevel;
        // The stored total is exactly where the highest level starts, the same value Growing
        // returns as the maximum.
        var (panel, _) = Panel(level: max, exp: (max - 1) * PerLevel);

        Assert.Equal((0, 0), (panel.CurrentExp.CurrentValue, panel.NextExp.CurrentValue));
        Assert.Equal((true, false), (panel.IsLevelMax.CurrentValue, panel.CanEvolve.CurrentValue));
    }

    [Fact]
    public void Refresh_reloads_the_shown_unit_and_clears_the_plan()
    {
        var (panel, _) = Panel(level: 2, exp: PerLevel);
        // Raises the plan to 350, inside level 4, so the later return to level 2 proves a reset.
        panel.AddExp(250, forceUpdate: false);
        panel.SetCost(900);

        panel.Refresh(0);

        Assert.Equal(
            (2, false, false, 0),
            (
                panel.NextLevel.CurrentValue,
                panel.IsUpLevel.CurrentValue,
                panel.IsExpUp.CurrentValue,
                panel.SumCost.CurrentValue
            )
        );
        Assert.Equal((PerLevel, 0), (panel.ExpParamModel.CurrentParam, panel.ExpParamModel.TotalParam));
        Assert.Equal(1234, panel.UserGameCoin.CurrentValue);
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, -1, 1)]
    [InlineData(5, 0, 5)]
    [InlineData(5, -1, 4)]
    [InlineData(1, 1_000_000_000, 0)]
    public void The_Arv_table_gives_the_level_that_a_total_reaches_up_to_the_table_top(
        int level,
        int offset,
        int reached
    )
    {
        var repository = new ArvGrowingRepository();
        var arv = Arv(1).Parameter;
        var total = offset == 1_000_000_000 ? int.MaxValue : ArvGrowingRepository.TotalFor(level) + offset;

        var at = repository.GetArvParamDataOfExp(arv, total);

        // The Arv's own cap is its callers': they hold the total at the cap's start before asking.
        var top = LevelCurve.Arv(DatabaseManager.Instance).TopLevel;
        Assert.Equal(reached == 0 ? top : reached, at.Level);
        // The list is zero-based by level, so index 2 holds the total at which level 3 starts.
        Assert.Equal(ArvGrowingRepository.TotalFor(3), repository.GetExpList(arv.MaxLevel)[2]);
    }

    /// <summary>
    /// The level goes only to the unit and exp only to the stub, so callers must keep them
    /// consistent: level 3 needs a total from 200 to 299.
    /// </summary>
    static (UnitLevelModel Panel, ArvIconData Arv) Panel(int level, int exp)
    {
        var arv = Arv(level);
        var repository = new Growing(exp);
        var icons = new IconRepository(new Arvs(arv));
        icons.Refresh();
        var panel = new UnitLevelModel(repository, icons, arv.Id);
        panel.Prepare(AssetManagerUtility.CreateAssetManager());
        panel.Run();
        panel.Refresh(0);
        return (panel, arv);
    }

    static ArvIconData Arv(int level) =>
        new(new ArvParameterFactory().CreateGrown(Kestrel, new(Level: level)), 7, uniqueId: 7);

    /// <summary>Each level takes 100 more.</summary>
    sealed class Growing(int stored) : IArvGrowingRepository
    {
        public List<int> GetExpList(int maxLevel) => [.. Enumerable.Range(0, maxLevel).Select(step => step * PerLevel)];

        public int GetNextExp(int level) => PerLevel;

        public int GetCurrentNextExp(int level, int totalExp) => totalExp - (level - 1) * PerLevel;

        public int GetGameCoin() => 1234;

        public int GetCurrentExp(long uniqueId) => stored;

        public int GetMaxExp(long uniqueId) => (Arv(1).Parameter.MaxLevel - 1) * PerLevel;

        /// <summary>
        /// Integer division puts 299 in level 3 and 300 in level 4; the cap holds larger totals at
        /// the unit's highest level.
        /// </summary>
        public ArvParameter GetArvParamDataOfExp(ArvParameter before, int exp) =>
            new ArvParameterFactory().CreateGrown(Kestrel, new(Level: Math.Min(exp / PerLevel + 1, before.MaxLevel)));

        public int GetMaxOverLimit(int rarity) => throw new NotSupportedException();

        public int GetEnhanceItemCost(ConsumptionItemIconData data) => throw new NotSupportedException();
    }

    sealed class Arvs(ArvIconData arv) : KeyedIconFactory<ArvIconData>
    {
        public override IconModelBase CreateIconModel(IconDataBase data) => new ArvIconModel((ArvIconData)data);

        protected override IEnumerable<ArvIconData> Load() => [arv];
    }
}
