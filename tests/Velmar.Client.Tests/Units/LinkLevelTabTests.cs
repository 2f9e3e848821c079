/*
 * Tests the link level tab of Arvs and pilots, from its performers, refusal texts, material cell
 * and level panel up to a whole link step. The performer tests run a clip by stepping game time
 * and count the end signals. The whole-step tests put a unit in the user data cache, let a
 * FakeServer raise its link level there, and start LinkLevelEnhance without waiting for it. That
 * leaves the test free to step frames and press the pointer while the request, the presentation or
 * the toast is under way.
 */
using Velmar.ArvGrowing;
using Velmar.CharacterGrowing;
using Velmar.Enhance;
using Velmar.Extensions;
using Velmar.Items;

namespace Velmar.Client.Tests.Units;

public sealed class LinkLevelTabTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_link_presentation_ends_once_by_its_clip_or_by_a_skip_and_a_reset_raises_nothing()
    {
        var performer = new LinkLvGrowingPerformer();
        game.Show(((RectNode)performer.Node).Fill());
        var ends = 0;
        performer.OnCompleteAnimationAsObservable.Subscribe(_ => ends++);
        performer.Initialize();
        // Initialize must neither play the clip nor signal an end, so a second passes before the
        // first Run.
        game.StepSeconds(1);
        Assert.Equal(0, ends);

        // The clip is still going after 1 second and has ended by 5. The skip button is there only
        // while it plays.
        performer.Run();
        game.StepSeconds(1);
        Assert.True(performer.Node.DeepFind("linkSkip")!.IsActiveInHierarchy);
        Assert.Equal(0, ends);
        game.StepSeconds(4);
        Assert.Equal(1, ends);
        Assert.False(performer.Node.DeepFind("linkSkip")!.IsActiveInHierarchy);

        // The second run is skipped half a second in. The second Skip must add nothing, and
        // neither may the clip's own end, which the 5 seconds would let through. So the count is
        // 2: one end by the clip and one by the skip.
        performer.Run();
        game.StepSeconds(0.5f);
        performer.Skip();
        performer.Skip();
        game.StepSeconds(5);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void The_release_of_a_higher_cap_ends_once_by_its_clip_and_rests_after()
    {
        var performer = new ArvGrowing.LvUpperLimitReleasePerformer();
        game.Show(((RectNode)performer.Node).Fill());
        var ends = 0;
        performer.OnCompleteAnimationAsObservable.Subscribe(_ => ends++);
        performer.Initialize();
        performer.Run();
        game.StepSeconds(3);
        Assert.Equal(1, ends);
        // Another 3 seconds would show a clip that loops or signals twice.
        game.StepSeconds(3);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// The first case is also short of coins, yet only the highest level is named. Being short of
    /// both coins and items has a key of its own, and null means that the step is not refused.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "LinkLevelStrengthMaxToastText")]
    [InlineData(false, true, true, "NotEnoughGameCoinToastText")]
    [InlineData(false, false, true, "OverLimitNoneCoinAndItem")]
    [InlineData(false, false, false, "NotEnoughMaterialToastText")]
    [InlineData(false, true, false, null)]
    public void A_refused_step_names_its_reason_the_highest_level_first(
        bool isMax,
        bool isEnoughItem,
        bool isOverCost,
        string? key
    ) => Assert.Equal(key, GrowingLinkLevelModel.RefusalOf(isMax, isEnoughItem, isOverCost));

    /// <summary>The material cell says its name and use / held, the count coloured when short, and nothing more.</summary>
    [Theory]
    [InlineData(0, 1, "1/0", false)]
    [InlineData(3, 2, "2/3", true)]
    public void The_link_material_cell_counts_what_a_step_uses_of_what_is_held(
        int held,
        int use,
        string shown,
        bool isEnough
    )
    {
        // The held quantity goes into the user data before the repository is refreshed, so that
        // the icon model made from it carries that number. Holding none is a row with quantity 0
        // here, not a missing row.
        UserDataCache.Instance.UserData.UserMaterialParameters = [new() { MaterialId = 2901, Quantity = held }];
        var materials = new IconRepository(
            new MaterialIconFactory(ReferenceType.MasterAndUser, MaterialCategory.None, isDisplay: true)
        );
        materials.Refresh();
        var row = new LinkLevelMaterialScrollItemIconModel((ItemIconModel)materials.CreateIconModel(2901));
        row.SetUseCount(use);
        var cell = new LinkLevelMaterialScrollItemIconPresenter();
        cell.UpdateContent(row);

        // The icon inside the cell has labels of its own. They are taken out, and so are empty
        // ones, which must leave just two: the name and the count.
        var badge = cell.Node.FindInChildren<ItemIconPresenter>()!.Node.FindAllInChildren<Label>();
        var labels = cell.Node.FindAllInChildren<Label>().Except(badge).Where(label => label.Text != "").ToList();
        var count = labels.Single(label => label.Text.Contains('/'));
        Assert.Equal(shown, count.Text);
        // Using 1 of 0 held is short and takes the warning colour; using 2 of 3 is enough and
        // stays black.
        Assert.Equal(isEnough ? Color.Black : LinkLevelMaterialScrollItemIconModel.NotEnoughColor, count.Color);
        Assert.Equal(2, labels.Count);
    }

    /// <summary>
    /// The first touch while a raised link is presented ends the presentation in that frame, and the result toast
    /// follows at once; the touch need not be let go first.
    /// </summary>
    [Fact]
    public void A_touch_while_the_link_is_presented_ends_it_at_once_and_the_toast_follows()
    {
        var cache = UserDataCache.Instance.UserData;
        cache.UserArvParameters =
        [
            new()
            {
                ArvUniqueId = 1,
                ArvId = 10103,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        // The reply itself carries nothing. The raised level reaches the client through the cache,
        // which the handler changes before it returns.
        var server = new FakeServer(
            (_, _) =>
            {
                cache.UserArvParameters[0].LinkSystemLevel = 1;
                return null;
            }
        );
        // The proxy sends the toast manager's asset calls to SlowViews, so the toast's view takes
        // LoadFrames frames to load. The frames stepped further down allow for that.
        game.Spawn(new Toast.ToastManager())
            .SetAsset(System.Reflection.DispatchProxy.Create<Stowmere.IAssetManager, Ui.OverlayTest.SlowViews>());
        var tab = new ArvGrowingModel(new ArvGrowingUnit(1, server), GrowingTab.LinkLevel).LinkLevelModel;
        var view = new ArvLinkLevelPresenter();
        // The effect has a node of its own beside the view's. Both must be shown, or the skip
        // button would never be active in the hierarchy.
        game.Show(((RectNode)view.Node).Fill(), view.LinkLevelEffect.Node.Fill());
        view.Initlialize(tab);
        tab.Run();
        view.Run();

        // Started, not awaited: the step goes on as frames pass, and half a second later its
        // presentation is on screen.
        Scope.Current.Start(() => tab.LinkLevelEnhance());
        game.StepSeconds(0.5f);
        var skip = view.LinkLevelEffect.Node.DeepFind("linkSkip")!;
        Assert.True(skip.IsActiveInHierarchy);
        // The pointer goes down and stays down for one frame. The skip button must be gone by
        // then, so the press ends the presentation, not the release.
        Input.PressPointer();
        game.Step();

        Assert.False(skip.IsActiveInHierarchy);
        game.Step(Ui.OverlayTest.SlowViews.LoadFrames + 2);
        Assert.Contains(Canvas.ShownNodes(), node => node.Name == "ArvLinkLevelResultToastPresenter");
        // Let go only after the toast has been seen, which shows that the toast did not wait for
        // the release.
        Input.ReleasePointer();
        game.Step();
    }

    /// <summary>
    /// A pilot's link step leaves the screen open to touches while it is asked and presented (the request's overlay and
    /// the presentation take them), and blocks them from the result toast until the toast has closed.
    /// </summary>
    [Fact]
    public void A_pilot_link_step_blocks_touches_only_while_its_result_toast_shows()
    {
        var cache = UserDataCache.Instance.UserData;
        cache.UserPilotParameters =
        [
            new()
            {
                CharacterId = 1001001,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        // Keeps the request open until SetResult, so that the block can be read while the step is
        // still being asked.
        var answer = new TaskCompletionSource();
        var server = new FakeServer(
            (_, _) =>
            {
                cache.UserPilotParameters[0].LinkSystemLevel = 1;
                return null;
            }
        )
        {
            Holding = _ => answer.Task,
        };
        game.Spawn(new Toast.ToastManager())
            .SetAsset(System.Reflection.DispatchProxy.Create<Stowmere.IAssetManager, Ui.OverlayTest.SlowViews>());
        var screen = new CharacterGrowingModel(new PilotGrowingUnit(1001001, server), GrowingTab.LinkLevel);
        var tab = screen.LinkLevelModel;
        var view = new CharacterLinkLevelPresenter();
        game.Show(((RectNode)view.Node).Fill(), view.LinkLevelEffect.Node.Fill());
        view.Initlialize(tab);
        tab.Run();
        view.Run();
        List<bool> blocks = [];
        // Follows the latest value of the stream, which is then noted at three moments: asked,
        // presented and toast shown.
        var isBlocked = false;
        tab.IsRaycastBlock.Subscribe(block => isBlocked = block);

        Scope.Current.Start(() => tab.LinkLevelEnhance());
        game.Step();
        blocks.Add(isBlocked);
        // With the answer in, half a second brings the step into its presentation, where touches
        // must still get through.
        answer.SetResult();
        game.StepSeconds(0.5f);
        blocks.Add(isBlocked);
        // The touch ends the presentation, and the frames after it cover the loading of the toast,
        // so the third reading falls while the toast is up.
        Input.PressPointer();
        game.Step();
        Input.ReleasePointer();
        game.Step(Ui.OverlayTest.SlowViews.LoadFrames + 2);
        blocks.Add(isBlocked);

        Assert.Equal([false, false, true], blocks);
    }

    /// <summary>
    /// Below the highest level the panel writes the level, the next one and the highest as bare numbers; at the highest
    /// it writes the highest twice, and nothing more.
    /// </summary>
    [Theory]
    [InlineData(1, false, "1 2 3")]
    [InlineData(3, true, "3 3")]
    public void The_link_level_panel_writes_the_levels_and_the_highest_as_bare_numbers(
        int level,
        bool isMax,
        string shown
    )
    {
        var panel = new LinkLevelStatusPresenter();
        game.Show(panel.Node.Fill());
        // The sample world's highest link level is 3.
        var rules = new Enhance.ArvGrowingRepository();
        // A first run at level 0 fills the panel, so the run under test has to replace texts that
        // are already there.
        panel.Run(new LinkLevelStatusModel(rules, 0, false));
        var model = new LinkLevelStatusModel(rules, level, isMax);
        panel.Run(model);
        game.Step();

        // Hidden labels and the slash between the numbers are left out. Level 1 then reads as 1,
        // next 2, highest 3; at the highest level no next number may remain, which leaves 3 and 3.
        var texts = panel
            .Node.FindAllInChildren<Label>()
            .Where(label => label.Node.IsActiveInHierarchy && label.Text != "/")
            .Select(label => label.Text);
        Assert.Equal(shown, string.Join(' ', texts));
    }
}
