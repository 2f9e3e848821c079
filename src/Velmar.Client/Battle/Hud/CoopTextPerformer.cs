namespace Velmar.Battles;

/// <summary>
/// The flash of a player panel when its unit's cooperation count changes: the word draws together, a yellow copy of
/// it lights up over it, then grows and fades. It runs in engine time and lasts 1.5 s.
/// </summary>
public sealed partial class CoopTextPerformer : RectComponent
{
    const float FontSize = 20;

    // The spacings, in hundredths of the font size: the spread word still fits its box at full size.
    const float RestSpacing = 50 * FontSize / 100;
    const float DrawnSpacing = 3 * FontSize / 100;
    static readonly Color EffectYellow = new(1, 0.95f, 0);

    readonly Subject<Unit> effectStartSubject = new();
    Sequence? mainSequence;

    /// <summary>Emits once a run has fully lit the yellow word, 1 s into it.</summary>
    public Observable<Unit> OnEffectStart => effectStartSubject;

    public bool IsRunning => mainSequence is { IsActive: true, IsComplete: false };

    public float MainTextSpacing => mainText.LetterSpacing;

    public void Initialize() => Reset();

    public void Run()
    {
        Reset();
        void Fade(float value)
        {
            mainText.Color = Color.White.WithAlpha(value);
            effectText.Color = EffectYellow.WithAlpha(value);
        }
        mainSequence = new Sequence()
            .AppendCallback(() => mainTextGroup.Node.IsActive = true)
            .Join(mainTextGroup.FadeTo(1, 0.15f))
            .Insert(
                0,
                Tween
                    .Between(RestSpacing, DrawnSpacing, 0.5f, value => mainText.LetterSpacing = value)
                    .SetEase(Ease.OutCubic)
            )
            .InsertCallback(0.5f, () => effectText.Node.IsActive = true)
            .Insert(0.5f, Tween.Between(0f, 1f, 0.5f, value => effectText.Color = EffectYellow.WithAlpha(value)))
            .InsertCallback(1.0f, () => effectStartSubject.OnNext(Unit.Default))
            .Insert(1.0f, effectText.Node.ScaleTo(2, 0.5f).SetEase(Ease.OutExpo))
            .Insert(1.0f, Tween.Between(1f, 0f, 0.5f, Fade).SetEase(Ease.InQuad))
            .OnComplete(Reset)
            .SetLink(this);
    }

    /// <summary>The rest state: the word hidden and spread, the yellow copy hidden, clear and at its size.</summary>
    void Reset()
    {
        var running = mainSequence;
        mainSequence = null;
        running?.Complete();
        mainTextGroup.Alpha = 0;
        mainTextGroup.Node.IsActive = false;
        effectText.Node.LocalScale = Vector3.One;
        effectText.Node.IsActive = false;
        effectText.Color = EffectYellow.WithAlpha(0);
        mainText.LetterSpacing = RestSpacing;
        mainText.Color = Color.White;
    }
}
