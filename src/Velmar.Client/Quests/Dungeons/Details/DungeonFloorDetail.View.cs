namespace Velmar.Dungeons;

public sealed partial class DungeonFloorDetailPresenter
{
    public DungeonFloorDetailPresenter()
    {
        var stagePage = Column(
                Embed(out dungeonDeckLimitPresenter),
                Row(
                        Column(
                                Line(TextOf<QuestText>("RecommendedPower"), TextLook.SmallCaption),
                                Line(out recommendCombatPower, TextLook.KeyNumber)
                            )
                            .Gap(2)
                            .Grow(),
                        Column(
                                Line(TextOf<QuestText>("WinCondition"), TextLook.SmallCaption),
                                Line(out winCondition, TextLook.Strong)
                            )
                            .Gap(2)
                            .Grow(2)
                    )
                    .Gap(2 * Theme.Unit),
                TabGroup(
                    out waveToggles,
                    Row([
                        .. Enumerable
                            .Range(1, 4)
                            .Select(wave => Tab(string.Format(GetText<QuestText>("WaveNumber"), wave)).Grow()),
                    ])
                ),
                Row([
                        .. enemyUnitInfoPresenters.Select(
                            (_, slot) => Embed(out enemyUnitInfoPresenters[slot], $"enemy{slot + 1}")
                        ),
                    ])
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center)
            )
            .Gap(12);
        var rewardPage = Column(
                Line(TextOf<DungeonText>(DungeonText.FirstClearReward), TextLook.Strong),
                Row(Embed(out firstClearAcquiredRewardIconContent)),
                Line(TextOf<DungeonText>(DungeonText.DailyReward), TextLook.Strong),
                Row([
                        .. dailyAcquiredRewardIconContents.Select(
                            (_, slot) => Embed(out dailyAcquiredRewardIconContents[slot], $"daily{slot + 1}")
                        ),
                        Line(TextOf<QuestText>("RewardNothing"), TextLook.Quiet).As(out noDailyReward),
                    ])
                    .Gap(Theme.Unit)
            )
            .Gap(12);
        var content = Column(
                Row(
                        Pane(new(Glyphs.Diamond, Theme.Raised))
                            .Square(48)
                            .Holding(AtlasSprite(out enemyAttribute).Square(28).At(Anchor.Center)),
                        Line(out floorDetailInfo, TextLook.Headline)
                    )
                    .Gap(12),
                TabBar(out stageInfoTab, [TextOf<QuestText>("TabStage"), TextOf<QuestText>("TabReward")]),
                Box(stagePage.Along(Anchor.Top).As(out var stage), rewardPage.Along(Anchor.Top).As(out var rewards))
                    .Grow()
            )
            .Gap(12);
        var footer = Row(
                Embed(out battlePointPresenter).Grow(),
                PositiveButton(out execute, TextOf<QuestText>("Sortie"))
            )
            .Gap(2 * Theme.Unit)
            .Aligned(Anchor.Center);
        Build(Panel(content, footer, out windowPresenter).Size(600));
        pages = [stage, rewards];
    }
}
