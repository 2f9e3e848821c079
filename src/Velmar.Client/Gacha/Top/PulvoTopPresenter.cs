namespace Velmar.Pulvo;

/// <summary>The gacha list down the side, and the shown gacha's banner, period, points, links and draw buttons.</summary>
public sealed class PulvoTopPresenter : ScenePresenterBase<PulvoTopModel>
{
    /// <summary>The gap under each banner, which with it makes up a row of the model's height.</summary>
    const float TabGap = PulvoTopModel.DefaultScrollSize;

    readonly Image background;
    readonly Image banner;
    readonly Label pulvoName;
    readonly RectNode pointRoot;
    readonly Label points;
    readonly RectNode empty;
    readonly RectNode body;
    readonly ButtonComponent ratesButton;
    readonly ButtonComponent pickupButton;
    readonly ButtonComponent precautionsButton;
    readonly ButtonComponent exchangeButton;
    readonly ButtonComponent infoButton;
    readonly PulvoDetailsPresenter pulvoInfoDetailsPresenter;
    readonly PulvoButtonGroupPresenter buttonGroup;
    readonly RectNode scrollRoot;

    /// <summary>The banners made so far, kept by their place in the list and shown again as long as it is.</summary>
    readonly List<PulvoScrollItemPresenter> instantiatedPresenters = [];

    public PulvoTopPresenter()
    {
        var tabColumn = Scrolling(
                out _,
                Column().Gap(TabGap).Padded(new Insets(0, TabGap, 0, 0)).Size(width: 260).As(out scrollRoot)
            )
            .Size(width: 260);
        Build(
            UnderHeader(
                out background,
                Box(
                        Row(
                                tabColumn,
                                Column(
                                        Line(out pulvoName, TextLook.Headline),
                                        Box(
                                                SpriteImage(out banner, ImageFit.Contain).Fill(),
                                                Embed(out pulvoInfoDetailsPresenter).At(Anchor.Center)
                                            )
                                            .Grow(),
                                        Row(
                                                SmallButton(out ratesButton, TextOf<PulvoText>("Rates")),
                                                SmallButton(out pickupButton, TextOf<PulvoText>("Pickup")),
                                                SmallButton(out precautionsButton, TextOf<PulvoText>("Precaution")),
                                                SmallButton(out infoButton, TextOf<PulvoText>("PurchaseNotice")),
                                                Spacer(),
                                                Row(
                                                        Line(TextOf<PulvoText>("RecruitPoints"), TextLook.Caption),
                                                        Line(out points, TextLook.Title),
                                                        SmallButton(
                                                            out exchangeButton,
                                                            TextOf<PulvoText>("PointExchange")
                                                        )
                                                    )
                                                    .Gap(8)
                                                    .As(out pointRoot)
                                            )
                                            .Gap(Theme.Unit),
                                        Embed(out buttonGroup).Aligned(Anchor.Center)
                                    )
                                    .Gap(Theme.Margin)
                                    .Grow()
                            )
                            .Gap(Theme.Margin)
                            .Fill()
                            .As(out body),
                        Paragraph(TextOf<PulvoText>("NoPulvo"), TextLook.Body).At(Anchor.Center).As(out empty)
                    )
                    .BelowHeader()
            )
        );
    }

    Task movieSwitch = Task.CompletedTask;

    public PulvoButtonGroupPresenter ButtonGroup => buttonGroup;

    async Task ShowMovie(Task before, int pulvoId)
    {
        await before;
        var movies = pulvoInfoDetailsPresenter.MovieManager;
        await movies.ResetMovieAsync();
        if (model.DisplayPulvoId.CurrentValue != pulvoId)
            return;
        var movie = await model.GetMovieData(pulvoId);
        // The first movie is fetched beside the banners and may be in before the screen is shown, and a hidden
        // player does not start.
        await Wait.Until(() => movies.Node.IsActiveInHierarchy, DestroyToken);
        if (model.DisplayPulvoId.CurrentValue == pulvoId)
            Start(() => movies.PlayMovieAsync(movie));
    }

    public override void Initialize(PulvoTopModel sceneModel)
    {
        base.Initialize(sceneModel);
        buttonGroup.Initialize(model.ButtonGroupModel);
        pulvoInfoDetailsPresenter.Initialize(model.PulvoDetailsModel);
        pulvoInfoDetailsPresenter.MovieManager.Initialize();
        ratesButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.PulvoDetailsModel.OnLotteryDetails())
        );
        infoButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.PulvoDetailsModel.OnSpecialCommercialCode())
        );
        pickupButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenPickUpDetailsDialog()));
        precautionsButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenPrecautions()));
        exchangeButton.OnClick.Subscribe(this, model.OpenPulvoPointExchangeDialog);
        model.OnChanged.Subscribe(this, Show);
        model.IsActivePickUpButton.Follow(this, pickupButton.Node.SetActive);
        model.IsCompensationPulvo.Follow(
            this,
            isCompensation => pulvoInfoDetailsPresenter.Node.IsActive = !isCompensation
        );
        model.IsShowPulvoPoint.Follow(this, pointRoot.SetActive);
        model.HasPulvoPoint.Follow(
            this,
            held => points.Text = string.Format(GetText<PulvoText>("Pt"), Formats.Count(held))
        );
        model.ScrollSize.Follow(this, size => scrollRoot.Height = size);
        model.ScrollPositionY.Follow(
            this,
            y => scrollRoot.AnchoredPosition = scrollRoot.AnchoredPosition with { Y = y }
        );
    }

    public override void Run()
    {
        background.Sprite = model.Background;
        buttonGroup.Run();
        pulvoInfoDetailsPresenter.Run();
        // Each gacha shown stops the movie before, and then plays its own, one change after another.
        model
            .DisplayPulvoId.Subscribe(id =>
            {
                movieSwitch = ShowMovie(movieSwitch, id);
                Start(() => movieSwitch);
            })
            .AddTo(this);
        Show();
    }

    public void Show()
    {
        var current = model.Current;
        (body.IsActive, empty.IsActive) = (current is not null, current is null);
        for (var index = instantiatedPresenters.Count; index < model.ScrollModels.Count; index++)
        {
            scrollRoot.AddChild(Embed(out PulvoScrollItemPresenter tab, name: $"PulvoTab{index}"));
            instantiatedPresenters.Add(tab);
        }
        for (var index = 0; index < instantiatedPresenters.Count; index++)
        {
            var tab = instantiatedPresenters[index];
            var item = model.ScrollModels.ElementAtOrDefault(index);
            tab.Node.IsActive = item is not null;
            // A banner is bound again only when the list was made anew, as on coming back from a draw.
            if (item is not null && tab.Model != item)
            {
                tab.Initialize(item);
                tab.Run();
            }
        }
        if (current is null)
            return;
        banner.Sprite = model.BannerOf(current.PulvoId);
        pulvoName.Text = model.Name;
    }
}
