/*
 * Writes each value of the model to its part of the card and passes a press to the model's Next.
 * Initialize must come before Run, which reads the model. Run does not drop earlier subscriptions,
 * so it is meant to be called once.
 */
namespace Velmar.Tips;

/// <summary>A card with one tip. A tap brings the next.</summary>
public sealed partial class LoadingTipsPresenter : RectComponent
{
    LoadingTipsModel model = null!;

    public void Initialize(LoadingTipsModel tipsModel) => model = tipsModel;

    public void Run()
    {
        button.OnClick.Subscribe(this, model.Next);
        // Hidden by alpha alone: the node stays active.
        model.IsShowTips.Subscribe(isShown => canvasGroup.Alpha = isShown ? 1 : 0).AddTo(this);
        model.Title.Subscribe(text => title.Text = text).AddTo(this);
        model.IsShowTextOnly.Subscribe(isShown => onlyTextObject.IsActive = isShown).AddTo(this);
        model.IsShowImageAndText.Subscribe(isShown => imageAndTextObject.IsActive = isShown).AddTo(this);
        model.TextOnly.Subscribe(text => onlyText.Text = text).AddTo(this);
        model.ImageAndText.Subscribe(text => imageAndText.Text = text).AddTo(this);
        model.Image.Subscribe(sprite => image.Sprite = sprite).AddTo(this);
    }
}
