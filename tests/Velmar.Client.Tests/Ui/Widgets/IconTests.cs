/*
 * Tests the icon widgets and the sprite tables they draw from: an icon list with its presenter, a
 * view that is used again, the notice flags, and the sprite or texture page that a table gives for
 * a key. xUnit builds a new instance for each test case, so each case runs in a game of its own,
 * started by a field and closed by Dispose. The icons come from the small fakes at the end of the
 * class, while the tables are static and filled from the game's content, so that game must be
 * running before they are read.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Defines;
using Velmar.Ui;
using static Velmar.IconModelBase;
using static Velmar.Ui.Kit;

namespace Velmar.Client.Tests.Ui.Widgets;

public sealed class IconTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly IAssetManager assets = new NullAssetManager();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_list_filters_sorts_and_reports_taps_on_its_present_icons_only()
    {
        // The factory hands out 9, 2, 4, 7 in that order. The filter drops 4 and the list sorts
        // the rest, so below index 0 is icon 2, index 1 is icon 7 and index 2 is icon 9.
        var model = new IconListModel(new IconRepository(new Things(9, 2, 4, 7)))
        {
            ContentFilter = icon => icon.IconData.CurrentValue.Id != 4,
        };
        game.Show(
            ScrollGrid(out var grid, () => new IconScrollItemPresenter(new PlainIconPresenter()), new(104), columns: 3)
                .Size(400, 300)
                .With(out IconListPresenter list)
        );
        list.Initialize(model);
        list.Run();
        List<long> tapped = [];
        model.OnIconClick.Subscribe(data => tapped.Add(data.Id));
        game.Run(model.Refresh(assets));
        // Kept from before the second refresh, which replaces the item models. Its click further
        // down must go unheard; otherwise the list of taps would begin with one 2 too many.
        var stale = model.ItemModels.CurrentValue[0];
        game.Run(model.Refresh(assets));
        // Icon 7 has a cell and is tapped like the others, but must not be reported, which leaves
        // 2 and 9.
        model.ItemModels.CurrentValue[1].SetCanSelect(false);
        game.Step();

        stale.IconModel.Click();
        for (var index = 0; index < 3; index++)
            game.Tap(grid.GetScrollItemCell(index)!.Node);

        Assert.Equal([2, 9], tapped);
    }

    [Fact]
    public void A_reused_view_does_not_keep_the_last_picture()
    {
        var view = new PlainIconPresenter();
        game.Show(view.Node);
        view.UpdateContent(new Pictured());
        // The image is found by the sprite it holds now and kept in a variable, because once the
        // view is given an icon without a picture there is no sprite name left to find it by.
        var picture = view.Node.FindAllInChildren<Image>().Single(image => image.Sprite?.Name == "icon_coin");
        view.UpdateContent(new(new Thing(2)));
        Assert.Null(picture.Sprite);
    }

    /// <summary>
    /// A red notice is filled on a selectable icon and hollow on one that is not. Purple stays
    /// filled even when the icon cannot be selected, and None gives neither form.
    /// </summary>
    [Theory]
    [InlineData(NoticeType.Red, true, true, false)]
    [InlineData(NoticeType.Red, false, false, true)]
    [InlineData(NoticeType.Purple, false, true, false)]
    [InlineData(NoticeType.None, false, false, false)]
    public void A_notice_is_hollow_on_an_icon_that_cannot_be_selected(
        NoticeType type,
        bool canSelect,
        bool isFilled,
        bool isHollow
    )
    {
        var icon = new IconModelBase(new Thing(1));
        icon.SetCanSelect(canSelect);
        icon.SetNotice(type, "In deck");
        Assert.Equal((isFilled, isHollow), (icon.IsActiveNotice.CurrentValue, icon.IsActiveNoticeFrame.CurrentValue));
    }

    [Fact]
    public void Every_table_finds_its_sprites_and_every_kind_of_effect_has_an_icon()
    {
        // The tables are static properties, so reflection reads them with no instance. A table
        // added later is covered without a change here.
        Assert.All(typeof(SpriteTables).GetProperties(), table => Assert.NotNull(table.GetValue(null)));
        // Enum.GetValues sorts by value, so Skip(1) leaves out the lowest kind. The amount of -1
        // asks for the status that each kind has when it lowers something.
        Assert.All(
            Enum.GetValues<ESkillType>().Skip(1),
            kind => Assert.NotNull(SpriteTables.StatusEffectIcon.GetSmallSprite(kind.ToStatus(-1)))
        );
    }

    /// <summary>
    /// The sign of the amount picks between an up and a down status where a kind has both, and zero
    /// counts as up. Being a buff depends on the status alone: FixedAttack is one even at -500, and
    /// DamageInvalid is none even at 1.
    /// </summary>
    [Theory]
    [InlineData(ESkillType.Attack, -1, EUnitStatus.AttackDown, false)]
    [InlineData(ESkillType.CriticalDamageRatio, 0, EUnitStatus.CriticalDamageUp, true)]
    [InlineData(ESkillType.FixedAttack, -500, EUnitStatus.FixedAttack, true)]
    [InlineData(ESkillType.AttackBarrier, 1, EUnitStatus.DamageInvalid, false)]
    [InlineData(ESkillType.StatusEffectDebuffResist, 10_000, EUnitStatus.WeakStatusEffectInvalid, true)]
    public void An_effect_counts_as_the_status_of_its_kind_and_sign(
        ESkillType kind,
        int amount,
        EUnitStatus status,
        bool isBuff
    ) => Assert.Equal((status, isBuff), (kind.ToStatus(amount), status.IsBuff()));

    /// <summary>
    /// The icon of each passive skill of the world that grants a status lies on one page, and not on the one of every
    /// status's larger sign, which only the details of skills draw: the deck editor and the equipment show passive
    /// skills, and a sign of a status on that page would decode it there.
    /// </summary>
    [Fact]
    public void The_passive_skills_of_the_world_draw_their_statuses_from_a_small_page()
    {
        var icons = (
            from effect in DatabaseManager.Instance.PassiveSkillEffectMasterTable.All
            let type = (EPassiveSkillEffectType)effect.PassiveSkillEffectType
            where
                type
                    is EPassiveSkillEffectType.StatusEffect
                        or EPassiveSkillEffectType.PassiveStatus
                        or EPassiveSkillEffectType.PlayerTypeStatusEffect
            select SpriteTables.PassiveSkillIcon.GetData(type, effect.CustomizeValue_1).Icon
        ).ToArray();
        // Any status would do here, as long as its icon lies on the page to be avoided. The
        // comparison is by texture instance, not by name.
        var everyStatus = SpriteTables.StatusEffectIcon.GetData(EUnitStatus.AttackDown).Icon!.Texture;
        // Assert.All passes on an empty array, so without this line a table with no matching
        // effects would let the next check succeed for nothing.
        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.NotSame(everyStatus, icon!.Texture));
        Assert.Single(icons.Select(icon => icon!.Texture).Distinct());
    }

    /// <summary>
    /// The battle's preparation shows each unit's weapons by their signs: those lie on the page of the battle's marks,
    /// which the battle holds from its preparation on, and not on the one of every skill's sign.
    /// </summary>
    [Fact]
    public void The_weapons_signs_lie_with_the_battles_marks()
    {
        // By the page's name: the tables keep the sprites they were first given, whose pictures another test may have
        // let go of and made again since.
        var icons = SpriteTables.SkillIcon;
        var battle = Atlases.Sprite("icon_boss").Texture.Name;
        Assert.All([icons.Blow, icons.Shoot, icons.Slash], sign => Assert.Equal(battle, sign.Texture.Name));
        Assert.NotEqual(battle, icons.Bomb.Texture.Name);
    }

    [Fact]
    public void A_table_by_position_has_nothing_past_its_end()
    {
        // The index is the position in the table: 3 gives the sprite named with a 3, while one
        // past the highest rarity and -1 both give null instead of throwing.
        var marks = SpriteTables.EquippedScenecard;
        Assert.Equal("equipped_card_3", marks.GetBundleData(3)?.Name);
        Assert.Null(marks.GetBundleData(SpriteTables.HighestRarity + 1));
        Assert.Null(marks.GetBundleData(-1));
    }

    [Fact]
    public void A_table_that_lacks_a_key_fails_as_its_kind_of_table_does()
    {
        // The bundles built here have no entries, so each lookup shows how its kind of table
        // treats a missing key: the tabs throw LINQ's own error, the rewards throw an exception
        // that names the type, and the outlines return null. Callers have to handle each in its
        // own way.
        var tabs = new TabBundle();
        var missing = Assert.Throws<InvalidOperationException>(() => tabs.GetBundleData(TabState.Lock));
        Assert.Equal("Sequence contains no matching element", missing.Message);
        var rewards = new RewardBundle();
        var plain = Assert.Throws<Exception>(() => rewards.GetByType(RewardBundle.ERewardGroupType.Mission));
        Assert.Equal("No entry for type: Mission", plain.Message);
        Assert.Null(new UnitNoticeOutlineBundle().GetBundleData(NoticeType.Red));
        Assert.Equal(Color.White, SpriteTables.Tab.GetBundleData(TabState.Active).ImageColor);
    }

    [Fact]
    public void A_manual_atlas_measures_from_its_origin()
    {
        // The entry covers 32 by 64 pixels from the top left of a 256 square. UVs are measured
        // from the bottom, so y is 1 - 64/256 = 0.75, the width is 32/256 = 0.125 and the height
        // is 64/256 = 0.25. With charKeys the entry is found by the character '7', and the string
        // "7" gives zero.
        var atlas = new ManualSpriteAtlas(
            new(256),
            ManualSpriteAtlas.ETextureOrigin.TopLeft,
            charKeys: true,
            new ManualSpriteAtlasEntry("7", default, new(32, 64))
        );
        Assert.Equal((new Vector4(0, 0.75f, 0.125f, 0.25f), Vector4.Zero), (atlas.GetUv('7'), atlas.GetUv("7")));
    }

    /// <summary>
    /// An icon known only by its id. Both sprite names are null, so it has no picture of its own.
    /// </summary>
    sealed class Thing(long id) : IconDataBase(IconType.Item)
    {
        public override long Id => id;

        public override string? IconSpritePath => null;

        public override string? IconBackgroundSpriteName => null;
    }

    /// <summary>
    /// Sets its image directly in the constructor, so the view has a picture to show without any
    /// loading through an asset manager.
    /// </summary>
    sealed class Pictured : IconModelBase
    {
        public Pictured()
            : base(new Thing(1)) => iconImage.Value = Atlases.Sprite("icon_coin");
    }

    /// <summary>
    /// Keeps the ids in the order given and builds new data on each call, so any sorting or
    /// filtering seen in a test is the work of the list model.
    /// </summary>
    sealed class Things(params long[] ids) : IIconFactory
    {
        public void Refresh() { }

        public IconDataBase[] GetAllIconData() => [.. ids.Select(GetIconData)];

        public IconDataBase GetIconData(long id) => new Thing(id);

        public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));

        public IconModelBase CreateIconModel(IconDataBase data) => new(data);
    }
}
