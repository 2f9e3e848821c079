/*
 * Fills the event's top screen from its model and keeps it current. The constructor creates the
 * nodes that the fields hold, Initialize supplies the model, and Run then sets the pictures,
 * starts the child presenters and subscribes to the values that can change. A press on one of the
 * screen's own buttons starts the matching model task. The constants set the limits within which
 * OnLateUpdate sizes the banner.
 */
using Velmar.Items;

namespace Velmar.BossBattleEvent;

/// <summary>
/// The event's title over its standing and its banners at the left, its ways on at the right, the quests the main one.
/// </summary>
public sealed partial class BossBattleEventTopPresenter : ScenePresenterBase<BossBattleEventTopModel>
{
    /// <summary>
    /// The height asked for the banner's row and BannerFoot both rest on two of these and a gap, so
    /// a change here moves both together.
    /// </summary>
    const float BonusCardHeight = 96;
    const float CoinIconSize = 64;

    /// <summary>The banner's height with its page dots, at its own size.</summary>
    const float BannerHeight = Homes.HomeBannerPresenter.Height + 24;

    /// <summary>What the banner leaves bare under it beside the bonuses at 16:9.</summary>
    const float BannerFoot = 2 * BonusCardHeight + 2 * Theme.Unit - BannerHeight;

    /// <summary>The bonuses' width, which their captions and figures need beside a larger banner.</summary>
    const float LeastBonusWidth = 288;

    const float MostBannerScale = 1.5f;

    readonly Image background;
    readonly BackgroundMoviePlayerPresenter moviePlayer;
    readonly Image titleImage;
    readonly Label eventDurationText;
    /// <summary>
    /// Shown while the event runs; once it is finished, eventPointNode2 takes its place under
    /// another caption.
    /// </summary>
    readonly RectNode eventPointNode1;
    readonly Label getEventPointText1;
    readonly RectNode eventPointNode2;
    readonly Label getEventPointText2;
    readonly BossBattleEventPointRatioPresenter pointRatioPresenter;
    readonly BossBattleEventRareWaveBonusPresenter rareWaveBonusPresenter;
    readonly RectNode limitedTimeRoot;
    readonly Label limitedTimeText;
    readonly ButtonComponent goToQuestButton;
    readonly RectNode goToQuestMask;
    readonly BossBattleEventButtonAndPointPresenter rewardButtonPresenter;
    readonly BossBattleEventButtonAndPointPresenter storyButtonPresenter;
    readonly ButtonComponent helpButton;
    readonly ButtonComponent eventMissionButton;
    readonly RectNode eventMissionInfoBadge;
    readonly Label getCoinText;
    readonly ItemIconPresenter eventCoinIcon;
    readonly ButtonComponent shopButton;
    readonly RectNode bannerNode;
    readonly Homes.HomeBannerPresenter bannerPresenter;

    /// <summary>The event's own movie behind the top, over its still.</summary>
    public BackgroundMoviePlayerPresenter MoviePlayer => moviePlayer;

    public override void Run()
    {
        background.Sprite = model.Background;
        // Aligned to the left edge and the middle, so what Cover cuts from the width comes off the
        // right end.
        titleImage.Alignment = new(0, 0.5f);
        titleImage.Sprite = model.TitleSprite;
        // Without a coin icon only the picture is hidden; the caption and the count beside it
        // stay.
        eventCoinIcon.Node.IsActive = model.EventCoinIconModel is not null;
        if (model.EventCoinIconModel is { } coinIcon)
            eventCoinIcon.UpdateContent(coinIcon);
        pointRatioPresenter.Initialize(model.PointRatioModel);
        pointRatioPresenter.Run();
        rareWaveBonusPresenter.Initialize(model.RareWaveBonusModel);
        rareWaveBonusPresenter.Run();
        rewardButtonPresenter.Initialize(model.RewardButtonModel);
        rewardButtonPresenter.Run();
        storyButtonPresenter.Initialize(model.ScenarioButtonModel);
        storyButtonPresenter.Run();
        storyButtonPresenter.Node.IsActive = model.HasStory;
        bannerPresenter.Initialize(model.BannerModel);
        // Subscribed after Initialize, since the callback runs the banner presenter, which needs
        // its model by then. With no banner to view, its box is hidden and Run is not called.
        model
            .BannerModel.IsViewBanner.Subscribe(shown =>
            {
                bannerNode.IsActive = shown;
                if (shown)
                    bannerPresenter.Run();
            })
            .AddTo(this);
        model.EventDuration.Subscribe(text => eventDurationText.Text = text).AddTo(this);
        model.EventCoin.Subscribe(coins => getCoinText.Text = Formats.Count(coins)).AddTo(this);
        // Only one of the two point cards is shown at a time, but both are filled, so the switch
        // below needs no new points.
        model
            .EventPoint.Subscribe(text =>
            {
                getEventPointText1.Text = text;
                getEventPointText2.Text = text;
            })
            .AddTo(this);
        model.IsShowEventMissionBadge.Subscribe(shown => eventMissionInfoBadge.IsActive = shown).AddTo(this);
        model.EventFinishedLimitedTime.Subscribe(text => limitedTimeText.Text = text).AddTo(this);
        // Each node is set for true and for false alike, so the result depends only on the latest
        // value.
        model
            .IsFinishEvent.Subscribe(finished =>
            {
                pointRatioPresenter.Node.IsActive = rareWaveBonusPresenter.Node.IsActive = !finished;
                eventPointNode1.IsActive = !finished;
                goToQuestMask.IsActive = limitedTimeRoot.IsActive = eventPointNode2.IsActive = finished;
            })
            .AddTo(this);
        // Scope.Current is read at the click, not when Run subscribes.
        goToQuestButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.GotoQuest()));
        shopButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.ShowShop()));
        eventMissionButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.ShowEventMission()));
        helpButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.ShowHelp()));
    }

    /// <summary>
    /// The model is still null if the presenter is destroyed before Initialize.
    /// </summary>
    protected override void OnDestroy() => model?.Release();
}
