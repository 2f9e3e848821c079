using Velmar.Networks;

namespace Velmar.Exchange;

/// <summary>The exchange shop: its categories, a group's categories, and a category's lineup in up to three tabs.</summary>
public sealed class ExchangeScene : SceneBase<ExchangePresenter, ExchangeSceneModel>
{
    public override void FromPrevious() => presenter.Run();

    protected override void InitializeCore(object? sceneData) =>
        presenter.Initialize(
            model = new(new ExchangeRepository(RequestFactory.Instance), assetManager, sceneData as ExchangeSceneData)
        );

    protected override async Task PrepareCore()
    {
        await model.Prepare();
        await presenter.Prepare(assetManager);
        await assetManager.Wait();
    }
}
