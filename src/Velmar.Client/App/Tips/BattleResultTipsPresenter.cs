namespace Velmar.Tips;

/// <summary>A card with a prepared battle-result tip.</summary>
public sealed partial class BattleResultTipsPresenter : RectComponent
{
    BattleResultTipsModel model = null!;

    public void Initialize(BattleResultTipsModel tipsModel) => model = tipsModel;

    public void Run()
    {
        (image.Sprite, title.Text) = (model.Sprite, model.Title);
        // Set as a wording, so that the caption gets the head letter every key has.
        new Wording(model.ButtonText).ApplyTo(buttonText);
        button.OnClick.Subscribe(this, model.OnButtonClick);
    }
}
