using Velmar.Sounds;
using Velmar.Units;

namespace Velmar.Pulvo;

/// <summary>
/// The openings of the result screen: the pilots' and cards' gathering of light, whose colours follow what was drawn
/// with a chance of a late rise, and the white flash that ends either opening.
/// </summary>
public sealed partial class PulvoResultPerformer : RectComponent
{
    readonly Shape whiteImage = new() { Color = Color.White.WithAlpha(0) };
    readonly Subject<Unit> pulvoIntroEnd = new();
    readonly CompositeDisposable disposables = [];
    IPulvoResultRepository repository = null!;
    IReadOnlyList<UnitIconModelBase> pulvoResultCardModels = [];
    Sequence? flash;
    bool isEnd;

    public Observable<Unit> PulvoIntroEnd => pulvoIntroEnd;

    public void Initialize(IPulvoResultRepository repository)
    {
        this.repository = repository;
        scIntroMoviePerformer.Initialize();
    }

    /// <param name="models">The icon of each drawn content, in the order of the draw.</param>
    public void Prepare(IReadOnlyList<UnitIconModelBase> models) => pulvoResultCardModels = models;

    public void PlaySceneCardPilotPulvoBeginAnimation(PulvoResultSceneData sceneData)
    {
        var (maxRarity, isPickUp) = Drawn(sceneData);
        scIntroMoviePerformer.Node.IsActive = true;
        scIntroMoviePerformer.SetData(IntroData(maxRarity, isPickUp, Chance.Source));
        scIntroMoviePerformer.Run();
        scIntroMoviePerformer.OnCompletedAnimationAsObservable.Subscribe(_ => EndFadeOutEndEffect()).AddTo(disposables);
    }

    /// <summary>The opening's colours for a draw, on a stream of chance that the caller gives.</summary>
    internal SceneCardIntroMoviePerformerData IntroData(PulvoResultSceneData sceneData, Random random)
    {
        var (maxRarity, isPickUp) = Drawn(sceneData);
        return IntroData(maxRarity, isPickUp, random);
    }

    /// <summary>The draw's best rarity, and whether it holds a featured content of the drawn step.</summary>
    (int MaxRarity, bool IsPickUp) Drawn(PulvoResultSceneData sceneData)
    {
        var maxRarity = repository.GetMaxRarity(sceneData.Categories, sceneData.ContentIds);
        var step = 0;
        for (var index = 0; index < sceneData.PackageIds.Length; index++)
            if (sceneData.PackageIds[index] == sceneData.DrawPackageId)
                step = sceneData.Steps.ElementAtOrDefault(index);
        return (
            maxRarity,
            repository.GetIsPickUp(sceneData.PulvoId, sceneData.DrawPackageId, step, sceneData.ContentIds)
        );
    }

    /// <summary>
    /// The colours of the opening. A top-rarity draw starts at the middle rank and may fly in one lower, to rise at
    /// the end: less often for a featured draw.
    /// </summary>
    SceneCardIntroMoviePerformerData IntroData(int maxRarity, bool isPickUp, Random random)
    {
        var (flying, downgrade) = maxRarity is 2 or 3
            ? (SceneCardPulvoRankType.Low, false)
            : (SceneCardPulvoRankType.Medium, random.Next(0, 100) is var roll && roll > (isPickUp ? 50 : 30));
        var balls = new List<SceneCardPulvoRankType>();
        foreach (var card in pulvoResultCardModels)
        {
            switch (card.RarityModel?.Rarity)
            {
                case 2:
                    balls.Add(SceneCardPulvoRankType.Low);
                    break;
                case 3:
                    balls.Add(SceneCardPulvoRankType.Medium);
                    break;
                case 4:
                    balls.Add(random.Next(0, 10) < 5 ? SceneCardPulvoRankType.High : SceneCardPulvoRankType.Medium);
                    break;
            }
        }
        return new()
        {
            BgAtStartRank = SceneCardPulvoRankType.Low,
            FlyingBallColors = balls,
            CardEvolutionEffectRank = flying,
            CardFlyingEffectRank = downgrade ? flying - 1 : flying,
        };
    }

    /// <summary>Ends the Arvs' opening movie: the screen goes white, the sounds stop, and it clears again.</summary>
    public void MovieSkipAnimationStart()
    {
        flash?.Kill();
        whiteImage.Node.IsActive = true;
        flash = new Sequence()
            .Append(whiteImage.FadeTo(1, 0.5f))
            .AppendCallback(() =>
            {
                foreach (var channel in SoundManager.Instance.GetSeSounds())
                    channel.Stop(-1, 0);
                pulvoIntroEnd.OnNext(Unit.Default);
            })
            .Append(whiteImage.FadeTo(0, 0.5f))
            .SetLink(this);
    }

    /// <summary>Ends the cards' opening once, with the flash still white when the end is told.</summary>
    public void EndFadeOutEndEffect()
    {
        if (isEnd)
            return;
        isEnd = true;
        disposables.Clear();
        flash?.Kill();
        whiteImage.Node.IsActive = true;
        whiteImage.Alpha = 1;
        flash = new Sequence()
            .AppendInterval(0.2f)
            .Append(whiteImage.FadeTo(0, 0.5f))
            .AppendCallback(() => whiteImage.Node.IsActive = false)
            .SetLink(this);
        scIntroMoviePerformer.Reset();
        scIntroMoviePerformer.Node.IsActive = false;
        pulvoIntroEnd.OnNext(Unit.Default);
    }

    public void Reset()
    {
        scIntroMoviePerformer.Reset();
        flash?.Kill();
        whiteImage.Alpha = 0;
    }

    protected override void OnDestroy() => disposables.Dispose();
}

/// <summary>What the tutorial keeps of the result screen while it plays.</summary>
public sealed class TutorialPulvoResult : Component
{
    PulvoResultModel? pulvoResultModel;

    public void Initialize(PulvoResultModel model) => pulvoResultModel = model;
}
