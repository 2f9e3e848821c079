using Stowmere;
using Velmar.Battles;
using Velmar.Contents;
using Velmar.Sounds;
using Velmar.Timelines;

namespace Velmar.Pulvo;

/// <summary>
/// Plays a draw's result: the opening, the ring of cards, each card turned and its unit's cut-in, and then the list. What
/// fills the screen changes only under a white or black cover, at the moment it has faded in, where the status says
/// what comes next; a tap ends or shortens the step, skip all leaves only the top rarity to be shown, and the back key
/// does what the screen offers until the list, and then leaves.
/// </summary>
public sealed partial class PulvoResultPresenter : ScenePresenterBase<PulvoResultModel>
{
    const int TopRarity = 4;
    const float RimPower = 3;

    readonly RawImage arvOnlyObject = new();
    readonly SingleTimelineManager timelineManager = new();

    /// <summary>How the Arv timeline's camera blooms and how the units' eyes glow in the cut-ins.</summary>
    readonly BackgroundData backgroundData = new();
    readonly Shape white = new() { Color = Color.White.WithAlpha(0) };
    readonly Subject<Unit> superSkipped = new();
    IAssetManager assetManager = null!;
    IPulvoResultRepository repository = null!;
    Sequence? whiteFade;
    readonly CancellationTokenSource playing = new();
    Func<Task<bool>>? backKeyAction;
    int displayCardIndex;
    bool superSkip;
    bool skipThisAction;
    bool skipCardMovie;
    bool isSkippedTurnCard;
    PlayingStatus playingStatus;
    bool isPlayingArvCutFlow;
    bool isFinishedArvIntroMovie;
    bool isFirstTimingAtSuperSkip;

    public enum PlayingStatus
    {
        ArvIntroMovie,
        ArvIntroCard,
        SceneCardAndPilotIntro,
        TurnCard,
        BeforeSinglePerformance,
        ArvCut,
        SceneCardCut,
        PilotCut,
        End,
    }

    /// <summary>What the screen plays; the first Arv cut-in after skip all ends that skip's first cover.</summary>
    public PlayingStatus Status
    {
        get => playingStatus;
        private set
        {
            if (value == PlayingStatus.ArvCut && playingStatus != PlayingStatus.ArvCut)
                isFirstTimingAtSuperSkip = false;
            playingStatus = value;
        }
    }

    /// <summary>Whether the movie is over and the list of what was drawn is laid out.</summary>
    public bool IsListShown => Status == PlayingStatus.End && resultList.IsActiveInHierarchy;

    /// <summary>The openings, which the screen prepares with the drawn icons.</summary>
    public PulvoResultPerformer Performer => performer;

    /// <summary>The screen's performer is its own, which the scene takes from <see cref="Performer"/>.</summary>
    public void Initialize(
        PulvoResultPerformer resultPerformer,
        PulvoResultModel sceneModel,
        IPulvoResultRepository pulvoResultRepository
    )
    {
        base.Initialize(sceneModel);
        (performer, repository) = (resultPerformer, pulvoResultRepository);
        buttonGroupPresenter.Initialize(model.ButtonGroupModel);
        sceneCardIndividualCutPerformer.Initialize();
        arvIndividualCutPerformerFront.Initialize(ArvIndividualCutPerformer.PerformerType.ForeGround);
        arvIndividualCutIntroductionPerformer.Initialize();
        transitionPerformer.Initialize();
        pilotIndividualCutPresenter.Initialize(model.PilotIndividualCutModel);
        timelineManager.UpdateArvBackgroundData(backgroundData);
    }

    internal SingleTimelineManager TimelineManager => timelineManager;

    public async Task Prepare(IAssetManager assets)
    {
        movieManager.Initialize(repository);
        assetManager = assets;
        movieManager.Prepare(assets, model.PulvoData, model.pulvoResultCardIconModels);
        await LayOutResultList();
        // The opening's cards are those the large cards recorded, promotions and all.
        if (model.IsArv)
            introPerformer.Initialize(model.PulvoResultCardData);
        else
            introPerformer.Initialize(PulvoIntroMovieType.PilotAndSceneCard);
        var path = model.IsArv
            ? "2D/Pulvos/Backgrounds/arv_pulvo_result"
            : "2D/Pulvos/Backgrounds/pilot_and_scenecard_pulvo_result";
        if (assets.ExistsInCatalog(path))
            assets.Load<Sprite>(path, sprite => background.Sprite = sprite);
        // The Arvs' stages download while the screen prepares, so that each cut-in has only to build its own.
        for (var index = 0; index < model.ArvCategory.Count; index++)
        {
            if (model.ArvCategory[index] != 0)
                timelineManager.PreDownload(
                    assets,
                    model.ArvCategory[index],
                    model.ArvNumber[index],
                    model.OriginalWeaponId[index],
                    TimelineType.Pulvo
                );
        }
        await assets.Wait();
    }

    /// <summary>Binds the screen's keys and every signal that paces the playback, and takes the back key.</summary>
    public override void Run()
    {
        base.Run();
        pointsRoot.IsActive = model.IsDisplayPoints;
        if (model is { CurrentPoints: { } before, PlusPoints: { } after })
            (currentPoints.Text, newPoints.Text) = (before, after);
        LayOutItemIcons();
        model.OnPulvoResultSequenceEnd.Subscribe(this, OnSequenceEnd);
        performer.PulvoIntroEnd.Subscribe(this, OnIntroEnd);
        movieManager.OnNextActionArvTiming.Subscribe(this, EndArvIntroMovie);
        movieManager.OnSkipCardMovie.Subscribe(this, () => skipCardMovie = true);
        fullScreenButton.OnClick.Subscribe(this, OnTapFullScreenButton);
        skipButton.OnClick.Subscribe(this, SkipResultPerformances);
        transitionPulvoTop.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.TransitionPulvoTop()));
        introPerformer.OnNextSceneTimingAsObservable.Subscribe(this, OnCardTurned);
        introPerformer.IntroEnd.Subscribe(this, () => Status = PlayingStatus.TurnCard);
        model.PilotIndividualCutModel.WaitAnimationEndAsync.Subscribe(this, CoverWithBlack);
        transitionPerformer.OnNextActionTiming.Subscribe(this, OnNextActionTiming);
        introPerformer.OnStartReverseCardAsObservable.Subscribe(this, () => isSkippedTurnCard = false);
        AndroidBackKeyManager.Instance.SetBackKeyAction(backKeyAction = OnBackKey);
        pilotIndividualCutPresenter.Run();
        buttonGroupPresenter.Run();
        model.Run();
    }

    /// <summary>The music, and the opening: an Arv draw's movie, or the gathering of light of twelve seconds at most.</summary>
    public void OnScene()
    {
        if (model.IsArv)
        {
            skipButton.Node.IsActive = false;
            PlayMusic("Bgm_M124");
            fullScreenButton.Node.IsActive = false;
            Status = PlayingStatus.ArvIntroMovie;
            movieManager.PlayArvBegin();
            return;
        }
        skipButton.Node.IsActive = true;
        PlayMusic("Bgm_M046");
        performer.PlaySceneCardPilotPulvoBeginAnimation(model.PulvoData);
        Status = PlayingStatus.SceneCardAndPilotIntro;
        Start(async () =>
        {
            await DelayWithSkip(12, playing.Token);
            // Once the opening has ended by itself, this does nothing.
            performer.EndFadeOutEndEffect();
        });
    }

    static void PlayMusic(string cueName)
    {
        if (!SoundManager.IsNotNull)
            return;
        var bgm = SoundManager.Instance.GetBgmSound();
        bgm.Stop();
        bgm.Play(cueName, isLoop: true);
    }

    /// <summary>
    /// Back from a unit's screen: the back key is the result's again, the list's once that shows, and nothing plays
    /// anew.
    /// </summary>
    public void OnReturn() =>
        AndroidBackKeyManager.Instance.SetBackKeyAction(model.BackKeyAction ?? (backKeyAction ??= OnBackKey));

    /// <summary>A unit's screen over the result has a back key of its own, which leads back here.</summary>
    public void OffScene() => ClearBackKeyActions();

    /// <summary>Only the result's own: the screen that follows may have set its own by now.</summary>
    void ClearBackKeyActions()
    {
        // A presenter shown on its own, as the gallery does, has no model.
        if (!AndroidBackKeyManager.IsNotNull || model is null)
            return;
        foreach (var action in new[] { backKeyAction, model.BackKeyAction }.OfType<Func<Task<bool>>>())
            AndroidBackKeyManager.Instance.ClearBackKeyAction(action);
    }

    /// <summary>
    /// A tap: a card that turns is covered at once and its cut-in follows, the spinning ring comes to rest with its first
    /// card turning, and anything else has its wait ended.
    /// </summary>
    public void OnTapFullScreenButton()
    {
        switch (Status)
        {
            case PlayingStatus.TurnCard:
                isSkippedTurnCard = true;
                Status = PlayingStatus.BeforeSinglePerformance;
                transitionPerformer.Run(0.5f, PulvoTransitionPerformer.TransitionType.White, true, 0);
                break;
            case PlayingStatus.ArvIntroCard:
                introPerformer.SkipAnimation();
                Status = PlayingStatus.TurnCard;
                break;
            default:
                skipThisAction = true;
                model.PilotIndividualCutModel.Skip();
                break;
        }
    }

    /// <summary>
    /// Skip all: what plays ends under a white cover, from whose timing on only the top rarity is turned and shown.
    /// Once pressed it is spent, so it goes.
    /// </summary>
    public void SkipResultPerformances()
    {
        switch (Status)
        {
            case PlayingStatus.SceneCardAndPilotIntro:
                skipThisAction = true;
                break;
            case PlayingStatus.ArvCut:
                timelineManager.DestroyModel();
                arvIndividualCutPerformerFront.Node.IsActive = false;
                arvIndividualCutIntroductionPerformer.Node.IsActive = false;
                skipThisAction = true;
                break;
            case PlayingStatus.TurnCard:
                isSkippedTurnCard = true;
                break;
        }
        movieManager.MovieFinish();
        (superSkip, skipThisAction, isFirstTimingAtSuperSkip) = (true, true, true);
        Status = PlayingStatus.TurnCard;
        (skipButton.Node.IsActive, fullScreenButton.Node.IsActive) = (false, false);
        model.PilotIndividualCutModel.Hide();
        sceneCardIndividualCutPerformer.Node.IsActive = false;
        transitionPerformer.Run(0.5f, PulvoTransitionPerformer.TransitionType.White, false, 0);
        introPerformer.Pause();
        // A running Arv cut-in ends where it waits.
        superSkipped.OnNext(Unit.Default);
    }

    /// <summary>
    /// The back key does what the screen offers: it ends the opening movie as a tap would, else it is skip all while that
    /// shows, a tap while the screen takes taps, and in a cut-in whose card movie hides both it stops that movie once.
    /// False spends the key; true passes it on, to a header that this screen does not show.
    /// </summary>
    Task<bool> OnBackKey() => Task.FromResult(HandleBackKey());

    bool HandleBackKey()
    {
        if (Status == PlayingStatus.ArvIntroMovie && !isFinishedArvIntroMovie)
        {
            EndArvIntroMovie();
            return false;
        }
        if (skipButton.Node.IsActiveInHierarchy)
        {
            SkipResultPerformances();
            return false;
        }
        if (fullScreenButton.Node.IsActiveInHierarchy)
        {
            OnTapFullScreenButton();
            return false;
        }
        if (skipCardMovie)
            return true;
        if (Status is PlayingStatus.ArvCut or PlayingStatus.SceneCardCut)
        {
            skipCardMovie = true;
            Scope.Current.Start(movieManager.MovieFinishAsync);
            return false;
        }
        return true;
    }

    /// <summary>The opening movie hands over, or is tapped: a white flash, the sounds stop, and the ring follows.</summary>
    void EndArvIntroMovie()
    {
        if (isFinishedArvIntroMovie)
            return;
        isFinishedArvIntroMovie = true;
        performer.MovieSkipAnimationStart();
    }

    /// <summary>The opening's flash has ended it: an Arv draw's ring spins in, a pilot's or card's first card turns.</summary>
    void OnIntroEnd()
    {
        black.IsActive = false;
        foreach (var icon in model.pulvoResultCardIconModels)
            icon.Display();
        movieManager.MovieFinish();
        fullScreenButton.Node.IsActive = true;
        resultList.IsActive = false;
        if (model.IsArv)
        {
            introPerformer.Run();
            Status = PlayingStatus.ArvIntroCard;
            skipButton.Node.IsActive = true;
            return;
        }
        introPerformer.PlayOneShotAnimation(CardTypeOf(0), model.PulvoResultCardData[0]);
        Status = PlayingStatus.TurnCard;
    }

    /// <summary>
    /// A card has shown its face: a white cover before its cut-in, unless a tap or skip all has covered it already.
    /// </summary>
    void OnCardTurned()
    {
        if (isSkippedTurnCard)
        {
            isSkippedTurnCard = false;
            return;
        }
        transitionPerformer.Run(0.5f, PulvoTransitionPerformer.TransitionType.White, false, 0);
        Status = PlayingStatus.BeforeSinglePerformance;
    }

    void CoverWithBlack() => transitionPerformer.Run(0.5f, PulvoTransitionPerformer.TransitionType.Black, false, 0);

    /// <summary>
    /// While a cover hides the screen, what comes next: the next card turned, the turned card's cut-in, or the list.
    /// After skip all only the top rarity is turned, and a top card caught turning by it is turned again.
    /// </summary>
    void OnNextActionTiming()
    {
        var cards = model.PulvoResultCardData;
        if (superSkip && Status != PlayingStatus.BeforeSinglePerformance)
        {
            var start = displayCardIndex;
            for (var index = start; index < cards.Count; index++)
            {
                displayCardIndex = index;
                if (cards[index].Rank > 3)
                    break;
                if (index == cards.Count - 1)
                {
                    displayCardIndex = index + 1;
                    break;
                }
            }
            if (Status == PlayingStatus.TurnCard && displayCardIndex == start && !isFirstTimingAtSuperSkip)
                Status = PlayingStatus.BeforeSinglePerformance;
        }
        if (displayCardIndex >= cards.Count)
        {
            EndSequence();
            return;
        }
        var next = displayCardIndex;
        if (Status != PlayingStatus.BeforeSinglePerformance)
        {
            if (model.IsArv)
                introPerformer.PlayCardOpen(next);
            else
            {
                model.PilotIndividualCutModel.Hide();
                introPerformer.PlayOneShotAnimation(CardTypeOf(next), cards[next]);
            }
            Status = PlayingStatus.TurnCard;
            return;
        }
        if (!model.IsArv)
            pilotIndividualCutPresenter.Performer.Reset();
        introPerformer.IsCardsActive(false);
        introPerformer.Pause();
        // By the place among the cards, which drawn items and materials do not take.
        var item = model.PulvoResultCards[next];
        if (model.IsArv)
            Start(() => ArvIndividualCutFlow(next));
        else if (item.Content.ContentCategory == ContentCategory.Pilot)
        {
            sceneCardIndividualCutPerformer.Node.IsActive = false;
            PilotIndividualCutFlow(item);
        }
        else
        {
            model.PilotIndividualCutModel.Hide();
            SceneCardIndividualCutFlow(next);
        }
        displayCardIndex++;
    }

    /// <summary>A card's own kind, where the draw's first decides the screen's.</summary>
    PulvoCardType CardTypeOf(int cardIndex) =>
        model.PulvoResultCards[cardIndex].Content.ContentCategory == ContentCategory.Pilot
            ? PulvoCardType.Pilot
            : PulvoCardType.SceneCard;

    /// <summary>Every card is done: the model's end, which shows the list through <see cref="OnSequenceEnd"/>.</summary>
    void EndSequence()
    {
        model.PulvoResultSequenceEnd();
        timelineManager.DestroyModel();
        introPerformer.IsCardsActive(false);
        arvIndividualCutPerformerFront.Node.IsActive = false;
        arvIndividualCutIntroductionPerformer.Node.IsActive = false;
        sceneCardIndividualCutPerformer.Node.IsActive = false;
        fullScreenButton.Node.IsActive = false;
        Scope.Current.Start(() => model.ShowNotification());
    }

    /// <summary>Up to <paramref name="sec"/> seconds, in steps of a tenth, ending at the first step after a tap.</summary>
    async Task DelayWithSkip(float sec, CancellationToken token)
    {
        var timer = 0f;
        skipThisAction = false;
        while (timer < sec && !skipThisAction)
        {
            timer += 0.1f;
            await Wait.Seconds(0.1, token);
        }
    }

    /// <summary>What the presentation left goes, and the list shows, before its cards count up and light.</summary>
    void OnSequenceEnd()
    {
        introPerformer.Reset();
        (skipButton.Node.IsActive, fullScreenButton.Node.IsActive) = (false, false);
        white.Color = Color.White.WithAlpha(0);
        arvIndividualCutIntroductionPerformer.Node.IsActive = false;
        timelineManager.Node.IsActive = false;
        Status = PlayingStatus.End;
        resultList.IsActive = true;
        pilotIndividualCutPresenter.Node.IsActive = false;
    }

    /// <summary>A cell for each drawn unit, whose large card the model fills in card order.</summary>
    async Task LayOutResultList()
    {
        foreach (var child in resultGrid.Children.OfType<RectNode>().ToList())
            child.Destroy();
        for (var cardIndex = 0; cardIndex < model.pulvoResultCardIconModels.Count; cardIndex++)
        {
            var cell = Box(
                    Box(Embed(out PulvoResultLergeIcon card).At(Anchor.Top))
                        .Size(ResultCellWidth, CardCellHeight)
                        .At(Anchor.Top)
                )
                .Size(ResultCellWidth, CardCellHeight);
            card.Initialize();
            resultGrid.AddChild(cell);
            await model.UpdatePulvoResultIcon(card, cardIndex);
            var item = model.PulvoResultCards[cardIndex];
            cell.Name = $"result{item.Index + 1}";
        }
    }

    /// <summary>Drawn items and materials follow the cards as plain icons, with their counts.</summary>
    void LayOutItemIcons()
    {
        foreach (var itemIconModel in model.ItemIconModels.OfType<ContentModel>())
        {
            var cell = Box(
                    Box(Embed(out ContentPresenter icon).At(Anchor.Center))
                        .Size(ResultCellWidth, PulvoResultLergeIcon.CaptionTop)
                        .At(Anchor.Top)
                )
                .Size(ResultCellWidth, CardCellHeight);
            icon.UpdateContent(itemIconModel);
            resultGrid.AddChild(cell);
        }
    }

    protected override void OnDestroy()
    {
        playing.Cancel();
        timelineManager.Node.Destroy();
        ClearBackKeyActions();
        model.disposables.Dispose();
    }
}
