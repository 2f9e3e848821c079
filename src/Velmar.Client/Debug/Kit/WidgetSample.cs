/*
 * Shows the kit's model-backed widgets on one page, in the states worth seeing: a locked tab, a
 * refused button, badges, and choices already made. The constructor lays out the page and collects
 * the presenters in fields; OnCreate then makes a model for each, sets its starting state, and
 * binds it with Initialize, followed by Run where the presenter has one to call. Two links make
 * the page respond: the chosen tab rewrites the caption, and Train feeds the experience gauge.
 * Pieces taken as discards are there for their looks and are bound to nothing.
 */
using Velmar.Common;
using Velmar.Lock;
using Velmar.Toggles;

namespace Velmar.Debugging;

/// <summary>The widgets that have a model, each bound to one.</summary>
sealed class WidgetSample : RectComponent
{
    readonly TabListPresenter tabs;
    readonly Label chosenTab;
    readonly GaugePresenter experience;
    readonly ButtonComponent train;
    readonly ButtonComponent refused;
    readonly CountBadgePresenter presents;
    readonly NormalBadgePresenter news;
    readonly CheckBoxPresenter remember;
    readonly RadioButtonListPresenter quality;
    readonly ToggleListPresenter roles;

    /// <summary>
    /// The switch and the combat power figure have no field, so they are filled in here by the last
    /// Set, after the out arguments further up the same chain have assigned them.
    /// </summary>
    public WidgetSample() =>
        Build(
            Test.TesterFrame.Page(
                "Widgets",
                "The kit's pieces that have a model, each bound to one",
                Column(
                        TabBar(out tabs, [.. Tabs]),
                        Row(
                                Card(
                                        Heading("Choices"),
                                        Line(out chosenTab, TextLook.Caption),
                                        ToggleChips(out roles, [.. Roles], columns: 4),
                                        Row(
                                                Line("Detail", TextLook.Caption).Size(width: 96),
                                                RadioButtons(out quality, ["Low", "Normal", "High"]).Grow()
                                            )
                                            .Gap(Theme.Unit),
                                        Row(
                                                CheckBox(out remember, "Remember my choice").Grow(),
                                                Line("Auto battle", TextLook.Caption),
                                                SwitchToggle(out var auto),
                                                Line("Skip scenes", TextLook.Caption),
                                                SwitchToggle(out _)
                                            )
                                            .Gap(Theme.Unit)
                                    )
                                    .Grow(3),
                                Card(
                                        Heading("Progress"),
                                        GaugeRow("Experience", out experience, Theme.Cyan),
                                        StatRow("Combat power", out var power),
                                        Row(
                                                Tag("NEW", Theme.Red),
                                                Tag("CLEAR", Theme.Blue),
                                                Spacer(),
                                                IconButton(out ButtonComponent _, Glyphs.Gift).Badged(out presents),
                                                IconButton(out ButtonComponent _, Glyphs.Info).Badged(out news),
                                                IconButton(out ButtonComponent _, Glyphs.Gear)
                                            )
                                            .Gap(20),
                                        Row(
                                                AtlasSprite("icon_coin"),
                                                AtlasSprite("icon_stone"),
                                                AtlasSprite("icon_ap"),
                                                Spacer(),
                                                SmallButton(out ButtonComponent _, "Details")
                                            )
                                            .Gap(Theme.Unit)
                                    )
                                    .Grow(2)
                            )
                            .Gap(16),
                        Row(
                                NegativeButton(out ButtonComponent _, "Back"),
                                PositiveButton(out refused, "Awaken"),
                                PositiveButton(out train, "Train")
                            )
                            .Gap(16)
                            .Aligned(Anchor.Right)
                    )
                    .Gap(16)
                    .Size(width: 1200)
                    .Set<LinearLayout>(_ => (auto.Value, power.Text) = (true, "13,420"))
            )
        );

    /// <summary>
    /// Matched by position with TabsInSentence and with the four tab models in OnCreate. A new tab
    /// has to be added to all three; a missing entry in TabsInSentence would make the caption's
    /// lookup throw when that tab is chosen.
    /// </summary>
    static readonly string[] Tabs = ["Arvs", "Pilots", "Scene cards", "Link system"];

    /// <summary>The tabs' nouns as a sentence has them: the game's own name for its machines keeps its capital.</summary>
    static readonly string[] TabsInSentence = ["Arvs", "pilots", "scene cards", "link system"];

    /// <summary>The four battle types, by the names that the units' filters give them.</summary>
    static IEnumerable<Wording> Roles =>
        Enumerable.Range(1, 4).Select(type => TextOf<UnitsBattleTypeText>($"BattleType_{type}"));

    protected override void OnCreate()
    {
        // One model for each name in Tabs, in the same order; only the last is locked, and its
        // message tells the player how to open it.
        var bar = new TabListModel([
            new(),
            new(),
            new(),
            new(isLock: true, lockModel: new LockPopupModel(false, "Clear chapter 2 to open the link system.")),
        ]);
        tabs.Initialize(bar);
        tabs.Run();
        // The caption gets its text only here: index 1 gives "Show pilots of these roles".
        bar.TabIndex.Subscribe(index => chosenTab.Text = $"Show {TabsInSentence[index]} of these roles");

        var gauge = new GaugeModel();
        // The gauge starts at 640, below the second threshold of 1000. One press of Train adds
        // 1200 and brings it to 1840, between 1000 and 2500, so the first press already shows a
        // threshold being crossed.
        gauge.Initialize(640, [0, 1000, 2500, 5000, 9000]);
        experience.Initialize(gauge);
        train.OnClick.Subscribe(this, () => gauge.AddValue(1200));
        // Left without a click handler, since it is there to show the disabled look beside the
        // working Train button.
        refused.SetInteractable(false);

        // A count of three digits, to show how the badge copes with a wide number; the news badge
        // below takes only on or off.
        presents.Initialize(new(120));
        presents.Run();
        news.Initialize(new NormalBadgeModel(true));
        news.Run();

        var box = new CheckBoxModel();
        // Set before the presenter is bound, so the box is ticked from its first showing.
        box.SetState(true);
        remember.Initilize(box);
        remember.Run();
        // The count of 3 has to match the three labels given to RadioButtons in the constructor;
        // firstIndex counts from 0, so "Normal" is chosen at the start.
        quality.Initialize(new(ChoiceModels.Boxes(3), firstIndex: 1));
        quality.Run();
        // Two of the four roles start on. More than one may be on at a time, but the last one left
        // cannot be turned off, so the choice is never empty.
        roles.Initialize(new([1, 3], canAllOff: false, canMultiOn: true));
        roles.Run();
    }
}
