namespace Velmar.Tips;

/// <summary>A card with a prepared battle-result tip.</summary>
public sealed partial class BattleResultTipsPresenter : RectComponent
{
    BattleResultTipsModel model = null!;

    public void Initialize(BattleResultTipsModel tipsModel) => model = tipsModel;

    public void Run()
    {
        (image.Sprite, buttonText.Text, title.Text) = (model.Sprite, model.ButtonText, model.Title);
        button.Node.IsActive = model.Screen is not null;
        button.OnClick.Subscribe(this, model.OnButtonClick);
    }
}
