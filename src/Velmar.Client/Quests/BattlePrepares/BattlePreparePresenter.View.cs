using Velmar.Dungeons;

namespace Velmar.Quests.BattlePrepares;

public sealed partial class BattlePreparePresenter
{
    const float InfoWidth = 400;

    public BattlePreparePresenter() =>
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Row(
                        Column(
                                Embed(out dungeonDeckLimitView).As(out dungeonDeckLimitRoot),
                                Embed(out deckSelectView).Grow()
                            )
                            .Gap(Theme.Unit)
                            .Grow(),
                        Column(
                                Card(
                                        Heading(TextOf<QuestText>("BattlePrepareEnemy")),
                                        Row(
                                                Line(TextOf<QuestText>("BattlePrepareEnemyAttribute"), TextLook.Caption)
                                                    .Grow(),
                                                AtlasSprite(out enemyAttributeImage)
                                                    .Square(40)
                                                    .Pressable(out enemyAttributeButton),
                                                Embed(out recommendAttributeView).Square(40)
                                            )
                                            .Gap(Theme.Unit),
                                        StatRow(
                                            TextOf<QuestText>("BattlePrepareRecommendPower"),
                                            out recommendCombatPower
                                        ),
                                        Embed(out battlePointView).As(out battlePointRoot)
                                    )
                                    .Gap(Theme.Unit),
                                Box(
                                        Row(
                                                Line(TextOf<QuestText>(QuestText.AutoRoundSetting), TextLook.Strong)
                                                    .Grow(),
                                                SwitchToggle(out autoRoundToggle),
                                                SmallButton(
                                                    out autoRoundSettingButton,
                                                    TextOf<QuestText>("BattlePrepareAutoRoundOptions")
                                                )
                                            )
                                            .Gap(Theme.Unit)
                                            .Padded(new(16, 8))
                                            .On(Surface.Well),
                                        Pane(
                                                Surface.Veil,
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
                                    .As(out autoRoundGroup),
                                Spacer(),
                                NegativeButton(out deckEditButton, TextOf<QuestText>("BattlePrepareDeckEdit"))
                                    .Size(width: InfoWidth),
                                PositiveButton(out startButton, TextOf<QuestText>("BattlePrepareStart"))
                                    .Size(width: InfoWidth)
                            )
                            .Gap(Theme.Unit * 2)
                            .Size(width: InfoWidth)
                    )
                    .Gap(Theme.Margin)
                    .Fill(new(Theme.Margin, 96, Theme.Margin, Theme.Margin))
            )
        );
}
