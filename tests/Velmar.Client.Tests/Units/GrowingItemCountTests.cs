using Velmar.Apis.Users;
using Velmar.ArvGrowing;
using Velmar.Enhance;
using Velmar.Extensions;
using Velmar.Items;

namespace Velmar.Client.Tests.Units;

public sealed class GrowingItemCountTests : PackServingTests
{
    const int TuningKit = 101;

    [Fact]
    public void After_a_growth_each_items_badge_counts_what_its_row_says_is_held()
    {
        // The screen sends nothing here: the growth's answer is written into the player's data by hand.
        var (model, panel) = Open(level: 1, (TuningKit, 20));
        var cache = UserDataCache.Instance.UserData;
        game.StepUntil(() => Shown() == ("20", "Held 20"));

        // The growth's answer leaves 18, and the screen reads the player's items again.
        cache.UserItemParameters = [new() { ItemId = TuningKit, Quantity = 18 }];
        game.Run(model.EnhanceModel.RefreshItemList());
        game.StepSeconds(1);

        Assert.Equal(("18", "Held 18"), Shown());

        (string? Badge, string? Held) Shown()
        {
            var row = panel.ItemRows.Single(row => row.ItemId == TuningKit);
            var badge = row.Node.FindInChildren<ItemIconPresenter>()?.Node.FindInChildren<Label>();
            var held = row.Node.FindAllInChildren<Label>().FirstOrDefault(label => label.Text.StartsWith("Held"));
            return (badge?.Text, held?.Text);
        }
    }

    [Fact]
    public void Rows_made_anew_for_a_chosen_plan_stand_as_tall_as_what_they_hold()
    {
        var (model, panel) = Open(level: 6, (TuningKit, 20), (102, 10), (103, 3));
        game.StepSeconds(1);

        // Choosing hides the hint under the list, and the rows are made again in the frame that lays them out.
        var listing = model.EnhanceModel.RefreshItemList();
        model.EnhanceModel.Cell(TuningKit)!.AddMulti(3);
        game.Run(listing);
        game.StepSeconds(1);

        var rows = panel.ItemRows.Select(row => (RectNode)row.Node).ToList();
        Assert.Equal(3, rows.Count);
        Assert.All(
            rows,
            row => Assert.True(row.Rect.Height >= row.Get<ILayoutContent>()!.Measure(Axis.Vertical), row.Name)
        );
    }

    /// <summary>
    /// The planned level and its cap read with two digits at least, as a level panel writes levels; a choice that raises
    /// the level shows the level-up arrow, and the level the Arv stands at is not written beside it.
    /// </summary>
    [Fact]
    public void The_level_panel_writes_its_levels_with_two_digits()
    {
        var (model, panel) = Open(level: 6, (TuningKit, 20));
        game.StepSeconds(1);

        Assert.Equal("06", Text("planLevel"));
        Assert.Matches("^[0-9]{2,}$", Text("planMax"));
        Assert.False(panel.Node.DeepFind("levelUpArrow")!.IsActive);

        model.EnhanceModel.Cell(TuningKit)!.AddMulti(20);
        game.StepSeconds(1);
        Assert.True(panel.Node.DeepFind("levelUpArrow")!.IsActive);
        Assert.DoesNotContain(
            "06",
            panel
                .ParameterPresenter.Node.FindAllInChildren<Label>()
                .Where(label => label.Node.IsActiveInHierarchy)
                .Select(label => label.Text)
        );

        string Text(string name) => panel.Node.DeepFind(name)!.Require<Label>().Text;
    }

    /// <summary>
    /// A plan past the cap stands at it with no experience inside the level, both figures risen, and a cost above the
    /// coins held is red by the key; the panel writes the cost alone, in its own colour.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100_000_000)]
    public void The_level_panel_at_the_cap_writes_its_experience_as_noughts_and_a_short_cost_in_red(int coins)
    {
        var (model, panel) = Open(level: 1, (TuningKit, 500));
        UserDataCache.Instance.UserData.ShardUserParameter = new() { Gamecoin = coins };
        model.EnhanceModel.Reset();
        panel.Refresh();
        game.StepSeconds(1);
        model.EnhanceModel.Cell(TuningKit)!.AddMulti(500);
        panel.Refresh();
        game.StepSeconds(1);

        Assert.Equal(("0", "0"), (Label("planCurrentExp").Text, Label("planNextExp").Text));
        // Both rose with the choice: the experience gathered, and the level whose span is shown.
        Assert.All(
            (string[])["planCurrentExp", "planNextExp"],
            name => Assert.Equal(ArvGrowingModel.UpValueColor, Label(name).Color)
        );
        var cost = Label("planCost");
        var isShort = coins < long.Parse(cost.Text.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        Assert.NotEqual(Color.Red, cost.Color);
        // The tab writes the same price by its key as a bare number, red as well when it is short.
        Assert.Equal(
            (cost.Text.Replace(",", ""), isShort ? Color.Red : Color.White),
            (Label("cost").Text, Label("cost").Color)
        );

        Label Label(string name) => panel.Node.Subtree().First(node => node.Name == name).Require<Label>();
    }

    /// <summary>
    /// An answered level-up plays on the unit's picture: its light rises while the gauge stands at the old level, the
    /// gauge fills to the end of that level and turns over to the level reached, the light fades, and the result toast
    /// follows. A touch while it plays ends it there, with the gauge at its end, and the toast comes at once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answered_level_up_plays_its_light_and_gauge_and_then_the_toast(bool isTouched)
    {
        const int Reached = 3;
        var cache = UserDataCache.Instance.UserData;
        var curve = new ArvGrowingUnit(1, FakeServer.Offline()).Curve;
        // The answer takes the Arv 10 into level 3: the gauge ends that far into the bar.
        var fill = 10f / (curve.ExpFor(Reached + 1) - curve.ExpFor(Reached));
        var server = new FakeServer(
            (_, _) =>
            {
                var arv = cache.UserArvParameters![0];
                (arv.Level, arv.ExpTotal) = (Reached, curve.ExpFor(Reached) + 10);
                return new Apis.Arv.Enhance.Parameter.ByItemResponse { Action = new(false) };
            }
        );
        cache.ShardUserParameter = new() { Gamecoin = 1_000_000 };
        var (model, panel) = Open(level: 1, server, (TuningKit, 20));
        var (dialogs, toasts) = (game.Spawn(new Dialogs.DialogManager()), game.Spawn(new Toast.ToastManager()));
        dialogs.SetAsset(assets);
        toasts.SetAsset(assets);
        game.StepSeconds(1);
        var tab = model.EnhanceModel;
        var gauge = tab.EnhanceEffectGaugeModel;
        var performer = panel.EnhancePerformer;
        tab.Cell(TuningKit)!.AddMulti(2);

        Scope.Current.Start(() => tab.Decision());
        // The confirmation takes touches once it has opened.
        game.StepSeconds(1);
        game.Tap(Canvas.ShownNodes().Last(node => node.Name == "decision"));
        game.StepUntil(() => performer.IsPlaying, limitSeconds: 5);

        Assert.Equal(1, gauge.CurrentLevel.CurrentValue);
        Assert.False(tab.IsShowArvEnhanceResultToast.CurrentValue);
        if (isTouched)
        {
            game.Touch(new Vector2(10, 10));
            Assert.False(performer.IsPlaying);
            Assert.Equal(fill, gauge.BaseGaugeRatio.CurrentValue, 3);
        }
        else
        {
            game.StepSeconds(0.6f);
            Assert.Equal((true, 1, 1f), (performer.IsPlaying, gauge.CurrentLevel.CurrentValue, performer.GlowTint.A));
            game.StepUntil(() => !performer.IsPlaying, limitSeconds: 3);
            Assert.Equal(
                (true, EnhanceEffectGaugeModel.LevelTextColor),
                (gauge.IsShowArrow.CurrentValue, gauge.LevelColor.CurrentValue)
            );
        }
        game.StepUntil(() => tab.IsShowArvEnhanceResultToast.CurrentValue, limitSeconds: 2);
        Assert.Equal(Reached, gauge.CurrentLevel.CurrentValue);
        Assert.Equal(fill, gauge.AnimationGaugeRatio.CurrentValue, 3);
    }

    /// <summary>The level tab of an Arv at this level, of a player who holds these items.</summary>
    (ArvGrowingModel Model, ArvEnhancePresenter Panel) Open(int level, params (int Id, int Quantity)[] items) =>
        Open(level, FakeServer.Offline(), items);

    (ArvGrowingModel Model, ArvEnhancePresenter Panel) Open(
        int level,
        FakeServer server,
        params (int Id, int Quantity)[] items
    )
    {
        var cache = UserDataCache.Instance.UserData;
        cache.UserArvParameters =
        [
            new()
            {
                ArvUniqueId = 1,
                ArvId = 10103,
                Level = level,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        cache.UserItemParameters =
        [
            .. items.Select(item => new UserItemParameter { ItemId = item.Id, Quantity = item.Quantity }),
        ];
        var model = new ArvGrowingModel(new ArvGrowingUnit(1, server), GrowingTab.Level);
        var panel = new ArvEnhancePresenter();
        game.Show(((RectNode)panel.Node).Fill(), panel.EnhancePerformer.Node.Fill());
        panel.Initialize(model.EnhanceModel);
        panel.Prepare(assets);
        game.Run(model.EnhanceModel.PrepareItems(assets));
        // As the running screen does: an answered level-up has it read the Arv again.
        model.EnhanceModel.OnRefresh.Subscribe(_ => Scope.Current.Start(model.Refresh));
        model.EnhanceModel.Run();
        panel.Run();
        return (model, panel);
    }
}
