namespace Velmar.Pulvo;

/// <summary>The backdrop of an Arv's cut-in: a picture, two lines of light that slowly cross, and specks by rarity.</summary>
public sealed partial class PulvoResultBgPerformer : RectComponent
{
    const float SweepSeconds = 7;
    const float SettleSeconds = 2;

    /// <summary>What a rarity adds to the backdrop: specks behind the picture and before it, and the lines' colours.</summary>
    public sealed record RarityObjects(int rarity, RectNode effectBgGroup, RectNode effectGroup, Color[] lineColors);

    readonly Subject<Unit> completedSubject = new();
    Sequence? mainMotionSequence;
    RarityObjects? targetRarityObjects;
    Sprite? bgSprite;
    int rarity;

    /// <summary>The backdrop has settled.</summary>
    public Observable<Unit> OnCompletedAsObservable => completedSubject;

    public void Initialize() => PerformerReset();

    public void SetData(int rarity, Sprite bgSprite) => (this.rarity, this.bgSprite) = (rarity, bgSprite);

    /// <summary>The picture at once, the lines crossing over seven seconds; it counts as settled at two.</summary>
    public void Run()
    {
        PerformerReset();
        Choose();
        var settled = false;
        mainMotionSequence = new Sequence()
            .OnStart(() =>
            {
                (bgImageGroup.Alpha, bgImageGroup.Node.IsActive) = (0, true);
                if (targetRarityObjects is not null)
                    targetRarityObjects.effectBgGroup.IsActive = true;
                Cross(2);
                PlayBgEffects();
            })
            .Append(bgImageGroup.FadeTo(1, 0))
            .Join(Tween.Between(2f, 17f, SweepSeconds, Cross))
            .InsertCallback(
                SettleSeconds,
                () =>
                {
                    completedSubject.OnNext(Unit.Default);
                    settled = true;
                }
            )
            .OnComplete(() =>
            {
                if (!settled)
                    completedSubject.OnNext(Unit.Default);
            })
            .SetLink(this);
    }

    public void Skip()
    {
        Choose();
        mainMotionSequence?.Complete();
        mainMotionSequence?.Kill();
        (bgImageGroup.Alpha, bgImageGroup.Node.IsActive) = (1, true);
        if (targetRarityObjects is not null)
            targetRarityObjects.effectGroup.IsActive = targetRarityObjects.effectBgGroup.IsActive = true;
        Cross(17);
    }

    public void PlayBgEffects()
    {
        foreach (var entry in rarityObjects)
            entry.effectGroup.IsActive = false;
        if (targetRarityObjects is not null)
            targetRarityObjects.effectGroup.IsActive = true;
    }

    public void PerformerReset()
    {
        mainMotionSequence?.Kill();
        bgImageGroup.Node.IsActive = false;
        foreach (var entry in rarityObjects)
            entry.effectGroup.IsActive = entry.effectBgGroup.IsActive = false;
    }

    /// <summary>The entry of the rarity held to 2..4, with the picture and the lines' colours it gives.</summary>
    void Choose()
    {
        var key = Math.Clamp(rarity, 2, 4);
        targetRarityObjects = Array.Find(rarityObjects, entry => entry.rarity == key);
        if (targetRarityObjects is null)
            return;
        bgImage.Sprite = bgSprite;
        line01Image.Tinted(targetRarityObjects.lineColors[0]);
        line02Image.Tinted(targetRarityObjects.lineColors[1]);
    }

    void Cross(float degrees) =>
        (line01Image.LocalEulerAngles, line02Image.LocalEulerAngles) = (new(0, 0, -degrees), new(0, 0, degrees));
}
