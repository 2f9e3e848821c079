/*
 * Binds the point reward screen's model to its nodes. Initialize hands the two child presenters
 * their models; Run starts them, copies the pictures and subscribes the texts and buttons. Taps go
 * back to the model, whose reactive properties then update the keys and the cover. Initialize must
 * come before Run, which reads the model throughout.
 */
namespace Velmar.BossBattleEvent;

/// <summary>The event's pictures and the player's points at the left, the steps at the right.</summary>
public sealed partial class BossBattleEventPointRewardPresenter : ScenePresenterBase<BossBattleEventPointRewardModel>
{
    readonly BossBattleEventPointGetPresenter bossBattleEventPointGetPresenter;
    readonly IconListPresenter iconListPresenter;
    readonly RectNode premiumMask;
    readonly Image eventImage;
    readonly Label eventCloseTime;
    readonly Image rewardItemImage;
    readonly ButtonComponent featureRewardButton;
    readonly ButtonComponent premiumButton;
    readonly ButtonComponent allGetButton;
    readonly Image background;

    public override void Initialize(BossBattleEventPointRewardModel sceneModel)
    {
        base.Initialize(sceneModel);
        iconListPresenter.Initialize(model.BossBattleEventPointRewardIconListModel);
        bossBattleEventPointGetPresenter.Initialize(model.BossBattleEventPointGetModel);
    }

    public override void Run()
    {
        iconListPresenter.Run();
        bossBattleEventPointGetPresenter.Run();
        // The pictures are read once here and not observed, so the model must have loaded them
        // before Run.
        background.Sprite = model.Background;
        // The title picture runs wider than its corner: its lettered left end is what shows.
        eventImage.Alignment = new(0, 0.5f);
        eventImage.Sprite = model.EventTitleImage;
        rewardItemImage.Sprite = model.EventRewardImage;
        featureRewardButton.Node.IsActive = model.ExistsFeatureReward();
        featureRewardButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.OpenFeatureRewardContentDetail())
        );
        model.EventCloseTime.Subscribe(text => eventCloseTime.Text = text).AddTo(this);
        // The current value arrives on subscribing, so a pass held on entry disables its key and
        // lifts the cover at once, as a later purchase does.
        model
            .IsPurchasePass.Subscribe(bought =>
            {
                premiumButton.SetInteractable(!bought);
                premiumMask.IsActive = !bought;
            })
            .AddTo(this);
        model.CanAllRewardGet.Subscribe(can => allGetButton.SetInteractable(can)).AddTo(this);
        premiumButton.OnClick.Subscribe(this, model.BuyPurchasePass);
        allGetButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.GetAllReward()));
    }

    /// <summary>
    /// The model is null when the node goes before Initialize; otherwise its pass and row
    /// subscriptions end with the screen.
    /// </summary>
    protected override void OnDestroy() => model?.Release();
}
