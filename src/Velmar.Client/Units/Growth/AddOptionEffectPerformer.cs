using Velmar.Sounds;
using Velmar.Units.OptionEffect;

namespace Velmar.ArvGrowing;

/// <summary>Shows a draw of option effects: light gathers and bursts, the names slide in, and a tap closes it.</summary>
public sealed class AddOptionEffectPerformer : RectComponent
{
    const float BurstTime = 1.68f;
    const float LineStagger = 0.07f;
    const float SlideSeconds = 0.3f;

    readonly RectNode anchor;
    readonly CanvasGroup anchorGroup = new();
    readonly CanvasGroup backgroundGroup;
    readonly RectNode mainEffect;
    readonly RectNode burst;
    readonly Label[] lines = new Label[OptionEffectDataFactory.SlotCount];
    readonly CanvasGroup tapText;
    readonly ButtonComponent tapButton;
    readonly Subject<Unit> onCompleteAnimation = new();
    IReadOnlyList<string> names = [];
    Sequence? mainSequence;

    public AddOptionEffectPerformer() =>
        Build(
            Box(
                Box(
                        Box().On(Surface.Flat(Theme.Ink)).Fill().Touchable().With(out backgroundGroup),
                        Box(
                                Motes(Theme.Cyan, new(900, 600)).At(Anchor.Center),
                                AtlasSprite("glow").Square(520).Tinted(Theme.Cyan).At(Anchor.Center),
                                Flourish(Theme.Amber, 320).At(Anchor.Center).As(out burst)
                            )
                            .At(Anchor.Center)
                            .As(out mainEffect),
                        Column([.. Enumerable.Range(0, lines.Length).Select(LineOf)]).Gap(16).At(Anchor.Center, y: 40),
                        Box(Line(TextOf<UnitsText>("OptionEffectTap"), TextLook.Quiet))
                            .At(Anchor.Center)
                            .With(out tapText),
                        Box().Fill().Pressable(out tapButton)
                    )
                    .Fill()
                    .Hidden()
                    .With(anchorGroup)
                    .As(out anchor)
            )
        );

    public Observable<Unit> OnCompleteAnimationAsObservable => onCompleteAnimation;

    public void SetData(IReadOnlyList<string> effectNames) => names = effectNames;

    public void Run()
    {
        Reset();
        anchor.IsActive = true;
        AndroidBackKeyManager.Instance.SetBackKeyAction(OnBackKey);
        new SeComponent("SeUnit_Strengthening_Convergence").Play();
        mainSequence = new Sequence()
            .Append(backgroundGroup.FadeTo(1, 0.3f))
            .InsertCallback(0.5f, () => mainEffect.IsActive = true)
            .Insert(0.5f, mainEffect.ScaleTo(0.4f, BurstTime - 0.5f).From(new(1.6f)))
            .InsertCallback(BurstTime, Burst)
            .Insert(BurstTime, mainEffect.ScaleTo(1.4f, 0.3f));
        mainSequence.AppendInterval(3.5f - mainSequence.Duration).Completed = PlayShowTextSequence;
    }

    public void SkipMainEffect() => mainSequence?.Complete(withMemberCallbacks: false);

    protected override void OnCreate() => tapButton.OnClick.Subscribe(this, PlayEndAnimation);

    protected override void OnDestroy()
    {
        if (AndroidBackKeyManager.IsNotNull)
            AndroidBackKeyManager.Instance.ClearBackKeyAction(OnBackKey);
    }

    RectNode LineOf(int index) =>
        Box(Line(out lines[index], TextLook.Headline, "Effect").At(Anchor.Left)).Size(600, 56);

    void Reset()
    {
        mainSequence?.Kill();
        anchor.IsActive = mainEffect.IsActive = burst.IsActive = tapButton.Node.IsActive = false;
        (anchorGroup.Alpha, backgroundGroup.Alpha, tapText.Alpha) = (1, 0, 0);
        foreach (var line in lines)
            line.Alpha = 0;
    }

    void Burst()
    {
        burst.IsActive = true;
        new SeComponent("SeUnit_Strengthening_Diffusion").Play();
    }

    void PlayShowTextSequence()
    {
        (mainSequence, mainEffect.IsActive) = (null, false);
        var sequence = new Sequence();
        foreach (var (index, (line, name)) in lines.Zip(names).Index())
        {
            line.Text = "■ " + name;
            sequence
                .Insert(index * LineStagger, line.Node.SlideXTo(0, SlideSeconds).From(200))
                .Insert(index * LineStagger, line.FadeTo(1, SlideSeconds));
        }

        var promptTime = names.Count * LineStagger + SlideSeconds + 0.4f;
        sequence
            .Insert(promptTime, tapText.Node.SlideYTo(-220, SlideSeconds).From(-290))
            .Insert(promptTime, tapText.FadeTo(1, SlideSeconds))
            .Completed = () => tapButton.Node.IsActive = true;
    }

    void PlayEndAnimation()
    {
        tapButton.Node.IsActive = false;
        AndroidBackKeyManager.Instance.ClearBackKeyAction(OnBackKey);
        anchorGroup.FadeTo(0, 0.2f).Completed = () =>
        {
            Reset();
            onCompleteAnimation.OnNext(Unit.Default);
        };
    }

    /// <summary>True lets the key go on to the screen.</summary>
    Task<bool> OnBackKey()
    {
        var isWaiting = tapButton.Node.IsActive;
        if (isWaiting)
            PlayEndAnimation();
        return Task.FromResult(!isWaiting);
    }
}
