namespace Velmar.Pulvo;

/// <summary>The gacha list down the side, and the shown gacha's banner, period, points, links and draw buttons.</summary>
public sealed partial class PulvoTopPresenter : ScenePresenterBase<PulvoTopModel>
{
    /// <summary>The banners made so far, kept by their place in the list.</summary>
    readonly List<PulvoScrollItemPresenter> instantiatedPresenters = [];

    Task movieSwitch = Task.CompletedTask;

    /// <summary>
    /// The play is started, not awaited: the next gacha's reset cancels its waits, where awaiting it would hold every
    /// later change behind a movie that never gets ready.
    /// </summary>
    async Task ShowMovie(Task before, int pulvoId)
    {
        await before;
        var movies = movieManager;
        await movies.ResetMovieAsync();
        var movie = await model.GetMovieData(pulvoId);
        // The first movie is fetched beside the banners and may be in before the screen is shown, and a hidden
        // player does not start.
        await Wait.Until(() => movies.Node.IsActiveInHierarchy, DestroyToken);
        Start(() => movies.PlayMovieAsync(movie));
    }

    public override void Initialize(PulvoTopModel sceneModel)
    {
        base.Initialize(sceneModel);
        buttonGroupPresenter.Initialize(model.ButtonGroupModel);
        movieManager.Initialize();
        pulvoInfoDetailsPresenter.Initialize(model.PulvoDetailsModel);
    }

    /// <summary>Binds the screen to its model, once, on entry: the bindings stay when it is shown again.</summary>
    public override void Run()
    {
        base.Run();
        background.Sprite = model.Background;
        model.IsShowPulvoPoint.Follow(this, pulvoPoint.SetActive);
        // Each gacha shown stops the movie before, and then plays its own, one change after another.
        model
            .DisplayPulvoId.Subscribe(id =>
            {
                movieSwitch = ShowMovie(movieSwitch, id);
                Start(() => movieSwitch);
            })
            .AddTo(this);
        model.ScrollPositionY.Follow(
            this,
            y => scrollRoot.AnchoredPosition = scrollRoot.AnchoredPosition with { Y = y }
        );
        model.ScrollSize.Follow(this, size => scrollRoot.Height = size);
        model.ScrollModels.Follow(this, UpdateRows);
        model.IsCompensationPulvo.Follow(
            this,
            isCompensation => pulvoInfoDetailsPresenter.Node.IsActive = !isCompensation
        );
        lottelyButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.PulvoDetailsModel.OnLotteryDetails())
        );
        infoButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.PulvoDetailsModel.OnSpecialCommercialCode())
        );
        pickUpDetails.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenPickUpDetailsDialog()));
        model.IsActivePickUpButton.Follow(this, pickUpDetails.Node.SetActive);
        pulvoPointExchangeButton.OnClick.Subscribe(this, model.OpenPulvoPointExchangeDialog);
        model.HasPulvoPoint.Follow(this, held => hasPulvoPointText.Text = Formats.Count(held));
        buttonGroupPresenter.Run();
        pulvoInfoDetailsPresenter.Run();
        // With no gacha running, a note stands in the place of the screen's body.
        model.DisplayPulvoId.Follow(this, id => (body.IsActive, empty.IsActive) = (id != 0, id == 0));
    }

    /// <summary>The views made so far are kept by their place in the list, and those past its end hidden.</summary>
    void UpdateRows(IReadOnlyList<PulvoScrollItemModel> rows)
    {
        foreach (var view in instantiatedPresenters)
            view.Node.IsActive = false;
        for (var index = 0; index < rows.Count; index++)
        {
            if (index == instantiatedPresenters.Count)
            {
                scrollRoot.AddChild(Embed(out PulvoScrollItemPresenter made, name: $"PulvoTab{index}"));
                instantiatedPresenters.Add(made);
            }
            var view = instantiatedPresenters[index];
            view.Initialize(rows[index]);
            view.Run();
            view.Node.IsActive = true;
        }
    }
}
