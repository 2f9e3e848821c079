/*
 * Drives the page models of the dress-up editor as a user would and checks the edited data, the
 * row order and the marks. The constructor gives the shared repository its lists; ArvPilotPage()
 * then builds a prepared page on a stored DressupData and a copy that the page edits. Tests that
 * need labels or live rows also open a presenter through ArvPilotView(). Work that returns a task
 * is run to its end on the game, and a step lets the view catch up with the model.
 */
using Velmar.DressupEdit;
using Velmar.Homes;
using Velmar.Units;

namespace Velmar.Client.Tests.HomeScreen;

/// <summary>The two pages of the dress-up editor: what a tap chooses, how the lists sort, and where the marks go.</summary>
public sealed class DressupPageTests : IDisposable
{
    /// <summary>
    /// The Arv in the stored data, which a page marks as configured and goes back to when a choice
    /// is withdrawn.
    /// </summary>
    const int StoredArv = 10101;
    const int StoredCard = 50101;

    readonly TestGame game = TestContent.StartGame();
    readonly DressupEditUnitListRepository lists = new();
    readonly StubAssetManager assets = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so a test may replace these lists without
    /// touching the others. The backdrop dates run against the numbers, 2 before 3 before 1, so
    /// that the two sort keys give different orders.
    /// </summary>
    public DressupPageTests()
    {
        lists.SetFavoriteListData(
            new(
                [new(StoredArv, "2030-01-01 00:00:00"), new(10102, "2030-02-01 00:00:00"), new(10103, "")],
                [new(1, "2030-03-01 00:00:00"), new(2, "2030-01-01 00:00:00"), new(3, "2030-02-01 00:00:00")],
                [new(1, ""), new(2, "")],
                [],
                [new(StoredCard, ""), new(50102, ""), new(50103, "")]
            )
        );
        lists.Refresh();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(new[] { 10102 }, 10102, true)]
    // A second tap on the chosen Arv, or a tap on the stored one, goes back to the stored one.
    [InlineData(new[] { 10102, 10102 }, StoredArv, false)]
    [InlineData(new[] { 10102, StoredArv }, StoredArv, false)]
    [InlineData(new[] { 10102, 10103 }, 10103, true)]
    [InlineData(new[] { StoredArv }, StoredArv, false)]
    public void A_tap_on_an_arv_chooses_it_and_a_second_tap_or_one_on_the_stored_arv_goes_back(
        int[] taps,
        int edited,
        bool isModified
    )
    {
        var (page, after) = ArvPilotPage();
        // With taps 10102 and 10102, the first sets ArvId to 10102 and the second puts 10101 back.
        foreach (var id in taps)
            page.ArvIconOnClick(page.GetArvIconData(id)!);

        Assert.Equal(edited, after.ArvId);
        // Going back leaves no selected icon at all; the stored Arv is not reported as a choice.
        Assert.Equal(edited == StoredArv ? null : page.GetArvIconData(edited), page.SelectedArvIconData.CurrentValue);
        Assert.Equal(isModified, page.IsModified.CurrentValue);
    }

    [Fact]
    public void The_lists_open_by_their_saved_keys_descending_and_the_backdrops_by_number_rising_then_by_date()
    {
        var (page, _) = ArvPilotPage();
        Assert.True(page.ArvListModel.IsDescending.CurrentValue);
        Assert.True(page.ArvSortAndFilterPanelModel.IsDescending.CurrentValue);
        Assert.Equal("Sorted by: Rarity", page.ArvSortAndFilterPanelModel.SortText.CurrentValue);
        // Its key opens the dialog: the caption beside it names the order, and the key does not repeat it.
        Assert.Equal("Sort", page.ArvSortAndFilterPanelModel.SortButtonText.CurrentValue);
        // Rarity 4, 4 and then 2.
        Assert.Equal(10103, Ids(page.ArvListModel)[^1]);

        var backgrounds = page.BackgroundSortAndFilterPanelModel;
        Assert.False(page.BackgroundListModel.IsDescending.CurrentValue);
        Assert.Equal([1L, 2, 3], Ids(page.BackgroundListModel));
        Assert.Equal("Number", backgrounds.SortButtonText.CurrentValue);
        // Rising by date: backdrop 2 is from January, 3 from February and 1 from March.
        game.Run(page.NextBackgroundSort());
        Assert.Equal("Date obtained", backgrounds.SortButtonText.CurrentValue);
        Assert.Equal([2L, 3, 1], Ids(page.BackgroundListModel));
        // The order button turns the direction round and keeps the key, so the dates now fall.
        backgrounds.ClickOrderButton();
        game.Step();
        Assert.Equal([1L, 3, 2], Ids(page.BackgroundListModel));
        Assert.True(backgrounds.IsDescending.CurrentValue);
        // There are two keys, so a second press comes back to the number.
        game.Run(page.NextBackgroundSort());
        Assert.Equal("Number", backgrounds.SortButtonText.CurrentValue);
    }

    [Fact]
    public void A_filter_that_hides_the_stored_arv_takes_its_mark_away_and_clearing_it_brings_the_mark_back()
    {
        var (page, _) = ArvPilotPage();
        var view = ArvPilotView(page);
        page.ArvIconOnClick(page.GetArvIconData(10102)!);
        game.Step();
        // Each entry is the id, the stored mark and the chosen mark. Arvs 10101 and 10102 tie on
        // rarity and stand before 10103.
        Assert.Equal([(StoredArv, true, false), (10102, false, true), (10103, false, false)], Marks(page));

        page.ArvListModel.ContentFilter = icon => icon.IconData.CurrentValue.Id != StoredArv;
        // Setting the filter does not rebuild the rows; this call does. The choice of 10102 keeps
        // its mark although the stored row is gone.
        game.Run(page.UpdateArvListSortAndFilter());
        Assert.Null(page.ConfiguredArvIconData.CurrentValue);
        Assert.Equal([(10102, false, true), (10103, false, false)], Marks(page));

        page.ArvListModel.ContentFilter = null;
        // Rebuilds the rows as well, so the cleared filter takes effect without a separate update.
        // The rarer pair moves behind 10103 but keeps its own order, as tied rows do in both
        // directions.
        game.Run(page.SetArvSortOrder(false));
        Assert.Equal([(10103, false, false), (StoredArv, true, false), (10102, false, true)], Marks(page));

        // With the choice taken back, a new sort finds the stored row again and frames none.
        page.ArvIconOnClick(page.GetArvIconData(10102)!);
        game.Run(page.SetArvSortOrder(true));
        // After a sort the selected data is the stored Arv's own, not null as right after a tap.
        // The row's chosen mark must stay off all the same, which the next check shows.
        Assert.Same(page.ConfiguredArvIconData.CurrentValue, page.SelectedArvIconData.CurrentValue);
        Assert.Equal([(StoredArv, true, false), (10102, false, false), (10103, false, false)], Marks(page));
        view.Node.Destroy();
        game.Step();
    }

    [Fact]
    public void A_new_card_is_taken_only_from_its_preview_and_a_tap_on_the_stored_card_changes_nothing()
    {
        var before = new DressupData(StoredArv, 0, 1, 1, StoredCard, (int)HomeDisplayType.SceneCard);
        var after = new DressupData(before);
        List<long> previewed = [];
        // Holds an answer for two previews. A third would throw on the empty queue, so a preview
        // opened by the stored card or by a second tap on the chosen one fails the test.
        var answers = new Queue<bool>([true, false]);
        var page = new SceneCardEditModel(
            before,
            after,
            lists,
            card =>
            {
                // Stands in for the preview dialog: it notes the card and answers at once whether
                // the user took it.
                previewed.Add(card.Id);
                return Task.FromResult(answers.Dequeue());
            }
        );
        game.Run(page.Prepare(assets));
        Assert.True(page.SceneCardListModel.IsDescending.CurrentValue);
        SceneCardIconData Card(int id) => page.GetSceneCardIconData(id)!;

        game.Run(page.SceneCardIconOnClick(Card(50102)));
        Assert.Equal((50102, true), (after.ScenecardId, page.IsModified.CurrentValue));
        Assert.Same(Card(50102), page.SelectedSceneCardIconData.CurrentValue);

        // The stored card opens no preview and, unlike a tap on the stored Arv, does not withdraw
        // the choice of 50102.
        game.Run(page.SceneCardIconOnClick(Card(StoredCard)));
        // The preview of a third card is left: the earlier choice stays.
        game.Run(page.SceneCardIconOnClick(Card(50103)));
        Assert.Equal((50102, true), (after.ScenecardId, page.IsModified.CurrentValue));
        Assert.Same(Card(50102), page.SelectedSceneCardIconData.CurrentValue);

        // A second tap on the chosen card goes back to the stored one without asking the preview
        // again.
        game.Run(page.SceneCardIconOnClick(Card(50102)));
        Assert.Equal((StoredCard, false), (after.ScenecardId, page.IsModified.CurrentValue));
        Assert.Null(page.SelectedSceneCardIconData.CurrentValue);
        Assert.Equal([50102L, 50103], previewed);
    }

    /// <summary>An empty Arv or pilot list says so on its tab; an empty backdrop list says nothing.</summary>
    [Fact]
    public void An_empty_list_shows_its_text_only_on_its_own_tab_and_the_backdrops_have_none()
    {
        // Replaces the constructor's lists before the page is built: one Arv and one tune, with no
        // backdrops, pilots or cards.
        lists.SetFavoriteListData(new([new(StoredArv, "")], [], [new(1, "")], [], []));
        lists.Refresh();
        var (page, _) = ArvPilotPage();
        var view = ArvPilotView(page);
        // Collects the visible texts of an empty list, including the general one, so that a
        // backdrop tab showing that one would be caught too.
        string[] Shown() =>
            [
                .. view
                    .Node.FindAllInChildren<Label>()
                    .Where(label => label.Node.IsActiveInHierarchy && label.Text.Length > 0)
                    .Select(label => label.Text)
                    .Where(text => text.Contains("choose") || text == "There is nothing here yet."),
            ];
        // The page opens on the Arv tab, whose list has an entry.
        Assert.Empty(Shown());
        string[] OnTab(int tab)
        {
            // The view shows the new tab after a step, so the labels must not be read before it.
            page.TabListModel.SetTabIndex(tab);
            game.Step();
            return Shown();
        }
        Assert.Equal(["You have no pilots to choose from."], OnTab((int)ArvPilotEditModel.TabType.Character));
        Assert.Empty(OnTab((int)ArvPilotEditModel.TabType.Background));
        view.Node.Destroy();
        game.Step();
    }

    (ArvPilotEditModel Page, DressupData After) ArvPilotPage()
    {
        // The page writes to the copy and leaves the stored data as it was, which lets a test
        // compare the two.
        var before = new DressupData(StoredArv, 0, 1, 1, StoredCard, (int)HomeDisplayType.ArvPilot);
        var after = new DressupData(before);
        var page = new ArvPilotEditModel(before, after, lists);
        game.Run(page.Prepare(assets));
        return (page, after);
    }

    /// <summary>
    /// Opens the view on a prepared page. The presenter is put on screen, then given its model,
    /// then prepared and run, and a step draws the first state. The caller destroys the view.
    /// </summary>
    ArvPilotEditPresenter ArvPilotView(ArvPilotEditModel page)
    {
        // Leaving the view ends any tune sample.
        game.Spawn(new Sounds.SoundManager());
        var view = new ArvPilotEditPresenter();
        game.Show(((RectNode)view.Node).Fill());
        view.Initialize(page);
        view.Prepare();
        view.Run();
        game.Step();
        return view;
    }

    /// <summary>
    /// The ids from the top row to the bottom, as the list holds them after sorting and filtering.
    /// </summary>
    static long[] Ids(IconListModel list) =>
        [.. list.ItemModels.CurrentValue.Select(row => row.IconModel.IconData.CurrentValue.Id)];

    /// <summary>
    /// Reads the marks from the rows and not from the page's own properties, so a mark lost when
    /// the rows are rebuilt is noticed. The cast throws if a row is of another type.
    /// </summary>
    static (long Id, bool IsConfigured, bool IsSelected)[] Marks(ArvPilotEditModel page) =>
        [
            .. page
                .ArvListModel.ItemModels.CurrentValue.Cast<DressupEditIconScrollItemModel>()
                .Select(row =>
                    (
                        row.IconModel.IconData.CurrentValue.Id,
                        row.IsViewConfigured.CurrentValue,
                        row.IsViewSelected.CurrentValue
                    )
                ),
        ];
}
