/*
 * Opens the screen of titles and registers its views, its dialogs and their samples.
 * InitializeCore makes one repository and the model over it, PrepareCore tells the server that the
 * new titles were seen and then loads the pictures, and FromPrevious runs the presenter. The
 * samples build the same dialogs over the local repository, which sends nothing.
 */
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Networks;

namespace Velmar.Titles;

/// <summary>The screen of the player's titles.</summary>
public sealed class TitleScene : SceneBase<TitleScenePresenter, TitleSceneModel>
{
    ITitleRepository repository = null!;

    public override void FromPrevious() => presenter.Run();

    /// <summary>
    /// The repository is kept as well as passed on, as PrepareCore needs the same one. The model's
    /// constructor already reads the title state and builds the list.
    /// </summary>
    protected override void InitializeCore(object? sceneData) =>
        presenter.Initialize(model = new(assetManager, repository = new TitleRepository(RequestFactory.Instance)));

    // The list was made before the server is told, so this visit still shows what is new.
    protected override async Task PrepareCore()
    {
        await repository.Checked();
        // Prepare only asks for the pictures, so the wait has to come after it.
        model.Prepare();
        await assetManager.Wait();
    }
}

/// <summary>What the screen of titles can be opened with.</summary>
[SceneData]
public sealed class TitleSceneData
{
    [field: Stored("isDebug")]
    public bool IsDebug { get; init; }
}

sealed class TitleViews : IViewSet, ISampleSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.Title, "Scenes/Title/Title", () => new TitleScene()) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = SceneBgm.Favorite,
            },
            TitleDetailDialogPresenter.View("Titles/TitleDetailDialog"),
            TitleFilterDialogPresenter.View("Titles/TitleFilterDialog"),
        ];

    /// <summary>
    /// The detail sample prepares its model and waits for the assets; the filter sample has no such
    /// step.
    /// </summary>
    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<TitleDetailDialogPresenter, TitleDetailDialogModel>(
                () =>
                    new(
                        new LocalTitleRepository(RequestFactory.Instance),
                        new TitleFactory().GetEntity(1, isSecret: true)
                    ),
                (model, assets) =>
                {
                    model.Prepare(assets);
                    return assets.Wait();
                }
            ),
            Sample.OfDialog<TitleFilterDialogPresenter, TitleFilterDialogModel>(() =>
                new(new LocalTitleRepository(RequestFactory.Instance).GetIconModels())
            ),
        ];
}
