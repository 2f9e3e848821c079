/*
 * Builds the node tree of battle preparation and hands the nodes that need data or handlers to the
 * fields of the class through out arguments. The background lies beneath a column of the dungeon
 * deck limit, the deck selection, which grows, and a bar of fixed height with the enemy and
 * recommendation card, the cost and auto-round card and the two buttons. No model is known while
 * this runs, so only texts, sizes and layout are set here. Initialize and then Run bring the
 * values, and also switch off the groups that a quest mode does not use.
 */
namespace Velmar.Quests.BattlePrepares;

public sealed partial class BattlePreparePresenter
{
    /// <summary>
    /// Height of the whole bottom row, whatever its cards hold. The middle card stacks the battle
    /// point view over an auto-round group of 52, so 150 - 52 = 98 is left for that view, the gap
    /// between them and any padding of the card. Enlarging either one has to fit in this.
    /// </summary>
    const float BarHeight = 150;
    /// <summary>
    /// Shared by both buttons, so that their edges line up in the column. Together with the first
    /// card's 360 it takes 660 of the row's width, plus two gaps of 2 * Theme.Unit; the middle card
    /// grows into what remains, so a wider button narrows that card.
    /// </summary>
    const float ButtonWidth = 300;

    /// <summary>
    /// The fields are readonly, so the out arguments can fill them only inside a constructor;
    /// moving the tree to another method would not compile. The order of children matters in the
    /// auto-round box: the lock pane comes after the row with the switch and its options button,
    /// fills the same box and is touchable, so while it is active it covers both and takes their
    /// touches. The lock lies inside autoRoundGroup, so hiding the group hides the lock too,
    /// whereas hiding only the lock leaves the switch usable.
    /// </summary>
    public BattlePreparePresenter() =>
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Column(
                        Embed(out dungeonDeckLimitView).As(out dungeonDeckLimitRoot),
                        Embed(out deckSelectView).Grow(),
                        Row(
                                Card(
                                        Row(
                                                Line(TextOf<QuestText>("BattlePrepareEnemyAttribute"), TextLook.Caption)
                                                    .Grow(),
                                                AtlasSprite(out enemyAttributeImage)
                                                    .Square(40)
                                                    .Pressable(out enemyAttributeButton)
                                            )
                                            .Gap(Theme.Unit),
                                        Row(
                                                Line(
                                                        TextOf<QuestText>("BattlePrepareRecommendAttribute"),
                                                        TextLook.Caption
                                                    )
                                                    .Grow(),
                                                Embed(out recommendAttributeView).Square(40)
                                            )
                                            .Gap(Theme.Unit),
                                        StatRow(
                                            TextOf<QuestText>("BattlePrepareRecommendPower"),
                                            out recommendCombatPower
                                        )
                                    )
                                    .Gap(Theme.Unit)
                                    .Size(width: 360),
                                Card(
                                        Embed(out battlePointView).As(out battlePointRoot),
                                        Box(
                                                Row(
                                                        Line(
                                                                TextOf<QuestText>(QuestText.AutoRoundSetting),
                                                                TextLook.Strong
                                                            )
                                                            .Grow(),
                                                        SwitchToggle(out autoRoundToggle),
                                                        SmallButton(
                                                            out autoRoundSettingButton,
                                                            TextOf<QuestText>("BattlePrepareAutoRoundOptions")
                                                        )
                                                    )
                                                    .Gap(Theme.Unit)
                                                    .Fill(),
                                                Pane(
                                                        Surface.Well,
                                                        Row(
                                                                Glyph(Glyphs.Lock, Theme.Text, 20),
                                                                Line(
                                                                    TextOf<QuestText>("BattlePrepareAutoRoundLocked"),
                                                                    TextLook.Caption with
                                                                    {
                                                                        Color = Theme.Text,
                                                                    }
                                                                )
                                                            )
                                                            .Gap(Theme.Unit)
                                                            .Aligned(Anchor.Center)
                                                            .Fill()
                                                    )
                                                    .Fill()
                                                    .Touchable()
                                                    .As(out autoRoundLock)
                                            )
                                            .Size(height: 52)
                                            .As(out autoRoundGroup)
                                    )
                                    .Gap(Theme.Unit)
                                    .Grow(),
                                Column(
                                        NegativeButton(out deckEditButton, TextOf<QuestText>("BattlePrepareDeckEdit"))
                                            .Size(width: ButtonWidth),
                                        PositiveButton(out startButton, TextOf<QuestText>("BattlePrepareStart"))
                                            .Size(width: ButtonWidth)
                                    )
                                    .Gap(Theme.Unit)
                                    .Aligned(Anchor.Bottom)
                            )
                            .Gap(2 * Theme.Unit)
                            .Size(height: BarHeight)
                    )
                    .Gap(Theme.Unit)
                    .BelowHeader()
            )
        );
}
