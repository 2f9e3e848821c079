/*
 * Builds the node trees of the unit detail dialog: the frame, the parameter page, one parameter
 * value with its arrows, and one row of the effect list. The dialog's constructor embeds the
 * parameter and skill presenters as pages beside the effect list, whose rows come from a factory
 * that makes effect presenters. Out arguments put the changing nodes into fields, so that values
 * can be set later without searching the tree. A player's unit has a tab bar over three pages of
 * equal height, while an enemy has a single, taller effect list that starts hidden.
 */
using System.Runtime.CompilerServices;
using Velmar.Scroll;

namespace Velmar.Dialogs;

public sealed partial class BattleUnitDetailDialogPresenter
{
    /// <summary>
    /// Sizes both the icon array and the row of images made for it, so the two stay in step. The
    /// dialog model knows five attack kinds as well, Blow to Beam; a sixth would need a flag and a
    /// switch arm there.
    /// </summary>
    const int AttackKinds = 5;

    /// <summary>
    /// Builds the nodes for a player's unit and for an enemy together and leaves the choice between
    /// them to visibility. The tab bar and the effects page start shown; the parameter and skill
    /// pages, the enemy's list and the captions for no effects start hidden. No model is read here.
    /// </summary>
    public BattleUnitDetailDialogPresenter()
    {
        // Must exist before the tree is built: the Select lambda writes each image into its
        // element through an out argument, and the spread runs that lambda while the row is being
        // made.
        weaponCompatibilityIcons = new AtlasImage[AttackKinds];
        // Catch the three page boxes while the tree is made; after Build they are kept together in
        // the pages array.
        RectNode effects,
            parameters,
            skills;
        // The left column has a fixed width and the right one grows into the rest. The tab bar's
        // 48 and a page's 320 make 368 before the gap between them, close to the 380 of the
        // enemy's list, so the right column needs about the same room for either kind of unit.
        // Change these heights together.
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<BattleText>("UnitDetailTitle"),
                body: Row(
                        Column(
                                Box(SpriteImage(out unitThumbnail).Fill())
                                    // Low enough that the column with its names and weaknesses fits the room under
                                    // the header: a taller one made the body scroll, and squeezed the effects beside it.
                                    .Size(300, 180),
                                Row(
                                        SpriteImage(out attributeIcon).Square(36),
                                        SpriteImage(out frameTypeIcon).Square(36),
                                        AtlasSprite("icon_boss").Square(36).As(out bossIcon),
                                        Row(
                                                Line(TextOf<BattleText>("UnitDetailPower"), TextLook.Caption),
                                                Line(out combatPower, TextLook.Strong)
                                            )
                                            .Gap(Theme.Unit)
                                            .As(out combatPowerRoot)
                                    )
                                    .Gap(Theme.Unit),
                                Line(out unitName, TextLook.Title),
                                Line(out subUnitName, TextLook.Caption),
                                // The pilot's face beside the pilot's name, on a plate of its own, rather than over
                                // the machine's picture, where it stood between the machine and the list.
                                Row(
                                        Pane(Surface.Well, SpriteImage(out pilotThumbnail).Fill())
                                            .Square(48)
                                            .Clipped()
                                            .As(out pilotRoot),
                                        Line(out pilotName, TextLook.Body)
                                    )
                                    .Gap(Theme.Unit),
                                Row([
                                        Line(TextOf<BattleText>("UnitDetailWeakTo"), TextLook.Caption),
                                        .. Enumerable
                                            .Range(0, AttackKinds)
                                            .Select(index =>
                                                SpriteImage(
                                                        out weaponCompatibilityIcons[index],
                                                        name: $"weakIcon{index + 1}"
                                                    )
                                                    .Square(32)
                                            ),
                                    ])
                                    .Gap(Theme.Unit)
                            )
                            .Gap(Theme.Unit)
                            .Size(width: 320),
                        Column(
                                Box(
                                        TabBar(
                                                out tabListPresenter,
                                                [
                                                    TextOf<BattleText>("UnitDetailEffects"),
                                                    TextOf<BattleText>("UnitDetailParameters"),
                                                    TextOf<BattleText>("UnitDetailSkills"),
                                                ]
                                            )
                                            .Fill()
                                    )
                                    .Size(height: 48)
                                    .As(out displayPlayerOnly),
                                Box(
                                        EffectList(out playerStatusEffectScrollView),
                                        Line(TextOf<BattleText>("UnitDetailNoEffects"), TextLook.Caption)
                                            .At(Anchor.Center)
                                            .As(out playerNoneEffect)
                                            .Hidden()
                                    )
                                    .Size(height: 320)
                                    .As(out effects),
                                Box(Embed(out parameterPresenter).Fill()).Size(height: 320).As(out parameters).Hidden(),
                                Box(Embed(out skillPresenter).Fill()).Size(height: 320).As(out skills).Hidden(),
                                Box(
                                        EffectList(out enemyStatusEffectScrollView),
                                        Line(TextOf<BattleText>("UnitDetailNoEffects"), TextLook.Caption)
                                            .At(Anchor.Center)
                                            .As(out enemyNoneEffect)
                                            .Hidden()
                                    )
                                    .Size(height: 380)
                                    .As(out displayEnemyOnly)
                                    .Hidden()
                            )
                            .Gap(Theme.Unit)
                            .Grow()
                    )
                    .Gap(Theme.Margin),
                footer: Row(
                    NegativeButton(out informationButton, TextOf<BattleText>("AttributeInfoTitle")),
                    PositiveButton(out closeButton, TextOf<CommonText>("Close"))
                )
            )
        );
        // In the order of the tab captions above and of ParameterTab and SkillTab in the model:
        // effects 0, parameters 1, skills 2. Reordering one without the others would pair a tab
        // with the wrong page.
        pages = [effects, parameters, skills];
        // The node of the first tab, the one for effects. It is read after Build because
        // tabListPresenter is assigned only while the tree is made.
        resultTab = (RectNode)tabListPresenter.Presenters[0].Node;
    }

    /// <summary>The effects in force, a row each, as tall as an effect's name over a two-line detail.</summary>
    static RectNode EffectList(out ScrollView list, [CallerArgumentExpression(nameof(list))] string name = "") =>
        ScrollList(out list, () => new BattleUnitDetailEffectItemPresenter(), EffectRowHeight, name: name).Fill();

    /// <summary>
    /// Both effect lists take this height through EffectList. A page of 320 holds five whole rows
    /// if the list leaves no space between them, and the enemy's 380 not quite six. A larger name
    /// or detail in BattleUnitDetailEffectItemPresenter needs a larger value here.
    /// </summary>
    const float EffectRowHeight = 64;
}

public sealed partial class BattleUnitDetailDialogParameterPresenter
{
    /// <summary>
    /// Thirteen rows of 36 with gaps of 2 come to 492, more than the page's 320, so the column has
    /// to scroll. Without the four rows in hideOnDeckEdit, nine remain at 340, still a little too
    /// tall.
    /// </summary>
    public BattleUnitDetailDialogParameterPresenter()
    {
        // These catch whole rows, caption included; hiding just the value's presenter would leave
        // its caption standing.
        RectNode currentHpRow,
            rageRow,
            hitRatioRow,
            avoidanceRatioRow;
        // Parameter names each embedded presenter after the text of its out argument, so renaming
        // a field here also renames its node.
        Build(
            Scrolling(
                out _,
                Column(
                        Parameter("ParameterMaxHp", out maxHp),
                        Parameter("ParameterCurrentHp", out currentHp).As(out currentHpRow),
                        Parameter("ParameterRage", out rage).As(out rageRow),
                        Parameter("ParameterAttack", out attack),
                        Parameter("ParameterAgility", out agility),
                        Parameter("ParameterCriticalRate", out criticalRate),
                        Parameter("ParameterCriticalMultiplier", out criticalMultiplier),
                        Parameter("ParameterBlow", out blowPowerRatio),
                        Parameter("ParameterSlash", out slashPowerRatio),
                        Parameter("ParameterShoot", out shootPowerRatio),
                        Parameter("ParameterBomb", out bombPowerRatio),
                        Parameter("ParameterHit", out hitRatio).As(out hitRatioRow),
                        Parameter("ParameterAvoidance", out avoidanceRatio).As(out avoidanceRatioRow)
                    )
                    .Gap(2)
            )
        );
        // What only a battle knows: the HP and rage of the moment, and the changes to hitting and evading.
        hideOnDeckEdit = [currentHpRow, rageRow, hitRatioRow, avoidanceRatioRow];
    }

    /// <summary>A row: the parameter's caption, and its value with the arrow of its change.</summary>
    static RectNode Parameter(
        string caption,
        out BattleUnitDetailParameterContentPresenter row,
        [CallerArgumentExpression(nameof(row))] string name = ""
    ) => Row(Line(TextOf<BattleText>(caption), TextLook.Caption).Grow(), Embed(out row, name: name)).Size(height: 36);
}

public sealed partial class BattleUnitDetailParameterContentPresenter
{
    /// <summary>
    /// The arrows take their colours from the content model, as the number's colour does, so the
    /// two agree. Both start hidden, which suits an unmarked value, and since IsUp and IsDown
    /// cannot both be true, no value calls for both arrows.
    /// </summary>
    public BattleUnitDetailParameterContentPresenter() =>
        Build(
            Row(
                    Line(out number, TextLook.Strong),
                    Glyph(Glyphs.ChevronUp, BattleUnitDetailParameterContentModel.UpColor, 18).As(out up).Hidden(),
                    Glyph(Glyphs.ChevronDown, BattleUnitDetailParameterContentModel.DownColor, 18).As(out down).Hidden()
                )
                .Gap(4)
        );
}

public sealed partial class BattleUnitDetailEffectItemPresenter
{
    /// <summary>
    /// Makes one row, called from the factory in EffectList. The field turns holds the caption and
    /// the number of turns left, so both can be hidden as one, while times holds just the caption
    /// after useCount, so the count can stand without it.
    /// </summary>
    public BattleUnitDetailEffectItemPresenter()
    {
        // Only the text column grows, so the turns and the count are pushed to the end of the row
        // and the detail gets the width they leave.
        Build(
            Row(
                    Embed(out passiveStatusEffectIcon).Square(40),
                    Column(
                            Line(out effectName, TextLook.Strong),
                            Paragraph(out effectDetail, TextLook.Caption).Aligned(Anchor.Left)
                        )
                        .Gap(2)
                        .Grow(),
                    Row(
                            Line(TextOf<BattleText>("UnitDetailTurnsLeft"), TextLook.Caption),
                            Line(out restTurn, TextLook.Strong)
                        )
                        .Gap(4)
                        .As(out turns),
                    Row(
                            Line(out useCount, TextLook.Strong),
                            Line(TextOf<BattleText>("UnitDetailTimes"), TextLook.Caption).As(out times)
                        )
                        .Gap(4)
                )
                .Gap(Theme.Unit)
                .Padded(new(8, 6))
                .On(Surface.Well)
        );
        // Has to follow Build, since Embed assigns the icon presenter while the tree is made and
        // the field is null before that.
        passiveStatusEffectIcon.bundle = SpriteTables.StatusEffectIcon;
    }
}
