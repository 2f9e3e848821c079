/*
 * Checks the overlimit tab of the Arv growing screen on three levels: the strip of nodes as a
 * model, its presenters laid out on a canvas, and the whole tab against a server that refuses
 * requests. The tests share the static user cache through Cache, and must fill it before building
 * a unit or a strip. Arv puts one owned Arv there and wraps it, Strip makes the node strip for it,
 * and Shown lays a strip out until it rests. Nodes are addressed by index and levels count from
 * one, so node 2 stands for level 3.
 */
using Velmar.Apis.Users;
using Velmar.ArvGrowing;
using Velmar.Enhance;
using Velmar.Ui;
using static Velmar.Defines.ExternalTextLoader;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Units;

public sealed class OverLimitTabTests : IDisposable
{
    /// <summary>Of a rarity whose limit has four steps.</summary>
    const int Lancer = 10103;

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so the game is started before the
    /// test body runs and ended by Dispose after it. The helpers that write to Cache depend on it
    /// being started.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up afresh on each use and not stored, so writes reach the data of whichever game is
    /// running.
    /// </summary>
    static Apis.CommonResponse.UserData Cache => UserDataCache.Instance.UserData;

    /// <summary>A step of the need-item list says whether it is broken, in green once it is and in white before.</summary>
    [Theory]
    [InlineData(true, "DoneOverLimitNodeDescription", 143, 217, 106)]
    [InlineData(false, "NoReleaseOverLimit", 255, 255, 255)]
    public void A_need_item_step_marks_a_broken_limit_in_green(bool isRelease, string key, int r, int g, int b)
    {
        // Two of a material that the player holds five of: the cell reads "× 2", whatever is held.
        const int Material = 2301;
        Cache.UserMaterialParameters = [new() { MaterialId = Material, Quantity = 5 }];
        Cache.UserArvParameters =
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
        // The icons are built from the Arv just put in the cache, so the refresh must come after
        // that assignment and before GetIconData.
        var arvs = new IconRepository(new Velmar.Units.ArvIconFactory(ReferenceType.User));
        arvs.Refresh();
        // Of the bare arguments, 3 is the step and 40 its level cap, both looked for among the
        // labels below. The cost content and the list near the end both say two of the material.
        var step = new OverLimitNeedItemModel(
            (Velmar.Units.ArvIconData)arvs.GetIconData(1),
            AssetManagerUtility.CreateAssetManager(),
            new IconRepository(new Items.MaterialIconFactory(ReferenceType.User, Items.MaterialCategory.None, true)),
            new IconRepository(
                new Velmar.Contents.ContentIconFactory(
                    [Game.ContentFactory.GetContent(ContentCategory.Material, Material, 2)],
                    ReferenceType.Master
                )
            ),
            3,
            true,
            40,
            false,
            0,
            false,
            0,
            isRelease,
            [new(Material, 2, (int)ContentCategory.Material)],
            null,
            isArv: true
        );
        // Run before the view gets the model, so that the material list is in place when the row
        // is filled.
        game.Run(step.Initialize());
        var view = new OverLimitNeedItemPresenter();
        game.Add(Box(view.Node.Size(900, OverLimitNeedItemListPresenter.RowHeight)).Fill().With(new Canvas()));
        view.UpdateContent(step);
        game.StepSeconds(0.5f);

        // The step has one material, so exactly one cell is expected, and of exactly this type; a
        // derived type would not pass.
        var cell = Assert.IsType<OverLimitMaterialScrollItemIconModel>(
            Assert.Single(step.OverLimitMaterialIconListModel.ItemModels.CurrentValue)
        );
        Assert.Equal((2, 5, false), (cell.UseCount, cell.HaveCount, cell.IsShowHaveCount));
        // Only labels active in the hierarchy count, since the held number may sit in a hidden
        // label without being wrong.
        var shown = view
            .Node.FindAllInChildren<Label>()
            .Where(label => label.Node.IsActiveInHierarchy)
            .Select(label => label.Text)
            .ToList();
        Assert.Contains("×", shown);
        Assert.DoesNotContain("5", shown);

        Assert.Equal(GetText<UnitsText>(key), step.StatusDescription);
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b), step.StatusColor);
        // Keyed by text, so this throws when two labels of the row read the same; keep the figures
        // in the test distinct.
        var labels = view.Node.FindAllInChildren<Label>().ToDictionary(label => label.Text, label => label.Color);
        // The status in its own colour, and the step and its cap as bare figures, on the step's phase picture.
        Assert.Equal(step.StatusColor, labels[step.StatusDescription]);
        Assert.Contains("3", labels.Keys);
        Assert.Contains("40", labels.Keys);
        Assert.Contains("base_limit1_m", view.Node.FindAllInChildren<AtlasImage>().Select(image => image.Sprite?.Name));
    }

    /// <summary>
    /// Levels are kept at 1 and only the overlimit step varies, so differences between tests come
    /// from that step alone.
    /// </summary>
    static UserArvParameter Owned(long uniqueId, int overLimit = 0) =>
        new()
        {
            ArvUniqueId = uniqueId,
            ArvId = Lancer,
            Level = 1,
            OverlimitLevel = overLimit,
            PassiveSkillLevel_1 = 1,
            PassiveSkillLevel_2 = 1,
        };

    /// <summary>
    /// Replaces the whole list of owned Arvs with this one, under unique id 1; a second call
    /// discards the first Arv. Pass a request factory when the test goes on to make a server call.
    /// </summary>
    static ArvGrowingUnit Arv(int overLimit = 0, Networks.IRequestFactory? requests = null)
    {
        Cache.UserArvParameters = [Owned(1, overLimit)];
        return new(1, requests);
    }

    /// <summary>The strip of the one owned Arv at this limit step, made from its icon data as its tab makes it.</summary>
    static OverLimitGroupModel Strip(int overLimit = 0)
    {
        // Called for what it writes to the cache; the unit it returns is not needed, as the strip
        // is made from the icon data.
        Arv(overLimit);
        var arvs = new IconRepository(new Velmar.Units.ArvIconFactory(ReferenceType.User));
        arvs.Refresh();
        return new(
            (Velmar.Units.ArvIconData)arvs.GetIconData(1),
            OverLimitSettingBundle.Default,
            new ArvGrowingRepository()
        );
    }

    [Fact]
    public void Four_steps_make_one_list_whose_nodes_sit_where_the_strip_centres_them()
    {
        var strip = Strip();

        var list = Assert.Single(strip.OverLimitListModels);
        Assert.Equal(1680, strip.ScrollContentSize);
        Assert.Equal([1, 2, 3, 4], list.OverLimitNodeModels.Where(node => node.IsActive).Select(node => node.Level));
        // The list has ten node places whatever the rarity needs: four are used here and the other
        // six stay inactive.
        Assert.Equal(6, list.OverLimitNodeModels.Count(node => !node.IsActive));
        // 40 + 84 x 2 + 45 of the 930 that the strip scrolls through.
        Assert.Equal(253f / 930, strip.PositionOf(2), 5);
        // Opened on the node of the unit's own level.
        Assert.Equal(strip.PositionOf(0), strip.ScrollBarPosition.CurrentValue.Position, 5);
    }

    /// <summary>
    /// Node centres lie at 85, 169, 253 and 337 of 930. A position of 179 is 10 from the second and
    /// 74 from the third, so index 1 opens. Positions 0 and 1 lie outside the outer centres and
    /// give the first and the last node.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(45f / 930, 0)]
    // 40 + 45 + 84 + 10: nearer the second node than the third.
    [InlineData(179f / 930, 1)]
    // At or above the last node's height, without the 40, the last opens.
    [InlineData(297f / 930, 3)]
    [InlineData(1f, 3)]
    public void A_strip_at_rest_opens_its_nearest_node(float position, int opened)
    {
        var strip = Strip();
        List<(int Index, bool IsOpen)> notices = [];
        // The subscription delivers the current value at once; skipping it leaves only the notices
        // caused by the selection.
        strip.OnClickNodeNotice.Skip(1).Subscribe(notices.Add);

        strip.SelectNodeFromPosition(position);

        // One notice exactly: resting on a node must not also report the closing of another.
        Assert.Equal([(opened, true)], notices);
        Assert.Equal(opened, strip.SelectIndex);
        // The strip moves on to the node's centre and does not stay where it was let go.
        Assert.Equal(strip.PositionOf(opened), strip.ScrollBarPosition.CurrentValue.Position, 5);
    }

    [Fact]
    public void Closing_the_open_node_tells_the_tab_and_the_strip_forgets_it()
    {
        var strip = Strip();
        var node = strip.OverLimitListModels[0].OverLimitNodeModels[1];
        // The node has to be open first, otherwise there would be nothing for the second click to
        // close.
        node.Click(true);

        node.Click(false);

        // An index of -1 means that no node is open, while the notice still names the one that was
        // closed.
        Assert.Equal(-1, strip.SelectIndex);
        Assert.Equal((1, false), strip.OnClickNodeNotice.CurrentValue);
    }

    [Fact]
    public void The_furthest_node_that_the_holdings_reach_is_opened_and_none_without_them()
    {
        // Coins are plentiful throughout, so only the materials decide how far the unit can go.
        Cache.ShardUserParameter = new() { Gamecoin = 10_000_000 };
        Cache.UserMaterialParameters = [];
        var strip = Strip(overLimit: 1);

        // Without materials no node above level 1 can be paid for, and the strip must open none,
        // not even the one already reached.
        Assert.False(strip.SelectMaxOverLimit());
        Assert.Equal(-1, strip.SelectIndex);

        Cache.UserMaterialParameters =
        [
            new() { MaterialId = 2304, Quantity = 99 },
            new() { MaterialId = 2311, Quantity = 99 },
        ];
        // The nodes judge the holdings when they are refreshed, so the materials added above count
        // only after this call. The level stays 1.
        strip.Refresh(1, -1);

        Assert.True(strip.SelectMaxOverLimit());
        // The last step also takes a copy, which the player lacks: the one before it is the furthest.
        Assert.Equal(2, strip.SelectIndex);
        // Level 1 was reached before, so its node stays released whatever was selected.
        Assert.True(strip.OverLimitListModels[0].OverLimitNodeModels[0].IsRelease.CurrentValue);
    }

    [Fact]
    public void A_strip_held_still_keeps_the_old_level_until_it_is_let_go()
    {
        var strip = Strip();
        var first = strip.OverLimitListModels[0].OverLimitNodeModels[0];

        strip.IsAllNodeRefresh = false;
        // Level 2 would release the first node, but the flag makes this call leave the nodes as
        // they were.
        strip.Refresh(2, -1);
        Assert.False(first.IsRelease.CurrentValue);

        strip.IsAllNodeRefresh = true;
        // The same call with the same level now takes effect, so the flag alone made the
        // difference.
        strip.Refresh(2, -1);
        Assert.True(first.IsRelease.CurrentValue);
    }

    /// <summary>Nodes 84 apart from the list's foot; the lists of a 25-level strip.</summary>
    [Theory]
    [InlineData(0, 0, 10, 0, 840)]
    [InlineData(0, 10, 10, 756, 840)]
    [InlineData(0, 11, 10, 840, 840)]
    [InlineData(10, 10, 10, 0, 840)]
    [InlineData(10, 12, 10, 84, 840)]
    [InlineData(20, 25, 5, 336, 336)]
    public void A_lists_lines_run_to_the_reached_node_and_to_its_last_level(
        int startIndex,
        int level,
        int count,
        float reached,
        float baseLine
    )
    {
        // Each length runs to a node's middle, one gap less than the nodes covered. Starting at 10
        // with level 12, two nodes are reached and the line is 84 long. At level 10 of the first
        // list it is 9 x 84 = 756, but at level 11 it fills the list's 840, as it goes on into the
        // next one.
        var list = new OverLimitListModel(
            Arv(),
            startIndex,
            level,
            25,
            OverLimitSettingBundle.Default.GetOverLimitSettingBundleData(0)!,
            new Database.ARV.ArvOverlimitMaster?[count],
            []
        );

        Assert.Equal(reached, list.MaskLength.CurrentValue.Length);
        // The base line fills a list that another follows, 10 x 84 = 840. The last list has five
        // nodes and ends at the fifth, 4 x 84 = 336.
        Assert.Equal(baseLine, list.BaseLineMaskLength.CurrentValue);
    }

    /// <summary>
    /// A smaller ratio means a quicker step. The number counts from zero, so 11 of 12 is the last
    /// step and slows to 0.5 after 0.2 at the one before, while the middle runs at 0.1. A walk of a
    /// single step keeps the full 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1.0f)]
    [InlineData(1, 3, 0.5f)]
    [InlineData(2, 3, 0.5f)]
    [InlineData(5, 12, 0.1f)]
    [InlineData(10, 12, 0.2f)]
    [InlineData(11, 12, 0.5f)]
    public void The_walk_is_slow_at_both_ends_and_quick_between(int number, int length, float ratio) =>
        Assert.Equal(ratio, OverLimitUpEffectPerformer.GetSpeedRatio(number, length));

    /// <summary>
    /// A value about to rise pulses: each of its pictures and labels fades out altogether and back; a restart begins
    /// from full, and a stop leaves them all opaque.
    /// </summary>
    [Fact]
    public void A_rising_value_pulses_out_to_nothing_and_stops_opaque()
    {
        var (picture, label) = (new Image(), new Label());
        // The performer sits on the parent of both boxes, so it has to find the picture and the
        // label among its descendants.
        var root = Box(Box().With(picture), Box().With(label)).With(out OverLimitStatusUpPerformer pulse);
        game.Add(Box(root).Fill().With(new Canvas()));
        // A function and not a stored array, so that each check reads the alphas of that moment.
        float[] Alphas() => [picture.Alpha, label.Alpha];

        pulse.StartPerform();
        // After 0.6 seconds the fade has reached its lowest point, equal to zero within two
        // decimals.
        game.StepSeconds(0.6f);
        Assert.All(Alphas(), alpha => Assert.Equal(0, alpha, 2));

        // Restarted while faded out, so the full alpha right after it comes from the restart and
        // not from the pulse's own return.
        pulse.StartPerform();
        Assert.Equal([1f, 1f], Alphas());
        // Leaves the pulse partway through its fade, so the stop has something to put right.
        game.StepSeconds(0.3f);
        pulse.StopPerform();
        Assert.Equal([1f, 1f], Alphas());
    }

    /// <summary>
    /// The rows follow the order of precedence: a finished unit outranks both shortages, both
    /// together have a text of their own, and then coins or materials alone. With none of the
    /// three, what is missing is an open node.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "OverLimitFinishToastText")]
    [InlineData(false, true, true, "OverLimitNoneCoinAndItem")]
    [InlineData(false, true, false, "NotEnoughGameCoinToastText")]
    [InlineData(false, false, true, "NotEnoughMaterialToastText")]
    [InlineData(false, false, false, "SelectOverLimitNode")]
    public void A_refused_jump_says_why_the_last_step_first(bool isFinish, bool isOverCost, bool isShort, string key) =>
        Assert.Equal(key, GrowingOverLimitModel.RefusalOf(isFinish, isOverCost, isShort));

    /// <summary>A node the player could not pay for, then a change of tab: no node is open, and the refusal says so.</summary>
    [Fact]
    public async Task After_a_refresh_a_decision_asks_for_a_node_not_for_the_materials_of_the_last_one()
    {
        // With coins but no materials the first node is out of reach because of the materials
        // alone, which is the reason the tab must not repeat later.
        Cache.ShardUserParameter = new() { Gamecoin = 10_000_000 };
        Cache.UserMaterialParameters = [];
        // The refusal is shown as a toast, so a manager has to be running before the decision.
        game.Spawn(new Toast.ToastManager());
        var tab = new ArvGrowingModel(Arv(requests: FakeServer.Refusing()), GrowingTab.OverLimit).EvolveModel;
        await tab.OnClickNodeNotice((0, true));
        Assert.False(tab.IsEnableEvolve.CurrentValue);

        // Neither flag is set, so the player goes to a tab that is neither this one nor the option
        // effects; the tab must drop its open node and the shortage found for it.
        tab.NoticeChangeTabIndex(isEvolve: false, isOptionEffect: false);
        await tab.Decision();
        game.StepSeconds(0.5f);

        // Inactive nodes are searched too and blank labels dropped, so the list must hold this one
        // text and no second toast. A remembered shortage would have given the materials text.
        Assert.Equal(
            [GetText<UnitsText>("SelectOverLimitNode")],
            Toast
                .ToastManager.Instance.Root.Subtree(includeInactive: true)
                .SelectMany(node => node.GetAll<TextGraphic>())
                .Select(text => text.ShownText)
                .Where(text => text != "")
        );
    }

    /// <summary>
    /// The top level is also a reached one, so the last row shows that the text for the maximum
    /// wins over the text for a finished step.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "UnReleaseOverLimit")]
    [InlineData(true, false, true, "DoneOverLimitNodeDescription")]
    [InlineData(true, true, true, "MaxOverLimitText")]
    public void The_open_node_says_whether_it_is_reached(bool isShow, bool isMax, bool isReleased, string key)
    {
        var description = new OverLimitNodeDescriptionModel();

        // With isCanEvolve false, the node must not be offered for release in any of the three
        // cases.
        description.SetStatus(isShow, isMax, isReleased, isCanEvolve: false);

        Assert.Equal(GetText<UnitsText>(key), description.NodeDescription.CurrentValue);
        Assert.False(description.IsCaneRelease.CurrentValue);
    }

    /// <summary>A drag that ends on a frame in which the strip did not move opens the nearest node in that frame.</summary>
    [Fact]
    public void A_drag_that_ends_still_snaps_at_once_whatever_the_frame_before_did()
    {
        var view = Shown(Strip());
        view.ScrollArea.NormalizedPosition = new(0, 0.4f);
        // Lets the view take in the new position, so that in the frame after it the strip has not
        // moved.
        game.Step();
        // Set after that step and before the next, so the single frame under test sees the drag
        // end with the strip standing still.
        view.ScrollRect.IsDragEnd = true;

        game.Step();

        // The view clears the flag when it handles the end of a drag, so a cleared flag after one
        // frame shows that it did not wait for another.
        Assert.False(view.ScrollRect.IsDragEnd);
    }

    /// <summary>The strip's view on a canvas of its own, laid out and at rest.</summary>
    OverLimitGroupPresenter Shown(OverLimitGroupModel strip)
    {
        // The view needs a canvas above it for its screen positions to mean anything, and its
        // model before Run. The second of stepping at the end lets the layout and the opening
        // scroll settle.
        var view = new OverLimitGroupPresenter(180, 600);
        game.Add(Box(view.Node.At(Anchor.Center)).Fill().With(new Canvas()));
        view.Initialize(strip);
        view.Run();
        game.StepSeconds(1);
        return view;
    }

    /// <summary>The base line of the strip's last list runs past its last level's node, not to its middle.</summary>
    [Fact]
    public void The_base_line_reaches_beyond_the_last_levels_node()
    {
        var strip = Strip();
        var view = Shown(strip);

        var line = ((RectNode)view.Node.Subtree().First(node => node.Name == "baseLine")).ScreenRect;
        // Inactive node places are left out, as the list has more of them than levels; the highest
        // level among the rest ends the line.
        var last = view
            .Node.FindAllInChildren<OverLimitNodePresenter>()
            .Where(node => node.Model is { IsActive: true })
            .MaxBy(node => node.Model!.Level)!;
        // The closed disc, around the node's middle.
        var middle = ((RectNode)last.Node).ScreenRect.Center.Y;
        // The line has to cover the disc from edge to edge. One ending at the middle would fail on
        // the upper edge.
        var (low, high) = (middle - last.HalfSize, middle + last.HalfSize);
        Assert.True(line.Bottom <= low && line.Top >= high, $"line {line}, disc {low} to {high}");
    }

    /// <summary>A node's images and level labels are white once its level is reached and grey before.</summary>
    [Fact]
    public void A_nodes_images_and_labels_are_white_when_released_and_grey_before()
    {
        // At step 1 the first node is reached and the other three are not, so one strip shows both
        // colours.
        var strip = Strip(overLimit: 1);
        var view = Shown(strip);

        // Gathers the distinct label colours of each node in strip order. Hidden labels are
        // included, so those of the state not on show are checked as well.
        var tints = view
            .Node.FindAllInChildren<OverLimitNodePresenter>()
            .Where(node => node.Model is { IsActive: true })
            .OrderBy(node => node.Model!.Index)
            .Select(node =>
                node.Node.FindAllInChildren<Label>(includeInactive: true).Select(label => label.Color).Distinct()
            )
            .ToList();

        // A single colour in the set means that all labels of the node agree, not just that one of
        // them is white.
        Assert.Equal([Color.White], tints[0]);
        Assert.All(tints.Skip(1), colors => Assert.Equal([new Color(0.5f, 0.5f, 0.5f, 1)], colors));
    }

    /// <summary>
    /// A node draws its phase's sprites, closed and open, with the glow, ringed where its level raises a passive skill;
    /// its pictures are white once its level is reached and grey before.
    /// </summary>
    [Fact]
    public void A_node_draws_the_sprites_of_its_phase_and_tints_them_by_its_release()
    {
        var unit = Arv(overLimit: 1);
        var strip = new OverLimitGroupModel(unit, OverLimitSettingBundle.Default);
        var view = Shown(strip);

        // A lazy query, so each use below walks the tree again and sees the nodes as they are
        // then.
        var nodes = view
            .Node.FindAllInChildren<OverLimitNodePresenter>()
            .Where(node => node.Model is { IsActive: true });
        Assert.Equal(4, nodes.Count());
        foreach (var node in nodes)
        {
            var level = node.Model!.Level;
            // The ring is expected where the unit's own rules raise a passive skill, so the test
            // follows the master data and not a fixed list of levels.
            var ring = unit.Rules.IsPassiveLevelUp(unit.Rarity, level) ? "_circle" : "";
            // Keyed by node name, which throws if two pictures of a node share one. Inactive
            // pictures are included because a node is either closed or open, and both sets are
            // checked.
            var images = node
                .Node.FindAllInChildren<AtlasImage>(includeInactive: true)
                .ToDictionary(image => image.Node.Name);
            Assert.Equal($"base_limit1_s{ring}", images["standardImage"].Sprite?.Name);
            Assert.Equal($"base_limit1_m{ring}", images["selectedImage"].Sprite?.Name);
            Assert.Equal($"base_limit_gray{ring}", images["standardGlow"].Sprite?.Name);
            Assert.Equal($"base_limit_gray{ring}", images["selectedGlow"].Sprite?.Name);
            // The unit stands at step 1, so level 1 is white and levels 2 to 4 are grey.
            var tint = level <= 1 ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1);
            Assert.Equal(tint, images["standardImage"].Color);
            Assert.Equal(tint, images["selectedImage"].Color);
        }
        // Makes sure that at least one node is ringed, as otherwise the loop would have compared
        // only the plain sprite names.
        Assert.Contains(nodes, node => unit.Rules.IsPassiveLevelUp(unit.Rarity, node.Model!.Level));
    }

    [Fact]
    public void A_strip_shorter_than_its_well_stands_in_its_middle_whichever_node_is_open()
    {
        var strip = Strip();
        var view = new OverLimitGroupPresenter(180, 600);
        // The well is 480 high, while the four nodes stand only 84 apart, so the whole strip fits
        // inside with room to spare.
        var well = Box(view.Node.At(Anchor.Center)).Size(180, 480).Clipped();
        game.Add(Box(well.At(Anchor.Center)).Fill().With(new Canvas()));
        view.Initialize(strip);
        view.Run();

        // The first and the last node are the two extremes of scrolling, where an uncentred strip
        // would shift the most.
        foreach (var open in new[] { 0, 3 })
        {
            strip.SetScrollBarPos(open, 0.5f);
            game.StepSeconds(1);
            var discs = view
                .Node.FindAllInChildren<OverLimitNodePresenter>()
                .Where(node => node.Model is { IsActive: true })
                .Select(node => ((RectNode)node.Node).ScreenRect.Center.Y)
                .ToList();
            Assert.Equal(4, discs.Count);
            // Halfway between the lowest and the highest disc must be the well's middle, within a
            // tolerance of one unit.
            Assert.Equal(well.ScreenRect.Center.Y, (discs.Min() + discs.Max()) / 2, 1f);
        }
    }

    [Fact]
    public async Task A_node_above_the_unit_previews_the_whole_jump_and_one_below_shows_the_unit()
    {
        Cache.ShardUserParameter = new() { Gamecoin = 10_000_000 };
        var model = new ArvGrowingModel(Arv(overLimit: 1, FakeServer.Refusing()), GrowingTab.OverLimit);
        var tab = model.EvolveModel;

        // Index 2 is level 3, two steps above the unit, so the preview has to cover levels 2 and 3
        // together.
        await tab.OnClickNodeNotice((2, true));

        Assert.True(tab.IsShowNeedItems.CurrentValue);
        Assert.Equal(3, tab.Parameter.OverLimitLevel.CurrentValue);
        // The cost runs from the unit's step 1 to step 3, not just the price of the last step.
        Assert.Equal(model.Unit.Rules.OverLimitCoins(model.Unit.Rarity, 1, 3), tab.Cost.CurrentValue);
        Assert.True(tab.Parameter.PassiveSkill1Model.IsShowArrow.CurrentValue);

        // Index 0 is level 1, which the unit already has: the preview falls back to the unit's own
        // step, costs nothing and cannot be confirmed.
        await tab.OnClickNodeNotice((0, true));

        Assert.False(tab.IsShowNeedItems.CurrentValue);
        Assert.Equal(1, tab.Parameter.OverLimitLevel.CurrentValue);
        Assert.Equal(0, tab.Cost.CurrentValue);
        Assert.False(tab.IsEnableEvolve.CurrentValue);
    }

    /// <summary>
    /// Back from a screen opened from the tab (a copy's details, a material's route), the node that was open is open
    /// again, although the screen has read the Arv afresh in between.
    /// </summary>
    [Fact]
    public async Task Coming_back_from_another_screen_opens_the_node_that_was_open_again()
    {
        Cache.ShardUserParameter = new() { Gamecoin = 10_000_000 };
        var model = new ArvGrowingModel(Arv(overLimit: 1, FakeServer.Refusing()), GrowingTab.OverLimit);
        var tab = model.EvolveModel;
        // The node is clicked in the strip and not through the tab's method, so the model has to
        // be running for the notice to reach the tab.
        model.Run();
        tab.OverLimitGroupModel.OverLimitListModels[0].OverLimitNodeModels[2].Click(true);

        // The return reads the Arv again, which by itself would leave no node open; the tab must
        // put the third one back with its preview of level 3.
        await model.FromNextCommon();

        Assert.True(tab.IsShowNeedItems.CurrentValue);
        Assert.Equal(3, tab.Parameter.OverLimitLevel.CurrentValue);
    }

    [Fact]
    public async Task A_refused_overlimit_lets_the_screen_and_the_strip_go_and_changes_nothing()
    {
        Cache.ShardUserParameter = new() { Gamecoin = 10_000_000 };
        // Coins and materials are enough for the first step, so the refusal can come only from the
        // server.
        Cache.UserMaterialParameters =
        [
            new() { MaterialId = 2304, Quantity = 99 },
            new() { MaterialId = 2311, Quantity = 99 },
        ];
        var model = new ArvGrowingModel(Arv(requests: FakeServer.Refusing()), GrowingTab.OverLimit);
        var tab = model.EvolveModel;
        model.Run();
        List<bool> blocks = [];
        // Subscribing delivers the present false at once, which is why the expected list starts
        // with it before the block and its release.
        model.IsRaycastBlock.Subscribe(blocks.Add);
        await tab.OnClickNodeNotice((0, true));

        await tab.Commit([]);

        Assert.Equal([false, true, false], blocks);
        // A commit holds the strip still while it runs, and a refusal must undo that, or later
        // refreshes would leave the nodes unchanged.
        Assert.True(tab.OverLimitGroupModel.IsAllNodeRefresh);
        Assert.Equal(0, model.Unit.OverLimitLevel);
        // The open node is given up as well, so the player chooses again from a closed strip.
        Assert.False(tab.IsShowNeedItems.CurrentValue);
    }

    /// <summary>
    /// The strip is set to show the unit afresh at the next walk's end as soon as the confirmation opens, so that a
    /// strip kept still by a commit takes the new level once its walk ends.
    /// </summary>
    [Fact]
    public async Task Opening_the_confirmation_sets_the_strip_to_refresh_at_the_next_walks_end()
    {
        Cache.ShardUserParameter = new() { Gamecoin = 10_000_000 };
        Cache.UserMaterialParameters =
        [
            new() { MaterialId = 2304, Quantity = 99 },
            new() { MaterialId = 2311, Quantity = 99 },
        ];
        var model = new ArvGrowingModel(Arv(requests: FakeServer.Refusing()), GrowingTab.OverLimit);
        var tab = model.EvolveModel;
        model.Run();
        await tab.OnClickNodeNotice((0, true));
        var strip = tab.OverLimitGroupModel;
        // The confirmation is a dialog with views of its own, so content has to be served and both
        // managers given assets before the decision.
        game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
        var assets = AssetManagerUtility.CreateAssetManager();
        game.Spawn(new Dialogs.DialogManager()).SetAsset(assets);
        game.Spawn(new Toast.ToastManager()).SetAsset(assets);

        // Started and not awaited, because the decision waits for an answer to the confirmation
        // and the test gives none.
        Scope.Current.Start(() => tab.Decision());
        // Stands in for the commit, which would hold the strip still; clearing the flag after the
        // decision began shows that what follows sets it again.
        strip.IsAllNodeRefresh = false;
        // Ends the walk. The flag comes back because opening the confirmation had already arranged
        // for it.
        tab.StopEffect();

        Assert.True(strip.IsAllNodeRefresh);
    }

    // The coins of a jump stand with the tab whether or not a node is open: 0 until one is.
    [Fact]
    public async Task The_cost_stands_before_a_node_is_opened_and_counts_the_jump_after()
    {
        Cache.ShardUserParameter = new() { Gamecoin = 10_000_000 };
        var model = new ArvGrowingModel(Arv(overLimit: 1, FakeServer.Refusing()), GrowingTab.OverLimit);
        var tab = model.EvolveModel;
        var view = game.Spawn(new ArvEvolvePresenter());
        view.Initialize((ArvEvolveModel)tab);
        view.Run();
        // Inactive parts are searched too, so a hidden row is found and fails the check on its
        // activity, not the search.
        var costRow = view
            .Node.FindAllInChildren<RectComponent>(includeInactive: true)
            .Select(component => component.Node)
            .First(node => node.Name == "costRow");

        Assert.True(costRow.IsActive);
        // Opening a node changes the figure in the row but must not be what makes the row appear.
        await tab.OnClickNodeNotice((2, true));
        Assert.True(costRow.IsActive);
    }

    /// <summary>The coins of a jump read as a plain number, in pure red when the player cannot pay them.</summary>
    [Fact]
    public async Task A_cost_reads_as_a_plain_number_in_red_beyond_the_coins_held()
    {
        // With no coins at all, any cost is more than the player can pay.
        Cache.ShardUserParameter = new() { Gamecoin = 0 };
        var tab = new ArvGrowingModel(Arv(overLimit: 1, FakeServer.Refusing()), GrowingTab.OverLimit).EvolveModel;
        var view = game.Spawn(new ArvEvolvePresenter());
        view.Initialize((ArvEvolveModel)tab);
        view.Run();

        await tab.OnClickNodeNotice((2, true));

        var cost = view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "cost");
        Assert.Equal(new Color(1, 0, 0, 1), cost.Color);
        // Guards the comparison after it: only a number above 999 could carry a thousands
        // separator, so a smaller cost would not tell the plain form from a grouped one.
        Assert.True(tab.Cost.CurrentValue > 999);
        Assert.Equal($"{tab.Cost.CurrentValue}", cost.Text);
    }

    /// <summary>
    /// Gives the texts in the order of the tree, hidden labels left out. Callers compare the order
    /// or the count, so a label added to a view shows up here.
    /// </summary>
    static string[] ShownTexts(RectComponent view) =>
        [
            .. view
                .Node.FindAllInChildren<Label>()
                .Where(label => label.Node.IsActiveInHierarchy)
                .Select(label => label.Text),
        ];

    /// <summary>A skill's row shows the level at the open node alone, with the arrow and the raised colour where it rises.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public async Task A_skill_row_shows_the_level_at_the_open_node_and_its_arrow_while_it_rises(int node, bool isUp)
    {
        Cache.ShardUserParameter = new() { Gamecoin = 10_000_000 };
        var tab = new ArvGrowingModel(Arv(overLimit: 1, FakeServer.Refusing()), GrowingTab.OverLimit).EvolveModel;
        // The unit is at step 1, so node 0 is its own level and nothing rises, while node 2
        // previews level 3, where the first passive skill does.
        await tab.OnClickNodeNotice((node, true));
        var skill = tab.Parameter.PassiveSkill1Model;
        var view = game.Spawn(new OverLimitPassiveSkillPresenter(1, isArv: true));
        view.Initialize(skill);
        view.Run();

        Assert.Equal(isUp, skill.IsShowArrow.CurrentValue);
        var level = $"{skill.Level.CurrentValue}";
        // The whole list is compared, so the row holds the numbered skill name and one level; an
        // old level beside the new one would fail.
        Assert.Equal([string.Format(GetText<UnitsText>("ArvPassiveSkillLevel"), 1), level], ShownTexts(view));
        // The arrow is checked on the model above and again in the view, so a view that ignored
        // the model's flag would be noticed.
        Assert.Equal(isUp, view.Node.Subtree().Any(part => part.Name == "arrow" && part.IsActiveInHierarchy));
        // Finds the label by the level's text, which works only while no other label in the row
        // reads the same.
        var color = view.Node.FindAllInChildren<Label>().Single(label => label.Text == level).Color;
        Assert.Equal(isUp ? ArvGrowingModel.UpValueColor : Theme.Text, color);
    }

    /// <summary>
    /// The first text is a key to look up and the rest are literal. The 1200 of 1500 row shows that
    /// no separator is put in, and at the top MAX replaces the two figures and the slash.
    /// </summary>
    [Theory]
    [InlineData(3, 25, false, new[] { "Overlimit", "3", "/", "25" })]
    [InlineData(25, 25, true, new[] { "Overlimit", "MAX" })]
    [InlineData(1200, 1500, false, new[] { "Overlimit", "1200", "/", "1500" })]
    public void The_progress_shows_its_levels_as_plain_numbers_and_max_at_the_top(
        int current,
        int max,
        bool isMax,
        string[] texts
    )
    {
        var view = game.Spawn(new OverLimitProgressPresenter());
        view.Initialize(new OverLimitProgressModel(current, max, isMax));
        view.Run();

        Assert.Equal([GetText<UnitsText>(texts[0]), .. texts[1..]], ShownTexts(view));
    }

    /// <summary>
    /// A previewed rise of the cap shows its arrow beside the new cap, and the panel gains no figure for it: neither the
    /// cap nor the power before the break.
    /// </summary>
    [Fact]
    public async Task A_rising_cap_shows_its_arrow_and_the_panel_only_the_values_after()
    {
        Cache.ShardUserParameter = new() { Gamecoin = 10_000_000 };
        var tab = new ArvGrowingModel(Arv(overLimit: 1, FakeServer.Refusing()), GrowingTab.OverLimit).EvolveModel;
        var view = game.Spawn(new EvolveArvParameterPresenter());
        view.Initialize((EvolveArvParameterModel)tab.Parameter);
        // Called after Initialize and before Run, so the combat values are in place when the panel
        // starts and their labels are part of both counts below.
        view.InitializeCombatParameter();
        view.Run();
        // Searches the tree at each call and requires the arrow's parents to be active too, so an
        // arrow under a hidden parent does not count as shown.
        bool IsArrowShown() =>
            view.Node.Subtree().Any(part => part.Name == "maxLevelArrow" && part.IsActiveInHierarchy);

        await tab.OnClickNodeNotice((0, true));
        // The number of texts while the unit's own level is open, taken as the base for the
        // comparison at the end.
        var atUnit = ShownTexts(view).Length;
        Assert.False(IsArrowShown());
        await tab.OnClickNodeNotice((2, true));

        Assert.True(tab.Parameter.IsShowMaxLevelUpArrow.CurrentValue);
        Assert.True(IsArrowShown());
        // Compares how many texts there are and not what they say, since the values change with
        // the preview while no figure may be added for the old ones.
        Assert.Equal(atUnit, ShownTexts(view).Length);
    }
}
