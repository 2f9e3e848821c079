/*
 * Holds one mission row in two halves: a model with the row's data, gauge and rewards, and a
 * presenter that builds its visual tree once and is then bound to a model. ForceUpdateContent does
 * the binding: it drops the previous subscriptions, sets the parts from the mission's status and
 * subscribes to the new model. A tap goes from the button through Button to OnButton, where the
 * screen's model picks it up; SetInteractable travels the other way and enables or disables the
 * button. The presenter also hands the model its PlayGetAnimation, so code holding only the model
 * can await it.
 */
using Stowmere;
using Velmar.Common;
using Velmar.Contents;
using Velmar.Lock;
using Velmar.Scroll;
using Velmar.Sounds;

namespace Velmar.GameMissions;

/// <summary>A mission row: its progress gauge, its rewards and the button that plays, takes or shows it taken.</summary>
public sealed class GameMissionIconModel : IconModelBase
{
    readonly Subject<GameMissionIconData> onButton = new();
    readonly ReactiveProperty<bool> isInteractable = new(true);

    public GameMissionIconModel(GameMissionIconData data)
        : base(data)
    {
        // The upper bound is kept at 1 or more, so the gauge has a range even for a condition of
        // 0: condition 10 gives 0 to 10, and condition 0 gives 0 to 1.
        GaugeModel.Initialize(data.GameMissionData.Progress, 0, Math.Max(1, data.GameMissionMaster.ConditionValue));
        ContentItemModels = data.ContentModels;
    }

    public Observable<GameMissionIconData> OnButton => onButton;

    public ReadOnlyReactiveProperty<bool> IsInteractable => isInteractable;

    /// <summary>Set by the row's view: plays its receive animation.</summary>
    public Func<Task>? OnPlayGetAnimation { get; set; }

    public GaugeModel GaugeModel { get; } = new();

    public ContentModel[] ContentItemModels { get; }

    public CompositeDisposable CompositeDisposable { get; } = [];

    /// <summary>
    /// Reads the current icon data on each call. The cast holds because the constructor accepts
    /// only GameMissionIconData; anything put into IconData later must be of that type too.
    /// </summary>
    public GameMissionIconData GameMissionIconData => (GameMissionIconData)IconData.CurrentValue;

    public override void Prepare(IAssetManager loader)
    {
        foreach (var content in ContentItemModels)
            content.Prepare(loader);
    }

    public void Button() => onButton.OnNext(GameMissionIconData);

    public void SetInteractable(bool interactable) => isInteractable.Value = interactable;

    /// <summary>
    /// With no view bound there is nothing to play, and the caller gets a completed task to await
    /// instead of null.
    /// </summary>
    public Task PlayGetAnimation() => OnPlayGetAnimation?.Invoke() ?? Task.CompletedTask;

    public override void Destroy()
    {
        CompositeDisposable.Dispose();
        base.Destroy();
    }
}

/// <summary>One mission: name and gauge, up to three rewards, the time left, and a button by its status.</summary>
public sealed class GameMissionScrollItemPresenter : ScrollItemPresenterBase
{
    public const float RowHeight = 124;

    /// <summary>
    /// Must match the Embed calls in the constructor, which fill the array slot by slot. Rewards
    /// past this count are not drawn.
    /// </summary>
    const int RewardSlots = 3;

    readonly Animator animator;
    readonly Label missionName;
    readonly ContentPresenter[] contentPresenter = new ContentPresenter[RewardSlots];
    readonly LockButtonComponent missionButton;
    readonly GaugePresenter gaugePresenter;
    readonly RectNode challengeRoot;
    readonly RectNode unreceivedRoot;
    readonly RectNode receivedRoot;
    readonly RectNode clearRoot;
    readonly RectNode limitTextRoot;
    readonly Label limitText;

    // A row's key is never the screen's main action: it plays the common decide sound while there is something to
    // do, and a received row's key keeps the sound it has.
    readonly SoundComponent? challengeSe = KitSounds.Decide;
    readonly SoundComponent? unrecievedSe = KitSounds.Decide;
    readonly SoundComponent? receivedSe = null;
    readonly CompositeDisposable compositeDisposable = [];
    readonly DefinedRichText missionButtonText;
    readonly RectNode flash;

    public GameMissionScrollItemPresenter()
    {
        // The tree is built once and its changing parts are caught in fields through the out
        // arguments; binding a row later only fills or toggles those parts. The button and the
        // received mark share one Box, so the mark lies in the button's place.
        Build(
            Row(
                    Column(
                            Row(
                                    Tag(TextOf<GameMissionText>("STATUS_CHALLENGE"), Theme.Cyan).As(out challengeRoot),
                                    Tag(TextOf<GameMissionText>("STATUS_CLEAR"), Theme.Amber).As(out unreceivedRoot),
                                    Tag(TextOf<GameMissionText>(GameMissionText.MISSION_COMPLETE), Theme.Green)
                                        .As(out clearRoot),
                                    Line(out missionName, TextLook.Strong).Grow(),
                                    Row(Glyph(Glyphs.Clock, Theme.Dim, 18), Line(out limitText, TextLook.SmallCaption))
                                        .Gap(4)
                                        .As(out limitTextRoot)
                                )
                                .Gap(10)
                                .Aligned(Anchor.Left),
                            GaugeRow(TextOf<GameMissionText>("PROGRESS"), out gaugePresenter, Theme.Cyan)
                        )
                        .Gap(8)
                        .Grow(),
                    Row(
                            Embed(out contentPresenter[0]).Square(84),
                            Embed(out contentPresenter[1]).Square(84),
                            Embed(out contentPresenter[2]).Square(84)
                        )
                        .Gap(8),
                    Box(
                            CaptionButton(
                                    ButtonLook.Ready,
                                    out missionButton,
                                    out missionButtonText,
                                    TextOf<GameMissionText>("BUTTON_RECEIVE")
                                )
                                .Fill(),
                            Row(
                                    Glyph(Glyphs.Check, Theme.Green, 22),
                                    Line(TextOf<GameMissionText>("RECEIVED"), TextLook.Caption)
                                )
                                .Gap(6)
                                .Aligned(Anchor.Center)
                                .Fill()
                                .As(out receivedRoot)
                        )
                        .Size(width: 170, height: Theme.FieldHeight)
                )
                .Gap(20)
                .Aligned(Anchor.Center)
                .Padded(new(20, 10))
                .On(Surface.Well)
                .Holding(Pane(Surface.Selection).Fill().As(out flash))
        );
        // The flash reaches full opacity at 0.12 s and is gone at 0.6 s, while the row swells to
        // 1.03 at 0.15 s and is back to 1 at the end.
        var get = new AnimationClip("Get", length: 0.6f)
            .Animate(flash, Property.Opacity, (0, 0), (0.12f, 1), (0.6f, 0, Ease.OutQuad))
            .Animate(Node, Property.Zoom, (0, 1), (0.15f, 1.03f, Ease.OutQuad), (0.6f, 1, Ease.OutCubic));
        // Keeps the flash invisible. ForceUpdateContent plays it at each bind, so a presenter
        // bound again in the middle of the flash does not carry the light over to its new row.
        var idle = new AnimationClip("Idle").Animate(flash, Property.Opacity, (0, 0));
        animator = Node.Add(new Animator(new(new AnimatorState(idle), new AnimatorState(get))));
    }

    public override void UpdateContent(ScrollItemModelBase row) => ForceUpdateContent(row);

    public void ForceUpdateContent(ScrollItemModelBase row)
    {
        // Cleared before the type check, so even a row that is not a mission ends the old
        // subscriptions. Without this, a tap would still reach the model shown before.
        compositeDisposable.Clear();
        if ((row as IconScrollItemModel)?.IconModel is not GameMissionIconModel model)
            return;
        compositeDisposable.AddTo(model.CompositeDisposable);
        var data = model.GameMissionIconData;
        Node.Name = $"mission{data.Id}";
        missionButton.Node.Name = $"mission{data.Id}Button";
        missionName.Text = data.MissionName;
        gaugePresenter.Initialize(model.GaugeModel);
        // Clear means finished with the reward still to take, and Receive means the reward has
        // been taken; the tags, caption, look and sound below follow from that.
        var status = data.Status;
        challengeRoot.IsActive = status == MissionStatus.Progress;
        unreceivedRoot.IsActive = status == MissionStatus.Clear;
        receivedRoot.IsActive = clearRoot.IsActive = status == MissionStatus.Receive;
        animator.Play("Idle");

        missionButton.Initialize(data.LockPopupModel);
        // Hidden only for a mission in progress with nowhere to go: TransitionId 0 hides the
        // button in Progress, but the same mission shows it again once it is Clear, since the
        // reward can then be taken.
        missionButton.Node.IsActive = !(status == MissionStatus.Progress && data.GameMissionMaster.TransitionId <= 0);
        // A row's key is never the screen's main action, and looks the same on every list of missions: Go a lesser key
        // that reads as live, Receive one with the amber rim of a reward ready to take. A received row's key wears its
        // check and "Received" in place of a caption, as a tap on it has nothing left to do.
        missionButton.Wear(status == MissionStatus.Clear ? ButtonLook.Ready : ButtonLook.Go);
        missionButtonText.Node.IsActive = status != MissionStatus.Receive;
        missionButtonText.ApplyRichTag(
            GetText<GameMissionText>(status == MissionStatus.Clear ? "BUTTON_RECEIVE" : "BUTTON_CHALLENGE")
        );
        missionButton.OnClick.Subscribe(_ => model.Button()).AddTo(compositeDisposable);
        // The property emits its present value on subscribing, so the button is right from the
        // bind on, and it follows later changes such as the one made while a reward is being
        // taken. The lock is checked at each emission, and a locked mission stays disabled
        // whatever the flag says.
        model
            .IsInteractable.Subscribe(interactable =>
                missionButton.SetInteractable(interactable && data.LockPopupModel.IsUnlocked)
            )
            .AddTo(compositeDisposable);
        // The null sound of a received row fails the pattern, so SetSoundComponent is not called
        // for it.
        if (
            status switch
            {
                MissionStatus.Progress => challengeSe,
                MissionStatus.Clear => unrecievedSe,
                _ => receivedSe,
            } is
            { } sound
        )
            missionButton.SetSoundComponent(sound);

        // All slots are visited, not just the filled ones, so that a slot used by the previous row
        // is hidden again: with two rewards, slots 0 and 1 are shown and slot 2 is switched off.
        for (var slot = 0; slot < contentPresenter.Length; slot++)
        {
            var shown = slot < model.ContentItemModels.Length;
            contentPresenter[slot].Node.IsActive = shown;
            if (shown)
                contentPresenter[slot].UpdateContent(model.ContentItemModels[slot]);
        }

        limitTextRoot.IsActive = !string.IsNullOrEmpty(data.GameMissionMaster.EndAt);
        if (limitTextRoot.IsActive)
        {
            // The text is read once and the timer disposed at the end of the block, so the limit
            // changes only when the row is bound again.
            using var remaining = new RemainingTime(data.GameMissionMaster.EndAt);
            limitText.Text = remaining.RemainingTimeText.CurrentValue;
        }
        // Binding the same model to another presenter replaces this, so the animation plays on the
        // latest one.
        model.OnPlayGetAnimation = PlayGetAnimation;
    }

    /// <summary>The row lights up and settles, once, as its reward is taken.</summary>
    public async Task PlayGetAnimation()
    {
        animator.Play("Get", 0, 0);
        await Wait.NextFrame();
        // Ends when the clip has run through or when another state has taken over, as when a new
        // bind plays Idle, so the awaiting caller is not held by an animation that was cut short.
        while (animator.GetState().Name == "Get" && animator.GetState().NormalizedTime < 1)
            await Wait.NextFrame();
    }

    /// <summary>
    /// Final, unlike the Clear at each bind, which leaves the collection ready for new
    /// subscriptions.
    /// </summary>
    protected override void OnDestroy() => compositeDisposable.Dispose();
}
