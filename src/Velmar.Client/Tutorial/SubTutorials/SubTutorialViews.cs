using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Dialogs.SubTutorials;
using Velmar.Tutorials;

namespace Velmar.SubTutorials;

sealed class SubTutorialViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views => [SubTutorialDialogPresenter.View("SubTutorials/SubTutorialDialog")];

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<SubTutorialDialogPresenter, SubTutorialDialogModel>(
                () =>
                {
                    SubtutorialId id = SubTutorialType.DeckEdit;
                    var repository = new SubTutorialRepository(Networks.RequestFactory.Instance);
                    return new(
                        DialogModelBase.CreateAssetManager(),
                        repository,
                        id,
                        repository.GetPages(id).Result,
                        isSave: false
                    );
                },
                async (model, assetManager) =>
                {
                    model.Prepare();
                    await assetManager.Wait();
                    model.Run();
                }
            ),
            // The overlay over the home screen's quest key, as the opening tutorial points at it.
            new Sample(SpotlightSample, PointAtQuests) { Open = PointAtQuests, OverScreen = SceneDefine.Home },
            // Over the decks, where a lesson on battle types says which one a deck lacks, with the overlay's line that
            // says why.
            Sample.PlayingSeenOver(
                () => new TutorialBattleTypeCursor(),
                cursor =>
                {
                    cursor.SetCursorIndex(1);
                    var line = new TutorialMessage();
                    line.SetMessage(
                        "Long range units strike from the back row. Give your deck one to reach the enemy's snipers."
                    );
                    cursor.Node.AddChild(line.Node.At(Anchor.Center, 0, -20));
                    return Task.CompletedTask;
                }
            ) with
            {
                OverScreen = SceneDefine.DeckTop,
            },
        ];

    /// <summary>Names the sample of the overlay pointing at a button.</summary>
    const string SpotlightSample = "TutorialSpotlightSample";

    /// <summary>Points at the quest key of the home screen that is shown, with the words of that tutorial step.</summary>
    static Task PointAtQuests()
    {
        if (TutorialManager.IsNull)
            Scenes.Persistent.Add(new TutorialManager().Node);
        if (Scenes.Find<Homes.HomePresenter>() is { } home)
            Scope.Current.Start(() =>
                new Homes.TutorialHome(
                    home.MenuPresenter.QuestButton,
                    home.MenuPresenter.StoryButton
                ).HomeQuestCommand()
            );
        return Task.CompletedTask;
    }
}
