/*
 * Draws one day of a sheet and plays its three animations. The presenter builds the nodes in its
 * constructor and hands those that move to the performer through Bind. Initialize comes first,
 * since it stores the model, and InitializePerformer next, since it reads that model to set the
 * starting look. After that the presenter's Start methods play an animation and pass its end to
 * the model, while its Complete methods go straight to the performer and bring a timeline to its
 * end.
 */
using Velmar.Contents;
using Velmar.Sounds;

namespace Velmar.LoginBonus;

/// <summary>
/// The animations of a day icon: it slides in, today's is stamped, and tomorrow's is marked. Each can be finished at
/// once by a tap; finishing one that has not begun begins it first.
/// </summary>
public sealed class LoginBonusItemIconPerformer : RectComponent
{
    readonly Subject<Unit> stampOnComplete = new();
    readonly Subject<Unit> nextDayOnComplete = new();
    RectNode baseRoot = null!;
    CanvasGroup canvasGroup = null!;
    RectNode stampRoot = null!;
    CanvasGroup stampImage = null!;
    CanvasGroup mask = null!;
    CanvasGroup nextDay = null!;
    CanvasGroup nextDayEffect = null!;
    /// <summary>
    /// Null until the stamp begins, which is how StampAnimationComplete knows whether it must begin
    /// it first.
    /// </summary>
    Sequence? stampSequence;
    Sequence? nextDaySequence;

    public Observable<Unit> StampOnComplete => stampOnComplete;

    public Observable<Unit> NextDayOnComplete => nextDayOnComplete;

    /// <summary>
    /// The node fields are null until this runs, so it comes before the other methods; the
    /// presenter's constructor calls it.
    /// </summary>
    public void Bind(
        RectNode root,
        CanvasGroup group,
        RectNode stamp,
        CanvasGroup stampGroup,
        CanvasGroup received,
        CanvasGroup marker,
        CanvasGroup markerGlow
    ) =>
        (baseRoot, canvasGroup, stampRoot, stampImage, mask, nextDay, nextDayEffect) = (
            root,
            group,
            stamp,
            stampGroup,
            received,
            marker,
            markerGlow
        );

    /// <summary>
    /// Sets the look before the slide in: the whole icon transparent, a received day already
    /// darkened and stamped, and the marker and its glow switched off until NextDayAnimationStart.
    /// </summary>
    public void Initialize(bool isReceived)
    {
        mask.Alpha = isReceived ? 1 : 0;
        nextDay.Node.IsActive = false;
        canvasGroup.Alpha = 0;
        stampImage.Node.IsActive = isReceived;
        nextDayEffect.Node.IsActive = false;
    }

    /// <summary>Not started: a sheet puts it in its own sequence.</summary>
    public Sequence PlayInAnimation()
    {
        // The resting place is read at the call, so the icon must stand there by then: an x of 100
        // gives a slide from 150 back to 100 while the icon fades in, both over 0.2 seconds.
        var x = baseRoot.AnchoredPosition.X;
        return new Sequence().Join(canvasGroup.FadeTo(1, 0.2f)).Join(baseRoot.SlideXTo(x, 0.2f).From(x + 50)).Paused();
    }

    public Task StampAnimationStart()
    {
        // The sound is a tween of its own, outside stampSequence, so completing that sequence does
        // not act on it.
        Tween
            .After(0.04f, () => SoundManager.Instance.GetSeSound().Play("SeCommon_PlayingBonus_Stamp"))
            .SetClock(TweenClock.Unscaled);
        stampImage.Node.IsActive = true;
        // The stamp starts transparent at three times its size. It reaches an alpha of 0.7 at 0.1
        // seconds, then shrinks to size and turns opaque while the reward darkens, and all ends at
        // 0.3.
        stampRoot.LocalScale = new(3);
        stampImage.Alpha = 0;
        stampSequence = new Sequence()
            .Insert(0, stampImage.FadeTo(0.7f, 0.1f))
            .Insert(0.1f, stampRoot.ScaleTo(1, 0.2f).SetEase(Ease.OutBack))
            .Insert(0.1f, stampImage.FadeTo(1, 0.2f))
            .Insert(0.1f, mask.FadeTo(1, 0.2f).SetEase(Ease.OutQuad))
            .OnComplete(() => stampOnComplete.OnNext(Unit.Default));
        return stampSequence.Ended;
    }

    public Task NextDayAnimationStart()
    {
        // Initialize switched both nodes off, so they are switched on before anything fades in.
        nextDay.Node.IsActive = true;
        nextDayEffect.Node.IsActive = true;
        (nextDay.Alpha, nextDayEffect.Alpha) = (0, 0);
        // Up to 0.18 the marker grows to 1.2 and the icon shrinks to 0.91; then the marker settles
        // to 1 by 0.33 and the glow is gone by 0.28. No step scales the icon back, so it stays at
        // 0.91.
        nextDaySequence = new Sequence()
            .Insert(0, nextDay.FadeTo(1, 0.18f))
            .Insert(0, nextDay.Node.ScaleTo(1.2f, 0.18f))
            .Insert(0, nextDayEffect.FadeTo(0.8f, 0.18f))
            .Insert(0, baseRoot.ScaleTo(0.91f, 0.18f))
            .Insert(0.18f, nextDay.Node.ScaleTo(1, 0.15f).SetEase(Ease.OutBack))
            .Insert(0.18f, nextDayEffect.FadeTo(0, 0.1f))
            .OnComplete(() => nextDayOnComplete.OnNext(Unit.Default));
        return nextDaySequence.Ended;
    }

    public void StampAnimationComplete()
    {
        // Start has to run the method as far as the assignment of stampSequence, or the call below
        // finds null and completes nothing.
        if (stampSequence is null)
            Start(() => StampAnimationStart());
        stampSequence?.Complete();
        stampSequence = null;
    }

    public void NextDayAnimationComplete()
    {
        // Begun here, the animation bypasses the presenter's NextDayAnimationStart; the model
        // hears of its end through the subscription made in InitializePerformer.
        if (nextDaySequence is null)
            Start(() => NextDayAnimationStart());
        nextDaySequence?.Complete();
        nextDaySequence = null;
    }
}

/// <summary>One day of a sheet: its reward, the day's number, and the stamp once it is received.</summary>
public sealed class LoginBonusItemIconPresenter : RectComponent
{
    static readonly TextLook DayLook = TextLook.SmallCaption with { Color = Theme.Dim };

    readonly ContentPresenter contentPresenter;
    readonly Label day;
    readonly RectNode stamp;
    readonly LoginBonusItemIconPerformer performer;
    /// <summary>
    /// Null until Initialize; InitializePerformer and both Start methods read it and must come
    /// later.
    /// </summary>
    LoginBonusItemIconModel model = null!;

    public LoginBonusItemIconPresenter()
    {
        Build(
            Box(
                Column(
                        Row(Line(TextOf<LoginBonusText>(LoginBonusText.Day), DayLook), Line(out day, DayLook))
                            .Gap(4)
                            .Aligned(Anchor.Center)
                            .Size(height: 24),
                        // A received day darkens its reward, not its caption: today's stays bright once stamped.
                        Box(
                                Embed(out contentPresenter).Fill(),
                                Pane(Surface.Well with { Fill = Theme.Ink.WithAlpha(0.7f) })
                                    .Fill()
                                    .With(out CanvasGroup received)
                            )
                            .Square(104)
                    )
                    .Gap(4)
                    .Padded(new(8, 6))
                    .On(Surface.Card)
                    .Fill()
                    .As(out var root)
                    .With(out CanvasGroup group),
                Box(
                        Pane(Surface.Tag(Theme.Crimson), Glyph(Glyphs.Check, Theme.Text, 28))
                            .Square(46)
                            .At(Anchor.TopRight, -2, -26)
                    )
                    .Fill()
                    .As(out stamp)
                    .With(out CanvasGroup stampGroup),
                Box(
                        Pane(Surface.Halo).Fill().With(out CanvasGroup glow),
                        Pane(Surface.Tag(Theme.Amber)).Size(96, 22).At(Anchor.Bottom, 0, -10),
                        Line(
                                TextOf<LoginBonusText>(LoginBonusText.NexCumulative),
                                TextLook.Tag with
                                {
                                    Color = Theme.Ink,
                                }
                            )
                            .At(Anchor.Bottom, 0, -10)
                    )
                    .Fill()
                    .With(out CanvasGroup marker)
                    .As(out var _),
                Box().Fill().With(performer = new())
            )
        );
        // The out variables are filled while the tree above is built, so binding has to come after
        // it.
        performer.Bind(root, group, stamp, stampGroup, received, marker, glow);
    }

    public LoginBonusItemIconPerformer Performer => performer;

    public LoginBonusItemIconModel Model => model;

    public void Initialize(LoginBonusItemIconModel icon)
    {
        model = icon;
        contentPresenter.UpdateContent(icon);
        day.Text = Formats.Plain(icon.Day);
        // A day not yet received hides the whole stamp box; the performer switches it on through
        // the canvas group of the same box.
        stamp.IsActive = icon.IsReceived;
    }

    public void InitializePerformer()
    {
        performer.Initialize(model.IsReceived);
        // Each call adds another subscription, so a presenter needs just one. The handler reads
        // the model when it fires, and so follows a later Initialize.
        performer.NextDayOnComplete.Subscribe(_ => model.NextDayAnimationComplete()).AddTo(this);
    }

    public async Task StampAnimationStart()
    {
        // Waits for the task of the sequence, so the model is told only once the stamp is down.
        await performer.StampAnimationStart();
        model.StampAnimationComplete();
    }

    public async Task NextDayAnimationStart()
    {
        await performer.NextDayAnimationStart();
        model.NextDayAnimationComplete();
    }

    public void StampAnimationComplete() => performer.StampAnimationComplete();

    public void NextDayAnimationComplete() => performer.NextDayAnimationComplete();
}
