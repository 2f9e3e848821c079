using Velmar.Quests.BattlePrepares;

namespace Velmar.Quests.StageSelects;

public partial class QuestBattleDetailPresenter
{
    readonly TabListPresenter stageInfoTab;
    readonly AtlasImage attribute;
    readonly Label questCode;
    readonly Label questName;
    readonly QuestRewardInfoPresenter questRewardInfoPresenter;
    readonly ConsumeBattlePointPresenter battlePointPresenter;
    readonly RectNode missionComplete;

    /// <summary>
    /// The pages' height in the room under the header at 16:9. A taller screen gives them its extra height, so that the
    /// panel still runs to the foot and the wave's enemies, drawn as large as the well has room for, stand larger in it.
    /// </summary>
    const float PagesHeight = 414;

    public QuestBattleDetailPresenter()
    {
        var missionPage = Column([
                .. conditionPresenters.Select((_, row) => Embed(out conditionPresenters[row], $"mission{row + 1}")),
                Row(Glyph(Glyphs.Star, Theme.Amber, 24), Line(TextOf<QuestText>("MissionAllComplete"), TextLook.Strong))
                    .Gap(Theme.Unit)
                    .As(out missionComplete),
            ])
            .Gap(Theme.Unit);
        var content = Column(
                Heading(out attribute, out questCode, out questName, out var attributePlate),
                TabBar(
                    out stageInfoTab,
                    [TextOf<QuestText>("TabStage"), TextOf<QuestText>("TabReward"), TextOf<QuestText>("QuestMission")]
                ),
                Box(
                        stagePage.Build().Fill().As(out var stage),
                        Embed(out questRewardInfoPresenter).Fill().As(out var rewards),
                        missionPage.Along(Anchor.Top).As(out var missions)
                    )
                    .TallerOnTallScreens(PagesHeight)
            )
            .Gap(12);
        Build(SortiePanel(content, out battlePointPresenter));
        attributeBackground = attributePlate.Get<Shape>()!;
        pages = [stage, rewards, missions];
    }
}
