/*
 * Draws a set of tips from the repository, wraps each in a page model, and publishes which page is
 * current and whether the list is shown. Show builds the pages, returns to index 0 and starts the
 * picture loads, then raises isActive; Hide only lowers the flags and keeps the pages. A page's
 * title and message stay empty until its Run looks them up, while its picture comes separately
 * through Prepare.
 */
using System.Globalization;
using Stowmere;
using Velmar.Database.Tips;
using Velmar.Scroll;

namespace Velmar.Tips;

/// <summary>A few pages of tips for the current screen, chosen anew each time that the list is shown.</summary>
[ReadOnlyViews]
public sealed partial class LoadingTipsListModel(ILoadingTipsRepository repository, IAssetManager assetManager)
{
    readonly ReactiveProperty<int> currentIndex = new();
    readonly ReactiveProperty<bool> isActive = new();

    public LoadingTipsContentModel[] ContentModels { get; private set; } = [];

    public bool IsShow { get; private set; }

    public void Show()
    {
        IsShow = true;
        // Replaced before the index and the flag are set, so that whoever reacts to either finds
        // the new pages.
        ContentModels = Array.ConvertAll(repository.GetTipsMasters(), tip => new LoadingTipsContentModel(tip));
        SetIndex(0);
        Array.ForEach(ContentModels, page => Scope.Current.Start(() => page.Prepare(assetManager)));
        isActive.Value = IsShow;
    }

    public void Hide()
    {
        IsShow = false;
        isActive.Value = false;
    }

    public void SetIndex(int index) => currentIndex.Value = index;
}

/// <summary>One page of that list.</summary>
[ReadOnlyViews]
public sealed partial class LoadingTipsContentModel(LoadingTipsMaster master) : ScrollItemModelBase
{
    readonly ReactiveProperty<string> title = new("");
    readonly ReactiveProperty<string> message = new("");
    readonly ReactiveProperty<Sprite?> tipsImage = new();
    readonly string imagePath = "2D/Tips/LoadingTips/loading_tips_";

    public LoadingTipsType TipsType => (LoadingTipsType)master.Type;

    public void Run() =>
        (title.Value, message.Value) = (
            GetText<LoadingTipsTitleText>(master.TitleKey),
            GetText<LoadingTipsContentText>(master.ContentKey)
        );

    /// <summary>A tip that has no picture stays without one.</summary>
    public async Task Prepare(IAssetManager assetManager)
    {
        // The id is padded to three digits: 7 ends the path in loading_tips_007.
        var path = string.Format(CultureInfo.InvariantCulture, "{0}{1:000}", imagePath, master.Id);
        if (assetManager.ExistsInCatalog(path))
            tipsImage.Value = await assetManager.LoadImmediatelyAsync<Sprite>(path);
    }
}
