using Velmar.Battles;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Saves;
using Velmar.Toast;
using Velmar.Ui;
using Velmar.Units;

namespace Velmar.Client.Tests.Units;

public sealed class UnitIconTests : IDisposable
{
    const int Kestrel = 10101;

    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_reused_icon_takes_nothing_over_from_the_unit_before()
    {
        var (view, locked, plain) = (
            new UnitIconPresenter(),
            new ArvIconModel(Arv(isLock: true)),
            new ArvIconModel(Arv())
        );
        game.Show(view.Node);
        locked.SetGrayscale(true);
        view.UpdateContent(locked);
        Assert.True(Shows("lockIcon") && view.Image.Material is not null);

        view.UpdateContent(plain);
        locked.ChangeViewValue("stale");

        Assert.False(Shows("lockIcon"));
        Assert.All(
            view.Node.FindAllInChildren<Graphic>(includeInactive: true),
            graphic => Assert.Null(graphic.Material)
        );
        Assert.DoesNotContain(view.Node.FindAllInChildren<Label>(), label => label.Text == "stale");

        bool Shows(string name) => view.Node.Subtree(includeInactive: false).Any(node => node.Name == name);
    }

    // The smallest and largest icons the screens draw, and the common ones between.
    [Theory]
    [InlineData(72)]
    [InlineData(76)]
    [InlineData(104)]
    [InlineData(128)]
    public void The_link_marks_keep_clear_of_the_stars_and_the_value_line(float side)
    {
        var view = new UnitIconPresenter();
        ((RectNode)view.Node).Square(side);
        game.Show(view.Node);
        view.UpdateContent(new ArvIconModel(Arv()));
        game.Step();

        var icon = ((RectNode)view.Node).ScreenRect;
        var (stars, valueLine) = (Rect("rarityTextImage"), Rect("valueTextBackground"));
        foreach (var mark in new[] { "mark0", "mark1", "mark2" }.Select(Rect))
        {
            Assert.True(mark.Width > 0 && mark.Height >= 8, $"{mark} is too small to read at {side}");
            Assert.Equal(mark, mark.Intersect(icon));
            Assert.False(mark.Overlaps(stars), $"{mark} covers the stars {stars} at {side}");
            Assert.False(mark.Overlaps(valueLine), $"{mark} covers the value line {valueLine} at {side}");
        }

        Rect Rect(string name) =>
            view.Node.Subtree(includeInactive: false).OfType<RectNode>().First(node => node.Name == name).ScreenRect;
    }

    [Fact]
    public void A_notice_lies_over_the_value_line_and_the_lock_steps_above_it_until_it_goes()
    {
        var (view, arv) = (new UnitIconPresenter(), new ArvIconModel(Arv(isLock: true)));
        game.Show(view.Node);
        view.UpdateContent(arv);
        game.Step();
        var lockInRow = Rect("lockIcon");

        arv.SetNotice(IconModelBase.NoticeType.Blue, "In deck");
        game.Step();
        var (notice, valueLine, icon, lockMark) = (
            (
                (RectNode)view.Node.FindAllInChildren<RichLabel>().Single(label => label.Text == "In deck").Node
            ).ScreenRect,
            Rect("valueTextBackground"),
            ((RectNode)view.Node).ScreenRect,
            Rect("lockIcon")
        );
        // Low on the icon, where no face is drawn, and on the value line without covering it.
        Assert.True(notice.Center.Y < icon.Center.Y, $"{notice} is not in the icon's lower half {icon}");
        Assert.False(notice.Overlaps(valueLine), $"{notice} covers the value line {valueLine}");
        Assert.False(lockMark.Overlaps(notice), $"the lock {lockMark} is under the notice {notice}");
        Assert.Equal(lockMark, lockMark.Intersect(icon));

        arv.SetNotice(IconModelBase.NoticeType.None, "");
        game.Step();
        Assert.Equal(lockInRow, Rect("lockIcon"));

        Rect Rect(string name) =>
            view.Node.Subtree(includeInactive: true).OfType<RectNode>().First(node => node.Name == name).ScreenRect;
    }

    [Fact]
    public void A_notice_s_tag_is_as_wide_as_its_word_and_never_wider_than_the_icon()
    {
        var (view, arv) = (new UnitIconPresenter(), new ArvIconModel(Arv(isLock: false)));
        game.Show(view.Node);
        view.UpdateContent(arv);
        var icon = ((RectNode)view.Node).ScreenRect;
        var scale = icon.Width / Theme.IconSize;

        var (shortTag, shortWord) = Tag("In deck");
        var (longTag, longWord) = Tag("Equipped in the second deck");

        // The short word keeps its whole size on a tag that leaves the picture beside it clear; the long one is
        // fitted inside the icon.
        Assert.True(shortTag.Width < icon.Width * 0.75f, $"{shortTag} runs across the icon {icon}");
        Assert.True(shortTag.Width / scale >= shortWord, $"{shortTag} is narrower than its word, {shortWord} wide");
        Assert.True(longTag.Width / scale < longWord, $"{longTag} is as wide as its word, {longWord}");
        Assert.Equal(longTag, longTag.Intersect(icon));

        (Rect Tag, float Word) Tag(string word)
        {
            arv.SetNotice(IconModelBase.NoticeType.Blue, word);
            game.Step();
            var label = view.Node.FindAllInChildren<RichLabel>().Single(label => label.Text == word);
            return (((RectNode)label.Node.Parent!).ScreenRect, label.PreferredWidth);
        }
    }

    [Fact]
    public void Every_unit_has_a_value_for_every_sort_key_and_an_icon_for_every_skill()
    {
        foreach (var arv in All<ArvIconModel>(new ArvIconFactory(ReferenceType.Master)))
        {
            Enum.GetValues<ArvIconModel.ViewValueType>().Foreach(arv.ChangeViewValue);
            var unit = arv.ArvIconData.CurrentValue.Parameter;
            foreach (
                var (index, skill) in new[]
                {
                    unit.NormalSkillData,
                    unit.ExtraSkillData,
                    unit.ActiveSkill1Data,
                    unit.ActiveSkill2Data,
                }.Index()
            )
            {
                var parts = SkillIconModel
                    .Of(unit.ArvId, ECommandSkillType.SkillNormal + index, skill, isEnabledPress: false)
                    .SkillIconData;
                Assert.True(
                    parts.Background is not null && (parts.SpecialSkillSprite ?? parts.Weapon) is not null,
                    skill.Name
                );
            }
        }
        All<PilotIconModel>(new PilotIconFactory(ReferenceType.Master))
            .Foreach(pilot => Enum.GetValues<PilotIconModel.ViewValueType>().Foreach(pilot.ChangeViewValue));
        Assert.All(
            DatabaseManager.Instance.PassiveSkillMasterTable.All.Select(
                row => new PassiveSkillIcon.PassiveSkillIconData(row)
            ),
            skill =>
                Assert.NotNull(SpriteTables.PassiveSkillIcon.GetData(skill.EffectType, skill.CustomizeValue_1).Icon)
        );
        Assert.Throws<ArgumentOutOfRangeException>(new SceneCardIconFactory(ReferenceType.MasterAndUser).Refresh);
    }

    // The stats under an icon are plain whole numbers; only combat power is grouped.
    [Theory]
    [InlineData(ArvIconModel.ViewValueType.Hp, "Hp")]
    [InlineData(ArvIconModel.ViewValueType.Attack, "Attack")]
    [InlineData(ArvIconModel.ViewValueType.Combat, "Combat")]
    public void An_Arv_icon_writes_its_stat_as_the_stat_is(ArvIconModel.ViewValueType type, string stat)
    {
        var arv = new ArvIconModel(
            new(new ArvParameterFactory().Create(Kestrel, new(Level: 80, OverLimitLevel: 4)), 1)
        );
        var unit = arv.ArvIconData.CurrentValue.Parameter;
        var value = stat switch
        {
            "Hp" => unit.Hp,
            "Attack" => unit.Attack,
            _ => unit.CombatPower,
        };
        Assert.True(value >= 1000, $"{stat} {value}");

        arv.ChangeViewValue(type);

        Assert.Equal(
            type == ArvIconModel.ViewValueType.Combat ? value.ToString("#,0") : $"{value}",
            arv.ValueText.CurrentValue
        );
    }

    // Only a combat row groups its figures; a rise is orange and a fall blue in every row but combat's.
    [Theory]
    [InlineData(false, false, 12345.9f, 1, "12345", "F05010")]
    [InlineData(false, true, 12345.9f, 1, "12,345", null)]
    [InlineData(false, true, 999.99f, 0, "999", null)]
    [InlineData(true, false, 7f, -1, "7.00%", "017DE5")]
    [InlineData(false, false, 3f, 0, "3", "000000")]
    public void A_stat_row_writes_and_colours_its_value_as_its_kind_asks(
        bool isPercent,
        bool isCombat,
        float value,
        int status,
        string shown,
        string? colour
    )
    {
        var (model, view) = (
            new StrengthParameterModel(Color.Black),
            new StrengthParameterPresenter("HP", isPercent, isCombat)
        );
        game.Show(view.Node);
        view.Initialize(model);

        model.Refresh(value, status);

        var label = view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "parameterText");
        Assert.Equal(shown, label.Text);
        if (colour is not null)
            Assert.Equal(Color.FromRgb(Convert.ToUInt32(colour, 16)), label.Color);
    }

    // A set level wins over the link level; a link skill says from which link level it works.
    [Theory]
    [InlineData(false, 5, 3, "<size=18>Lv.</size>3")]
    [InlineData(true, 5, 3, "Link 3")]
    [InlineData(true, 5, -1, "Link 5")]
    public void A_skill_row_writes_its_level_in_the_skill_level_green(
        bool isLinkSkill,
        int linkLevel,
        int setLevel,
        string shown
    )
    {
        var (row, view) = (new PassiveSkillRowModel(), new PassiveSkillRowPresenter());
        row.Initialize(DatabaseManager.Instance.PassiveSkillMasterTable.All.First(), isLinkSkill, linkLevel, setLevel);
        game.Show(view.Node);

        view.Initialize(row);

        var level = view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "skillLevel");
        Assert.Equal((shown, Color.FromRgb(0x39CD23)), (level.Text, level.Color));
    }

    [Fact]
    public void A_card_of_the_master_list_stands_at_level_1_with_one_stand_in_bonus_and_skill_in_every_slot()
    {
        var cards = new IconRepository(new SceneCardIconFactory(ReferenceType.Master));
        cards.Refresh();
        var icon = (SceneCardIconData)cards.GetIconData(50101);
        var card = icon.Parameter;

        Assert.Equal(
            (0L, 50101L, 1, 0, 0L),
            (icon.UniqueId, card.UniqueId, card.Level, card.EvaluationRank, card.EquippedCharacterId)
        );
        Assert.Equal(
            card.MaxLevel,
            DatabaseManager.Instance.ScenecardRarityMasterTable.FindByRarity(card.Rarity).MaxLevel
        );
        Assert.All(card.BonusParameters, bonus => Assert.Same(card.MainParameter, bonus));
        Assert.Equal([(1, 1), (1, 1), (1, 1)], card.PassiveSkills.Select(skill => (skill.Id, skill.SkillLevel)));
    }

    [Theory]
    [InlineData(3, 0, "... --", 3)]
    [InlineData(3, 2, "..b --", 3)]
    [InlineData(5, 0, ".....", 1)]
    public void Stars_above_the_default_are_blue(int rarity, int defaultRarity, string stars, int picture)
    {
        var model = new RarityModel(rarity, 5, defaultRarity);
        Assert.Equal(
            stars.Replace(" ", ""),
            string.Concat(
                model.RarityImageNames.CurrentValue.Select(name =>
                    name.EndsWith("_blue") ? 'b'
                    : name.EndsWith("_black") ? '-'
                    : '.'
                )
            )
        );
        Assert.Equal($"rarity_{picture}_s", model.RarityIconImageName.CurrentValue);
    }

    [Fact]
    public void A_counter_stops_at_what_is_held_and_repeats_while_pressed()
    {
        game.Spawn(new ToastManager());
        var item = new ConsumptionItemIconData(
            null,
            DatabaseManager.Instance.ItemParamMasterTable.All.First(),
            quantity: 3
        );
        var cell = new MaterialScrollItemModelBase(
            new(item, isDisplay: true),
            new IconRepository(new MaterialItemFactory())
        );
        for (var tap = 0; tap < 4; tap++)
            cell.Add();
        Assert.Equal((3, false), (cell.UseCount.CurrentValue, cell.CanAddSelect.CurrentValue));

        cell.ChangeSubtractPress(true);
        game.StepSeconds(1.5f);
        cell.ChangeSubtractPress(false);
        game.StepSeconds(3);
        Assert.Equal(2, cell.UseCount.CurrentValue);
    }

    [Fact]
    public void A_counter_cell_counts_what_is_used_against_what_is_held()
    {
        var item = new ConsumptionItemIconData(
            null,
            DatabaseManager.Instance.ItemParamMasterTable.All.First(),
            quantity: 3
        );
        var cell = new MaterialScrollItemModelBase(
            new(item, isDisplay: true),
            new IconRepository(new MaterialItemFactory())
        );
        var view = new Velmar.Enhance.MaterialScrollItemIconPresenter();
        game.Show(view.Node);
        view.Initialize();
        view.UpdateContent(cell);

        for (var tap = 0; tap < 3; tap++)
            cell.Add();

        Assert.Equal("3/3", view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "count").Text);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_tap_chooses_an_Arv_unless_it_is_locked_or_not_needed(bool isLock, bool isLevelMax, bool isChosen)
    {
        game.Spawn(new ToastManager());
        var cell = new ArvMaterialIconModel(Arv(isLock), isDeck: false, isSkillUp: false, isPvpDeck: false);
        cell.SetIsLevelMax(isLevelMax);
        cell.Click();
        Assert.Equal(isChosen, cell.IsSelect.CurrentValue);
    }

    [Fact]
    public void Auto_build_sends_any_as_its_own_values_and_remembers_only_the_stat()
    {
        var dialog = new AutoPartyDialogModel(SaveData.Instance);
        AutoPartySortData? sent = null;
        dialog.OnExecute.Subscribe(wishes => sent = wishes);
        dialog.BattleTypeToggleListModel.ToggleUpdate(3, true);
        dialog.ParameterToggleListModel.ToggleUpdate(4, true);
        dialog.Execute();
        Assert.Equal((7, 3, false), (sent!.Attribute, sent.BattleType, sent.ScenecardEquip));

        var next = new AutoPartyDialogModel(SaveData.Instance);
        Assert.Equal(
            (1, 4),
            (
                next.BattleTypeToggleListModel.SelectToggleList.CurrentValue[0],
                next.ParameterToggleListModel.SelectToggleList.CurrentValue[0]
            )
        );
    }

    [Theory]
    [InlineData(1, AttributeType.None)]
    [InlineData(2, AttributeType.Red)]
    [InlineData(7, AttributeType.Gray)]
    public void Auto_build_favours_the_chosen_attribute_by_its_own_number_and_any_by_none(
        int chip,
        AttributeType favoured
    )
    {
        var dialog = new AutoPartyDialogModel(SaveData.Instance);
        AutoPartySortData? sent = null;
        dialog.OnExecute.Subscribe(wishes => sent = wishes);
        dialog.AttributeToggleListModel.ToggleUpdate(chip, true);
        dialog.Execute();
        Assert.Equal(favoured, (AttributeType)sent!.Attribute);
    }

    [Theory]
    [InlineData(" Watch ", false)]
    [InlineData("  ", false)]
    [InlineData("Patrol ", true)]
    [InlineData("<b>Patrol</b>", false)]
    [InlineData("Pat\u202Erol", false)]
    public void A_deck_needs_a_new_name(string typed, bool isAccepted)
    {
        var dialog = new DeckRenameDialogModel("Watch", 12, "");
        dialog.SetDeckName(typed);
        Assert.Equal(isAccepted, dialog.Executable.CurrentValue);
    }

    [Fact]
    public void The_slot_details_page_past_empty_slots()
    {
        var unit = new DeckUnitData(1, new(1, new ArvParameterFactory().Create(Kestrel, new())), new(null));
        var dialog = new DeckUnitDetailDialogModel([unit, DeckUtility.GetEmptyDeckUnitData(2), unit, null], 0);
        Assert.Equal((false, true), (dialog.CanPrevious, dialog.CanNext));

        dialog.Next();

        Assert.Equal((2, true, false), (dialog.CurrentIndex.CurrentValue, dialog.CanPrevious, dialog.CanNext));
    }

    static ArvIconData Arv(bool isLock = false) => new(new ArvParameterFactory().Create(Kestrel, new()), 1, isLock);

    static IEnumerable<T> All<T>(IIconFactory factory)
    {
        factory.Refresh();
        return factory.GetAllIconData().Select(factory.CreateIconModel).Cast<T>();
    }
}
