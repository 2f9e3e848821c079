/*
 * Checks the widgets that let a player pick among several things: tabs, toggle chips, radio
 * buttons and page dots, along with the layout of their captions. Most tests build a list model,
 * show the matching view, call Initialize with the model and then Run, and only then tap. They
 * assert on the model's current values and often on the view as well, so that the two are known to
 * agree after a tap.
 */
using Velmar.Common;
using Velmar.Lock;
using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;
using static Velmar.Ui.Kit;

namespace Velmar.Client.Tests.Ui.Widgets;

public sealed class ChoiceTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tab_is_selected_unless_it_is_locked_or_its_handler_holds_back()
    {
        var padlock = new CountingLock();
        // One tab for each case: two plain ones, one whose handler does nothing with what it is
        // given and so holds the selection back, one locked with a lock model, and one locked
        // without.
        var bar = new TabListModel([
            new(),
            new(),
            new(_ => { }),
            new(isLock: true, lockModel: padlock),
            new(isLock: true),
        ]);
        game.Show(TabBar(out var tabs, ["Unit List", "B", "C", "D", "E"]).Size(width: 1000));
        // The indices count from 0 and include the space, so in "Unit List" 0 is the U and 5 is
        // the L.
        tabs.Presenters[0].ApplyHeadColorIndex = [0, 5];
        tabs.Initialize(bar);
        tabs.Run();
        Assert.Equal("<color=#B20714>U</color>nit <color=#B20714>L</color>ist", tabs.Presenters[0].Text!.Text);

        // Tapped from left to right, so the second tab is the last one that may be selected. The
        // three taps after it must leave the index at 1, and only the fourth tab has a lock to
        // show.
        tabs.Presenters.Foreach(tab => game.Tap(tab.Node));

        Assert.Equal((1, 1), (bar.TabIndex.CurrentValue, padlock.TimesShown));
        Assert.Equal(
            ["tab_inactive", "tab_active", "tab_inactive", "tab_lock", "tab_lock"],
            tabs.Presenters.Select(tab => tab.Node.Require<Image>().Sprite!.Name)
        );
    }

    [Fact]
    public void A_tab_gives_the_size_of_its_state_to_the_image_that_it_was_given()
    {
        var sprite = SpriteTables.Tab.GetBundleData(TabState.Active).Sprite;
        game.Show(TabBar(out var tabs, ["A", "B"]).Size(width: 600));
        // The image is a child node of the tab, so its size can be told apart from that of the
        // tab's own node.
        var (first, backing) = (tabs.Presenters[0], new RectNode("Backing").Add(new AtlasImage()));
        first.Node.AddChild(backing.Node);
        (first.Image, first.Bundle) = (
            backing,
            new TabBundle(
                new TabBundleData
                {
                    State = TabState.Active,
                    Sprite = sprite,
                    TextColor = Color.White,
                    HeadColor = Color.White,
                    ButtonSize = new(200, 60),
                },
                new TabBundleData
                {
                    State = TabState.Inactive,
                    Sprite = sprite,
                    TextColor = Color.White,
                    HeadColor = Color.White,
                    ButtonSize = new(180, 50),
                },
                new TabBundleData
                {
                    State = TabState.Lock,
                    Sprite = sprite,
                    TextColor = Color.White,
                    HeadColor = Color.White,
                }
            )
        );
        tabs.Initialize(new TabListModel([new(), new()]));
        tabs.Run();
        // The first tab starts out selected and so gives the active size; selecting the other one
        // turns it inactive, which gives 180 by 50.
        Assert.Equal(new Vector2(200, 60), backing.Node.SizeDelta);

        game.Tap(tabs.Presenters[1].Node);

        Assert.Equal(new Vector2(180, 50), backing.Node.SizeDelta);
    }

    /// <summary>
    /// Each row starts with toggle 2 on. With a single choice, tapping 3 moves the selection there,
    /// and a second tap leaves it on even where all may be off. With several allowed, tapping 2
    /// turns it off only if none need stay on. In the last row the selection goes from 2 to 1 and
    /// 2, then to all three, then to 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { 3 }, new[] { 3 })]
    [InlineData(false, true, new[] { 3, 3 }, new[] { 3 })]
    [InlineData(true, false, new[] { 2 }, new[] { 2 })]
    [InlineData(true, true, new[] { 2 }, new int[0])]
    [InlineData(true, false, new[] { 1, 3, 2 }, new[] { 1, 3 })]
    public void Toggles_keep_to_the_rules_of_their_list(bool canMultiOn, bool canAllOff, int[] taps, int[] expected)
    {
        // The model takes the all-off flag before the multiple one, the other way round from this
        // test's parameters; both are bool, so a swap would still compile.
        var model = new Toggles.ToggleListModel([2], canAllOff, canMultiOn);
        game.Show(ToggleChips(out var chips, ["A", "B", "C"]).Size(width: 600));
        chips.Initialize(model);
        chips.Run();

        // Toggles are numbered from 1 in the model, while the view's list is indexed from 0.
        taps.Foreach(number => game.Tap(chips.Toggles[number - 1].Node));

        Assert.Equal(expected, model.SelectToggleList.CurrentValue);
        Assert.Equal(expected, Enumerable.Range(1, 3).Where(number => chips.Toggles[number - 1].Value));
    }

    [Fact]
    public void Radio_buttons_have_exactly_one_checked_even_for_a_bad_index()
    {
        // Index 7 is out of range for two boxes, and the first box is checked instead. The view
        // has three buttons, so the one without a model must end up hidden.
        var model = new RadioButtonListModel(ChoiceModels.Boxes(2), firstIndex: 7);
        game.Show(RadioButtons(out var radios, ["A", "B", "C"]).Size(width: 600));
        radios.Initialize(model);
        radios.Run();
        Assert.Equal([true, false], model.RadioButtonModels.Select(box => box.IsOn.CurrentValue));
        game.Step();

        game.Tap(radios.RadioButtons[1].Node);
        // A second tap on the checked button must not uncheck it, or none would be left on.
        game.Tap(radios.RadioButtons[1].Node);

        Assert.Equal([false, true], model.RadioButtonModels.Select(box => box.IsOn.CurrentValue));
        Assert.False(radios.RadioButtons[2].Node.IsActive);
    }

    [Fact]
    public void Groups_of_radio_buttons_stand_on_one_column_grid()
    {
        Wording[] few = ["Up to B", "Any"],
            many = ["D only", "Up to C", "Up to B", "Up to A", "Any"];
        var columns = ChoiceColumns(few, many);
        game.Show(
            Column(
                    ChoiceGroup("Level", RadioButtons(out var fewer, few, columns)),
                    ChoiceGroup("Rating", RadioButtons(out var more, many, columns))
                )
                .Size(width: 900)
        );
        game.Step();

        Assert.Equal(5, columns);
        // Zip stops at the shorter group, so the two buttons of the first are compared with the
        // first two of the second.
        Assert.All(
            fewer.RadioButtons.Zip(more.RadioButtons),
            pair => Assert.Equal(pair.Second.Node.ScreenRect.Left, pair.First.Node.ScreenRect.Left, 0.5)
        );
    }

    [Fact]
    public void A_long_name_in_a_row_breaks_onto_a_second_line_at_the_size_of_its_neighbours()
    {
        game.Show(
            Row(
                CellCaption(out Label brief).Size(width: Theme.IconSize),
                CellCaption(out Label lengthy).Size(width: Theme.IconSize)
            )
        );
        (brief.Text, lengthy.Text) = ("Ilse", "Renzo Achterberg");
        game.Step();

        var (first, last) = (lengthy.CharacterRect(0), lengthy.CharacterRect(lengthy.CharacterCount - 1));
        Assert.Equal(brief.CharacterRect(0).Height, first.Height, 0.01);
        // Y grows upwards here, so a smaller Y is lower on the screen.
        Assert.True(last.Center.Y < first.Bottom, "the name's end stands on a line below its start");
        Assert.False(lengthy.Overflows);
    }

    [Fact]
    public void Dots_follow_a_new_page_count_and_light_only_one()
    {
        var pages = new ScrollViewIndexListModel(5, firstViewIndex: 4, indexButtonEnabled: true);
        var dots = new ScrollViewIndexListPresenter();
        game.Show(dots.Node);
        dots.Initialize(pages);
        dots.Run();
        pages.UpdateIndexCount(3);
        // Page index 4 is gone once three pages are left, and the light falls on index 1, the
        // remainder of 4 divided by 3, not on the last dot.
        Assert.Equal([false, true, false], Lit());
        game.Step();

        game.Tap(dots.Node.Children[2]);
        Assert.Equal([false, false, true], Lit());

        // Reads the list of models again on each call, since a new page count may have replaced
        // it.
        IEnumerable<bool> Lit() => pages.IndexModels.CurrentValue.Select(dot => dot.IsActive.CurrentValue);
    }

    /// <summary>
    /// Stays locked and counts how often a tab asks it to show its condition.
    /// </summary>
    sealed class CountingLock() : LockModelBase(isUnlocked: false, "")
    {
        public int TimesShown { get; private set; }

        /// <summary>
        /// The count goes up during the call itself, so a test can read it straight after the tap
        /// without waiting for the task.
        /// </summary>
        public override Task PerformanceLockCondition() => Task.FromResult(TimesShown++);
    }
}
