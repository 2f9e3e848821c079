/*
 * Tests the details screens of Arvs, pilots and cards, from single panels and rows up to whole
 * scenes. Most cases bind a presenter to its model with Initialize and Run, pass data into the
 * model, and read the outcome from the node tree or from the model's published values. Others work
 * on scene models, factories and repositories without a view. Master rows come from
 * DatabaseManager.Instance and the player's data from UserDataCache.Instance; both are shared, so
 * a case that depends on what the player holds writes it before it builds its repository.
 */
using Velmar.ArvDetails;
using Velmar.ArvGrowing;
using Velmar.CharacterDetails;
using Velmar.Database;
using Velmar.Extensions;
using Velmar.ScenecardDetails;
using Velmar.Units;
using static Velmar.ArvDetails.ArvDetailsSceneData;
using static Velmar.ArvDetails.ArvDetailsSceneModel;

namespace Velmar.Client.Tests.Units;

public sealed class UnitDetailsTests : IDisposable
{
    /// <summary>
    /// The ArvId for the cases that need an Arv from the master tables. It needs a row in the Arv
    /// parameter table and overlimit rows for its rarity, or the lookups below fail.
    /// </summary>
    const int Kestrel = 10101;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, each InlineData row included, so
    /// every case starts a game of its own and Dispose ends it.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    // The buttons the card's series fill are lit and can be tapped; the others keep their first state, standing dark.
    [Fact]
    public void Series_buttons_beyond_the_card_s_series_stay_as_they_were_made()
    {
        var view = new ScenecardDetailsSetSkillView();
        game.Show(view.Node);
        view.Initialize();
        // Nullable, so that a tap that never arrives stays null and cannot be taken for an id.
        int? tapped = null;
        view.OnClickButton.Subscribe(id => tapped = id);

        _ = view.AddButtons([(5, "Tideline", false)]);

        // Inactive nodes are searched too, because the labels of the unused buttons are switched
        // off and would otherwise not be found. The states are read when they are compared, which
        // is before the tap.
        var buttons = view.Node.FindAllInChildren<ScenecardDetailsSetSkillButtonPresenter>(includeInactive: true);
        var states = buttons.Select(button =>
            (
                button.Node.IsActive,
                button.Node.FindInChildren<ButtonComponent>(includeInactive: true)!.IsInteractable,
                button.Node.FindInChildren<Label>(includeInactive: true)!.Node.IsActive
            )
        );
        Assert.Equal([(true, true, true), .. Enumerable.Repeat((true, false, false), buttons.Count - 1)], states);
        game.Tap(buttons[0].Node);
        Assert.Equal(5, tapped);
    }

    // A level not yet reached is at half brightness and grey; a reached one at full brightness.
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void A_skill_level_line_is_bright_once_reached(bool got, float brightness)
    {
        var line = new Velmar.ArvDetails.SkillLevelDetailsPresenter();
        game.Show(line.Node);
        line.Initialize(new(3, "Deals more damage.", got));

        line.Run();

        var labels = line.Node.FindAllInChildren<Label>().ToArray();
        Assert.Equal("Lv.3", labels[0].Text);
        Assert.All(labels, label => Assert.Equal(new Color(brightness, brightness, brightness, 1), label.Color));
        // The grey look is a material: a reached line has none, and a line not yet reached has one
        // on every label, besides its darker colour.
        Assert.All(labels, label => Assert.Equal(got, label.Material is null));
    }

    // Binding the panel writes nothing over its widgets: the name and the size wait for the first skill.
    [Fact]
    public void The_skill_panel_leaves_its_name_alone_and_stays_unsized_until_it_is_given_a_skill()
    {
        var model = new ArvSkillEffectsModel();
        var panel = new ArvSkillEffectsPresenter();
        game.Show(panel.Node);
        panel.Initialize(model);
        var name = panel.Node.FindAllInChildren<Label>(includeInactive: true)[0];
        // Written after Initialize and before Run, so that any text set by the binding would
        // replace it and show up in the comparison below.
        name.Text = "Placeholder";

        panel.Run();
        game.Step();

        // With no skill given yet, the model still holds its first values, a zero size and no
        // icon.
        Assert.Equal(
            ("Placeholder", Vector2.Zero, null),
            (name.Text, model.ChangeSize.CurrentValue, model.SkillIcon.CurrentValue)
        );
    }

    // The panel marks no line as the current level: every level reached is alike bright, every one to come alike grey.
    [Fact]
    public void The_skill_panel_shows_each_level_line_as_its_own_model_paints_it()
    {
        var model = new ArvSkillEffectsModel();
        var panel = new ArvSkillEffectsPresenter();
        game.Show(panel.Node);
        panel.Initialize(model);
        panel.Run();

        // Levels 1 and 2 are both reached, so a panel that picked out the highest reached level
        // would paint them differently and fail here.
        foreach (var (level, got) in new[] { (1, true), (2, true), (3, false) })
            model.InstantiateLevelDetailText.OnNext(new(level, $"Effect {level}.", got));
        game.Step();

        // The panel has other labels as well, so only those whose text starts with "Lv." are
        // compared.
        var levels = panel
            .Node.FindAllInChildren<Label>(includeInactive: true)
            .Where(label => label.Text.StartsWith("Lv."))
            .Select(label => (label.Text, label.Color));
        Color bright = new(1, 1, 1, 1),
            half = new(0.5f, 0.5f, 0.5f, 1);
        Assert.Equal([("Lv.1", bright), ("Lv.2", bright), ("Lv.3", half)], levels);
    }

    /// <summary>
    /// A percentage value is divided by 100 and keeps two decimals: 1234 gives "12.34%". The sign
    /// survives when the whole part is zero, as -50 gives "-0.50%", and 123456 gives "1234.56%"
    /// with no thousands separator.
    /// </summary>
    [Theory]
    [InlineData(1234, StatusLineParam.StatusValueType.Percentage, "12.34%")]
    [InlineData(0, StatusLineParam.StatusValueType.Percentage, "0.00%")]
    [InlineData(-50, StatusLineParam.StatusValueType.Percentage, "-0.50%")]
    [InlineData(123456, StatusLineParam.StatusValueType.Percentage, "1234.56%")]
    [InlineData(1234, StatusLineParam.StatusValueType.Normal, "1234")]
    [InlineData(-7, StatusLineParam.StatusValueType.Normal, "-7")]
    public void A_status_line_writes_hundredths_as_a_percentage_and_other_values_plainly(
        int value,
        StatusLineParam.StatusValueType type,
        string shown
    ) => Assert.Equal(shown, StatusLineParam.Create("HP", value, type, isFixed: false).Value);

    // Levels have two digits at least, and the experience is counted within the level, plainly.
    [Fact]
    public void The_level_panel_writes_the_level_with_two_digits_and_the_experience_within_it()
    {
        var (model, view) = (new UnitDetailsLevelModel(), new UnitDetailsLevelPresenter());
        game.Show(view.Node);
        view.Initialize(model);
        view.Run();

        // The arguments are level, top level, experience needed for the next level, experience at
        // which this level began, experience held and overlimit. Held within the level is 1130 -
        // 1000 = 130, out of 2250 - 1000 = 1250.
        model.SetData(3, 80, 2250, 1000, 1130, 0);

        Assert.Equal(
            ["03", "80", "130", "1250"],
            [.. new[] { "currentLevelText", "maxLevelText", "currentExpText", "nextLevelExpText" }.Select(Text)]
        );

        // Single makes a missing label or a second one of the same name fail the test, instead of
        // letting the wrong text be read.
        string Text(string name) => view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == name).Text!;
    }

    /// <summary>
    /// The size of the pinch does not count, only its sign: -3 moves the scale from 1.0 to 0.98, a
    /// single step of 0.02. The result is held between 0.5 and 1.6, so 1.59 plus a step stops at
    /// 1.6 and 0.51 less a step at 0.5. A pinch of 0 leaves the scale alone.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1f, 1.02f)]
    [InlineData(1.59f, 5f, 1.6f)]
    [InlineData(1.6f, 1f, 1.6f)]
    [InlineData(1.0f, -3f, 0.98f)]
    [InlineData(0.51f, -1f, 0.5f)]
    [InlineData(1.0f, 0f, 1.0f)]
    [InlineData(0.7f, 0f, 0.7f)]
    public void A_pinch_zooms_one_step_a_frame_within_the_limits_and_fingers_held_still_leave_it(
        float scale,
        float pinch,
        float expected
    ) => Assert.Equal(expected, ArvViewerPresenter.ScaleAfter(scale, pinch), precision: 4);

    /// <summary>
    /// The bar's range starts at 0 whatever the level: with 200 to 300 as the level's bounds and
    /// 250 held, it shows 50 of 100. At the top level the experience is ignored and the bar is 1 of
    /// 1; by the plain subtraction, 8000 held against bounds of 8000 and 9000 would leave it empty.
    /// </summary>
    [Fact]
    public void The_level_bar_runs_within_the_level_and_is_full_at_the_top()
    {
        var level = new UnitDetailsLevelModel();

        level.SetData(3, 40, nextLevelRequireExp: 300, currentLevelRequireExp: 200, currentExp: 250, overLimitLevel: 0);
        Assert.Equal((0, 100, 50, false), Bar());

        level.SetData(40, 40, nextLevelRequireExp: 9000, currentLevelRequireExp: 8000, currentExp: 8000, 6);
        Assert.Equal((0, 1, 1, true), Bar());
        // The step image follows from the overlimit level given last: 6 selects the image numbered
        // 2.
        Assert.Equal("base_limit2_m", level.OverLimitLevelStepImageName.CurrentValue);

        (int, int, int, bool) Bar() =>
            (
                level.CurrentLevelRequireExp.CurrentValue,
                level.NextLevelRequireExp.CurrentValue,
                level.CurrentExp.CurrentValue,
                level.IsMaxLevel.CurrentValue
            );
    }

    /// <summary>
    /// The three subjects record which page the model asks to show or run. The list must hold
    /// exactly two entries, so showing the profile page raises neither the main page's signal nor
    /// the normal one.
    /// </summary>
    [Fact]
    public void A_fixed_mode_begins_on_its_own_main_page_and_back_on_a_profile_page_stays_on_the_screen()
    {
        var model = new ArvDetailsSceneModel(
            0,
            ArvDetailsSceneType.FixedMaxStatus,
            new FixedMaxStatusArvDetailRepository(Kestrel)
        );
        List<string> shown = [];
        model.ShowFixedMaxStatusSubject.Subscribe(_ => shown.Add("fixed max"));
        model.ShowNormalSubject.Subscribe(_ => shown.Add("normal"));
        model.FixedMaxStatusProfilePageRunSubject.Subscribe(_ => shown.Add("profile run"));

        Assert.Equal(PageType.FixedMaxStatusMain, model.CurrentPage);
        model.ShowPage();
        model.SwitchToFixedMaxStatusProfilePage();
        model.ShowPage();
        model.PageRun();
        var returned = false;
        model.SetBackCallBack(() => returned = true);
        // Back has to finish at once and call the callback that was set. A task still pending here
        // would mean that it was waiting for something else, such as a change of scene.
        Assert.True(model.Back().IsCompletedSuccessfully);

        Assert.Equal(["fixed max", "profile run"], shown);
        Assert.True(returned);
    }

    /// <summary>
    /// FromNext is called on return from another screen, and each call signals FromNextSubject. The
    /// first three calls must not refresh: one has no data, one says that nothing changed, and one
    /// asks for a refresh but comes from a card's screen. Only the growing screen's data with
    /// NeedRefresh set refreshes the repository and marks the screen underneath.
    /// </summary>
    [Fact]
    public void Only_a_growth_that_changed_the_arv_rebuilds_it_and_tells_the_screen_underneath()
    {
        var repository = new CountingArvRepository(Kestrel);
        var model = new ArvDetailsSceneModel(0, ArvDetailsSceneType.FixedInitialStatus, repository);
        var returns = 0;
        model.FromNextSubject.Subscribe(_ => returns++);

        model.FromNext(null);
        model.FromNext(new ArvGrowingBackSceneData(NeedRefresh: false));
        model.FromNext(new ScenecardDetailsBackSceneData(NeedRefresh: true));
        Assert.Equal((0, false, 3), (repository.Refreshes, model.NeedBackSceneRefresh, returns));

        model.FromNext(new ArvGrowingBackSceneData(NeedRefresh: true));
        Assert.Equal((1, true, 4), (repository.Refreshes, model.NeedBackSceneRefresh, returns));
    }

    /// <summary>
    /// At the initial status the Arv stands at level 1 with no experience, and what it needs next
    /// is looked up for that level. At the highest status its level and passive skill levels are
    /// those of the top overlimit row, its first link skill is at level 1 and nothing more is
    /// needed to level up.
    /// </summary>
    [Fact]
    public void An_arv_at_its_fixed_statuses_takes_the_first_or_the_top_overlimit_step_of_its_rarity()
    {
        var tables = DatabaseManager.Instance;
        var row = tables.ArvParamMasterTable.FindByArvId(Kestrel);
        // The bounds fix the rarity and leave the overlimit level open from 0 upwards. Last is the
        // top step because the range comes in key order, and it throws when the rarity has no
        // rows.
        var top = tables
            .ArvOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel((row.Rarity, 0), (row.Rarity, int.MaxValue))
            .Last();
        var (initial, highest) = (
            Build(ArvDetailFactory.CreateFixedInitialStatus(Kestrel)),
            Build(ArvDetailFactory.CreateFixedMaxStatus(Kestrel))
        );

        Assert.Equal((1, 0, 0), (initial.ArvParameter.Level, initial.ArvParameter.LinkSystemLevel, initial.CurrentExp));
        Assert.Equal(ArvDetailFactory.GetNextLevelRequireExp(1), initial.NextLevelExp);
        Assert.Equal(
            (top.MaxLevel, top.OverlimitLevel, top.PassiveSkillLevel_1, top.PassiveSkillLevel_2, 1, 0),
            (
                highest.ArvParameter.Level,
                highest.ArvParameter.OverLimitLevel,
                highest.PassiveSkillParameter1.SkillLevel,
                highest.PassiveSkillParameter2.SkillLevel,
                highest.LinkSkill_1.SkillLevel,
                highest.NextLevelExp
            )
        );
        Assert.All(highest.ArvParameter.OptionEffects, effect => Assert.False(effect.HasData));

        // A factory holds its data only after a refresh, so the refresh comes before GetArvData,
        // whose result may otherwise be null.
        static ArvDetailData Build(ArvDetailFactory factory)
        {
            factory.RefreshArvDetailData();
            return factory.GetArvData()!;
        }
    }

    // A missing skill leaves its place empty; hiding the row hides its buttons alone, and showing it again brings back
    // what it held.
    [Fact]
    public void The_characteristic_row_shows_the_skills_it_has_and_hides_only_its_buttons()
    {
        var skill = new PassiveSkillParameter(DatabaseManager.Instance.PassiveSkillMasterTable.All.First(), 0)
        {
            IsFixed = true,
        };
        var model = new UnitDetailsSkillsModel();
        var row = game.Spawn(new UnitDetailsCharacteristicSkillPresenter());
        row.Initialize(model);
        row.Run();
        List<IOpenInfoDetailsArgs> opened = [];
        model.OpenSubject.Subscribe(opened.Add);
        // The middle skill has no master row, which is how a missing skill is given. Its place
        // number 2 is still passed, so the third skill keeps the third button and does not move
        // up.
        var args = CharacteristicSkillDetailsDialogArgs.Create(
            "ARVCharacteristicSkillDetails",
            "{0}",
            [(skill, 1), (new PassiveSkillParameter(null, 0), 2), (skill, 3)]
        );
        model.SetData(args);

        var buttons = row.Node.FindAllInChildren<UnitDetailsPassiveSkillButtonView>(includeInactive: true).ToArray();
        // A function, not a value, so that each call reads the same buttons again after the model
        // has changed.
        bool[] Shown() => [.. buttons.Select(button => button.Node.IsActiveInHierarchy)];
        Assert.Equal([true, false, true], Shown());
        model.SetVisible(false);
        Assert.Equal([false, false, false], Shown());
        Assert.True(row.Node.IsActiveInHierarchy);
        model.SetVisible(true);
        Assert.Equal([true, false, true], Shown());
        // Opening any skill publishes the whole args object that SetData received, not a copy and
        // not the one skill.
        model.OpenSkillDetails(0);
        Assert.Same(args, Assert.Single(opened));
    }

    /// <summary>The link row shows a button for every skill it is given, one without data included.</summary>
    [Fact]
    public void The_link_row_shows_a_button_for_every_skill_it_is_given()
    {
        // The middle skill again has no master row. Here its button stays on, unlike in the
        // characteristic row, where such a button is hidden.
        var skill = new PassiveSkillParameter(DatabaseManager.Instance.PassiveSkillMasterTable.All.First(), 0);
        var model = new UnitDetailsSkillsModel();
        var row = game.Spawn(new UnitDetailsLinkCharacteristicSkillPresenter());
        row.Initialize(model);
        row.Run();
        model.SetData(
            LinkCharacteristicSkillDetailsDialogArgs.Create([skill, new PassiveSkillParameter(null, 0), skill])
        );

        Assert.Equal(
            [true, true, true],
            row.Node.FindAllInChildren<UnitDetailsPassiveSkillButtonView>(includeInactive: true)
                .Select(button => button.Node.IsActiveInHierarchy)
        );
    }

    /// <summary>
    /// The three command buttons each take an icon of their skill, one without a skill included, and every tap opens
    /// the one set of all three.
    /// </summary>
    [Fact]
    public void Every_command_button_takes_its_skill_and_opens_the_one_set_of_all_three()
    {
        var arv = new ArvParameterFactory().CreateGrown(Kestrel, new UnitGrowth());
        var model = new UnitDetailsSkillsModel();
        var row = game.Spawn(new ArvDetailsCommandSkillPresenter());
        row.Node.Add(new Canvas());
        row.Initialize(model);
        row.Run();
        List<IOpenInfoDetailsArgs> opened = [];
        model.OpenSubject.Subscribe(opened.Add);
        // The third command skill is left at its default, so one button has no skill behind it. It
        // must still be active and open the same args when tapped.
        var args = CommandSkillDetailsDialogArgs.Create(Kestrel, arv.ExtraSkillData, arv.ActiveSkill1Data, default);
        model.SetData(args);

        var buttons = row.Node.FindAllInChildren<ArvDetailsCommandSkillButtonView>(includeInactive: true).ToArray();
        Assert.Equal([true, true, true], buttons.Select(button => button.Node.IsActiveInHierarchy));
        game.Step();
        // The game steps after each tap, so that one tap is dealt with before the next begins.
        // Three taps must give three openings, none lost and none doubled.
        foreach (var button in buttons)
        {
            game.Tap(button.Node);
            game.Step();
        }
        Assert.Equal(3, opened.Count);
        Assert.All(opened, open => Assert.Same(args, open));
    }

    /// <summary>A card at its fixed status without a set of its own has no skills: its row shows no button and no more.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_characteristic_row_shows_a_button_for_each_skill_and_nothing_in_place_of_none(
        bool hasSkill,
        int buttons
    )
    {
        var empty = new PassiveSkillParameter(null, 0);
        // Without a skill all three places get the empty parameter, so no button may be active.
        // With one, only the first place is filled and exactly one button is active.
        var skill = hasSkill
            ? new PassiveSkillParameter(DatabaseManager.Instance.PassiveSkillMasterTable.All.First(), 0)
            : empty;
        var model = new UnitDetailsSkillsModel();
        var row = game.Spawn(new UnitDetailsCharacteristicSkillPresenter("CardSkillsHeading"));
        row.Initialize(model);
        row.Run();

        model.SetData(
            CharacteristicSkillDetailsDialogArgs.Create(
                "PassiveSkillDetails",
                "{0}",
                [(skill, 1), (empty, 2), (empty, 3)]
            )
        );

        // Only labels that can be seen count, so a "None" label that exists but is hidden does not
        // fail the case.
        var shown = row
            .Node.FindAllInChildren<Label>()
            .Where(label => label.Node.IsActiveInHierarchy)
            .Select(label => label.Text);
        Assert.DoesNotContain("None", shown);
        Assert.Equal(
            buttons,
            row.Node.FindAllInChildren<UnitDetailsPassiveSkillButtonView>()
                .Count(button => button.Node.IsActiveInHierarchy)
        );
    }

    /// <summary>
    /// Both numbers are above 999, where a thousands separator would show: 12000 must not become
    /// "12,000".
    /// </summary>
    [Fact]
    public void The_pieces_to_unlock_a_pilot_are_written_as_plain_numbers()
    {
        var (model, view) = (
            new CharacterDetailsReleaseShardsModel(),
            game.Spawn(new CharacterDetailsReleaseShardsPresenter())
        );
        view.Initialize(model);
        view.Run();
        model.SetData(shardItemId: 1, require: 1500, has: 12000);

        Assert.Equal(
            ["12000", "1500"],
            [
                .. new[] { "hasShardsText", "requireShardsText" }.Select(name =>
                    view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == name).Text
                ),
            ]
        );
    }

    /// <summary>
    /// The rarities 0 and 3 have plates named after them, while 7 and -1 have none. A slot that is
    /// inactive and a slot without a sprite both read as null here, so the case accepts either.
    /// </summary>
    [Fact]
    public void A_pilots_card_places_show_the_plate_of_their_rarity_and_leave_out_one_that_has_none()
    {
        var (model, view) = (
            new CharacterDetailsEquippedSceneCardInfoModel(),
            game.Spawn(new CharacterDetailsEquippedSceneCardInfoPresenter())
        );
        view.Initialize(model);
        view.Run();
        model.SetData([0, 3, 7, -1]);

        var places = Enumerable
            .Range(1, 4)
            .Select(slot => view.Node.Subtree().First(node => node.Name == $"cardSlot{slot}Button"))
            .Select(node => node.IsActive ? node.Require<AtlasImage>().Sprite?.Name : null);
        Assert.Equal(["equipped_card_0", "equipped_card_3", null, null], places);
    }

    // No weakness greys every mark and shows the note; one weakness shows the row with that mark white.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void The_weak_weapon_row_lights_each_weakness_and_notes_when_there_is_none(bool blow, bool beam)
    {
        var model = new ArvDetailsWeakWeaponModel();
        var row = new ArvDetailsWeakWeaponPresenter();
        game.Show(row.Node);
        row.Initialize(model);
        row.Run();

        model.SetData(blow, false, false, false, beam);
        game.Step();

        // Mark 1 stands for blow and mark 5 for beam, in the order of SetData's arguments. With
        // beam alone the expected colours are four greys and then white.
        var marks = Enumerable
            .Range(1, 5)
            .Select(kind =>
                row.Node.Subtree().First(node => node.Name == $"weakWeapon{kind}").Require<AtlasImage>().Color
            );
        Color[] expected =
        [
            .. new[] { blow, false, false, false, beam }.Select(weak => weak ? Color.White : row.GrayOutColor),
        ];
        Assert.Equal(expected, marks);
        var note = row.Node.Subtree().First(node => node.Name == "noWeakWeaponText");
        var icons = row.Node.Subtree().First(node => node.Name == "weaponIconRoot");
        // The icons and the note exclude each other: any weakness shows the icon row and hides the
        // note, and none does the reverse.
        Assert.Equal((blow || beam, !(blow || beam)), (icons.IsActive, note.IsActive));
    }

    // An empty name leaves the label as it was.
    [Fact]
    public void The_name_plate_keeps_a_label_whose_new_value_is_empty()
    {
        var model = new ArvNameModel();
        var plate = new ArvNamePresenter();
        game.Show(plate.Node);
        plate.Initialize(model);
        plate.Run();
        // This first call gives both labels a text, so that the second has something to keep. The
        // empty third argument then leaves "Sub", while the name changes to "Main" and the image
        // follows the new attribute, 3.
        model.SetData(1, "First", "Sub");

        model.SetData(3, "Main", "");
        game.Step();

        Assert.Equal("attribute_3_m", model.AttributeTypeImageName.CurrentValue);
        var texts = plate.Node.Subtree().Select(node => node.Get<Label>()).OfType<Label>().Select(label => label.Text);
        Assert.Equal(["Sub", "Main"], texts);
    }

    // The plus button of an Arv's or a pilot's stats hands its tap to the model, whose screen decides what it does.
    [Fact]
    public void The_plus_button_of_an_arv_or_pilot_stats_block_is_a_click_of_its_model()
    {
        UnitStatusLinesPresenter[] blocks = [new ArvStatusPresenter(), new CharacterDetailsStatusPresenter()];
        foreach (var block in blocks)
        {
            var status = new UnitDetailsStatusModel();
            var clicks = 0;
            status.ClickSubject.Subscribe(_ => clicks++);
            game.Show(block.Node);
            block.Initialize(status);
            block.Run();
            var plus = block.Node.Subtree().Single(node => node.Name == "plusButton");
            // Switched on by hand so that the tap can reach it whatever state the block gives it
            // by itself.
            plus.IsActive = true;
            game.Step();

            game.Tap(plus);

            Assert.Equal(1, clicks);
            // Taken away before the next block is shown, so that only one block at a time is there
            // to be tapped.
            block.Node.Destroy();
        }
    }

    /// <summary>
    /// The first card has bonuses in places 1, 3 and 4, and they fill the first three lines without
    /// gaps. The second card has one bonus, which goes into the first line; the other two lines
    /// keep the titles of the card before, so the expected titles are the third, second and third
    /// types.
    /// </summary>
    [Fact]
    public void Card_lines_are_found_by_their_place_and_a_bonus_the_card_lacks_takes_none()
    {
        var types = DatabaseManager.Instance.ScenecardParamTypeMasterTable.All.Take(3).ToArray();
        var status = new UnitDetailsStatusModel();
        var lines = game.Spawn(new ScenecardDetailsStatusPresenter());
        lines.Initialize(status);
        lines.Run();

        status.SetData(Card(types[0], null, types[1], types[2], null));
        // Copied to an array at once, because the line views are the same objects after the second
        // SetData and a lazy query would read the new titles.
        var firstPass = lines.StatusLineViewList.Select(line => line.TitleText).ToArray();
        Assert.Equal([.. types.Select(type => new ScenecardBonusParameter(type, 1).GetTypeText)], firstPass);
        status.SetData(Card(types[2], null, null, null, null));
        Assert.Equal(
            [firstPass[2], firstPass[1], firstPass[2]],
            lines.StatusLineViewList.Select(line => line.TitleText)
        );

        static ScenecardDetailsStatusParam Card(params Database.Scenecard.ScenecardParamTypeMaster?[] bonuses) =>
            ScenecardDetailsStatusParam.Create(
                new(bonuses[0], 10),
                new(bonuses[1], 10),
                new(bonuses[2], 10),
                new(bonuses[3], 10),
                new(bonuses[4], 10)
            );
    }

    /// <summary>
    /// Before the unlock the repository gives the pilot at level 1 with the pieces held and needed.
    /// After it the pilot is read from the player's data at level 5, and both piece counts are 0.
    /// </summary>
    [Fact]
    public void A_pilot_unlocked_here_is_shown_as_the_player_now_holds_it()
    {
        var pilot = DatabaseManager.Instance.CharacterParamMasterTable.All.First();
        var user = UserDataCache.Instance.UserData;
        user.UserPilotParameters = [];
        user.UserMaterialParameters =
        [
            new() { MaterialId = pilot.CharacterPieceId, Quantity = pilot.UnlockPieceQuantity + 2 },
        ];
        const int GrownTo = 5;
        // The unlock's answer brings the pilot into the player's data, grown.
        var server = new FakeServer(
            (_, _) =>
            {
                user.UserPilotParameters =
                [
                    new()
                    {
                        CharacterId = pilot.CharacterId,
                        Level = GrownTo,
                        PassiveSkillLevel_1 = 1,
                        PassiveSkillLevel_2 = 1,
                    },
                ];
                return null;
            }
        );
        // Prepare has to run before the first read, and the request is sent only by
        // ReleaseCharacterApi, so Paths must hold that one entry at the end.
        var repository = new ReleaseCharacterDetailRepository(pilot.CharacterId, server);
        repository.Prepare();
        var locked = repository.GetCharacterDetailsParameter();
        Assert.Equal(
            (1, pilot.UnlockPieceQuantity + 2, pilot.UnlockPieceQuantity),
            (locked.PilotParameter.Level, locked.HasShardsNum, locked.RequireShardsNum)
        );

        game.Run(repository.ReleaseCharacterApi());

        var owned = repository.GetCharacterDetailsParameter();
        Assert.Equal(["character/unlock"], server.Paths);
        Assert.Equal((GrownTo, 0, 0), (owned.PilotParameter.Level, owned.RequireShardsNum, owned.HasShardsNum));
    }

    // The unlock key of a pilot whose pieces fall short looks as it always does: the confirmation says what is missing.
    [Fact]
    public void The_unlock_key_keeps_its_look_while_the_pieces_fall_short()
    {
        var pilot = DatabaseManager.Instance.CharacterParamMasterTable.All.First();
        var user = UserDataCache.Instance.UserData;
        user.UserPilotParameters = [];
        user.UserMaterialParameters = [];
        var model = new CharacterDetailsSceneModel(
            pilot.CharacterId,
            CharacterDetailsSceneType.Release,
            new ReleaseCharacterDetailRepository(pilot.CharacterId, new FakeServer((_, _) => null)),
            null
        );
        Scenes.Active = Scenes.Load(nameof(Velmar.Defines.SceneDefine.CharacterDetail));
        var presenter = game.Spawn(new CharacterDetailsScenePresenter());
        presenter.Initialize(model);
        var caption = presenter
            .Node.FindAllInChildren<ButtonComponent>(includeInactive: true)
            .Single(button => button.Node.Name == "characterReleaseButton")
            .ButtonText!;
        // Taken once the view is bound but before Prepare gives it the pilot's data, so any
        // greying for missing pieces would happen between the two readings.
        var before = caption.Color;

        model.Prepare(new StubAssetManager());

        Assert.Equal(before, caption.Color);
    }

    // A card whose bonuses are drawn on receipt keeps its power on show; only as a reward does it say that it is drawn.
    [Theory]
    [InlineData(ScenecardDetailsSceneData.ScenecardDetailsSceneType.Reward, true)]
    [InlineData(ScenecardDetailsSceneData.ScenecardDetailsSceneType.FixedInitialStatus, false)]
    [InlineData(ScenecardDetailsSceneData.ScenecardDetailsSceneType.FixedMaxStatus, false)]
    public void A_drawn_card_says_so_on_its_reward_page_alone(
        ScenecardDetailsSceneData.ScenecardDetailsSceneType mode,
        bool saysDrawn
    )
    {
        // A DecidedParamId of 0 marks a card whose bonuses are not fixed in the tables. First
        // throws when the content holds no such card, so the case cannot pass on the wrong kind.
        var card = DatabaseManager.Instance.ScenecardParamMasterTable.All.First(row => row.DecidedParamId == 0);
        IScenecardDetailsRepository repository = mode switch
        {
            ScenecardDetailsSceneData.ScenecardDetailsSceneType.Reward => new RewardScenecardDetailsRepository(
                card.ScenecardId
            ),
            ScenecardDetailsSceneData.ScenecardDetailsSceneType.FixedInitialStatus =>
                new FixedInitialStatusScenecardDetailsRepository(card.ScenecardId),
            _ => new FixedMaxStatusScenecardDetailsRepository(card.ScenecardId),
        };
        // The mode and the repository have to match, so both follow from the same case value.
        // Preparing, entering the page and one step come next, in that order, before anything is
        // read.
        var model = new ScenecardDetailsSceneModel(mode, repository, card.ScenecardId, 0, isPulvoResult: false);
        Scenes.Active = Scenes.Load(nameof(Velmar.Defines.SceneDefine.ScenecardDetails));
        var presenter = game.Spawn(new ScenecardDetailsScenePresenter());
        presenter.Initialize(model);
        model.Prepare(new StubAssetManager());
        model.FromPrevious();
        game.Step();

        Assert.Equal(
            (true, saysDrawn, saysDrawn, true),
            (
                Shown("scenecardCombatPowerText"),
                Shown("rewardRandomTextRoot"),
                Shown("lotPassiveSkillConfirmationButton"),
                Shown("breakLevelLimitText")
            )
        );
        // A card has no limit to break: it is given overlimit 0, as any unit that has broken none.
        Assert.Equal("0", presenter.Node.DeepFind("breakLevelLimitText")!.Require<Label>().Text);

        // Searches inactive nodes too, since hidden is one of the answers. A name that is not
        // there at all makes First throw, so a renamed node cannot pass as a hidden one.
        bool Shown(string name) =>
            presenter
                .Node.FindAllInChildren<RectComponent>(includeInactive: true)
                .Select(component => component.Node)
                .First(node => node.Name == name)
                .IsActiveInHierarchy;
    }

    // Each details screen orders its background as soon as its views are bound, before the unit's own picture.
    [Theory]
    [InlineData(nameof(Velmar.Defines.SceneDefine.ArvDetails))]
    [InlineData(nameof(Velmar.Defines.SceneDefine.CharacterDetail))]
    [InlineData(nameof(Velmar.Defines.SceneDefine.ScenecardDetails))]
    public void A_details_screen_orders_its_background_before_the_units_picture(string screen)
    {
        Scenes.Active = Scenes.Load(screen);
        var assets = new StubAssetManager();
        // In each case the presenter is bound to its model before Prepare, so that the view is
        // already listening when the loads are ordered into the stub's request list.
        switch (screen)
        {
            case nameof(Velmar.Defines.SceneDefine.ArvDetails):
                var arv = new ArvDetailsSceneModel(
                    0,
                    ArvDetailsSceneType.FixedInitialStatus,
                    new FixedInitialStatusArvDetailRepository(Kestrel)
                );
                game.Spawn(new ArvDetailsScenePresenter()).Initialize(arv);
                arv.Prepare(assets);
                break;
            case nameof(Velmar.Defines.SceneDefine.CharacterDetail):
                // A pilot not owned yet, whose voice is not gathered.
                var pilotId = DatabaseManager.Instance.CharacterParamMasterTable.All.First().CharacterId;
                UserDataCache.Instance.UserData.UserPilotParameters = [];
                var pilot = new CharacterDetailsSceneModel(
                    pilotId,
                    CharacterDetailsSceneType.Release,
                    new ReleaseCharacterDetailRepository(pilotId, new FakeServer((_, _) => null)),
                    null
                );
                game.Spawn(new CharacterDetailsScenePresenter()).Initialize(pilot);
                pilot.Prepare(assets);
                break;
            default:
                var cardId = DatabaseManager.Instance.ScenecardParamMasterTable.All.First().ScenecardId;
                var card = new ScenecardDetailsSceneModel(
                    ScenecardDetailsSceneData.ScenecardDetailsSceneType.FixedInitialStatus,
                    new FixedInitialStatusScenecardDetailsRepository(cardId),
                    cardId,
                    0,
                    isPulvoResult: false
                );
                game.Spawn(new ScenecardDetailsScenePresenter()).Initialize(card);
                card.Prepare(assets);
                break;
        }

        var backgroundLoad = "load " + BackgroundPathResolver.GetBackgroundPath();
        var background = assets.Requests.IndexOf(backgroundLoad);
        // The background's own request is left out of the search, as its path may start with the
        // same folder as the unit's pictures.
        var picture = assets.Requests.FindIndex(request =>
            request != backgroundLoad && request.StartsWith("load 2D/", StringComparison.Ordinal)
        );
        // With the background at index 0 and the picture at 3 the allowed range is 0 to 2. A
        // background never requested is -1 and falls below it; a picture never requested makes the
        // upper end -2, so that fails as well.
        Assert.InRange(background, 0, picture - 1);
    }

    /// <summary>
    /// The card viewer's movie: a card below rarity 4 has none, and its keys do nothing; from the end of a movie the
    /// play key plays it again and the cover toggles the still; while it plays the cover pauses it, then a moment and a
    /// pause take turns, and the play key resumes it; leaving the page stops it.
    /// </summary>
    [Theory]
    [InlineData(3, "play cover", "Disable")]
    [InlineData(4, "end", "WaitingForPlay")]
    [InlineData(4, "end cover", "Thumbnail")]
    [InlineData(4, "end cover cover", "WaitingForPlay")]
    [InlineData(4, "end play", "Play")]
    [InlineData(4, "end play cover", "Moment")]
    [InlineData(4, "end play ready cover", "Pause")]
    [InlineData(4, "end play ready cover cover", "Moment")]
    [InlineData(4, "end play ready cover cover cover", "Pause")]
    [InlineData(4, "end play ready cover play", "Resume Playing")]
    [InlineData(4, "end play ready leave", "Stop")]
    [InlineData(4, "end play ready leave cover", "Moment")]
    public void The_card_viewer_moves_its_movie_by_the_play_key_the_cover_and_the_page(
        int rarity,
        string steps,
        string last
    )
    {
        var viewer = new ScenecardDetailsViewerModel();
        viewer.SetData(1001, rarity);
        List<string> seen = [];
        // Subscribing hands over the current status at once; skipping it leaves only the changes
        // that come afterwards.
        viewer.MovieStatus.Skip(1).Subscribe(status => seen.Add(status.ToString()));
        // As the viewer page connects them while it is the current page.
        viewer.ClickPlaySubject.Subscribe(_ => viewer.OnClickPlay());
        viewer.ClickOtherPlaySubject.Subscribe(_ => viewer.OnClickOtherPlay());
        // A card without a movie loads nothing.
        if (rarity < ScenecardDetailsViewerModel.ExistMovieRarity)
            game.Run(viewer.SetupViewer(null!));

        // Each word of the steps becomes one call on the viewer. The last arm takes "leave" and
        // also any word not listed, so a misspelt step in a new row would leave the page without
        // any warning.
        foreach (var step in steps.Split(' '))
            (
                (Action)(
                    step switch
                    {
                        "end" => viewer.OnMovieEnd,
                        "ready" => viewer.OnMovieReady,
                        "play" => viewer.ClickPlayButton,
                        "cover" => viewer.ClickOtherPlayButton,
                        _ => viewer.OnBackPage,
                    }
                )
            )();

        string[] expected = [.. last.Split(' ')];
        // Only the end of the history is compared, as many entries as there are words expected.
        // "Resume Playing" therefore checks the last two changes and their order, and the other
        // rows only the last one.
        Assert.Equal(expected, seen[^expected.Length..]);
        Assert.Equal(rarity >= ScenecardDetailsViewerModel.ExistMovieRarity, viewer.EnableMovie);
    }

    /// <summary>
    /// Counts the refreshes that the scene model asks for and hands them on to a real repository at
    /// the initial status, so the model still gets proper data. Locking is answered at once and
    /// does nothing.
    /// </summary>
    sealed class CountingArvRepository(int arvId) : IArvDetailRepository
    {
        readonly FixedInitialStatusArvDetailRepository inner = new(arvId);

        public int Refreshes { get; private set; }

        public void Prepare() => inner.Prepare();

        public void Refresh()
        {
            // Counted before the call is passed on, so a refresh that throws is still counted.
            Refreshes++;
            inner.Refresh();
        }

        public ArvDetailData GetArvDetailData() => inner.GetArvDetailData();

        public Task ArvLock() => Task.CompletedTask;
    }
}
