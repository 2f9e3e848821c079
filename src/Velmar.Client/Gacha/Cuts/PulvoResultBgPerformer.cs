namespace Velmar.Pulvo;

/// <summary>The backdrop of an Arv's cut-in: a picture, two lines of light that slowly cross, and specks by rarity.</summary>
public sealed partial class PulvoResultBgPerformer : RectComponent
{
    const float SweepSeconds = 7;
    const float SettleSeconds = 2;

    readonly Subject<Unit> completedSubject = new();
    readonly Dictionary<int, RectNode> rarityObjects = Enumerable
        .Range(2, 3)
        .ToDictionary(rarity => rarity, rarity => Motes(Theme.Rarity(rarity), new(1334, 750)));
    Sequence? mainMotionSequence;
    Sprite? bgSprite;
    int rarity;

    /// <summary>The backdrop has settled.</summary>
    public Observable<Unit> OnCompletedAsObservable => completedSubject;

    int KeyRarity => Math.Clamp(rarity, 2, 4);

    public void Initialize() => PerformerReset();

    public void SetData(int rarity, Sprite bgSprite) => (this.rarity, this.bgSprite) = (rarity, bgSprite);

    public void Run()
    {
        PerformerReset();
        Show();
        mainMotionSequence = new Sequence()
            .Append(Tween.Between(2f, 17f, SweepSeconds, Cross))
            .InsertCallback(SettleSeconds, () => completedSubject.OnNext(Unit.Default))
            .SetLink(this);
    }

    public void Skip()
    {
        mainMotionSequence?.Complete();
        Show();
        Cross(17);
    }

    public void PlayBgEffects()
    {
        foreach (var (key, effects) in rarityObjects)
            effects.IsActive = key == KeyRarity;
    }

    public void PerformerReset()
    {
        mainMotionSequence?.Kill();
        bgImageGroup.IsActive = false;
    }

    void Show()
    {
        (bgImage.Sprite, bgImageGroup.IsActive) = (bgSprite, true);
        line01Image.Tinted(Theme.Rarity(KeyRarity));
        line02Image.Tinted(Color.Lerp(Theme.Rarity(KeyRarity), Color.White, 0.5f));
        PlayBgEffects();
    }

    void Cross(float degrees) =>
        (line01Image.LocalEulerAngles, line02Image.LocalEulerAngles) = (new(0, 0, -degrees), new(0, 0, degrees));
}
