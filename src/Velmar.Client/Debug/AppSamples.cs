/*
 * Lists samples of the account and tracking dialogs and of the loading overlays, passing factories
 * rather than finished models or views. The overlay entries all get their LoadingManager from
 * AddOverlay.
 */
using Velmar.Tops;

namespace Velmar.Debugging;

sealed class AppSamples : ISampleSet
{
    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<AccountDeleteDialogPresenter, AccountDeleteDialogModel>(() => new("482913057")),
            Sample.OfDialog<AppTrackingDescriptionDialogPresenter, AppTrackingDescriptionDialogModel>(() => new()),
            Sample.OfDialog<AppTrackingTransparencyDialogPresenter, AppTrackingTransparencyDialogModel>(() => new()),
            OfOverlay<SceneLoadingBPerformer>(LoadingType.Quorinth),
            OfOverlay<SceneLoadingCPerformer>(LoadingType.Brakmere),
            OfOverlay<BattleSceneLoadingPerformer>(LoadingType.BattleTransition),
            Sample.OverBackdrop<ResourceLoading.ResourceLoadingPresenter>(() =>
            {
                // Both loading views open on the same overlay, so this sample shows them together.
                var overlay = AddOverlay();
                overlay.ShowBulkResourceLoadingView().Initialize(48, 0, 212);
                overlay.ShowResourceLoadingView().Initialize(65, 0, 100);
                return Task.CompletedTask;
            }),
        ];

    /// <summary>
    /// TView only types the sample; the view that appears is picked by the loading type, so the two
    /// must be kept matching.
    /// </summary>
    static Sample OfOverlay<TView>(LoadingType type) =>
        Sample.OverBackdrop<TView>(() => AddOverlay().ShowSceneLoadingView(LoadingTipsType.None, type));

    /// <summary>
    /// Uses the existing manager if there is one, and otherwise adds a new one under the persistent
    /// scene.
    /// </summary>
    static LoadingManager AddOverlay() =>
        LoadingManager.IsNotNull
            ? LoadingManager.Instance
            : Scenes.Persistent.Add(new LoadingManager().Node).Require<LoadingManager>();
}
