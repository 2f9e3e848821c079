using Stowmere;
using Velmar.Dialogs;
using Velmar.Infos;
using Velmar.Networks;

namespace Velmar.Homes;

/// <summary>The home screen's state. It is the root of the history, so its way back leads to the title.</summary>
public sealed class HomeModel(IAssetManager assetManager) : SceneModelBase
{
    public override bool IsViewBackButton => false;

    public Sprite? Background { get; private set; }

    public void Prepare() =>
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.Top),
            sprite => Background = sprite
        );

    public async Task OpenNews()
    {
        var repository = new InfoRepository(RequestFactory.Instance);
        var news = new InfoListDialogModel(assetManager, await repository.InfoList(), repository.GetInfoVersion());
        news.OnReopen.Subscribe(_ => OpenNews().Forget());
        await news.Prepare();
        await InfoListDialogPresenter.Create(news);
    }

    public override Task Back() => BackToTitleDialogPresenter.Create(new());
}
