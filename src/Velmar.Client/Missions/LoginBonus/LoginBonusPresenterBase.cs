using Velmar.Homes;

namespace Velmar.LoginBonus;

/// <summary>
/// A sheet over the home screen: its days, title, background and period, its presenter and a skip button. It runs its
/// own sequence, in which every animated step can be cut short by a tap, and one tap always moves it one step on.
/// </summary>
public abstract class LoginBonusPresenterBase : RectComponent
{
    public const float SheetWidth = 820;

    /// <summary>The sheet stands this far above the middle, to leave the foot to its keys.</summary>
    const float SheetRaise = 30;

    public const float SheetHeight = 600;

    /// <summary>
    /// How far right of the middle the sheet stands. The sheet and its presenter keep together about the middle, so
    /// that a wide screen shows them as one group rather than at its two ends.
    /// </summary>
    const float SheetFromMiddle = 217;

    const float CharacterWidth = 440;

    protected readonly List<LoginBonusItemIconPresenter> currentSheetIcons = new(15);
    protected readonly List<LoginBonusItemIconPresenter> nextSheetIcons = new(15);
    protected Image title = null!;
    protected Image background = null!;
    protected ButtonComponent skipButton = null!;
    protected ButtonComponent fullScreenButton = null!;
    protected LoginBonusItemFlexibleLayout currentSheetLayout = null!;
    protected LoginBonusItemFlexibleLayout nextSheetLayout = null!;
    protected HomeSkeletonPresenter characterView = null!;
    protected LoginBonusPerformer performer = null!;
    protected RectNode holder = null!;
    protected LoginBonusItemIconPresenter? todayIcon;
    protected LoginBonusItemIconPresenter? nextDayIcon;
    LoginBonusModelBase model = null!;

    /// <summary>Whether the sheet shows its presenter, when the bonus has one.</summary>
    public bool IsCharacterView { get; init; } = true;

    /// <summary>The layout that the sheets share; <paramref name="annotation"/> holds the period or the days left.</summary>
    protected void BuildSheet(RectNode annotation)
    {
        Build(
            Box(
                    Pane(Surface.Scrim).Fill(),
                    Box(
                            // The sheet's picture takes the panel's cut corners, as every panel has them.
                            Pane(Surface.Dialog, SpriteImage(out background, ImageFit.Cover).Fill())
                                .With(new Mask { ShowsGraphic = false })
                                .Fill(),
                            Column(
                                    SpriteImage(out title)
                                        .Size(560, 96)
                                        .As(out var titleNode)
                                        .With(out CanvasGroup titleCanvas),
                                    annotation.As(out var annotationRoot).With(out CanvasGroup annotationCanvas),
                                    Box(
                                            Embed(out currentSheetLayout).Fill().With(out CanvasGroup items),
                                            Embed(out nextSheetLayout).Fill().With(out CanvasGroup nextItems)
                                        )
                                        .Grow()
                                )
                                .Gap(Theme.Unit)
                                .Padded(new(24, 20))
                                .Fill()
                        )
                        .On(Surface.Dialog)
                        .Size(SheetWidth, SheetHeight)
                        .At(Anchor.Center, SheetFromMiddle, SheetRaise)
                        .As(out var mainRoot)
                        .With(out CanvasGroup mainCanvas),
                    Embed(out characterView)
                        .Size(CharacterWidth, 640)
                        .At(Anchor.Bottom, SheetFromMiddle - SheetWidth / 2 - CharacterWidth / 2 - 34, 0)
                        .As(out var character),
                    Box().Fill().Touchable().Pressable(out fullScreenButton).Named("TapToContinue"),
                    // Above the tap that moves the sheet on, so that it can always be skipped. It stands under the
                    // sheet's right end, which keeps its place on a wider screen.
                    AtCanvasWidth(
                        Row(NegativeButton(out skipButton, TextOf<LoginBonusText>(LoginBonusText.Skip)))
                            .Aligned(Anchor.Center)
                            .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                    ),
                    Box().Fill().As(out holder),
                    Box().With(performer = new())
                )
                .Fill()
        );
        performer.Bind(
            new(
                mainCanvas,
                mainRoot,
                titleNode,
                titleCanvas,
                annotationRoot,
                annotationCanvas,
                character,
                annotationCanvas,
                items,
                nextItems
            )
        );
    }

    public virtual void Initialize(LoginBonusModelBase sheet)
    {
        model = sheet;
        currentSheetLayout.Initialize();
        nextSheetLayout.Initialize();
        Place(sheet.LoginBonusItemIconModelList, currentSheetLayout, currentSheetIcons, isNextSheet: false);
        if (sheet.IsNextSheetAnimation)
            Place(sheet.NextSheetLoginBonusItemIconModelList, nextSheetLayout, nextSheetIcons, isNextSheet: true);
        performer.Initialize();
        characterView.Node.IsActive = IsCharacterView && sheet.IsCharacterEnabled;
        fullScreenButton.Node.IsActive = false;
        skipButton.OnClick.Subscribe(this, Skip);
    }

    public void Run()
    {
        title.Sprite = model.TitleImage;
        if (model.TitleImage is { } picture)
            ((RectNode)title.Node).Size(picture.Size.X, picture.Size.Y);
        background.Sprite = model.BackgroundImage;
        CharacterView();
        RunCore(DestroyToken);
    }

    /// <summary>The next tap anywhere, or the back key.</summary>
    public async Task WaitScreenTap(CancellationToken token)
    {
        fullScreenButton.Node.IsActive = true;
        try
        {
            await Task.WhenAny(
                fullScreenButton.OnClick.FirstAsync(token),
                AndroidBackKeyManager.Instance.WaitBackKey(token)
            );
            token.ThrowIfCancellationRequested();
        }
        finally
        {
            if (!IsDestroyed)
                fullScreenButton.Node.IsActive = false;
        }
    }

    public void CharacterView()
    {
        if (IsCharacterView && model.IsCharacterEnabled)
            characterView.Initialize(model.HomeSkeletonModel);
    }

    /// <summary>
    /// A sheet that a later one covers keeps its place under it, but its presenter steps out: another pilot's figure
    /// would show round the edges of the next presenter's.
    /// </summary>
    public void HideCharacter() => characterView.Node.IsActive = false;

    public void EndPerformance() => performer.Skip();

    public new void Destroy() => Node.Destroy();

    protected abstract void RunCore(CancellationToken token);

    protected abstract void Skip();

    protected IReadOnlyList<LoginBonusItemIconPerformer> Performers(IEnumerable<LoginBonusItemIconPresenter> icons) =>
        [.. icons.Select(icon => icon.Performer)];

    /// <summary>A step that a tap finishes at once. When the step wins, its tap stays pending for the next step's wait.</summary>
    protected async Task Race(Func<CancellationToken, Task> step, Action complete, CancellationToken token)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token);
        var (animation, tap) = (step(linked.Token), WaitScreenTap(linked.Token));
        if (await Task.WhenAny(animation, tap) == tap)
        {
            linked.Cancel();
            complete();
            Start(() => animation);
        }
        else
            Start(() => tap);
        token.ThrowIfCancellationRequested();
    }

    void Place(
        IReadOnlyList<LoginBonusItemIconModel> icons,
        LoginBonusItemFlexibleLayout layout,
        List<LoginBonusItemIconPresenter> views,
        bool isNextSheet
    )
    {
        foreach (var (index, icon) in icons.Index())
        {
            var view = new LoginBonusItemIconPresenter();
            layout.GetHolder(index, icons.Count).AddChild(view.Node.Fill());
            view.Initialize(icon);
            view.InitializePerformer();
            if (!isNextSheet && icon.IsToday)
                todayIcon = view;
            else if (isNextSheet ? icon.Day == 1 : icon.Day == model.CurrentDay + 1)
                nextDayIcon = view;
            views.Add(view);
        }
        layout.GetPattern(icons.Count).SetVisible(true);
    }
}
