namespace Velmar.Pulvo;

/// <summary>The gacha list down the side, and the shown gacha's banner, period, points, links and draw buttons.</summary>
public sealed partial class PulvoTopPresenter : ScenePresenterBase<PulvoTopModel>
{
    /// <summary>The banners made so far, kept by their place in the list and shown again as long as it is.</summary>
    readonly List<PulvoScrollItemPresenter> instantiatedPresenters = [];

    Task movieSwitch = Task.CompletedTask;

    public PulvoButtonGroupPresenter ButtonGroup => buttonGroup;

    async Task ShowMovie(Task before, int pulvoId)
    {
        await before;
        var movies = movieManager;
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
        movieManager.Initialize();
        ratesButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.PulvoDetailsModel.OnLotteryDetails())
        );
        infoButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.PulvoDetailsModel.OnSpecialCommercialCode())
        );
        pickupButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenPickUpDetailsDialog()));
        exchangeButton.OnClick.Subscribe(this, model.OpenPulvoPointExchangeDialog);
        model.OnChanged.Subscribe(this, Show);
        model.IsActivePickUpButton.Follow(this, pickupButton.Node.SetActive);
        model.IsCompensationPulvo.Follow(
            this,
            isCompensation => pulvoInfoDetailsPresenter.Node.IsActive = !isCompensation
        );
        model.IsShowPulvoPoint.Follow(this, pointRoot.SetActive);
        model.HasPulvoPoint.Follow(this, held => points.Text = Formats.Count(held));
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
