using Velmar.Debugging;
using Velmar.Networks;
using Velmar.Quests;
using Velmar.Tips;

namespace Velmar.EnhanceQuests;

sealed class EnhanceQuestViews : IViewSet, ISampleSet
{
    static readonly QuestScreens.Folder screens = new(
        "Scenes/Quests/EnhanceQuests",
        "Bgm_M015",
        SceneType.EnhanceQuest
    );

    /// <summary>The machine shop of the sample world: three battles a day.</summary>
    const int MachineShop = 11;

    public IEnumerable<ViewBuilder> Views =>
        [
            screens.Of(SceneDefine.EnhanceQuestTop, () => new EnhanceQuestTopScene()),
            screens.Of(SceneDefine.EnhanceQuestSelect, () => new EnhanceQuestSelectScene()),
            EnhanceQuestCureChallengeDialogPresenter.View("EnhanceQuests/EnhanceQuestCureChallengeDialog"),
        ];

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<EnhanceQuestCureChallengeDialogPresenter, EnhanceQuestCureChallengeDialogModel>(() =>
            {
                // The dialog asks nothing of the server; the counts are those of a category not yet reported.
                var repository = new EnhanceQuestRepository(
                    new DummyRequestFactory(),
                    new EnhanceQuestStageRepository(new DummyRequestFactory()),
                    (int)EnhanceQuestType.EnhanceItem
                );
                // Merged as the server's answer would be, so that the header behind shows the same stones.
                Sample.HoldStones(paid: 100, free: 1184);
                return new(
                    MachineShop,
                    repository,
                    repository.GetDayLimitPlayCount(MachineShop),
                    EnhanceQuestCureService.GetUserStone(),
                    shouldBackgroundClose: true
                );
            }),
        ];
}
