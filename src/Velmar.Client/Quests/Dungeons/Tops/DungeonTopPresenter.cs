/*
 * Binds the dungeon top's picture, labels and completion marks to its model. The constructor's
 * layout fills the readonly nodes, so they exist before Run; the model must be set by then too,
 * since Run subscribes to its values and reads its reset hour. Values that change later reach the
 * screen through those subscriptions, which end with this presenter.
 */
namespace Velmar.Dungeons;

/// <summary>The dungeon top's view.</summary>
public sealed partial class DungeonTopPresenter : ScenePresenterBase<DungeonTopModel>
{
    readonly Image dungeonTitle;
    readonly Label eventData;
    readonly Label floorMax;
    readonly Label clearFloorMax;
    readonly Label currentFloor;
    readonly Label RemainingChallengeCount;
    readonly ButtonComponent dungeonButton;
    readonly RectNode DungeonNoComplete;
    readonly RectNode DungeonComplete;
    readonly Label resetTime;

    public BackgroundMoviePlayerPresenter MoviePlayer { get; }

    public override void Run()
    {
        base.Run();
        model.TitleImage.Subscribe(sprite => dungeonTitle.Sprite = sprite).AddTo(this);
        model.EventDate.Subscribe(text => eventData.Text = text).AddTo(this);
        model
            .FloorMax.Subscribe(value =>
                floorMax.Text = string.Format(GetText<DungeonText>(DungeonText.MaxNumber), value)
            )
            .AddTo(this);
        model.ClearFloorMax.Subscribe(value => clearFloorMax.Text = Formats.Count(value)).AddTo(this);
        model.CurrentFloor.Subscribe(value => currentFloor.Text = Formats.Count(value)).AddTo(this);
        // The two nodes are switched together from one flag, so exactly one of them shows once a
        // value has arrived.
        model
            .IsDungeonCompleteOnce.Subscribe(done =>
            {
                DungeonNoComplete.IsActive = !done;
                DungeonComplete.IsActive = done;
            })
            .AddTo(this);
        model
            .RemainingChallengeCount.Subscribe(value => RemainingChallengeCount.Text = Formats.Count(value))
            .AddTo(this);
        dungeonButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.GoToDungeonDetail()));
        // Unlike the values above, the hour is read once here: a later change would not reach the
        // label.
        resetTime.Text = string.Format(GetText<DungeonText>(DungeonText.EveryDayReset), model.DungeonResetHour);
    }

    /// <summary>
    /// The model can still be null if the screen is destroyed before it got one.
    /// </summary>
    protected override void OnDestroy() => model?.Disposable.Dispose();
}
