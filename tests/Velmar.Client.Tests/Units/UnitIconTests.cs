/*
 * Runs icon models, their views and the dialogs around them inside a test game, and checks what
 * they publish or draw. The usual path is that master or user data goes through a factory or a
 * small builder into a model, a presenter is shown and bound to it with UpdateContent, and the
 * test then changes the model and looks up nodes by name or labels by text. Data reaches the
 * factories through shared instances such as DatabaseManager.Instance and UserDataCache.Instance,
 * so user data must be set before a factory's Refresh, and Refresh must come before its icon data
 * is read. Work that settles over frames, such as layout, holds and toasts, needs a step of the
 * game before it is read. The helpers at the end build the units, pilots and cards that the tests
 * share.
 */
using Velmar.Battles;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Saves;
using Velmar.Toast;
using Velmar.Ui;
using Velmar.Units;
using static Velmar.Defines.ExternalTextLoader;
using static Velmar.Units.UnitIconModelBase;

namespace Velmar.Client.Tests.Units;

/// <summary>
/// xUnit makes a new instance for every test case, so each theory row starts its own game and
/// Dispose ends it before the next row of this class.
/// </summary>
public sealed class UnitIconTests : IDisposable
{
    /// <summary>
    /// Unit id that the Arv helper and the tests that grow a unit themselves pass to CreateGrown.
    /// The master data of the test game has to contain it.
    /// </summary>
    const int Kestrel = 10101;

    /// <summary>
    /// Started by the field initializer, so the game already runs when a test body first reaches
    /// for the database, the user data or the sprite tables.
    /// </summary>
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Binds one view to a locked grey icon and then to a plain one. The first model is changed
    /// once more after the view has left it, which catches a subscription that was not dropped on
    /// rebinding.
    /// </summary>
    [Fact]
    public void A_reused_icon_takes_nothing_over_from_the_unit_before()
    {
        var (view, locked, plain) = (
            new UnitIconPresenter(),
            new ArvIconModel(Arv(isLock: true)),
            new ArvIconModel(Arv())
        );
        game.Show(view.Node);
        // Greyed before binding, so the view has to pick up the current state of the model and not
        // just later changes.
        locked.SetGrayscale(true);
        view.UpdateContent(locked);
        // Guards the checks below: if the lock and the grey material had never appeared, their
        // absence after the second binding would prove nothing.
        Assert.True(Shows("lockIcon") && view.Image.Material is not null);

        view.UpdateContent(plain);
        // The view is bound to the other model by now, so this text must reach no label.
        locked.ChangeViewValue("stale");

        Assert.False(Shows("lockIcon"));
        // Inactive graphics are searched too, since a material left on a hidden part would show up
        // again when that part is next turned on.
        Assert.All(
            view.Node.FindAllInChildren<Graphic>(includeInactive: true),
            graphic => Assert.Null(graphic.Material)
        );
        Assert.DoesNotContain(view.Node.FindAllInChildren<Label>(), label => label.Text == "stale");

        // A node counts as shown only if the walk over active nodes reaches it, so a part under a
        // hidden parent counts as hidden.
        bool Shows(string name) => view.Node.Subtree(includeInactive: false).Any(node => node.Name == name);
    }

    // Flags changed after binding: the lock mark keeps the flags read when the view was bound, the value line
    // reads them anew when its text changes.
    [Fact]
    public void Flags_changed_after_binding_reach_the_value_line_but_not_the_lock_mark()
    {
        var (view, icon) = (new UnitIconPresenter(), new ArvIconModel(Arv()));
        game.Show(view.Node);
        view.UpdateContent(icon);

        // Set while the view is already bound. The next two calls give each part its reason to
        // update: SetData brings the lock, and ChangeViewValue brings a new text.
        icon.HideFlags = IconDecorHideFlags.Lock | IconDecorHideFlags.ValueText;
        icon.SetData(Arv(isLock: true));
        icon.ChangeViewValue("12");

        var visible = view.Node.Subtree(includeInactive: false).Select(node => node.Name).ToHashSet();
        // The new data is locked, so the mark appears although the Lock flag is now set. The value
        // line reads the ValueText flag when its text becomes 12, and hides.
        Assert.Contains("lockIcon", visible);
        Assert.DoesNotContain("valueTextBackground", visible);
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
        // Layout gets a frame before the screen rectangles are read.
        game.Step();

        var icon = ((RectNode)view.Node).ScreenRect;
        var (stars, valueLine) = (Rect("rarityTextImage"), Rect("valueTextBackground"));
        foreach (var mark in new[] { "mark0", "mark1", "mark2" }.Select(Rect))
        {
            Assert.True(mark.Width > 0 && mark.Height >= 8, $"{mark} is too small to read at {side}");
            // A rectangle equals its intersection with another only when it lies wholly inside it,
            // so this keeps each mark within the icon.
            Assert.Equal(mark, mark.Intersect(icon));
            Assert.False(mark.Overlaps(stars), $"{mark} covers the stars {stars} at {side}");
            Assert.False(mark.Overlaps(valueLine), $"{mark} covers the value line {valueLine} at {side}");
        }

        // Searches active nodes only, and First throws when none has the name, so a hidden mark
        // fails the test instead of being measured.
        Rect Rect(string name) =>
            view.Node.Subtree(includeInactive: false).OfType<RectNode>().First(node => node.Name == name).ScreenRect;
    }

    /// <summary>
    /// Measures the lock three times: alone, beside a notice and after the notice has gone. The
    /// exact comparison at the end means the lock must return to its own place and not merely near
    /// it.
    /// </summary>
    [Fact]
    public void A_notice_lies_over_the_value_line_and_the_lock_steps_above_it_until_it_goes()
    {
        var (view, arv) = (new UnitIconPresenter(), new ArvIconModel(Arv(isLock: true)));
        game.Show(view.Node);
        view.UpdateContent(arv);
        game.Step();
        // Taken before the notice exists, as the place the lock has to come back to.
        var lockInRow = Rect("lockIcon");

        arv.SetNotice(IconModelBase.NoticeType.Blue, "In deck");
        game.Step();
        // Single fails if the notice text is drawn by no label or by more than one. The rectangles
        // are all read after the same step, so they belong to one layout.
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

        // The None type with an empty text is how a notice is taken away. Layout needs another
        // step before the lock is measured again.
        arv.SetNotice(IconModelBase.NoticeType.None, "");
        game.Step();
        Assert.Equal(lockInRow, Rect("lockIcon"));

        // Inactive nodes are included here, so a rectangle can be read whether or not its part is
        // shown. First takes the first node of that name in tree order.
        Rect Rect(string name) =>
            view.Node.Subtree(includeInactive: true).OfType<RectNode>().First(node => node.Name == name).ScreenRect;
    }

    /// <summary>
    /// Compares a short and a long notice with the width their words ask for. A tag at least as
    /// wide as its word keeps the word whole, and a narrower one shows that the word was fitted.
    /// </summary>
    [Fact]
    public void A_notice_s_tag_is_as_wide_as_its_word_and_never_wider_than_the_icon()
    {
        var (view, arv) = (new UnitIconPresenter(), new ArvIconModel(Arv(isLock: false)));
        game.Show(view.Node);
        view.UpdateContent(arv);
        var icon = ((RectNode)view.Node).ScreenRect;
        // Screen units for each unit of the icon's own size. Dividing a tag's screen width by it
        // gives a width comparable with PreferredWidth: at a scale of 2, a tag 120 wide on screen
        // counts as 60.
        var scale = icon.Width / Theme.IconSize;

        var (shortTag, shortWord) = Tag("In deck");
        var (longTag, longWord) = Tag("Equipped in the second deck");

        // The short word keeps its whole size on a tag that leaves the picture beside it clear; the long one is
        // fitted inside the icon.
        Assert.True(shortTag.Width < icon.Width * 0.75f, $"{shortTag} runs across the icon {icon}");
        Assert.True(shortTag.Width / scale >= shortWord, $"{shortTag} is narrower than its word, {shortWord} wide");
        Assert.True(longTag.Width / scale < longWord, $"{longTag} is as wide as its word, {longWord}");
        // Wholly inside the icon, since the intersection cuts nothing off.
        Assert.Equal(longTag, longTag.Intersect(icon));

        (Rect Tag, float Word) Tag(string word)
        {
            // Each call replaces the notice of the same icon, so the tag has to be measured before
            // the next word is set. The label is found by its text, and its parent node is the
            // tag.
            arv.SetNotice(IconModelBase.NoticeType.Blue, word);
            game.Step();
            var label = view.Node.FindAllInChildren<RichLabel>().Single(label => label.Text == word);
            return (((RectNode)label.Node.Parent!).ScreenRect, label.PreferredWidth);
        }
    }

    /// <summary>
    /// Walks the master data rather than picked samples, so a new unit, pilot or passive skill
    /// without a value or an icon fails here. Where there is no assertion, the check is that
    /// nothing throws.
    /// </summary>
    [Fact]
    public void Every_unit_has_a_value_for_every_sort_key_and_an_icon_for_every_skill()
    {
        foreach (var arv in All<ArvIconModel>(new ArvIconFactory(ReferenceType.Master)))
        {
            // Every sort key is applied in turn, and a key without a value for this unit would end
            // the test with an exception.
            Enum.GetValues<ArvIconModel.ViewValueType>().Foreach(arv.ChangeViewValue);
            var unit = arv.ArvIconData.CurrentValue.Parameter;
            // The position in this array is added to SkillNormal to give the skill's kind, so the
            // four entries must stay in the order of the ECommandSkillType values. Index 2, for
            // example, goes with ActiveSkill1Data.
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
                var parts = Skills
                    .ComposedSkillIcon.Create(
                        unit.ArvId,
                        ECommandSkillType.SkillNormal + index,
                        skill,
                        isEnabledPress: false
                    )
                    .SkillIconData;
                // A skill may be drawn by a special sprite or by a weapon, and one of them is
                // enough, but a background is needed in both cases. The skill's name is the
                // message, so a failure tells which row to look at.
                Assert.True(
                    parts.Background is not null && (parts.SpecialSkillSprite ?? parts.Weapon) is not null,
                    skill.Name
                );
            }
        }
        // Foreach draws the models from the lazy sequence of All, so each pilot's model is made
        // just before its values are tried.
        All<PilotIconModel>(new PilotIconFactory(ReferenceType.Master))
            .Foreach(pilot => Enum.GetValues<PilotIconModel.ViewValueType>().Foreach(pilot.ChangeViewValue));
        Assert.All(
            DatabaseManager.Instance.PassiveSkillMasterTable.All.Select(
                row => new PassiveSkillIcon.PassiveSkillIconData(row)
            ),
            skill =>
                Assert.NotNull(SpriteTables.PassiveSkillIcon.GetData(skill.EffectType, skill.CustomizeValue_1).Icon)
        );
        // The factory is built before Throws starts and only its Refresh is passed in, so the
        // refusal of MasterAndUser must come from Refresh and not from the constructor.
        Assert.Throws<ArgumentOutOfRangeException>(new SceneCardIconFactory(ReferenceType.MasterAndUser).Refresh);
    }

    // The stats under an icon are plain whole numbers; only combat power is grouped.
    [Theory]
    [InlineData(ArvIconModel.ViewValueType.Hp, "Hp")]
    [InlineData(ArvIconModel.ViewValueType.Attack, "Attack")]
    [InlineData(ArvIconModel.ViewValueType.Combat, "Combat")]
    public void An_Arv_icon_writes_its_stat_as_the_stat_is(ArvIconModel.ViewValueType type, string stat)
    {
        // Grown to level 80 with four limit levels so that the stats are large enough to have a
        // thousands group.
        var arv = new ArvIconModel(
            new(new ArvParameterFactory().CreateGrown(Kestrel, new(Level: 80, OverLimitLevel: 4)), 1)
        );
        var unit = arv.ArvIconData.CurrentValue.Parameter;
        var value = stat switch
        {
            "Hp" => unit.Hp,
            "Attack" => unit.Attack,
            _ => unit.CombatPower,
        };
        // Below 1000 the grouped and the plain form look the same, so a smaller stat would let the
        // test pass without telling them apart.
        Assert.True(value >= 1000, $"{stat} {value}");

        arv.ChangeViewValue(type);

        // For a value of 12345, combat power is expected in the form of the #,0 pattern and the
        // other stats as 12345.
        Assert.Equal(
            type == ArvIconModel.ViewValueType.Combat ? value.ToString("#,0") : $"{value}",
            arv.ValueText.CurrentValue
        );
    }

    // Only a combat row groups its figures, a percentage not even past a thousand; a rise is orange and a fall blue in every row but combat's.
    [Theory]
    [InlineData(false, false, 12345.9f, 1, "12345", "F05010")]
    [InlineData(false, true, 12345.9f, 1, "12,345", null)]
    [InlineData(false, true, 999.99f, 0, "999", null)]
    [InlineData(true, false, 7f, -1, "7.00%", "017DE5")]
    [InlineData(true, false, 1234.5f, 0, "1234.50%", null)]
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

        // The fraction of a plain or combat value is cut and not rounded: 12345.9 is shown as
        // 12345 and 999.99 as 999. A percentage keeps two places, so 7 becomes 7.00%.
        model.Refresh(value, status);

        var label = view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "parameterText");
        Assert.Equal(shown, label.Text);
        // A null colour in a row means that the colour is not checked. With status 0 the row keeps
        // the colour its model was made with, which is why the last case expects black.
        if (colour is not null)
            Assert.Equal(Color.FromRgb(Convert.ToUInt32(colour, 16)), label.Color);
    }

    /// <summary>
    /// The badge has three marks, so level 2 gives two lit and one black, while level 5 lights all
    /// three and the surplus is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void A_link_badge_lights_one_mark_a_level_up_to_three(int level, int lit)
    {
        var badge = new LinkLevelModel(isVisible: true, 0);
        // The model starts at level 0, so the names read below come from this change and not from
        // the constructor.
        badge.SetLinkLevel(level);

        Assert.Equal(
            [.. Enumerable.Range(0, 3).Select(mark => mark < lit ? "icon_link_on" : "icon_link_black")],
            badge.LinkLevelImageNames.CurrentValue
        );
    }

    [Fact]
    public void Limit_phases_go_by_fives_and_a_row_shows_its_text_until_a_value_comes_alone()
    {
        // The index is the level divided by five, rounded down, plus one, and held between 1 and
        // 6. Level 19 gives 3 + 1 = 4 and level 20 gives 5, while -3 is raised to 1 and 40, which
        // would give 9, is lowered to 6.
        Assert.Equal(
            [1, 1, 2, 4, 5, 5, 6, 6],
            new[] { -3, 4, 5, 19, 20, 24, 25, 40 }.Select(OverLimitBenefit.GetOverLimitBenefitIndex)
        );
        // The paths use the same phases: 12 gives 3, 0 gives 1 and 30 gives 6. The {0} is still in
        // the result, so the caller has to fill it in before the path names a picture.
        Assert.Equal(
            ("base_limit3_{0}_circle", "base_limit1_{0}", "base_limit6_m"),
            (
                OverLimitBenefit.GetOverLimitBaseImagePath(12, true),
                OverLimitBenefit.GetOverLimitBaseImagePath(0, false),
                OverLimitBenefit.GetOverLimitBenefitMImage(30)
            )
        );
        var (model, view) = (new StrengthParameterModel(Color.Black), new StrengthParameterPresenter("HP"));
        game.Show(view.Node);
        view.Initialize(model);
        var label = view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "parameterText");
        // A row bound to a model that has had no Refresh stays hidden.
        Assert.False(view.Node.IsActive);

        // Text and value arrive together and the text is what shows. Each result is copied before
        // the next Refresh, because the label is reused and would otherwise give only the last
        // state.
        model.Refresh("MAX", 40, 0);
        var withText = (label.Text, view.Node.IsActive);
        model.Refresh(41, 0);
        var alone = label.Text;
        model.Refresh("MAX", 42, 0);
        var again = label.Text;
        // An empty text hides the row, even though a value and a status come with it.
        model.Refresh("", 43, 1);

        Assert.Equal((("MAX", true), "41", "MAX", false), (withText, alone, again, view.Node.IsActive));
        // A frame model that was given no unit has nothing to look up, and ShowDialog fails
        // instead of opening an empty dialog.
        Assert.Throws<KeyNotFoundException>(() => new ArvFrameModel().ShowDialog());
    }

    /// <summary>
    /// Checks three rules of the skill icon factory on real rows: a healing skill takes background
    /// and sprite from the special set of its type, a damage skill's power icon depends on the hit
    /// count, and a healing skill without its set is an error.
    /// </summary>
    [Fact]
    public void A_command_skill_icon_takes_its_plate_by_its_first_effect_and_its_power_by_strict_tiers()
    {
        var tables = DatabaseManager.Instance;
        var rows = tables.CommandSkillLinkSystemParamMasterTable.All;
        // Finds the first skill whose first effect is of the given type. The type is not on the
        // skill row, so each candidate's effect has to be looked up by SkillEffectId_1.
        Velmar.Database.Skill.CommandSkillLinkSystemParamMaster First(EActiveSkillType type) =>
            rows.First(row =>
                tables.CommandSkillEffectMasterTable.FindBySkillEffectId(row.SkillEffectId_1).ActiveSkillEffectId
                == (int)type
            );
        var (healing, damage) = (First(EActiveSkillType.HpRecovery), First(EActiveSkillType.Damage));
        var bundle = SpriteTables.SkillIcon;
        var set = bundle.SpecialSkillIconData.First(set => set.SkillType == EActiveSkillType.HpRecovery);
        var heal = Skills.SkillIconDataFactory.Create(bundle, AttributeType.Red, healing, 1, EWeaponAttribute.Blow);
        Assert.Equal((set.Background, set.Icon), (heal.Background, heal.SpecialSkillSprite));

        var value = tables.CommandSkillEffectMasterTable.FindBySkillEffectId(damage.SkillEffectId_1).CustomizeValue_1;
        // The bounds are set from the chosen skill's own value, so the result does not depend on
        // the numbers in the master data. With a value of 100 they are 100, 200 and 1000.
        var tiers = Copy(
            bundle,
            (nameof(SkillIconBundle.LowValueMax), value),
            (nameof(SkillIconBundle.MediumValueMax), 2 * value),
            (nameof(SkillIconBundle.HighValueMax), 10 * value)
        );
        // Two hits come to twice the value, exactly the medium bound, and still count as medium.
        // Three hits pass it and count as high, so a tier includes its own upper bound.
        Assert.Equal(
            [bundle.LowIcon, bundle.MediumIcon, bundle.HighIcon],
            new[] { 0, 2, 3 }.Select(hits =>
                Skills.SkillIconDataFactory.Create(tiers, AttributeType.Red, damage, hits, EWeaponAttribute.Blow).Power
            )
        );
        // Without the special set of its type, a healing skill has no icon of its own to fall back on.
        var bare = Copy(
            bundle,
            (nameof(SkillIconBundle.SpecialSkillIconData), Array.Empty<SkillIconBundle.SpecialSkillIconSet>())
        );
        Assert.Throws<InvalidOperationException>(() =>
            Skills.SkillIconDataFactory.Create(bare, AttributeType.Red, healing, 1, EWeaponAttribute.Blow)
        );
    }

    /// <summary>
    /// Feeds the factory a made-up skill whose only effect is of the given kind. Accepted kinds get
    /// an icon without a special sprite, while the others, including a kind of 0, are refused with
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(EActiveSkillType.Pursuit, true)]
    [InlineData(EActiveSkillType.UpDamageByDeck, true)]
    [InlineData(EActiveSkillType.VariableSummonSkelk, true)]
    [InlineData(EActiveSkillType.ArvDebuffRecovery, false)]
    [InlineData(EActiveSkillType.BuffDelete, false)]
    [InlineData(EActiveSkillType.Penetration, false)]
    [InlineData((EActiveSkillType)0, false)]
    public void A_command_skill_icon_refuses_a_first_effect_of_a_kind_it_has_no_look_for(
        EActiveSkillType kind,
        bool drawn
    )
    {
        // The factory is handed only this link row and finds the effect through SkillEffectId_1,
        // so that number must match the SkillEffectId of the effect below.
        var link = new Velmar.Database.Skill.CommandSkillLinkSystemParamMaster
        {
            LinkSystemSkillId = 1,
            SkillEffectId_1 = 1,
        };
        var effect = new Velmar.Database.Skill.CommandSkillEffectMaster
        {
            SkillEffectId = 1,
            TargetSelectType = (int)ESkillTargetType.SingleEnemy,
            ActiveSkillEffectId = (int)kind,
        };
        // The effect has to be in the database before the factory runs, so both rows are written
        // as a master file and loaded the way such data is read.
        DatabaseManager.Instance.Preload(MasterFileWriter.Write([link, effect]), Velmar.Records.RecordCodec.Resolver);
        // Kept as a function so that the icon is made inside Assert.Throws. Made any earlier, the
        // exception would escape and fail the refused cases.
        Skills.SkillIconData Icon() =>
            Skills.SkillIconDataFactory.Create(
                SpriteTables.SkillIcon,
                AttributeType.Red,
                link,
                1,
                EWeaponAttribute.Blow
            );

        if (drawn)
            Assert.Null(Icon().SpecialSkillSprite);
        else
            Assert.Throws<ArgumentOutOfRangeException>(() => Icon());
    }

    /// <summary>
    /// Compares three bundles that differ only in their list of small icons: one entry for the
    /// status, no entries, and the list as loaded. The answer must change with that list.
    /// </summary>
    [Fact]
    public void A_small_skill_icon_is_found_in_the_skill_bundles_own_list_of_them()
    {
        var tables = DatabaseManager.Instance;
        var effect = tables.StatusEffectMasterTable.All.First();
        var define = tables.StatusEffectDefineMasterTable.FindByStatusEffectId(effect.StatusEffectDefineId);
        var status = StatusEffectIconBundle.StatusOf(define, effect.StatusEffectValue);
        var bundle = SpriteTables.SkillIcon;
        // Any sprite that can be recognised by reference will do here. This one is borrowed as a
        // marker, and its usual place on an icon does not matter.
        var own = bundle.TargetAllIcon;

        var listed = Copy(
            bundle,
            (nameof(SkillIconBundle.SmallSkillIcon), new[] { new StatusEffectIcon(status, own, own, default) })
        );
        var unlisted = Copy(bundle, (nameof(SkillIconBundle.SmallSkillIcon), Array.Empty<StatusEffectIcon>()));

        Assert.Same(own, listed.GetSmallSkillIcon(effect, define));
        // A status missing from the list gives null and not an exception, so callers have to be
        // ready for no icon.
        Assert.Null(unlisted.GetSmallSkillIcon(effect, define));
        // With the list as loaded, both ways of asking for the status must lead to the same sprite
        // object.
        Assert.Same(bundle.StatusEffectIconBundle.GetSmallSprite(status), bundle.GetSmallSkillIcon(effect, define));
    }

    // A second effect that gives a status is marked by the skill bundle's own small icon of that status.
    [Fact]
    public void A_command_skill_s_added_status_is_marked_from_the_skill_bundle_s_small_icons()
    {
        var tables = DatabaseManager.Instance;
        // Picks a skill whose second effect gives a status. The id is compared with 0 before it is
        // looked up, and rows whose first effect is Damage with CustomizeValue_2 of at least 1 are
        // left out, because the assertion below expects exactly one added icon.
        var row = tables.CommandSkillLinkSystemParamMasterTable.All.First(row =>
            row.SkillEffectId_2 != 0
            && tables.CommandSkillEffectMasterTable.FindBySkillEffectId(row.SkillEffectId_2).ActiveSkillEffectId
                == (int)EActiveSkillType.StatusEffect
            && tables.CommandSkillEffectMasterTable.FindBySkillEffectId(row.SkillEffectId_1)
                is not { ActiveSkillEffectId: (int)EActiveSkillType.Damage, CustomizeValue_2: >= 1 }
        );
        // For an effect that gives a status, CustomizeValue_1 holds the id of the status effect.
        // From there the define row and the effect's value together give the status that the small
        // icons are listed by.
        var effect = tables.StatusEffectMasterTable.FindByStatusEffectId(
            tables.CommandSkillEffectMasterTable.FindBySkillEffectId(row.SkillEffectId_2).CustomizeValue_1
        );
        var define = tables.StatusEffectDefineMasterTable.FindByStatusEffectId(effect.StatusEffectDefineId);
        var own = SpriteTables.SkillIcon.TargetAllIcon;
        var bundle = Copy(
            SpriteTables.SkillIcon,
            (
                nameof(SkillIconBundle.SmallSkillIcon),
                new[]
                {
                    new StatusEffectIcon(
                        StatusEffectIconBundle.StatusOf(define, effect.StatusEffectValue),
                        own,
                        own,
                        default
                    ),
                }
            )
        );

        var icon = Skills.SkillIconDataFactory.Create(bundle, AttributeType.Red, row, 1, EWeaponAttribute.Blow);

        // The list must hold the marker sprite alone, so an extra mark fails the test as much as a
        // missing one.
        Assert.Equal([own], icon.AddEffectIcons);
    }

    /// <summary>
    /// Returns a changed copy and leaves the given bundle alone, because SpriteTables.SkillIcon is
    /// shared and a write to it would reach the other users of the bundle. The copy is shallow:
    /// whatever is not named in the changes is the same object in both.
    /// </summary>
    static SkillIconBundle Copy(SkillIconBundle bundle, params (string Name, object Value)[] changes)
    {
        // MemberwiseClone is protected, so it has to be called through reflection.
        var copy = (SkillIconBundle)
            typeof(object)
                .GetMethod(
                    "MemberwiseClone",
                    System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
                )!
                .Invoke(bundle, null)!;
        // The names must be those of public properties that can be set, and nameof at the call
        // sites keeps them in step with renames. A value of the wrong type shows up only here, at
        // run time.
        foreach (var (name, value) in changes)
            typeof(SkillIconBundle).GetProperty(name)!.SetValue(copy, value);
        return copy;
    }

    [Fact]
    public void A_skill_icon_s_level_is_a_plain_number()
    {
        var view = new PassiveSkillIcon.PassiveSkillIconLevelPresenter();
        game.Show(view.Node);
        view.Initialize();

        // Four figures, so that a thousands separator would show.
        view.UpdateContent(new(new(DatabaseManager.Instance.PassiveSkillMasterTable.All.First())), 1234);

        Assert.Contains("1234", view.Node.FindAllInChildren<Label>().Select(label => label.Text));
    }

    /// <summary>
    /// A rare skill lays its rare background under the icon and as the mask of its sparkles, which it turns on; a plain
    /// one turns them off; no skill takes only the icon away.
    /// </summary>
    [Fact]
    public void A_passive_icon_shows_the_rarity_of_its_skill_and_without_one_loses_only_its_icon()
    {
        var skills = DatabaseManager.Instance.PassiveSkillMasterTable.All;
        var (rare, plain) = (skills.First(row => row.IsRare), skills.First(row => !row.IsRare));
        var view = game.Spawn(new Decks.PassiveSkillIconPresenter());
        view.Initialize();
        // The three images are told apart only by their order in the tree: background, icon, mask.
        // Adding or moving an image in the presenter shifts these positions, and the test would
        // then compare the wrong ones.
        var images = view.Node.FindAllInChildren<AtlasImage>(includeInactive: true).ToList();
        var (background, icon, mask) = (images[0], images[1], images[2]);
        // The sparkles are the first child of the one mask. Single fails if the view ever has a
        // second mask.
        var effect = view.Node.FindAllInChildren<Mask>(includeInactive: true).Single().Node.Children[0];
        var steps = new List<(bool, bool, bool, bool)>();
        // The rare skill comes a second time just before null, so that the last step shows the
        // rare background and the sparkles staying while only the icon goes.
        foreach (var row in new[] { rare, plain, rare, null })
        {
            view.UpdateContent(row is null ? null : new(new(row)));
            // In order: the icon is shown, the background has a sprite and the mask has the same
            // one, the sparkles are on, and the background is the one belonging to the rare skill.
            steps.Add(
                (
                    icon.Node.IsActive,
                    background.Sprite is { } sprite && sprite == mask.Sprite,
                    effect.IsActive,
                    background.Sprite
                        == SpriteTables.SkillIconBackground.GetSprite(
                            SpriteTables
                                .PassiveSkillIcon.GetData(
                                    new PassiveSkillIcon.PassiveSkillIconData(rare).EffectType,
                                    new PassiveSkillIcon.PassiveSkillIconData(rare).CustomizeValue_1
                                )
                                .Item2,
                            true
                        )
                )
            );
        }

        Assert.Equal(
            [(true, true, true, true), (true, true, false, false), (true, true, true, true), (false, true, true, true)],
            steps
        );
    }

    // A panel that grows keeps the width it holds: none before its first sizing, the default after one.
    [Theory]
    [InlineData(new float[0], false, 511, 249)]
    [InlineData(new[] { 66f }, false, 511, 249)]
    [InlineData(new[] { 67f }, false, 0, 250)]
    [InlineData(new[] { 67f }, true, 511, 250)]
    [InlineData(new[] { 40f, 40f }, true, 511, 281)]
    public void The_effects_panel_grows_only_past_its_room(float[] lines, bool isSized, float width, float height)
    {
        var panel = new Velmar.PassiveSkillEffects.PassiveSkillEffectsModel();
        // Before anything is sized the panel publishes zero for both width and height, which is
        // where the width of 0 in the third case comes from.
        Assert.Equal(Vector2.Zero, panel.ChangeSize.CurrentValue);
        // Sizing an empty panel first gives it the default width of 511, which later growth then
        // keeps.
        if (isSized)
            panel.SizeUpdate();
        // Boxes of known height take the place of text, so the sums do not depend on a font.
        foreach (var line in lines)
            panel.AddDetailText(Engine.ViewLanguage.Box().Size(100, line));

        panel.SizeUpdate();

        // One line of 66 still fits in 249, while 67 takes the panel to 250. Two lines of 40 give
        // 281, which is 18 more than a single line of 80 would by the same rule, so every further
        // line costs more than its own height.
        Assert.Equal(new Vector2(width, height), panel.ChangeSize.CurrentValue);
    }

    // Each change of the skill looks again, a frame later, whether the panel is to be shown.
    [Fact]
    public void Every_skill_given_to_the_effects_panel_checks_its_view_a_frame_later()
    {
        var panel = new Velmar.PassiveSkillEffects.PassiveSkillEffectsModel();
        var shown = 0;
        // Only announcements of true are counted, so a panel that is told to stay hidden adds
        // nothing.
        using var _ = panel.ChangeView.Where(isShown => isShown).Subscribe(_ => shown++);
        panel.SetView(true);
        var row = DatabaseManager.Instance.PassiveSkillMasterTable.All.First();

        panel.SetData(new(new PassiveSkillIcon.PassiveSkillIconData(row)));
        panel.SetData(new(new PassiveSkillIcon.PassiveSkillIconData(row)));
        // The checks started by SetData come a frame late, so the count is read only after the
        // game has moved on.
        game.Step();
        game.Step();

        // One comes from SetView and one from each of the two SetData calls, even though both were
        // built from the same row.
        Assert.Equal(3, shown);
    }

    /// <summary>
    /// The same skill can be turned into icon data from its row or from a parameter made of that
    /// row. The two ways differ in the id they carry and in how they take a missing first effect.
    /// </summary>
    [Fact]
    public void A_skill_icon_carries_its_id_only_from_its_row_and_a_row_must_have_its_first_effect()
    {
        var row = DatabaseManager.Instance.PassiveSkillMasterTable.All.First();
        Assert.Equal(
            (row.PassiveSkillId, 0),
            (
                new PassiveSkillIcon.PassiveSkillIconData(row).PassiveSkillId,
                new PassiveSkillIcon.PassiveSkillIconData(new PassiveSkillParameter(row, 0)).PassiveSkillId
            )
        );
        // A copy of a real row whose first effect is 987654. The test relies on the master data
        // having no effect with that id.
        var unknown = new Velmar.Database.Skill.PassiveSkillMaster(
            row.PassiveSkillId,
            row.Level,
            row.Rank,
            "",
            "",
            987654,
            0,
            0,
            false
        );
        // Through the parameter a missing effect is tolerated and leaves an effect type of 0.
        Assert.Equal(
            0,
            (int)new PassiveSkillIcon.PassiveSkillIconData(new PassiveSkillParameter(unknown, 0)).EffectType
        );
        // Straight from the row the same gap is an error.
        Assert.Throws<KeyNotFoundException>(() => new PassiveSkillIcon.PassiveSkillIconData(unknown));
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
        // A setLevel of -1 means that none is set, so the third case falls back to the link level
        // and writes Link 5. With 3 set, the link level of 5 is passed over.
        row.Initialize(DatabaseManager.Instance.PassiveSkillMasterTable.All.First(), isLinkSkill, linkLevel, setLevel);
        game.Show(view.Node);

        view.Initialize(row);

        var level = view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "skillLevel");
        // The label's raw text is compared, so the size tag around Lv. is part of what is
        // expected.
        Assert.Equal((shown, Color.FromRgb(0x39CD23)), (level.Text, level.Color));
    }

    /// <summary>
    /// A card made from master data alone has no owner, so its unique id repeats the card's master
    /// id and its other figures are fixed. The icon's own unique id stays 0.
    /// </summary>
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
        // The highest level is not fixed with the rest but follows the card's rarity.
        Assert.Equal(
            card.MaxLevel,
            DatabaseManager.Instance.ScenecardRarityMasterTable.FindByRarity(card.Rarity).MaxLevel
        );
        // The bonus slots all hold the very object that is the main parameter, so a change to one
        // would show in all of them.
        Assert.All(card.BonusParameters, bonus => Assert.Same(card.MainParameter, bonus));
        Assert.Equal([(1, 1), (1, 1), (1, 1)], card.PassiveSkills.Select(skill => (skill.Id, skill.SkillLevel)));
    }

    /// <summary>
    /// In the star patterns a dot is a plain star, b a blue one and a dash a black one, with spaces
    /// only for reading. Rarity 3 over a default of 2 gives two plain stars and a blue third, while
    /// a default of 0 turns none blue. A default of 4 above rarity 3 lights four plain stars.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "... --", 3)]
    [InlineData(3, 2, "..b --", 3)]
    [InlineData(5, 0, ".....", 1)]
    [InlineData(3, 4, "....-", 3)]
    [InlineData(4, 0, "....-", 4)]
    [InlineData(0, 0, "-----", 0)]
    public void Stars_above_the_default_are_blue(int rarity, int defaultRarity, string stars, int picture)
    {
        var model = new RarityModel(rarity, 5, defaultRarity);
        // The colour goes by the rarity alone, so a default of 4 over rarity 3 still gives the
        // colour of 3. Rarities without a colour of their own are white.
        Assert.Equal(
            rarity switch
            {
                3 => Color.FromBytes(201, 186, 103),
                4 => Color.FromBytes(255, 198, 198),
                5 => Color.FromBytes(170, 173, 231),
                _ => Color.White,
            },
            model.RarityGradationColor.CurrentValue
        );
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
        // The small picture also goes by the rarity and not by the number of lit stars. Rarity 5
        // is the exception to its own number and uses picture 1.
        Assert.Equal($"rarity_{picture}_s", model.RarityIconImageName.CurrentValue);
    }

    [Fact]
    public void A_home_choice_without_a_date_sorts_first_and_only_a_background_has_a_picture()
    {
        var (undated, dated) = (
            new BackGroundIconData(12, "", "", null),
            new BackGroundIconData(3, "", "", "2024-05-01 10:00:00")
        );
        // The dated choice is put in first, so a sort that left the order alone would fail.
        Assert.Equal([undated, dated], new[] { dated, undated }.OrderBy(choice => choice.CreatedAt));
        // The number in the path is padded to four figures, so 12 becomes 0012, and a longer one
        // such as 12345 is kept whole. Music has no picture path at all.
        Assert.Equal(
            ("2D/Backgrounds/background_dressup_0012", "2D/Backgrounds/background_dressup_12345", null, null),
            (
                undated.IconSpritePath,
                new BackGroundIconData(12345, "", "", "").IconSpritePath,
                new BgmIconData(1, "", "").IconSpritePath,
                undated.IconBackgroundSpriteName
            )
        );
    }

    [Fact]
    public void A_counter_stops_at_what_is_held_and_repeats_while_pressed()
    {
        // A refused tap raises a toast, so the manager must exist before the fourth tap.
        game.Spawn(new ToastManager());
        var item = new ConsumptionItemIconData(
            null,
            DatabaseManager.Instance.ItemParamMasterTable.All.First(),
            quantity: 3
        );
        var cell = new MaterialScrollItemModelBase(
            new(item, isDisplay: true, imageOffset: 0),
            new IconRepository(new MaterialItemFactory())
        );
        // One tap more than the three that are held. The last is refused and leaves the count at
        // 3.
        for (var tap = 0; tap < 4; tap++)
            cell.Add();
        Assert.Equal((3, false), (cell.UseCount.CurrentValue, cell.CanAddSelect.CurrentValue));

        // Holding the button for a second and a half takes away one, from 3 to 2. The three
        // seconds after release must change nothing, which shows that the repeat ends with the
        // press.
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
            new(item, isDisplay: true, imageOffset: 0),
            new IconRepository(new MaterialItemFactory())
        );
        var view = new Velmar.Enhance.MaterialScrollItemIconPresenter();
        game.Show(view.Node);
        view.Initialize();
        view.UpdateContent(cell);

        // Taps come after binding, so the view has to follow the changes of the count. The label
        // then reads used over held.
        for (var tap = 0; tap < 3; tap++)
            cell.Add();

        Assert.Equal("3/3", view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "count").Text);
        // The row's own count does not take the item icon's count away.
        Assert.True(cell.ItemIconModel.IsDisplayCount.CurrentValue);
    }

    // The counts are written as plain numbers, however many are held.
    [Fact]
    public void Both_counter_rows_write_their_counts_as_plain_numbers()
    {
        var cell = new MaterialScrollItemModelBase(
            new(
                new ConsumptionItemIconData(null, DatabaseManager.Instance.ItemParamMasterTable.All.First(), 2000),
                isDisplay: true,
                imageOffset: 0
            ),
            new IconRepository(new MaterialItemFactory())
        );
        // Two views of the same counter that write it differently: the first shows only what is
        // used, the second also what is held.
        var (item, counter) = (
            new Velmar.Enhance.MaterialItemPresenter(),
            new Velmar.Enhance.MaterialScrollItemIconPresenter()
        );
        foreach (var view in new Velmar.Enhance.MaterialCounterPresenter[] { item, counter })
        {
            game.Show(view.Node);
            view.Initialize();
            view.UpdateContent(cell);
        }

        // Added in one go after both views are bound. Both numbers have four figures, so a
        // thousands separator in either would show.
        cell.AddMulti(1234);

        Assert.Equal(["1234", "1234/2000"], new IconScrollItemPresenter[] { item, counter }.Select(Count));

        static string Count(IconScrollItemPresenter view) =>
            view.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == "count").Text;
    }

    /// <summary>
    /// Runs through the refusals in a fixed order and then reads the toasts back in that same
    /// order, so moving a tap means moving its line in the expected list.
    /// </summary>
    [Fact]
    public void Refused_taps_say_why_and_a_card_tapped_past_the_cap_is_taken_back()
    {
        game.Spawn(new ToastManager());
        // With nothing held, both adding and subtracting are refused at once. The counter with
        // three has room, so its refusal below can come only from SetCanSelect.
        var (none, held) = (Counter(0), Counter(3));
        none.Add();
        none.Subtract();
        held.Add();
        // Stops adding but not subtracting: the next Add is refused with a toast, and the Subtract
        // after it goes through quietly and brings the count from 1 back to 0.
        held.SetCanSelect(false);
        held.Add();
        held.Subtract();
        // This unit is both locked and in a deck, and only the deck is reported, so the deck
        // reason goes before the lock.
        new ArvMaterialIconModel(Arv(isLock: true), isDeck: true, isSkillUp: false, isPvpDeck: false).Click();
        var cards = new SceneCardIconFactory(ReferenceType.Master);
        cards.Refresh();
        var card = new SceneCardMaterialIconModel((SceneCardIconData)cards.GetAllIconData()[0], isEquipped: false);
        card.Click();
        // Set between the two taps. The first tap chose the card, and the second, now past the
        // cap, takes it back and says so.
        card.SetIsLevelMax(true);
        card.Click();
        game.StepSeconds(0.5f);

        Assert.Equal(0, held.UseCount.CurrentValue);
        Assert.False(card.IsSelect.CurrentValue);
        // The last announced change is the card's whole experience as a negative number, which
        // undoes what choosing it had added.
        Assert.Equal(-card.SceneCardIconData.CurrentValue.Parameter.AcquireExp, card.OnChangeExp.CurrentValue);
        // Empty texts are left out, as a toast without a message still has text nodes in the tree.
        Assert.Equal(
            new[]
            {
                UnitsText.InvalidAddItem,
                UnitsText.InvalidSubItem,
                UnitsText.InvalidAddItem,
                UnitsText.InDeckArvSelect,
                UnitsText.IsSelectOver,
            }.Select(GetText<UnitsText>),
            ToastManager
                .Instance.Root.Subtree(includeInactive: true)
                .SelectMany(node => node.GetAll<TextGraphic>())
                .Select(text => text.ShownText)
                .Where(text => text != "")
        );

        // Builds a counter cell for the first item of the master data with the given number held,
        // where 0 gives a cell that can go neither up nor down.
        static MaterialScrollItemModelBase Counter(int quantity) =>
            new(
                new(
                    new ConsumptionItemIconData(
                        null,
                        DatabaseManager.Instance.ItemParamMasterTable.All.First(),
                        quantity
                    ),
                    isDisplay: true,
                    imageOffset: 0
                ),
                new IconRepository(new MaterialItemFactory())
            );
    }

    /// <summary>
    /// Gives both kinds of row both kinds of cell. A row hides itself for a cell that is not its
    /// own and must come back when it is later given one that is.
    /// </summary>
    [Fact]
    public void A_material_row_shows_only_cells_of_its_own_kind()
    {
        var cards = new SceneCardIconFactory(ReferenceType.Master);
        cards.Refresh();
        var (arv, card) = (
            new IconScrollItemModel(new ArvMaterialIconModel(Arv(), isDeck: false, isSkillUp: false, isPvpDeck: false)),
            new IconScrollItemModel(
                new SceneCardMaterialIconModel((SceneCardIconData)cards.GetAllIconData()[0], isEquipped: false)
            )
        );
        var (arvRow, cardRow) = (
            new ArvMaterialIconScrollItemPresenter(),
            new SceneCardMaterialIconScrollItemPresenter()
        );
        game.Show(arvRow.Node);
        game.Show(cardRow.Node);

        arvRow.UpdateContent(arv);
        cardRow.UpdateContent(arv);
        // Copied before the rows are bound again, since the second binding turns both states
        // round.
        var shown = (arvRow.Node.IsActive, cardRow.Node.IsActive);
        arvRow.UpdateContent(card);
        cardRow.UpdateContent(card);

        Assert.Equal(((true, false), (false, true)), (shown, (arvRow.Node.IsActive, cardRow.Node.IsActive)));

        // A chosen material wears its number in the order of choosing, and no frame of a chosen list item.
        card.SetViewSelected(true, 2);
        // Collected after the card was chosen, and only from active nodes, so a selection frame
        // that exists but is hidden does not count.
        var lit = cardRow.Node.Subtree(includeInactive: false).ToList();
        Assert.Contains(
            cardRow.Node.FindAllInChildren<Label>(),
            label => label.Text == "2" && label.Node.IsActiveInHierarchy
        );
        Assert.DoesNotContain(lit, node => node.Name == "selected");
    }

    /// <summary>
    /// Only an unlocked unit that is still needed is chosen. The two refused cases each have a
    /// single cause, so neither can hide behind the other.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_tap_chooses_an_Arv_unless_it_is_locked_or_not_needed(bool isLock, bool isLevelMax, bool isChosen)
    {
        // The refused cases may raise a toast, so the manager is there before the tap.
        game.Spawn(new ToastManager());
        var cell = new ArvMaterialIconModel(Arv(isLock), isDeck: false, isSkillUp: false, isPvpDeck: false);
        cell.SetIsLevelMax(isLevelMax);
        cell.Click();
        Assert.Equal(isChosen, cell.IsSelect.CurrentValue);
    }

    /// <summary>
    /// Runs one dialog and then opens a second on the same save data. Execute has to store the
    /// chosen stat, while the battle type must start at its first choice again.
    /// </summary>
    [Fact]
    public void Auto_build_sends_any_as_its_own_values_and_remembers_only_the_stat()
    {
        var dialog = new AutoPartyDialogModel(SaveData.Instance);
        AutoPartySortData? sent = null;
        dialog.OnExecute.Subscribe(wishes => sent = wishes);
        dialog.BattleTypeToggleListModel.ToggleUpdate(3, true);
        dialog.ParameterToggleListModel.ToggleUpdate(4, true);
        dialog.Execute();
        // The attribute was never touched and goes out as 7, the value sent for any. The battle
        // type goes out as the number of the chosen toggle.
        Assert.Equal((7, 3, false), (sent!.Attribute, sent.BattleType, sent.ScenecardEquip));

        var next = new AutoPartyDialogModel(SaveData.Instance);
        // The second dialog has stat 4 from the save data, and battle type 1 although 3 was chosen
        // before.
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
        // The number sent is an AttributeType value and not the position of the chip: chip 2 sends
        // Red and chip 7 sends Gray.
        Assert.Equal(favoured, (AttributeType)sent!.Attribute);
    }

    /// <summary>
    /// The name in use is Watch. Spaces at the ends do not make a name new, and a blank one is
    /// refused. So are names with markup or with U+202E, the character that turns the writing
    /// direction, while a trailing space after a good name does no harm.
    /// </summary>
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
        // Slots 0 and 2 hold a unit, slot 1 is an empty slot and slot 3 is null, so both forms of
        // nothing are met while paging.
        var unit = new DeckUnitData(1, new(1, new ArvParameterFactory().CreateGrown(Kestrel, new())), new(null));
        var dialog = new DeckUnitDetailDialogModel([unit, DeckUtility.GetEmptyDeckUnitData(2), unit, null], 0);
        Assert.Equal((false, true), (dialog.CanPrevious, dialog.CanNext));

        dialog.Next();

        // Next goes from 0 straight to 2, and only null lies beyond it, so there is a way back but
        // none forward.
        Assert.Equal((2, true, false), (dialog.CurrentIndex.CurrentValue, dialog.CanPrevious, dialog.CanNext));
    }

    // What each hide flag takes away; the frame stays whatever the flags, and an empty value line is still a line.
    [Theory]
    [InlineData(IconDecorHideFlags.None, "lock right upperLeft lowerLeft rarity link valueLine")]
    [InlineData(IconDecorHideFlags.All, "")]
    [InlineData(IconDecorHideFlags.ValueText | IconDecorHideFlags.Lock, "right upperLeft lowerLeft rarity link")]
    public void Hide_flags_take_away_their_decorations_and_nothing_else(IconDecorHideFlags flags, string shown)
    {
        // Gives each word of the expected strings the node it stands for. The comparison follows
        // the order of these entries, so the words in the cases must be written in that order.
        var parts = new Dictionary<string, string>
        {
            ["lock"] = "lockIcon",
            ["right"] = "rightTypeIcon",
            ["upperLeft"] = "upperLeftTypeIcon",
            ["lowerLeft"] = "lowerLeftIcon",
            ["rarity"] = "rarityTextImage",
            ["link"] = "linkLevelPresenter",
            ["valueLine"] = "valueTextBackground",
        };
        var view = new UnitIconPresenter();
        game.Show(view.Node);

        // The flags are set in the initializer, before binding, because the lock reads them when
        // the view is bound.
        view.UpdateContent(new Decorated(Arv(isLock: true)) { HideFlags = flags });

        var visible = view.Node.Subtree(includeInactive: false).Select(node => node.Name).ToHashSet();
        // Removing empty entries turns the empty string of the All case into an empty list.
        // Without it the list would hold one empty word and never match.
        Assert.Equal(
            shown.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            parts.Keys.Where(key => visible.Contains(parts[key]))
        );
        Assert.Contains("flameImage", visible);
    }

    /// <summary>An Arv's icon that also has a right type icon, and nothing written on its value line.</summary>
    sealed class Decorated : ArvIconModel
    {
        /// <summary>
        /// The base constructor runs first and fills these values from the data, so they are
        /// replaced afterwards and before any view is bound.
        /// </summary>
        public Decorated(ArvIconData data)
            : base(data) => (rightTypeIconName.Value, valueText.Value) = ("equip_rank_2_s", "");
    }

    /// <summary>
    /// Puts pilots, a deck and cards into the user data and reads them back through the factories.
    /// The user data must be complete before Refresh, because that is when the factories are asked
    /// to take it in.
    /// </summary>
    [Fact]
    public void Owned_icons_know_a_pilot_seated_last_a_card_with_a_movie_and_no_stranger()
    {
        var user = UserDataCache.Instance.UserData;
        user.UserPilotParameters = [Pilot(1002001), Pilot(1001001)];
        // The seated pilot is 1002001, given here in the last pilot place before the closing
        // nulls, so the search for seated pilots must reach that far.
        user.UserDecks = [new(1, 0, "", 0, 0, 0, 0, 0, 0, 0, 1002001, null, null, null)];
        user.UserScenecardParameters = TwoCards();
        var (pilots, cards) = (new PilotIconFactory(ReferenceType.User), new SceneCardIconFactory(ReferenceType.User));
        pilots.Refresh();
        cards.Refresh();

        // The pilots were entered with the higher id first and come back ordered by id, and only
        // the seated one is marked as in a deck.
        Assert.Equal(
            [(1001001L, false), (1002001L, true)],
            pilots.GetAllIconData().Cast<PilotIconData>().Select(pilot => (pilot.Id, pilot.IsDeck))
        );
        Assert.Throws<KeyNotFoundException>(() => pilots.GetIconData(1003001));
        var view = new SceneCardIconPresenter();
        game.Show(view.Node);
        // One view serves both cards, the one with a movie first, so the film mark must also go
        // away when the card without a movie is bound.
        foreach (var (id, hasMovie) in new[] { (7L, true), (8L, false) })
        {
            view.UpdateContent(cards.CreateIconModel(cards.GetIconData(id)));
            Assert.Equal(hasMovie, ((SceneCardIconData)cards.GetIconData(id)).HasMovie);
            Assert.Equal(hasMovie, view.Node.Subtree(includeInactive: false).Any(node => node.Name == "splocketHole"));
        }
        // Small is the default size and has no offset. Only data made with isSmallSize false gives
        // the large one.
        Assert.Equal(
            (0f, UnitIconModelBase.LargeImageOffset),
            (
                new ArvIconModel(Arv()).ImageOffset.CurrentValue,
                new ArvIconModel(new(Arv().Parameter, 1, isSmallSize: false)).ImageOffset.CurrentValue
            )
        );
    }

    // A card's new data is announced first, and its grade icon follows it.
    [Fact]
    public void A_card_icon_takes_its_new_data_before_it_sets_the_grade_again()
    {
        // Card 8 gets evaluation 2 and card 7 keeps 0, so the change from one to the other has to
        // change the grade icon as well.
        UserDataCache.Instance.UserData.UserScenecardParameters = TwoCards(secondEvaluation: 2);
        var cards = new SceneCardIconFactory(ReferenceType.User);
        cards.Refresh();
        var icon = (SceneCardIconModel)cards.CreateIconModel(cards.GetIconData(7));
        var seen = new List<string>();
        // Skip(1) drops the value handed over on subscribing. What is recorded is the grade icon
        // as it stands at the moment the new data is announced.
        using var _ = icon.IconData.Skip(1).Subscribe(_ => seen.Add(icon.RightTypeIconName.CurrentValue));

        icon.SetData(cards.GetIconData(8));

        // Still the empty grade of card 7 at the time of the announcement. The grade of card 8 is
        // there once SetData has returned.
        Assert.Equal([""], seen);
        Assert.Equal("equip_rank_2_s", icon.RightTypeIconName.CurrentValue);
    }

    /// <summary>
    /// Prepares two rows for the same card, one worn by an owned and seated pilot and one by an id
    /// the user does not own. The unknown wearer must be reported as an error and must not throw.
    /// </summary>
    [Fact]
    public void A_worn_card_s_row_shows_its_owned_wearer_and_reports_a_stranger()
    {
        var user = UserDataCache.Instance.UserData;
        user.UserPilotParameters = [Pilot(1001001)];
        user.UserDecks = [new(1, 0, "", 0, 0, 0, 0, 0, 0, 0, 1001001, null, null, null)];
        var card = new SceneCardIconFactory(ReferenceType.Master);
        card.Refresh();
        var icon = card.CreateIconModel(card.GetAllIconData()[0]);
        var (worn, stranger) = (
            new UnitEnhanceIconModel(icon, EnhanceUnitType.SceneCard, isUsed: true, 1001001),
            new UnitEnhanceIconModel(icon, EnhanceUnitType.SceneCard, isUsed: true, 1003001)
        );
        var assets = AssetManagerUtility.CreateAssetManager();
        worn.Prepare(assets);
        stranger.Prepare(assets);

        Assert.True(worn.PilotIconModel?.PilotIconData.IsDeck);
        Assert.Equal((IconDecorHideFlags)238, worn.PilotIconModel!.HideFlags);
        Assert.Null(stranger.PilotIconModel);
        // Exactly one error, and it names the missing id, so the owned wearer has reported
        // nothing.
        Assert.Contains("1003001", Assert.Single(game.TakeErrors()).ToString());
    }

    /// <summary>
    /// Each word of the expected string is the enemy's id, its place in the list and whether it is
    /// hidden. Enemy 2 is the one without a visible profile, so it is hidden until the stage is
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(false, "1:0:False 2:1:True 3:2:False")]
    [InlineData(true, "1:0:False 2:1:False 3:2:False")]
    public void Enemy_icons_are_one_per_enemy_in_first_order_and_hide_what_they_have_not_met(
        bool isCleared,
        string icons
    )
    {
        // Enemy 1 comes twice and differs in IsViewProfile. One icon is made for it, in its first
        // place, and the profile check below shows that the first entry is the one kept.
        var factory = new EnemyIconFactory(
            [new Enemy(1, true), new Enemy(2, false), new Enemy(1, false), new Enemy(3, true)],
            isCleared,
            isSmallSize: false
        );
        factory.Refresh();

        var all = factory.GetAllIconData().Cast<EnemyIconData>().ToList();
        Assert.Equal(icons, string.Join(" ", all.Select(icon => $"{icon.EnemyId}:{icon.Id}:{icon.IsUnknownMode}")));
        Assert.True(all[0].EnemyEntity.IsViewProfile);
        // The lookup goes by the enemy's id and not by its place: 3 finds the icon whose place is
        // 2.
        var model = (EnemyUnitIconModel)factory.CreateIconModel(factory.GetIconData(3));
        // The 2 and the 4 in the icon names come from the Attribute and FrameType of the Enemy
        // record below, so they change together.
        Assert.Equal(
            (
                "thm_frame_rarity_enemy",
                "thm_background_enemy",
                "attribute_2_s",
                "icon_frame_4",
                IconDecorHideFlags.Rarity | IconDecorHideFlags.LinkLevel,
                UnitIconModelBase.LargeImageOffset,
                ""
            ),
            (
                model.FlameName.CurrentValue,
                model.IconBackgroundSpriteName,
                model.UpperLeftTypeIconName.CurrentValue,
                model.RightTypeIconName.CurrentValue,
                model.HideFlags,
                model.ImageOffset.CurrentValue,
                model.ValueText.CurrentValue
            )
        );
        Assert.Null(model.LinkLevelModel);
        Assert.Throws<KeyNotFoundException>(() => factory.GetIconData(9));
        // Null is accepted and means no enemies. The new set takes effect with the Refresh that
        // follows.
        factory.SetEntities(null);
        factory.Refresh();
        Assert.Empty(factory.GetAllIconData());
        // The enemies are taken as they stand when they are given.
        List<Velmar.Quests.IEnemyEntity> later = [new Enemy(4, true)];
        factory.SetEntities(later);
        // Added after the list was handed over, so enemy 5 must not appear even though Refresh
        // runs later.
        later.Add(new Enemy(5, true));
        factory.Refresh();
        Assert.Equal([4], factory.GetAllIconData().Cast<EnemyIconData>().Select(icon => icon.EnemyId));
    }

    // Each kind's own copy of its data follows the data change, so that whoever watches it finds the rest of the
    // icon already moved on.
    [Fact]
    public void An_icon_s_own_data_follows_the_change_of_its_data()
    {
        var enemies = new EnemyIconFactory(
            [new Enemy(1, true), new Enemy(2, true)],
            isCleared: true,
            isSmallSize: true
        );
        enemies.Refresh();
        var enemy = (EnemyUnitIconModel)enemies.CreateIconModel(enemies.GetIconData(1));
        var arv = new ArvIconModel(Arv());
        var seen = new List<bool>();
        // The comparison runs inside the announcement, so it is true only if the general data was
        // already replaced by then. Skip(1) leaves out the value delivered on subscribing.
        using var _ = enemy.EnemyIconData.Skip(1).Subscribe(data => seen.Add(enemy.IconData.CurrentValue == data));
        using var __ = arv.ArvIconData.Skip(1).Subscribe(data => seen.Add(arv.IconData.CurrentValue == data));

        enemy.SetData(enemies.GetIconData(2));
        arv.SetData(Arv(isLock: true));

        Assert.Equal([true, true], seen);
    }

    /// <summary>
    /// Smallest enemy the icon factory can work with. Only the id and the visible profile vary
    /// between tests, and as a record it compares by value, so two with the same pair are equal.
    /// </summary>
    sealed record Enemy(int EnemyId, bool IsViewProfile) : Velmar.Quests.IEnemyEntity
    {
        public bool IsArv => true;

        public int MachineId => 0;

        public string MachineName => "";

        public string? PilotName => null;

        public bool IsBoss => false;

        public string SmallImagePath => "";

        public string MediumImagePath => "";

        public string HomeImagePath => "";

        public AttributeType Attribute => (AttributeType)2;

        public int FrameType => 4;

        public string? PilotImagePath => null;

        public int PilotId => 0;
    }

    /// <summary>
    /// An owned pilot with both passive skills at level 1. The id has to be one the master data
    /// knows.
    /// </summary>
    static Apis.Users.UserPilotParameter Pilot(int id) =>
        new()
        {
            CharacterId = id,
            Level = 1,
            PassiveSkillLevel_1 = 1,
            PassiveSkillLevel_2 = 1,
        };

    /// <summary>Two owned cards, 7 and 8, of the first two kinds at level 1.</summary>
    static Velmar.Apis.Users.UserScenecardParameter[] TwoCards(int secondEvaluation = 0) =>
        [
            new()
            {
                // Card 7 is expected to have a movie and card 8 none, which follows from the two
                // card ids in the master data, so changing either id can break the tests that use
                // them.
                ScenecardUniqueId = 7,
                ScenecardId = 50101,
                Level = 1,
            },
            new()
            {
                ScenecardUniqueId = 8,
                ScenecardId = 50102,
                Level = 1,
                Evaluation = secondEvaluation,
            },
        ];

    /// <summary>
    /// Data of a Kestrel with default growth, in the small size. A new object is made on each call,
    /// so a test can change one without touching another.
    /// </summary>
    static ArvIconData Arv(bool isLock = false) =>
        new(new ArvParameterFactory().CreateGrown(Kestrel, new()), 1, isLock);

    /// <summary>
    /// Refreshes the factory at once but makes the models only as the result is walked, so walking
    /// it twice would make two sets of models. A model of another type than T fails in the cast.
    /// </summary>
    static IEnumerable<T> All<T>(IIconFactory factory)
    {
        factory.Refresh();
        return factory.GetAllIconData().Select(factory.CreateIconModel).Cast<T>();
    }
}
