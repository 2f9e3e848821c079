/*
 * Builds each table when its property is first read and keeps it in the backing field, so later
 * reads share one object. Entries come from walking an enum with Each, from the rarities or from a
 * range of numbers, and sprite names are put together from the value, often its number through the
 * D format. Sprite throws KeyNotFoundException when the atlas lacks a name, so one missing picture
 * stops the whole table; the field then stays null and the next read tries again. A new enum
 * member thus needs its pictures first.
 */
using Velmar.Battles;
using Velmar.Bundles;
using Velmar.Campaigns;
using static Velmar.IconModelBase;
using static Velmar.RewardBundle;
using static Velmar.Ui.Atlases;

namespace Velmar.Ui;

/// <summary>The game's tables of artwork, filled from the common atlas when they are first asked for.</summary>
public static partial class SpriteTables
{
    /// <summary>
    /// Raising this makes the rarity tables ask for more pictures: 7 would need stars_7,
    /// equipped_card_7 and both the frames and backgrounds of that number.
    /// </summary>
    public const int HighestRarity = 6;

    /// <summary>
    /// Bounds both quest tables: boss difficulties run from 0 to 10 and training ids from 1 to 10.
    /// GetBundleData throws for a number beyond them.
    /// </summary>
    const int MostCategories = 10;

    /// <summary>
    /// The order matters: boss quests climb it with difficulty, and training quests cycle through
    /// it by id.
    /// </summary>
    static readonly Color[] ladder = [Theme.Green, Theme.Blue, Theme.Yellow, Theme.Red, Theme.Purple];

    public static TabBundle Tab =>
        field ??= new(
            TabData(TabState.Active, "tab_active", Theme.Ink, Theme.Crimson),
            TabData(TabState.Inactive, "tab_inactive", Theme.Dim, Theme.Text),
            TabData(TabState.Lock, "tab_lock", Theme.Dim, Theme.Dim)
        );

    public static CheckBoxBundle CheckBox => field ??= OnAndOff("check");

    public static CheckBoxBundle RadioButton => field ??= OnAndOff("radio");

    /// <summary>
    /// The outline is 40% the notice's colour and 60% ink. A notice without a colour mixes ink with
    /// ink and so stays plain ink.
    /// </summary>
    public static UnitNoticeOutlineBundle UnitNoticeOutline =>
        field ??= new(
            Each<NoticeType, UnitNoticeOutlineBundleData>(type =>
                new(type, new(Color.Lerp(ColorOf(type) ?? Theme.Ink, Theme.Ink, 0.6f), 2))
            )
        );

    public static AttributeBundle Attribute => field ??= new(Each<AttributeType, AttributeBundleData>(AttributeData));

    public static BattleTypeBundle BattleType =>
        field ??= new(Each<EBattleType, BattleTypeBundleData>(type => new(type, Sprite($"battle_type_{type:D}"))));

    public static BelongBundle Belong =>
        field ??= new(Each<EBelongType, BelongBundleData>(type => new(type, Sprite($"belong_{type:D}"))));

    public static ArvFrameBundle ArvFrame =>
        field ??= new(Each<EArvFrameType, ArvFrameBundleData>(type => new(type, Sprite($"icon_frame_{type:D}"))));

    public static WeaponAttributeBundle WeaponAttribute =>
        field ??= new(
            from type in Enum.GetValues<EWeaponAttribute>()
            where type != EWeaponAttribute.None
            select new WeaponAttributeBundleData(type, Sprite($"weak_{type:D}"), Sprite($"weapon_attribute_{type:D}"))
        );

    /// <summary>
    /// One stars picture fills three places of the entry. Rarity 0 has no row here, unlike in
    /// ItemRarity.
    /// </summary>
    public static RarityBundle Rarity =>
        field ??= new(
            from rarity in Rarities
            let stars = Sprite($"stars_{rarity}")
            select new RarityBundleData(
                rarity,
                Sprite($"thm_item_frame_rarity_{rarity}"),
                stars,
                Sprite($"thm_background_rarity_{rarity}"),
                stars,
                stars
            )
        );

    /// <summary>The plate of a pilot's card place by the card's rarity, 0 for an empty place.</summary>
    public const string EquippedCardImageName = "equipped_card_{0}";

    /// <summary>
    /// The sprites go in without keys, so position alone ties them to a rarity. Putting 0 in front
    /// makes index and rarity agree: index 0 is equipped_card_0 and index 6 is equipped_card_6.
    /// </summary>
    public static EquippedScenecardBandle EquippedScenecard =>
        field ??= new([.. Rarities.Prepend(0).Select(rarity => Sprite(string.Format(EquippedCardImageName, rarity)))]);

    public static ItemRarityBundle ItemRarity =>
        field ??= new(
            Rarities
                .Prepend(0)
                .Select(rarity => new ItemRarityBundle.RarityBundleData(
                    rarity,
                    Sprite($"thm_item_frame_rarity_{rarity}"),
                    Sprite($"item_background_rarity_{rarity}")
                ))
        );

    /// <summary>
    /// None is -1 and is raised to 0, so it shares lot_evaluation_0 with Random; Ratio2EqualGreater
    /// takes lot_evaluation_21.
    /// </summary>
    public static ScenecardLotEvalutionBundle ScenecardLotEvalution =>
        field ??= new([
            .. Each<ScenecardLotEvaluationsType, ScenecardLotEvalutionBundle.Entry>(type =>
                new(type, Sprite($"lot_evaluation_{Math.Max(0, (int)type)}"))
            ),
        ]);

    /// <summary>
    /// Pictures go by number and text keys by name: TreasureB uses reward_group_1 and
    /// RewardGroupTreasureB. The treasure groups' numbers, 1 to 4, double as rarities for the
    /// colour, which Mission's 10 does not, hence its own green. The tint is one fifth of the mix
    /// with steel.
    /// </summary>
    public static RewardBundle Reward =>
        field ??= new(
            Each<ERewardGroupType, RewardBundleEntry>(type =>
                new(
                    type,
                    Sprite($"reward_group_{type:D}"),
                    $"RewardGroup{type}",
                    Color.Lerp(
                        Theme.Steel,
                        type == ERewardGroupType.Mission ? Theme.Green : Theme.Rarity((int)type),
                        0.2f
                    )
                )
            )
        );

    /// <summary>Narrow labels come first, since a look-up takes the first one that covers its features.</summary>
    public static CampaignBundle Campaign =>
        field ??= new(
            [
                .. Each<CampaignType, CampaignBundle.FeatureTypeLabelData>(type => new(type, CampaignLabel(type)))
                    .OrderBy(label => BitOperations.PopCount((uint)label.Type)),
            ],
            [
                .. Each<CampaignTargetType, CampaignBundle.TargetTypeData>(type =>
                    new($"{type}", type, Sprite($"campaign_{type}"))
                ),
            ]
        );

    public static BossBattleQuestCategoryBundle BossBattleQuestCategory =>
        field ??= new(
            Enumerable
                .Range(0, MostCategories + 1)
                .Select(difficulty => new BossBattleQuestCategoryBundleData(
                    difficulty,
                    Rung(difficulty),
                    Sprite("glow"),
                    Rung(difficulty)
                ))
        );

    /// <summary>
    /// Colours repeat every five ids: 1 is green, 5 purple and 6 green again. Ids must start at 1,
    /// since 0 would give index -1.
    /// </summary>
    public static EnhanceQuestCategoryBundle EnhanceQuestCategory =>
        field ??= new(
            Enumerable
                .Range(1, MostCategories)
                .Select(id => new EnhanceQuestCategoryBundle.CategoryData(id)
                {
                    GradationColor = ladder[(id - 1) % ladder.Length].WithAlpha(0.5f),
                })
        );

    public static DeckEditIconSelectStatusBundle DeckEditIconSelectStatus =>
        field ??= new(
            free: new(null, Theme.Text),
            selecting: new(Sprite("label_amber"), Theme.Ink),
            canSelectSetOtherSlot: new(Sprite("label_blue"), Theme.Text),
            cannotSelecctSetOtherSlot: new(Sprite("label_gray"), Theme.Text)
        );

    static IEnumerable<int> Rarities => Enumerable.Range(1, HighestRarity);

    /// <summary>
    /// Lazy: the sprites are looked up while the result is being enumerated, not when Each is
    /// called. Tables that take a list spread it first.
    /// </summary>
    static IEnumerable<TData> Each<TKey, TData>(Func<TKey, TData> entry)
        where TKey : struct, Enum => Enum.GetValues<TKey>().Select(entry);

    /// <summary>
    /// Clamps instead of cycling: difficulties 0 and 1 are both green, and 5 and above stay purple.
    /// </summary>
    static Color Rung(int difficulty) => ladder[Math.Clamp(difficulty - 1, 0, ladder.Length - 1)];

    static CheckBoxBundle OnAndOff(string name) =>
        new(
            new CheckBoxBundleData(CheckBoxState.Active, Sprite($"{name}_on")),
            new CheckBoxBundleData(CheckBoxState.Inactive, Sprite($"{name}_off"))
        );

    /// <summary>
    /// Asks whether the group contains the type, not the reverse, so a type with any bit outside
    /// Quest fails the first test. Dungeon and Pvp must match exactly, and other mixtures end up
    /// gray.
    /// </summary>
    static Sprite CampaignLabel(CampaignType type) =>
        Sprite(
            CampaignType.Quest.HasFlag(type) ? "label_blue"
            : CampaignType.UnitGrowing.HasFlag(type) ? "label_green"
            : type == CampaignType.Dungeon ? "label_purple"
            : type == CampaignType.Pvp ? "label_red"
            : "label_gray"
        );

    static TabBundleData TabData(TabState state, string sprite, Color textColor, Color headColor) =>
        new()
        {
            State = state,
            Sprite = Sprite(sprite),
            TextColor = textColor,
            HeadColor = headColor,
        };

    static AttributeBundleData AttributeData(AttributeType type)
    {
        // None has no glyph and takes the line colour. The others index Glyphs.Attributes by
        // number minus one, so that list must follow the enum's order from 1.
        var color = type == AttributeType.None ? Theme.Line : Glyphs.Attributes[(int)type - 1].Color;
        // Two pictures serve five places: the large mark for the main and battle icons, the small
        // one for the small, button and challenge condition icons.
        var (mark, smallMark) = (Sprite($"attribute_{type:D}"), Sprite($"attribute_{type:D}_s"));
        return new()
        {
            Type = type,
            Color = color,
            BackGroundColor = Color.Lerp(Theme.Ink, color, 0.5f),
            DeckFrameIcon = Sprite($"deck_frame_{type:D}"),
            AttributeIcon = mark,
            AttributeIconSmall = smallMark,
            AttributeButtonIcon = smallMark,
            BattleAttributeIcon = mark,
            ChallengeConditionAttributeIcon = smallMark,
            DeckAttributeBgColor = Color.Lerp(Theme.Steel, color, 0.25f),
        };
    }
}
