using Stowmere;
using Velmar.Database.Tips;

namespace Velmar.Tips;

/// <summary>One tip at a time, which gives way to another every ten seconds.</summary>
[ReadOnlyViews]
public sealed partial class LoadingTipsModel(IAssetManager assetManager, ILoadingTipsRepository repository)
{
    static readonly TimeSpan nextInterval = TimeSpan.FromSeconds(10);

    readonly ReactiveProperty<bool> isShowTips = new();
    readonly ReactiveProperty<bool> isShowTextOnly = new();
    readonly ReactiveProperty<bool> isShowImageAndText = new();
    readonly ReactiveProperty<string> title = new("");
    readonly ReactiveProperty<string> imageAndText = new("");
    readonly ReactiveProperty<string> textOnly = new("");
    readonly ReactiveProperty<Sprite?> image = new();
    readonly SerialDisposable timer = new();
    LoadingTipsType type;

    public void SetLoadingTipsType(LoadingTipsType tipsType)
    {
        (type, isShowTips.Value) = (tipsType, tipsType != LoadingTipsType.None);
        Next();
    }

    public void Next() => Scope.Current.Start(() => ShowNext());

    /// <summary>Stops the changing; the texts stay.</summary>
    public void Hide() => timer.Disposable = null;

    async Task ShowNext()
    {
        Hide();
        if (!Initializer.MasterLoaded || Candidates() is not { Length: > 0 } candidates)
            return;
        var tip = Chance.Pick(candidates);
        var isTextOnly = tip.Type == (int)TipsMasterType.OnlyText;
        title.Value = GetText<LoadingTipsTitleText>(tip.TitleKey);
        (isTextOnly ? textOnly : imageAndText).Value = GetText<LoadingTipsContentText>(tip.ContentKey);
        if (!isTextOnly)
            image.Value = await assetManager.LoadImmediatelyAsync<Sprite>(LoadingTipsRepository.ImagePathOf(tip));
        (isShowTextOnly.Value, isShowImageAndText.Value) = (isTextOnly, !isTextOnly);
        timer.Disposable = Observable.Timer(nextInterval).Subscribe(_ => Next());
    }

    LoadingTipsMaster[] Candidates() =>
        type switch
        {
            LoadingTipsType.None => [],
            LoadingTipsType.TextTips => repository.GetTextOnlyTipsMasters(),
            LoadingTipsType.ImageAndTextTips => repository.GetImageAndTextTipsMasters(),
            LoadingTipsType.All => repository.GetAllTipsMasters(),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
}
