using Stowmere;
using Velmar.Contents;
using Velmar.Sounds;
using Velmar.Timelines;
using Velmar.Units;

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
    }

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
        (currentPoints.Text, newPoints.Text) = (model.CurrentPoints, model.PlusPoints);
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
            PulvoSe.Play(PulvoSeType.PlaceCard);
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

    /// <summary>
    /// One drawn pilot: their cut-in, which ends by itself or at a tap, and whose end brings the black cover to the next
    /// card.
    /// </summary>
    public void PilotIndividualCutFlow(PulvoResultModel.PulvoResultItem item)
    {
        fullScreenButton.Node.IsActive = true;
        Status = PlayingStatus.PilotCut;
        var characterId = (int)((PilotIconModel)item.Icon.IconModel).PilotIconData.Id;
        Start(async () =>
        {
            var started = false;
            using (model.PilotIndividualCutModel.StartAnimationSubject.Subscribe(_ => started = true))
                await model.PilotIndividualCutModel.StartAnimation(characterId, item.IsNew);
            // A pilot whose figure, picture or background is missing has no cut-in to end: the screen moves on.
            if (!started)
                CoverWithBlack();
        });
    }

    /// <summary>
    /// One drawn scene card, with the rating that the drawn copy rolled: a top one's movie first, over black, then its
    /// cut-in for five seconds or until a tap, and a black cover to the next card.
    /// </summary>
    public void SceneCardIndividualCutFlow(int cardIndex) =>
        Start(async () =>
        {
            var token = playing.Token;
            (fullScreenButton.Node.IsActive, sceneCardIndividualCutPerformer.Node.IsActive) = (true, true);
            Status = PlayingStatus.SceneCardCut;
            var item = model.PulvoResultCards[cardIndex];
            var card = item.Card!;
            var param = ((SceneCardIconData)item.Icon.IconModel.IconData.CurrentValue).Parameter;
            // A card whose movie is not in the catalogue has none to wait for.
            if (card.Rarity == TopRarity && movieManager.HasCardMovie(item.Index))
                await PlaySceneCardMovie(item.Index, token);
            sceneCardIndividualCutPerformer.Reset();
            // A card the draw named no copy of shows the lowest rating, which has its mark.
            sceneCardIndividualCutPerformer.SetData(
                card.Rarity,
                Math.Max(1, param.EvaluationRank),
                param.Name,
                item.resultSprite,
                item.bgSprite,
                item.IsNew
            );
            sceneCardIndividualCutPerformer.Run();
            PulvoSe.Play(
                card.Rarity == TopRarity ? PulvoSeType.AcquisitionSceneCardSsr : PulvoSeType.AcquisitionSceneCard
            );
            await DelayWithSkip(5, token);
            await movieManager.MovieFinishAsync();
            transitionPerformer.Run(0.5f, PulvoTransitionPerformer.TransitionType.Black, false, 0.2f);
            await Wait.Seconds(0.5, token);
            sceneCardIndividualCutPerformer.Node.IsActive = false;
        });

    /// <summary>Until the movie ends, or a tap or the back key skips it.</summary>
    async Task PlaySceneCardMovie(int slot, CancellationToken token)
    {
        (black.IsActive, fullScreenButton.Node.IsActive) = (true, false);
        var finished = false;
        using (movieManager.OnCardMovieFinish.Subscribe(_ => finished = true))
        {
            movieManager.PlayCardMovie(slot);
            skipCardMovie = false;
            await Wait.Until(() => finished || skipCardMovie, token);
        }
        (fullScreenButton.Node.IsActive, black.IsActive) = (true, false);
    }

    /// <summary>
    /// One drawn Arv: for a top one its analysis and, when new, its card movie; then the machine under its name plate,
    /// until a tap or six seconds, and a black cover to the next card. Skip all ends it where it waits.
    /// </summary>
    public async Task ArvIndividualCutFlow(int cardIndex)
    {
        // The screen stays white as the cover fades out again, until the machine starts to move.
        white.Color = Color.White;
        await Wait.Until(() => !isPlayingArvCutFlow);
        isPlayingArvCutFlow = true;
        using var flow = CancellationTokenSource.CreateLinkedTokenSource(playing.Token);
        var flowSubscriptions = new CompositeDisposable();
        // A flow that starts while all is being skipped runs to its end: it is a top Arv's.
        var skipSubscriptions = new CompositeDisposable(superSkipped.Subscribe(_ => flow.Cancel()));
        try
        {
            var token = flow.Token;
            fullScreenButton.Node.IsActive = true;
            // The figure in the top Arv's scope loads with its stage.
            var figure = new ReceiveArvPerformData(model.PulvoResultCards[cardIndex].Content.Id, isNew: false);
            figure.Prepare(assetManager);
            var onEnd = new Subject<Unit>();
            var timelinePrepared = false;
            onEnd.Subscribe(_ => timelinePrepared = true).AddTo(flowSubscriptions);
            await TimelinePrepare(cardIndex, onEnd);
            Status = PlayingStatus.ArvCut;
            var item = model.PulvoResultCards[cardIndex];
            var card = item.Card!;
            arvBackground.Sprite = background.Sprite;
            (arvCutRoot.IsActive, arvIndividualCutIntroductionPerformer.Node.IsActive) = (true, true);
            arvIndividualCutIntroductionPerformer.Reset();
            // The plate shows the drawn Arv's own parameter.
            var parameter = ((ArvIconData)((ArvIconModel)item.Icon.IconModel).IconData.CurrentValue).Parameter;
            if (card.Rarity == TopRarity)
                await TopArvOpening(
                    item,
                    (EArvOriginalFrameType)parameter.OriginalFrameType,
                    figure.Figure,
                    flowSubscriptions,
                    token
                );
            await Wait.Until(() => timelinePrepared, token);
            movieManager.Node.IsActive = false;
            arvIndividualCutPerformerFront.Node.IsActive = true;
            arvIndividualCutPerformerFront.Reset();
            arvIndividualCutIntroductionPerformer.Reset();
            arvIndividualCutPerformerFront.SetData(
                card.Rarity,
                parameter.AttributeType,
                parameter.BattleType,
                parameter.Name,
                parameter.NameDescription,
                item.bgSprite,
                item.IsNew
            );
            arvIndividualCutPerformerFront.Run();
            arvIndividualCutPerformerFront
                .OnStartArvAnimation.Subscribe(_ => Start(() => StartArvAnimation(card.Rarity, token)))
                .AddTo(flowSubscriptions);
            if (Status == PlayingStatus.End)
            {
                fullScreenButton.Node.IsActive = false;
                return;
            }
            fullScreenButton.Node.IsActive = true;
            await DelayWithSkip(6, token);
            arvIndividualCutPerformerFront.PlayEndAnimation();
            transitionPerformer.Run(0.5f, PulvoTransitionPerformer.TransitionType.Black, false, 0);
            await Wait.Seconds(0.5, token);
        }
        catch (OperationCanceledException) when (flow.IsCancellationRequested && !playing.IsCancellationRequested)
        {
            // Skip all, tapped while the cut-in played: the player's choice, not a fault.
            Log.Warning("An Arv's cut-in was skipped.");
        }
        finally
        {
            flowSubscriptions.Dispose();
            skipSubscriptions.Dispose();
            CleanUpArvCut();
        }
    }

    /// <summary>However an Arv's cut-in ended: its stage and plates go, and the white is clear again.</summary>
    void CleanUpArvCut()
    {
        whiteFade?.Kill(complete: true);
        white.Color = Color.White.WithAlpha(0);
        timelineManager.DestroyModel();
        arvIndividualCutPerformerFront.Reset();
        arvIndividualCutPerformerFront.Node.IsActive = false;
        arvIndividualCutIntroductionPerformer.Reset();
        arvIndividualCutIntroductionPerformer.Node.IsActive = false;
        arvIndividualCutIntroductionPerformer.StopSe();
        arvOnlyObject.Node.IsActive = false;
        arvCutRoot.IsActive = false;
        isPlayingArvCutFlow = false;
    }

    /// <summary>
    /// A top Arv's opening: its analysis to the end or a tap, a white flash, and, when it is new, its card movie until it
    /// ends or is skipped.
    /// </summary>
    async Task TopArvOpening(
        PulvoResultModel.PulvoResultItem item,
        EArvOriginalFrameType frameType,
        Sprite? figure,
        CompositeDisposable flowSubscriptions,
        CancellationToken token
    )
    {
        var introductionFinished = false;
        arvIndividualCutIntroductionPerformer
            .OnNextActionTiming.Subscribe(_ => introductionFinished = true)
            .AddTo(flowSubscriptions);
        arvIndividualCutIntroductionPerformer.ArvFigure = figure;
        arvIndividualCutIntroductionPerformer.SetData(frameType);
        await Wait.NextFrame(token);
        arvIndividualCutIntroductionPerformer.Run();
        await Wait.Seconds(0.4, token);
        FadeWhite(0);
        await Wait.Seconds(0.5, token);
        whiteFade?.Kill(complete: true);
        skipThisAction = false;
        await Wait.Until(() => introductionFinished || skipThisAction, token);
        var movieFinished = false;
        flowSubscriptions.Clear();
        movieManager.OnCardMovieFinish.Subscribe(_ => movieFinished = true).AddTo(flowSubscriptions);
        fullScreenButton.Node.IsActive = false;
        if (item.IsNew)
        {
            movieManager.Node.IsActive = true;
            // The movies are kept by the place of their content in the draw.
            movieManager.PlayCardMovie(item.Index);
            for (var frame = 0; frame < 10; frame++)
                await Wait.NextFrame(token);
            arvIndividualCutIntroductionPerformer.Node.IsActive = false;
            skipCardMovie = false;
            while (!movieFinished && !skipCardMovie)
            {
                // A movie whose end went unreported is over once its frames have run out.
                var total = movieManager.GetTotalFramePerFile();
                if (total >= 1 && total < movieManager.GetDisplayedFrameNo - 15)
                    movieFinished = true;
                await Wait.NextFrame(token);
            }
            fullScreenButton.Node.IsActive = true;
        }
        FadeWhite(1);
        await Wait.Seconds(0.5, token);
        whiteFade?.Kill(complete: true);
    }

    /// <summary>The Arv and its weapon, stood on the stage for the timeline; the previous card's model goes.</summary>
    async Task TimelinePrepare(int cardIndex, Subject<Unit> onEnd)
    {
        var arv = model.Results.GetArvPram(model.PulvoResultCards[cardIndex].Content.Id);
        // The stage stands beside the canvas, whose scale it must not take on.
        if (timelineManager.Node.Scene is null)
            Node.Scene!.Add(timelineManager.Node);
        timelineManager.Prepare(assetManager, arv.ArvCategory, arv.ArvNo, arv.OriginalWeapon, TimelineType.Pulvo);
        await assetManager.Wait();
        timelineManager.DestroyModel();
        await timelineManager.InstantiateArv(isPlayer: true, 0, 0);
        timelineManager.SetArvMaterialProperties(Theme.Cyan, RimPower, matcap: null);
        timelineManager.BindAndEffectInstantiate(ignoreEffects: false);
        await timelineManager.InstantiateWeapon(EWeaponPosition.R1, isPlayer: true, 0);
        onEnd.OnNext(Unit.Default);
    }

    /// <summary>The machine starts to move as its plate says: its sound, the white clears, and the stage shows.</summary>
    async Task StartArvAnimation(int rarity, CancellationToken token)
    {
        PulvoSe.Play(rarity == TopRarity ? PulvoSeType.AcquisitionArvSsr : PulvoSeType.AcquisitionArv);
        FadeWhite(0);
        timelineManager.Play();
        await Wait.NextFrame(token);
        (arvOnlyObject.Texture, arvOnlyObject.Node.IsActive) = (timelineManager.Picture, true);
    }

    /// <summary>The one fade of the white at a time, which the end of a cut-in completes.</summary>
    void FadeWhite(float alpha) => whiteFade = new Sequence().Append(white.FadeTo(alpha, 0.5f)).SetLink(this);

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
            // The name stands right under its card, centred on it, and what the card brought under the name; every
            // cell keeps that room, so that the names of a row stand on one line. A featured unit's tag takes the room
            // under the name where the card brought nothing, and stands before the name only where it did.
            var cell = Box(
                    Box(Embed(out PulvoResultLergeIcon card).At(Anchor.Top))
                        .Size(ResultCellWidth, CardCellHeight)
                        .At(Anchor.Top),
                    Box(
                            Row(
                                    Tag(TextOf<PulvoText>(PulvoText.ProbabilityUp), Theme.Red).As(out var pickupBeside),
                                    Line(out Label name, TextLook.Caption).Set<Label>(text => text.Color = Theme.Text)
                                )
                                .Gap(6)
                                .Aligned(Anchor.Center)
                        )
                        .Size(ResultCellWidth - Theme.Unit, PulvoResultLergeIcon.CaptionRoom)
                        .At(Anchor.Top, 0, -PulvoResultLergeIcon.CaptionTop),
                    Tag(TextOf<PulvoText>(PulvoText.ProbabilityUp), Theme.Red)
                        .At(Anchor.Top, 0, -PulvoResultLergeIcon.BroughtTop)
                        .As(out var pickupUnder)
                )
                .Size(ResultCellWidth, CardCellHeight);
            card.Initialize();
            resultGrid.AddChild(cell);
            await model.UpdatePulvoResultIcon(card, cardIndex);
            var item = model.PulvoResultCards[cardIndex];
            cell.Name = $"result{item.Index + 1}";
            var brings =
                (item.Content.ContentCategory == ContentCategory.Pilot && item.Conversion is not null)
                || model.PulvoData.DuplicateBonusContentPackageList.ElementAtOrDefault(item.Index) is { Length: > 0 };
            (pickupUnder.IsActive, pickupBeside.IsActive) = (item.IsPickup && !brings, item.IsPickup && brings);
            name.Text = item.Content.Name;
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
                        .At(Anchor.Top),
                    Fitted(Line(out Label name, TextLook.Caption))
                        .Size(height: PulvoResultLergeIcon.CaptionRoom)
                        .At(Anchor.Top, 0, -PulvoResultLergeIcon.CaptionTop)
                )
                .Size(ResultCellWidth, CardCellHeight);
            icon.UpdateContent(itemIconModel);
            name.Text = itemIconModel.Content.Name;
            resultGrid.AddChild(cell);
        }
    }

    protected override void OnDestroy()
    {
        playing.Cancel();
        timelineManager.Node.Destroy();
        ClearBackKeyActions();
    }

    /// <summary>
    /// A name under its cell's icon, centred, on one line across the cell, which is wide enough for the names of the
    /// world's items and materials.
    /// </summary>
    static RectNode Fitted(RectNode line) =>
        line.Size(width: ResultCellWidth - Theme.Unit)
            .Aligned(Anchor.Center)
            .Set<Label>(text => (text.Fit, text.Color) = (TextFit.Wrap, Theme.Text));
}
