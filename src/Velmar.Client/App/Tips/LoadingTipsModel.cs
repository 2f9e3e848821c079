/*
 * Shows a random tip of a chosen type and replaces it when its time is up or when asked.
 * SetLoadingTipsType stores the type and calls Next, which starts ShowNext: it drops the pending
 * timer, picks a tip, publishes its texts and picture, and sets a timer that calls Next again. Two
 * flags, set to opposite values, say which of the two layouts the tip uses. Hide ends the cycle by
 * dropping the timer, and a later Next or SetLoadingTipsType starts it again.
 */
using System.Globalization;
using Stowmere;
using Velmar.Database.Tips;

namespace Velmar.Tips;

/// <summary>One tip at a time, which gives way to another every ten seconds.</summary>
[ReadOnlyViews]
public sealed partial class LoadingTipsModel
{
    readonly ReactiveProperty<bool> isShowTips = new();
    readonly ReactiveProperty<bool> isShowTextOnly = new();
    readonly ReactiveProperty<bool> isShowImageAndText = new();
    readonly ReactiveProperty<string> title = new("");
    readonly ReactiveProperty<string> imageAndText = new("");
    readonly ReactiveProperty<string> textOnly = new("");
    readonly ReactiveProperty<Sprite?> image = new();
    LoadingTipsType type;

    /// <summary>Holds the timer of the next tip.</summary>
    readonly CompositeDisposable compositeDisposable = [];
    readonly IAssetManager assetManager;
    readonly string imagePath = "2D/Tips/LoadingTips/loading_tips_";

    /// <summary>How long a tip stays, in milliseconds.</summary>
    readonly float nextInterval = 10000;
    readonly ILoadingTipsRepository repository;

    public LoadingTipsModel(IAssetManager assetManager, ILoadingTipsRepository repository) =>
        (this.assetManager, this.repository) = (assetManager, repository);

    /// <summary>
    /// Can also be called while a tip is up: Next then picks from the new type at once, without
    /// waiting for the timer.
    /// </summary>
    public void SetLoadingTipsType(LoadingTipsType type)
    {
        this.type = type;
        isShowTips.Value = type != LoadingTipsType.None;
        Next();
    }

    /// <summary>
    /// The task is not awaited, so a caller can be back before the tip's picture has loaded.
    /// </summary>
    public void Next() => Scope.Current.Start(() => ShowNext());

    /// <summary>Stops the changing; the texts stay.</summary>
    public void Hide() => compositeDisposable.Clear();

    async Task ShowNext()
    {
        // Drops the timer of the tip on display, so that after a tap it does not cut the next tip
        // short.
        compositeDisposable.Clear();
        // Tips and their texts come from the master data. Returning here sets no timer, so the
        // cycle starts only with a later call.
        if (!Initializer.MasterLoaded)
            return;
        switch (type)
        {
            case LoadingTipsType.None:
                break;
            case LoadingTipsType.TextTips:
                // With no tip of this type the method returns before the timer is set: the cycle
                // ends, and what was shown before stays.
                if (Choose(repository.GetTextOnlyTipsMasters()) is not { } textTip)
                    return;
                title.Value = GetText<LoadingTipsTitleText>(textTip.TitleKey);
                ShowTextOnly(textTip);
                break;
            case LoadingTipsType.ImageAndTextTips:
                if (Choose(repository.GetImageAndTextTipsMasters()) is not { } imageTip)
                    return;
                title.Value = GetText<LoadingTipsTitleText>(imageTip.TitleKey);
                await ShowImageAndText(imageTip);
                break;
            case LoadingTipsType.All:
                if (Choose(repository.GetAllTipsMasters()) is not { } tip)
                    return;
                title.Value = GetText<LoadingTipsTitleText>(tip.TitleKey);
                // All draws from the whole table, so the tip's own type decides the layout. A tip
                // of type OnlyImage also takes the branch with picture and text.
                if (tip.Type == (int)TipsMasterType.OnlyText)
                    ShowTextOnly(tip);
                else
                    await ShowImageAndText(tip);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type));
        }
        // Set after the picture has been awaited, so the loading time is not taken from the tip's
        // ten seconds.
        Observable.Timer(TimeSpan.FromMilliseconds(nextInterval)).Subscribe(_ => Next()).AddTo(compositeDisposable);
    }

    static LoadingTipsMaster? Choose(LoadingTipsMaster[] tips) => tips.Length > 0 ? Chance.Pick(tips) : null;

    void ShowTextOnly(LoadingTipsMaster tip)
    {
        textOnly.Value = GetText<LoadingTipsContentText>(tip.ContentKey);
        (isShowTextOnly.Value, isShowImageAndText.Value) = (true, false);
    }

    async Task ShowImageAndText(LoadingTipsMaster tip)
    {
        imageAndText.Value = GetText<LoadingTipsContentText>(tip.ContentKey);
        var sprite = await assetManager.LoadImmediatelyAsync<Sprite>(
            string.Format(CultureInfo.InvariantCulture, "{0}{1:000}", imagePath, tip.Id)
        );
        // The picture is in place before the layout is switched on, so that a change from a text
        // tip does not show the row with an earlier picture.
        image.Value = sprite;
        (isShowTextOnly.Value, isShowImageAndText.Value) = (false, true);
    }
}
