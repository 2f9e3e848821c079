/*
 * Builds the floor panel: a headline, a tab bar and two pages laid in the same box, one for the
 * stage and one for the rewards. The constructor fills the fields and array slots that Initialize
 * and Run use later, so it decides the order of waves, reward slots and pages that those methods
 * index by.
 */
using Velmar.Quests.StageSelects;

namespace Velmar.Dungeons;

public sealed partial class DungeonFloorDetailPresenter
{
    public DungeonFloorDetailPresenter()
    {
        // The Select reads only the index, since the slots of waveToggles are still null, and each
        // step writes its toggle into the slot. The spread runs it at once, so the array is full
        // before the toggles are grouped below. Slot 0 is labelled as wave 1 and named wave1.
        var stagePage = Column(
                Embed(out dungeonDeckLimitPresenter),
                Row([
                        .. waveToggles.Select(
                            (_, wave) =>
                                ToggleChip(
                                        out waveToggles[wave],
                                        string.Format(GetText<QuestText>("WaveNumber"), wave + 1),
                                        name: $"wave{wave + 1}"
                                    )
                                    .Grow()
                        ),
                    ])
                    .Gap(Theme.Unit),
                BattleStagePage.EnemyWell(enemyUnitInfoPresenters)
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
                    ])
                    .Gap(Theme.Unit)
            )
            .Gap(12);
        var content = Column(
                Line(out floorDetailInfo, TextLook.Headline),
                TabBar(out stageInfoTab, [TextOf<QuestText>("TabStage"), TextOf<QuestText>("TabReward")]),
                Box(stagePage.Fill().As(out var stage), rewardPage.Along(Anchor.Top).As(out var rewards)).Grow()
            )
            .Gap(12);
        Build(content.Padded(new(24, 20)).On(Surface.Dialog).Touchable().Size(600));
        // The order must match the tab titles above, because Run shows the page whose position
        // equals the tab index: 0 for the stage, 1 for the rewards.
        pages = [stage, rewards];
        // One wave is shown at a time: a tap on the shown wave leaves it on.
        Toggle.Group(waveToggles);
    }
}
