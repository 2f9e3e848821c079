namespace Velmar.CharacterGrowing;

/// <summary>
/// The presentation of a talent awakened: the pilot in a rising light, the stars it had popping in one after another,
/// and those it gains lighting up. Its timeline calls <see cref="OnPlayStarEffect"/> and <see cref="OnEndAnimaiton"/>
/// where the stars come and where it ends; a skip ends it at once.
/// </summary>
public sealed partial class TalentAwakeningPerformer : RectComponent
{
    const float StarGap = 0.06f;
    const float LightOnAt = 1.0f;
    const float StarsAt = 0.5f;
    const float Length = 2.6f;

    readonly CanvasGroup rootGroup = new();
    readonly List<Image> characterImages = [];
    readonly List<TalentAwakeningStarPerformer> starPerformers = [];
    readonly Subject<Unit> completeAnimationSubject = new();
    Sequence? animation;
    Sequence? starAnimationSequence;
    int startRankCount;
    int updateRankCount;

    public Observable<Unit> OnCompleteAnimationAsObservable => completeAnimationSubject;

    public void Initialize()
    {
        foreach (var star in starPerformers)
            star.Initialize();
        Reset();
    }

    public void Reset()
    {
        starAnimationSequence?.Kill();
        animation?.Kill();
        (starAnimationSequence, animation) = (null, null);
        root.IsActive = false;
        foreach (var star in starPerformers)
            star.SetData(false, false);
    }

    /// <param name="startRank">The stars that the pilot had.</param>
    /// <param name="updateRank">The stars that it has now.</param>
    public void SetData(Sprite? sprite, int startRank, int updateRank)
    {
        Reset();
        foreach (var image in characterImages)
            image.Sprite = sprite;
        (startRankCount, updateRankCount) = (startRank, updateRank);
        foreach (var (index, star) in starPerformers.Index())
            star.SetData(index < updateRank, index < startRank);
    }

    public void Run()
    {
        (root.IsActive, rootGroup.Alpha) = (true, 0);
        animation = new Sequence()
            .Append(rootGroup.FadeTo(1, 0.25f))
            .InsertCallback(StarsAt, OnPlayStarEffect)
            .InsertCallback(Length, OnEndAnimaiton);
    }

    /// <summary>Every star pops in, one after another, and the new ones light up.</summary>
    public void OnPlayStarEffect()
    {
        starAnimationSequence?.Kill();
        var stars = new Sequence();
        for (var index = 0; index < updateRankCount; index++)
        {
            var star = starPerformers[index];
            stars.InsertCallback(index * StarGap, star.Run);
            if (index >= startRankCount)
                stars.InsertCallback(LightOnAt + index * StarGap, star.PlayLightOn);
        }
        starAnimationSequence = stars;
    }

    public void OnEndAnimaiton()
    {
        completeAnimationSubject.OnNext(default);
        Reset();
    }

    public void Skip() => OnEndAnimaiton();

    protected override void OnDestroy() => Reset();
}

/// <summary>One star of an awakening: it pops in, and lights up when the awakening earned it.</summary>
public sealed class TalentAwakeningStarPerformer : RectComponent
{
    readonly CanvasGroup anchorGroup = new();
    readonly CanvasGroup starImageGroup = new();
    readonly RectNode starImage;
    readonly RectNode starEeffectGroup;
    readonly RectNode starRoot;
    Sequence? mainAnimaitonSequence;
    Sequence? lightOnAnimaitonSequence;

    public TalentAwakeningStarPerformer() =>
        Build(
            Box(
                    Flourish(Theme.Amber, 72).At(Anchor.Center).Hidden().As(out starEeffectGroup),
                    Glyph(Glyphs.Star, Theme.Amber, 44).At(Anchor.Center).With(starImageGroup).As(out starImage)
                )
                .Square(56)
                .With(anchorGroup)
                .As(out starRoot)
        );

    /// <summary>The tint of a star that the pilot has, laid over the star's own colour.</summary>
    public Color LightOnColor { get; set; } = new(1, 1, 1, 1);

    /// <summary>The tint of a star that the pilot has yet to earn: unseen until it lights up.</summary>
    public Color LightOffColor { get; set; } = new(1, 1, 1, 0);

    public void Initialize() => Reset();

    public void Reset()
    {
        mainAnimaitonSequence?.Kill();
        lightOnAnimaitonSequence?.Kill();
        (mainAnimaitonSequence, lightOnAnimaitonSequence) = (null, null);
        anchorGroup.Alpha = 0;
        starEeffectGroup.IsActive = false;
        starRoot.LocalScale = Vector3.One;
    }

    public void SetData(bool isActive, bool isLit)
    {
        Reset();
        Node.IsActive = isActive;
        starImageGroup.Alpha = (isLit ? LightOnColor : LightOffColor).A;
    }

    /// <summary>The star pops in.</summary>
    public void Run()
    {
        Reset();
        starRoot.LocalScale = new(1.1f);
        mainAnimaitonSequence = new Sequence().Append(starRoot.ScaleTo(1, 0.25f)).Join(anchorGroup.FadeTo(1, 0.25f));
    }

    /// <summary>The star lights up with a burst.</summary>
    public void PlayLightOn()
    {
        starImageGroup.Alpha = LightOnColor.A;
        starImage.LocalScale = new(2);
        starEeffectGroup.IsActive = true;
        lightOnAnimaitonSequence = new Sequence()
            .Append(starImage.ScaleTo(1, 0.3f))
            .Join(starImageGroup.FadeTo(1, 0.3f));
    }

    public void Skip()
    {
        Reset();
        anchorGroup.Alpha = 1;
    }

    protected override void OnDestroy() => Reset();
}
