using Velmar.Dialogs;

namespace Velmar.Tutorials;

/// <summary>A few pages of pictures that explain one thing; each page is a title and a picture.</summary>
public sealed class TutorialTipsDialogModel(Sprite?[] tipsTitles, Sprite?[] tipsImages)
    : DialogModelBase(shouldBackgroundClose: true)
{
    readonly ReactiveProperty<int> currentPage = new(0);

    public Sprite?[] TipsTitles => tipsTitles;
    public Sprite?[] TipsImages => tipsImages;
    public ReadOnlyReactiveProperty<int> CurrentPage => currentPage;
    public int Quantity => tipsTitles.Length;

    /// <summary>Unbounded: the buttons keep the page in range.</summary>
    public void Increase() => currentPage.Value++;

    public void Decrease() => currentPage.Value--;
}
