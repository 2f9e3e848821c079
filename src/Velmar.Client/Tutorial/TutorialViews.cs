/*
 * Lists the three tutorial dialogs twice: as views, which tie each presenter to a path, and as
 * samples, which open the same presenters with ready-made models. A sample pairs a model factory
 * with an optional async step that puts loaded sprites into the model, so the factories start with
 * null or empty picture slots. The user name dialog needs no pictures and has only the factory.
 */
using Velmar.Debugging;

namespace Velmar.Tutorials;

sealed class TutorialViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TutorialRewardDialogPresenter.View("Tutorials/TutorialRewardDialog"),
            TutorialTipsDialogPresenter.View("Tutorials/TutorialTipsDialog"),
            TutorialUserNameInputDialogPresenter.View("Tutorials/TutorialUserNameInputDialog"),
        ];

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<TutorialRewardDialogPresenter, TutorialRewardDialogModel>(
                () => new(null),
                async (model, assets) =>
                    model.RewardImage = await assets.LoadImmediatelyAsync<Sprite>("2D/Tutorials/tutorial_reward")
            ),
            Sample.OfDialog<TutorialTipsDialogPresenter, TutorialTipsDialogModel>(
                () => new(new Sprite?[2], new Sprite?[2]),
                async (model, assets) =>
                {
                    // Pages count from 0 but the pictures from 1, so page 0 loads tips_title_1 and
                    // tips_1.
                    for (var page = 0; page < model.Quantity; page++)
                    {
                        model.TipsTitles[page] = await assets.LoadImmediatelyAsync<Sprite>(
                            $"2D/Tutorials/Tips/BattleSkill/tips_title_{page + 1}"
                        );
                        model.TipsImages[page] = await assets.LoadImmediatelyAsync<Sprite>(
                            $"2D/Tutorials/Tips/BattleSkill/tips_{page + 1}"
                        );
                    }
                }
            ),
            Sample.OfDialog<TutorialUserNameInputDialogPresenter, TutorialUserNameInputDialogModel>(() =>
                new("Commander", 12)
            ),
        ];
}
