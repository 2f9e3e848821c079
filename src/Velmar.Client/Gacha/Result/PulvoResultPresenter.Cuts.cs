using Velmar.Timelines;
using Velmar.Units;

namespace Velmar.Pulvo;

/// <summary>The cut-ins of the drawn units: a pilot's, a scene card's and an Arv's, with the top Arv's opening.</summary>
public sealed partial class PulvoResultPresenter
{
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
            SeChannel.Play(
                PulvoSe.GetSe(
                    card.Rarity == TopRarity ? PulvoSeType.AcquisitionSceneCardSsr : PulvoSeType.AcquisitionSceneCard
                )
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
                await TopArvOpening(item, (EArvOriginalFrameType)parameter.OriginalFrameType, flowSubscriptions, token);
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
        CompositeDisposable flowSubscriptions,
        CancellationToken token
    )
    {
        var introductionFinished = false;
        arvIndividualCutIntroductionPerformer
            .OnNextActionTiming.Subscribe(_ => introductionFinished = true)
            .AddTo(flowSubscriptions);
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
        await timelineManager.StandArv(
            Node,
            assetManager,
            arv.ArvCategory,
            arv.ArvNo,
            arv.OriginalWeapon,
            TimelineType.Pulvo,
            RimPower
        );
        onEnd.OnNext(Unit.Default);
    }

    /// <summary>The machine starts to move as its plate says: its sound, the white clears, and the stage shows.</summary>
    async Task StartArvAnimation(int rarity, CancellationToken token)
    {
        SeChannel.Play(PulvoSe.GetSe(rarity == TopRarity ? PulvoSeType.AcquisitionArvSsr : PulvoSeType.AcquisitionArv));
        FadeWhite(0);
        timelineManager.Play();
        await Wait.NextFrame(token);
        (arvOnlyObject.Texture, arvOnlyObject.Node.IsActive) = (timelineManager.Picture, true);
    }

    /// <summary>The one fade of the white at a time, which the end of a cut-in completes.</summary>
    void FadeWhite(float alpha) => whiteFade = new Sequence().Append(white.FadeTo(alpha, 0.5f)).SetLink(this);
}
