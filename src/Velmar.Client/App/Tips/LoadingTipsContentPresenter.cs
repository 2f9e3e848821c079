using Velmar.Scroll;

namespace Velmar.Tips;

/// <summary>A page of the tip list: its title over a picture, a text, or both.</summary>
public sealed partial class LoadingTipsContentPresenter : ScrollItemPresenterBase
{
    readonly CompositeDisposable disposable = [];

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var page = (LoadingTipsContentModel)model;
        disposable.Clear();
        // In one colour: the crimson head letter is the mark of a key, and on the title's plate made it read as one.
        page.Title.Subscribe(title => titleText.Text = title).AddTo(disposable);
        page.Message.Subscribe(message => messageText.Text = onlyMessageText.Text = message).AddTo(disposable);
        page.TipsImage.Subscribe(sprite => tipsImage.Sprite = sprite).AddTo(disposable);
        // The row goes with its text: left in the column, it would take half the room from the picture and its words.
        onlyMessage.IsActive = page.TipsType is LoadingTipsType.TextTips;
        imageAndText.IsActive = page.TipsType is LoadingTipsType.ImageTips or LoadingTipsType.ImageAndTextTips;
        messageText.Node.IsActive = page.TipsType is LoadingTipsType.ImageAndTextTips;
        page.Run();
        SetVisible(true);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
