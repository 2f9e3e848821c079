namespace Velmar.Dungeons;

public sealed partial class DungeonFloorDetailPresenter
{
    public DungeonFloorDetailPresenter()
    {
        var rewardPage = Column(
                Line(TextOf<DungeonText>(DungeonText.FirstClearReward), TextLook.Strong),
                Row(Embed(out firstClearAcquiredRewardIconContent)),
                Line(TextOf<DungeonText>(DungeonText.DailyReward), TextLook.Strong),
                Row([
                        .. dailyAcquiredRewardIconContents.Select(
                            (_, slot) => Embed(out dailyAcquiredRewardIconContents[slot], $"daily{slot + 1}")
                        ),
                    ])
                    .Gap(Theme.Unit)
            )
            .Gap(12);
        var content = Column(
                Line(out floorDetailInfo, TextLook.Headline),
                TabBar(out stageInfoTab, [TextOf<QuestText>("TabStage"), TextOf<QuestText>("TabReward")]),
                Box(
                        stagePage.Build(Embed(out dungeonDeckLimitPresenter)).Fill().As(out var stage),
                        rewardPage.Along(Anchor.Top).As(out var rewards)
                    )
                    .Grow()
            )
            .Gap(12);
        Build(Panel(content, out windowPresenter).Size(600));
        pages = [stage, rewards];
    }
}
