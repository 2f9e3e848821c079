using Velmar.Tips;
using Velmar.Tops;

namespace Velmar.Debugging;

sealed class AppSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: the account dialogs open from the menu.</summary>
    public SceneDefine? Screen => SceneDefine.Menu;

    public IEnumerable<Sample> Samples =>
        [
            // The player's own ID, which the title screen and the profile show too.
            Sample.OfDialog<AccountDeleteDialogPresenter, AccountDeleteDialogModel>(() =>
                new(Saves.EnvironmentUserList.Saved.FriendCode)
            ),
            Sample.OfDialog<AppTrackingDescriptionDialogPresenter, AppTrackingDescriptionDialogModel>(() => new()),
            Sample.OfDialog<AppTrackingTransparencyDialogPresenter, AppTrackingTransparencyDialogModel>(() => new()),
            // A tip is read while the next screen loads, on the plain loading cover: a single card, or pages of them.
            OnLoadingView<LoadingTipsPresenter>(() =>
            {
                AddOverlay().Show(LoadingTipsType.TextTips, LoadingType.Transition);
                var (model, card) = (
                    new LoadingTipsModel(AssetManagerUtility.CreateAssetManager(), new LoadingTipsRepository()),
                    new LoadingTipsPresenter()
                );
                card.Initialize(model);
                card.Run();
                model.SetLoadingTipsType(LoadingTipsType.TextTips);
                return card.Node.At(Anchor.Bottom, y: 3 * Theme.Margin);
            }),
            OnLoadingView<LoadingTipsListPresenter>(() =>
            {
                AddOverlay().Show(LoadingTipsType.All, LoadingType.Transition);
                var (model, list) = (
                    new LoadingTipsListModel(new LoadingTipsRepository(), AssetManagerUtility.CreateAssetManager()),
                    new LoadingTipsListPresenter()
                );
                model.Show();
                list.Initialize(model);
                list.Run();
                return list.Node.At(Anchor.Bottom, y: 2 * Theme.Margin);
            }),
            Sample.OverBackdrop<BattleResultTipsPresenter>(
                async () =>
                {
                    var (model, card) = (
                        new BattleResultTipsModel(
                            AssetManagerUtility.CreateAssetManager(),
                            new BattleResultTipsRepository()
                        ),
                        new BattleResultTipsPresenter()
                    );
                    await model.Prepare(ConditionsType.MainQuest);
                    // No screen of the game lays the card out yet: it stands over the lost battle it follows, with
                    // no scrim, as the tip has no way of its own back: the battle's own way on, which a scrim would
                    // show as refused, stays as live as the tip's key. It keeps to the right, above that way on and
                    // clear of the Arv in the middle of the field: in the middle, it hid all of it but a sword and
                    // its feet.
                    Scenes.Add(Box(card.Node.At(Anchor.Right, -Theme.Margin, -Theme.Margin)).With(new Canvas()));
                    card.Initialize(model);
                    card.Run();
                },
                isOverlay: true
            ) with
            {
                // A tip to grow the squad is what a lost battle leads to.
                OverSample = nameof(Battles.LoseEffectPerformer),
            },
            OfOverlay<SceneLoadingBPerformer>(LoadingType.Quorinth),
            OfOverlay<SceneLoadingCPerformer>(LoadingType.Brakmere),
            OfOverlay<BattleSceneLoadingPerformer>(LoadingType.BattleTransition),
            Sample.OverBackdrop<ResourceLoading.ResourceLoadingPresenter>(
                () =>
                {
                    // The whole pack fetched at once, as the title offers it: one batch, whose data and files
                    // are as far along as each other, on the plain cover.
                    var overlay = AddOverlay();
                    overlay.ShowBulkResourceLoadingView().Initialize(138, 0, 212);
                    overlay.ShowResourceLoadingView().Initialize(65, 0, 100);
                    return Task.CompletedTask;
                },
                isOverlay: true
            ),
        ];

    /// <summary>A view of tips, over the loading overlay as a player would read it there.</summary>
    static Sample OnLoadingView<TView>(Func<RectNode> build) =>
        Sample.OverBackdrop<TView>(
            () =>
            {
                AddOverlay();
                Scenes.Add(Box(build()).Fill().With(new Canvas { SortOrder = CanvasOrder.Loading + 1 }));
                return Task.CompletedTask;
            },
            isOverlay: true
        );

    static Sample OfOverlay<TView>(LoadingType type) =>
        Sample.OverBackdrop<TView>(() => AddOverlay().ShowSceneLoadingView(LoadingTipsType.None, type));

    static LoadingManager AddOverlay() =>
        LoadingManager.IsNotNull
            ? LoadingManager.Instance
            : Scenes.Persistent.Add(new LoadingManager().Node).Require<LoadingManager>();
}
