/*
 * Drives the sorting and filtering of Arv icon lists, and the selectors that the filters are
 * chosen with, mostly over a fixed hangar of five Arvs. Open binds a new sorter and a new panel to
 * the one list that the test instance holds; Choose works the dialog through the latest panel, so
 * Open has to come first. Order reads the outcome back as a string of row ids. The derived class
 * runs the same cases on a list that makes its models late, and adds cases for that and for
 * sorting records in bulk.
 */
using Velmar.Client.Tests.Ui;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Texts.ARV;
using Velmar.Defines;
using Velmar.Records;
using Velmar.SortAndFilters;
using Velmar.SortAndFilters.Comparer;
using Velmar.Units;
using static Velmar.Defines.FilterDefine;

namespace Velmar.Client.Tests.Units;

/// <summary>Each case runs on a list that makes every row's model, and again on one that makes them when shown.</summary>
public class SortAndFilterTests : OverlayTest
{
    // Kestrel: red, four stars. Sparrow: yellow, two. Bulwark: blue, three. Anvil: red, three.
    protected static readonly (int ArvId, int Level)[] hangar =
    [
        (10103, 9),
        (10201, 5),
        (10101, 1),
        (10202, 7),
        (10201, 5),
    ];

    protected readonly IconListModel list;
    SortAndFilterPanelModel panel = null!;

    public SortAndFilterTests()
        : this(new IconListModel(new IconRepository(new Hangar()))) { }

    protected SortAndFilterTests(IconListModel list) => this.list = list;

    /// <summary>
    /// An id is the Arv's index in the hangar, so each row gives one digit: "23140" reads as
    /// Kestrel, Anvil, the two Bulwarks and Sparrow. With more than ten Arvs the string would
    /// become ambiguous.
    /// </summary>
    string Order => string.Concat(list.ItemModels.CurrentValue.Select(row => row.IconData.Id));

    /// <summary>
    /// By rarity the Arvs 3, 1 and 4 tie at three stars, and they stand as 3, 1, 4 both in "03142"
    /// and in "23140". Simply reversing the descending order would give "04132".
    /// </summary>
    [Theory]
    [InlineData(SortKeyType.ArvRarity, "03142", "23140")]
    [InlineData(SortKeyType.ArvLevel, "21430", "03142")]
    [InlineData(SortKeyType.ArvAttribute, "01423", "23140")]
    [InlineData(SortKeyType.ArvName, "31420", "02143")]
    public void Turning_a_list_round_reverses_the_key_and_not_the_ties(
        SortKeyType key,
        string ascending,
        string descending
    )
    {
        var sorter = Open();
        list.SortComparer = UnitSort.Instance.GetComparer(key);
        game.Run(sorter.UpdateListSortAndFilter());
        Assert.Equal(descending, Order);
        panel.ClickOrderButton();
        Assert.Equal(ascending, Order);
    }

    /// <summary>
    /// Names come from the name table as stored: an empty name, or a row without one, sorts as empty, not as the key
    /// that an icon shows for it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_name_sorts_before_every_other_name(string? empty)
    {
        // Sparrow (id 0) gets the empty name or none at all, and Kestrel (id 2) becomes "A", which
        // sorts before "Anvil". The rising order is therefore 0, 2, 3 and then the two Bulwarks, 1
        // and 4.
        Dictionary<string, string?> names = new() { ["ARVName_10103"] = empty, ["ARVName_10101"] = "A" };
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write(
                new MemoryDatabase(File.ReadAllBytes(TestContent.Pack.MasterFile))
                    .Tables.SelectMany(table => table.Rows)
                    .Select(row =>
                        row is ArvNameTextMaster text && names.TryGetValue(text.Key, out var name)
                            ? new ArvNameTextMaster { Key = text.Key, Value = name! }
                            : row
                    )
            ),
            RecordCodec.Resolver
        );
        // The text loader is reset and filled again after the preload, so that the names it gives
        // come from the rewritten tables.
        ExternalTextLoader.Reset();
        ExternalTextLoader.Initialize();
        var sorter = Open();
        list.SortComparer = UnitSort.Instance.GetComparer(SortKeyType.ArvName);
        game.Run(sorter.UpdateListSortAndFilter());
        panel.ClickOrderButton();

        Assert.Equal("02314", Order);
        Assert.All(game.TakeErrors(), error => Assert.Contains("ARVName_10103", error.ToString()));
    }

    /// <summary>
    /// Execute applies the choice and saves it: 0, 3, 1, 4 by level, with four-star Kestrel
    /// filtered out. The back key leaves the same rows on show, but a new sorter returns to all
    /// five by rarity, so nothing was saved. Cancel and a tap on the background drop the choice at
    /// once.
    /// </summary>
    [Theory]
    [InlineData("execute", "0314", "on", "0314")]
    [InlineData("back", "0314", "on", "23140")]
    [InlineData("cancel", "23140", "off", "23140")]
    [InlineData("background", "23140", "off", "23140")]
    public void The_way_the_dialog_ends_decides_what_is_shown_and_saved(
        string ending,
        string shown,
        string filter,
        string reopened
    )
    {
        var sorter = Open();
        Choose("ArvLevel", "tabListPresenter1", "Rarity2", "Rarity3");
        // The back case looks the dialog up while the switch is evaluated, so the dialog must be
        // open by then, as Choose leaves it. Execute and cancel share the last arm because each
        // word is also the name of the button to tap.
        Action end = ending switch
        {
            "back" => dialogs.Node.FindInChildren<SortAndFilterDialogPresenter>()!.OnAndroidBackKey,
            "background" => TapBackground,
            _ => () => game.Tap(Shown(ending)),
        };
        end();
        Settle();
        game.Run(sorter.UpdateListSortAndFilter());
        Assert.Equal((shown, $"Filter: {filter}"), (Order, panel.FilterText.CurrentValue));

        Open();
        Assert.Equal(reopened, Order);
        Open(ArvSceneType.HomeSetting);
        Assert.Equal(hangar.Length, list.Count);
    }

    /// <summary>
    /// Three stars alone would leave 3, 1 and 4; Attribute1 on top of it leaves only Anvil, 3. The
    /// reset clears both, so two-star Sparrow can come back, and the two attributes chosen next let
    /// in 0, 1 and 4. The level order was chosen on the other tab and survives the reset.
    /// </summary>
    [Fact]
    public void Groups_narrow_each_other_and_a_reset_clears_only_its_tab()
    {
        Open();
        Choose("ArvLevel", "tabListPresenter1", "Rarity3", "Attribute1", "execute");
        Assert.Equal("3", Order);
        Choose("tabListPresenter1", "reset", "Attribute2", "Attribute4", "execute");
        Open();
        Assert.Equal(("014", "Sorted by: Level"), (Order, panel.SortText.CurrentValue));
    }

    [Theory]
    [InlineData(ContentCategory.Item, 601, ItemFilterItemModel.FilterButtonNumber.Stamina)]
    [InlineData(ContentCategory.Item, 1101, ItemFilterItemModel.FilterButtonNumber.Enhance)]
    [InlineData(ContentCategory.Item, 1301, ItemFilterItemModel.FilterButtonNumber.Other)]
    [InlineData(ContentCategory.PaidStoreCoin, 0, ItemFilterItemModel.FilterButtonNumber.StoreCoin)]
    public void A_present_is_of_exactly_one_kind(
        ContentCategory category,
        int id,
        ItemFilterItemModel.FilterButtonNumber kind
    )
    {
        var present = new ContentModelFactory(
            Velmar.Contents.UnitDetailType.InitialStatus,
            ReferenceType.Master
        ).Create(Game.ContentFactory.GetContent(category, id, 1));
        // Single throws when no button accepts the present and also when two do, so the line
        // proves that the kinds do not overlap for it as well as which one it is.
        Assert.Equal(
            (int)kind,
            Enumerable.Range(0, 10).Single(button => PresentBoxFilterSelectorModel.CheckFilter(present, button))
        );
    }

    [Fact]
    public void Every_group_that_a_list_offers_has_its_captions()
    {
        FilterSelectorModelBase[] selectors =
        [
            new ArvFilterSelectorModel(new FilterRepository(), ArvSceneType.ListScene),
            new ArvFilterSelectorModel(new FilterRepository(), ArvSceneType.EvolveScene),
            new CharacterFilterSelectorModel(CharacterSceneType.PilotListScene),
            new CharacterPieceFilterSelectorModel(CharacterSceneType.Convert),
            new SceneCardFilterSelectorModel(SceneCardSceneType.Equipment),
            new PresentBoxFilterSelectorModel(),
        ];
        foreach (var selector in selectors)
        {
            var view = new FilterSelectorPresenter();
            game.Show(view.Node.Size(900, 700));
            view.Initialize(selector);
            view.Run();
        }
        Assert.Empty(game.TakeErrors());
        Assert.Equal([7, 4, 5, 1, 4, 1], selectors.Select(selector => selector.ScrollItemModelList.Count));
        Assert.Contains("Dawn Patrol", Texts);
    }

    /// <summary>
    /// IsEventEffect1 is tapped twice, on and off again, so it must be missing from the published
    /// pairs. After the clear the groups stay in ContentsData, each with nothing in it.
    /// </summary>
    [Fact]
    public void Named_buttons_publish_their_own_values_and_a_clear_switches_off_only_what_was_on()
    {
        var selector = new ArvFilterSelectorModel(new FilterRepository(), ArvSceneType.EvolveScene);
        var view = new FilterSelectorPresenter();
        game.Show(view.Node.Size(900, 900));
        view.Initialize(selector);
        view.Run();
        Settle();
        foreach (var chip in new[] { "AwakeningStatus2", "StoryCategory3", "IsEventEffect1", "IsEventEffect1" })
            game.Tap(Shown(chip));
        Assert.Equal(
            [(FilterType.AwakeningStatus, 2), (FilterType.StoryCategory, 3)],
            selector.ContentsData.SelectMany(group => group.Value.Keys.Select(value => (group.Key, value)))
        );

        selector.Clear();
        Assert.All(selector.ContentsData.Values, tests => Assert.Empty(tests));
        Assert.All(
            selector.ScrollItemModelList.SelectMany(group => group.TypeSelectOptionData.itemSelectOptionDataList),
            item => Assert.False(item.onSelect)
        );
    }

    /// <summary>
    /// Replaces the panel field, so later clicks go to the new panel, and runs a first update, so
    /// the rows are already sorted and filtered when it returns. A second call in one test shows
    /// what was saved by the first sorter's dialog.
    /// </summary>
    protected ArvSortAndFilterModel Open(ArvSceneType scene = ArvSceneType.DeckEditScene)
    {
        var sorter = new ArvSortAndFilterModel(list, panel = new(), scene);
        sorter.Prepare(new NullAssetManager());
        game.Run(sorter.UpdateListSortAndFilter());
        return sorter;
    }

    /// <summary>
    /// Opens the dialog, gives it time to appear, and taps the named nodes in turn. The order
    /// matters: a tab has to be tapped before the buttons on its page. Unless the last target
    /// closes the dialog, it is left open for the caller.
    /// </summary>
    void Choose(params string[] targets)
    {
        panel.ClickSortButton();
        game.StepSeconds(1.5f);
        foreach (var target in targets)
        {
            game.Tap(Shown(target));
            Settle();
        }
    }

    protected sealed class Hangar() : ArvIconFactory(ReferenceType.Master)
    {
        protected override IEnumerable<ArvIconData> EveryRow() =>
            hangar.Select(
                (arv, id) => new ArvIconData(new ArvParameterFactory().CreateGrown(arv.ArvId, new(arv.Level)), id)
            );
    }
}

public sealed class ShownRowsSortAndFilterTests() : SortAndFilterTests(new ShownRows(new IconRepository(new Hangar())))
{
    /// <summary>
    /// Models come for the rows ahead and for a row when it is first asked for, as a cell asks when the row comes into
    /// view, and then hear taps as the others do, a row marked before its model is made among them.
    /// </summary>
    [Fact]
    public void Only_the_rows_ahead_and_those_asked_for_have_models_and_a_late_one_is_heard()
    {
        Open();
        var rows = list.ItemModels.CurrentValue;
        Assert.Equal([true, true, false, false, false], rows.Select(row => row.IsModelMade));
        List<long> tapped = [];
        list.OnIconClick.Subscribe(data => tapped.Add(data.Id));

        // Marking row 4 makes no model, as the row keeps the mark itself. Reading IconModel makes
        // one, later than the subscription above, and its click must still reach the list.
        rows[4].SetViewSelected(true, 1);
        Assert.Equal((false, true), (rows[4].IsModelMade, rows[4].IsViewSelectedValue));
        rows[4].IconModel.Click();
        rows[0].IconModel.Click();

        Assert.Equal([rows[4].IconData.Id, rows[0].IconData.Id], tapped);
        Assert.Equal([true, true, false, false, true], rows.Select(row => row.IsModelMade));
    }

    /// <summary>
    /// A sort of many records that reads each key once comes out as a sort by the comparisons does, in either
    /// direction, for every key that Arvs are sorted by: those that it cannot read once each go by the comparisons.
    /// Ids spread too wide for the keys to be packed into one number are sorted by the keys compared in turn, and
    /// thousands of packed ones digit by digit.
    /// </summary>
    [Theory]
    [InlineData(40, 1L)]
    [InlineData(40, 1L << 56)]
    [InlineData(3001, 1L)]
    public void Records_sorted_at_once_come_out_as_the_comparisons_order_them(int count, long idSpacing)
    {
        Open();
        // The factors 7 and 3 modulo 5 repeat five pairs of Arv and level, so many records tie. As
        // 11 shares no factor with 40 or 3001, the ids are all different and out of order: record
        // 5 of 40 gets 55 % 40 = 15. At the widest spacing the largest id is 39 times 2^56, which
        // still fits a long.
        var records = Enumerable
            .Range(0, count)
            .Select(id =>
                (IconDataBase)
                    new ArvIconData(
                        new ArvParameterFactory().CreateGrown(hangar[id * 7 % 5].ArvId, new(hangar[id * 3 % 5].Level)),
                        id * 11L % count * idSpacing
                    )
            )
            .ToList();
        foreach (var (key, data) in UnitSort.Instance.ComparerDatas.Where(entry => $"{entry.Key}".StartsWith("Arv")))
        foreach (var isDescending in new[] { false, true })
        {
            var comparer = (IIconRecordComparer)data.Comparer;
            var sorted = records.ToList();
            comparer.SortRecords(sorted, record => record, isDescending);
            var expected = records.ToList();
            // List.Sort does not keep equal items in their order, so the two lists can be relied
            // on to agree only while the comparisons settle every tie. Descending has a comparison
            // of its own, since ties are not turned round.
            expected.Sort(
                isDescending ? comparer.DescendCompareRecords : new Comparison<IconDataBase>(comparer.CompareRecords)
            );
            Assert.True(expected.SequenceEqual(sorted), $"{key}, descending {isDescending}");
        }
    }

    sealed class ShownRows(IIconRepository repository) : IconListModel(repository)
    {
        protected override bool MakesModelsWhenShown => true;

        protected override int RowsMadeAhead => 2;
    }
}
