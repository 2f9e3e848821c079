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
            Sample.Playing(
                () =>
                    Row(
                            SmallButton(out ButtonComponent _, TextOf<CommonText>(CommonText.Back)),
                            PositiveButton(out ButtonComponent _, TextOf<CommonText>(CommonText.Next), name: "Target")
                        )
                        .Gap(Theme.Unit * 4)
                        .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                        .With(new TutorialSpotlightSample())
                        .Get<TutorialSpotlightSample>()!,
                sample =>
                {
                    var tutorial = TutorialManager.IsNotNull
                        ? TutorialManager.Instance
                        : Scenes.Persistent.Add(new TutorialManager().Node).Require<TutorialManager>();
                    Scope.Current.Start(() =>
                        tutorial.Spotlight(
                            (RectNode)
                                sample
                                    .Node.FindAllInChildren<ButtonComponent>()
                                    .First(button => button.Node.Name == "Target")
                                    .Node,
                            () => new TaskCompletionSource().Task,
                            GetText<TutorialText>(TutorialText.HomeQuestMessage)
                        )
                    );
                    return Task.CompletedTask;
                }
            ),
            Sample.PlayingSeenOver(
                () => new TutorialBattleTypeCursor(),
                cursor =>
                {
                    cursor.SetCursorIndex(1);
                    return Task.CompletedTask;
                }
            ),
        ];

    /// <summary>Names the sample of the overlay pointing at a button.</summary>
    sealed class TutorialSpotlightSample : RectComponent;
}
