/*
 * Opens the Arv details screen in the mode its scene data names, and lists the views that belong
 * to it and to the Arv viewer. CreateModel picks a repository by scene type and hands it to the
 * model, which gets its Arv data through it from then on.
 */
using Velmar.Networks;
using Velmar.Tips;
using Velmar.Units;
using static Velmar.ArvDetails.ArvDetailsSceneData;

namespace Velmar.ArvDetails;

/// <summary>The screen of one Arv's details, in the mode its opener chose.</summary>
sealed class ArvDetailScene
    : DetailsSceneBase<ArvDetailsSceneModel, ArvDetailsScenePresenter, ArvDetailsSceneModel.PageType>
{
    protected override ArvDetailsSceneModel CreateModel(object? sceneData)
    {
        // The opener must pass an ArvDetailsSceneData: another type fails at this cast, and null
        // at the first read below.
        var data = (ArvDetailsSceneData)sceneData!;
        // The fixed modes look up a master row by ArvId. Normal and NormalWithoutEnhanceLock both
        // reach the last arm and need the UniqueId of an owned Arv; their difference lies in the
        // page the model opens.
        IArvDetailRepository repository = data.SceneType switch
        {
            ArvDetailsSceneType.FixedInitialStatus => new FixedInitialStatusArvDetailRepository(data.ArvId),
            ArvDetailsSceneType.FixedMaxStatus => new FixedMaxStatusArvDetailRepository(data.ArvId),
            _ => new ArvDetailRepository(RequestFactory.Instance, data.UniqueId),
        };
        return new(data.UniqueId, data.SceneType, repository);
    }
}

/// <summary>The Arv details screen and its viewer, with the backdrop the viewer stands the Arv in.</summary>
sealed class ArvDetailViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.ArvDetails,
                "Scenes/ArvDetails/ArvDetails",
                () => new ArvDetailScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Tips = SceneType.Arv,
                Sample = Debugging.UnitDetailSamples.Arv,
            },
            TransitionManager.SceneOf(
                SceneDefine.ArvViewer,
                "Scenes/ArvDetails/ArvViewer",
                () => new ArvViewerScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Sample = Debugging.UnitDetailSamples.Viewer,
            },
            ArvViewInfoDialogPresenter.View("Units/ArvViewInfoDialog"),
            ViewBuilder.Scene(ArvViewerModel.BackgroundScenePath, ViewerBackdrop).Needs(ViewerBackdropStagePath),
        ];

    /// <summary>
    /// Shared by Needs in Views and by FindLoaded below, so that the stage asked for is the stage
    /// looked up.
    /// </summary>
    const string ViewerBackdropStagePath = "3D/Backgrounds/9999/stage_9999";

    /// <summary>The hangar floor that the viewer stands an Arv on; the screen's picture shows above it.</summary>
    static Node ViewerBackdrop()
    {
        // FindLoaded can come back null, and this then throws rather than returning a scene
        // without its stage.
        var stage =
            AssetBundle.FindLoaded<Template>(ViewerBackdropStagePath)?.Build()
            ?? throw new InvalidOperationException("The viewer has no backdrop.");
        stage.Name = "background_9999";
        return stage;
    }
}
