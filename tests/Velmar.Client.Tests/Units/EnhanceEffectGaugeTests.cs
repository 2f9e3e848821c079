using Velmar.ArvGrowing;
using Velmar.Enhance;

namespace Velmar.Client.Tests.Units;

/// <summary>
/// The level gauge that a growth plays fills to the end of the old level, turns the level over and fills again, once
/// however many levels the growth crosses; within one level it fills once, and a skip lands on the end at once.
/// </summary>
public sealed class EnhanceEffectGaugeTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    // From level 1 at 20 into level 1 at 70: one fill, no turn.
    [InlineData(20, 70, 1, 1, false, 0.7f)]
    // From level 1 at 20 into level 2 at 50: to the end, then from empty to half.
    [InlineData(20, 150, 1, 2, true, 0.5f)]
    // Three levels at once still turn once, straight to the level reached.
    [InlineData(20, 330, 1, 4, true, 0.3f)]
    public void The_gauge_plays_one_turn_to_where_the_growth_ends(
        int storedExp,
        int grownExp,
        int storedLevel,
        int grownLevel,
        bool isLevelUp,
        float endRatio
    )
    {
        var (model, _) = Gauge(storedExp, grownExp, storedLevel, grownLevel);
        var firstEnds = 0;

        model.StartGaugeAnimation(() => firstEnds++);
        Assert.Equal(isLevelUp ? 1 : endRatio, model.BaseGaugeRatio.CurrentValue, 3);
        game.StepSeconds(0.1f);
        Assert.InRange(model.AnimationGaugeRatio.CurrentValue, 0.2f, isLevelUp ? 1 : endRatio);
        Assert.Equal(storedLevel, model.CurrentLevel.CurrentValue);

        game.StepSeconds(1);
        Assert.Equal(1, firstEnds);
        Assert.Equal(grownLevel, model.CurrentLevel.CurrentValue);
        Assert.Equal(isLevelUp, model.IsShowArrow.CurrentValue);
        Assert.Equal(isLevelUp ? Color.FromBytes(240, 80, 16) : new Color(0, 0, 0, 1), model.LevelColor.CurrentValue);

        game.StepSeconds(1);
        Assert.Equal(endRatio, model.AnimationGaugeRatio.CurrentValue, 3);
        Assert.Equal(endRatio, model.BaseGaugeRatio.CurrentValue, 3);
    }

    [Fact]
    public void A_skip_lands_on_the_end_and_leaves_out_what_follows_the_first_fill()
    {
        var (model, _) = Gauge(20, 150, 1, 2);
        var firstEnds = 0;
        model.StartGaugeAnimation(() => firstEnds++);
        game.StepSeconds(0.1f);

        model.Skip();
        game.StepSeconds(2);

        Assert.Equal((0.5f, 0.5f), (model.AnimationGaugeRatio.CurrentValue, model.BaseGaugeRatio.CurrentValue));
        Assert.Equal((2, false, 0), (model.CurrentLevel.CurrentValue, model.IsShowArrow.CurrentValue, firstEnds));
    }

    [Fact]
    public void While_material_is_chosen_the_base_bar_follows_the_plan()
    {
        var gauge = new GaugeModel();
        gauge.Initialize(20, [0, 100, 200, 300, 400]);
        gauge.SetBaseDuration(0);
        var model = new EnhanceEffectGaugeModel();
        model.Initialize(gauge, 1);
        model.Run();
        Assert.Equal(0.2f, model.BaseGaugeRatio.CurrentValue, 3);

        gauge.AddValue(160);
        game.StepSeconds(0.1f);

        Assert.Equal(0.8f, model.BaseGaugeRatio.CurrentValue, 3);
    }

    /// <summary>A gauge of 100 a level, stored at one value and planned to another, set up for its turn.</summary>
    (EnhanceEffectGaugeModel, GaugeModel) Gauge(int storedExp, int grownExp, int storedLevel, int grownLevel)
    {
        var gauge = new GaugeModel();
        gauge.Initialize(storedExp, [0, 100, 200, 300, 400]);
        gauge.SetBaseDuration(0);
        var model = new EnhanceEffectGaugeModel();
        model.Initialize(gauge, storedLevel, storedLevel, 5);
        model.Run();
        gauge.SetValue(grownExp);
        game.Step();
        model.AnimationSetup(storedLevel, grownLevel, 5);
        return (model, gauge);
    }
}
