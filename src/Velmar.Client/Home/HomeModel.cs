using Stowmere;
using Velmar.Dialogs;

namespace Velmar.Homes;

/// <summary>The home screen's state. It is the root of the history, so its way back leads to the title.</summary>
public sealed class HomeModel : SceneModelBase
{
    public override bool IsViewBackButton => false;

    public Sprite? Background { get; private set; }

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.Top),
            sprite => Background = sprite
        );

    public override Task Back() => BackToTitleDialogPresenter.Create(new());
}
