using Velmar.Sounds;
using Velmar.Units.OptionEffect;

namespace Velmar.ArvGrowing;

/// <summary>
/// Shows a draw of option effects: the screen darkens and light gathers, the names slide in one after another, and a
/// tap closes it.
/// </summary>
public sealed partial class AddOptionEffectPerformer : RectComponent
{
    const float MainSeconds = 3.5f;
    const float DiffusionDelaySeconds = 1.68f;
    const float LineStagger = 0.07f;
    const float SlideSeconds = 0.3f;
    static readonly Vector2 TapTextStart = new(0, -290),
        TapTextGoal = new(0, -220);

    readonly CanvasGroup anchorGroup = new();
    readonly RectNode[] lineGroups = new RectNode[OptionEffectSlots.Count];
    readonly Label[] optionEffectTexts = new Label[OptionEffectSlots.Count];
    readonly Subject<Unit> onCompleteAnimation = new();
    Color startColor = new(1, 1, 1, 0);
    Color goalColor = new(1, 1, 1, 1);
    int lineCount;
    Sequence? mainSequence;
    Sequence? lineSequence;
    Tween? endSequence;
    Tween? diffusionCue;
    AudioChannel? seChannel;

    public Observable<Unit> OnCompleteAnimationAsObservable => onCompleteAnimation;

    public void Initialize()
    {
        Reset();
        tapButton.OnClick.Subscribe(this, PlayEndAnimation);
        if (AndroidBackKeyManager.IsNotNull)
            AndroidBackKeyManager.Instance.SetBackKeyAction(OnBackKey);
    }

    /// <summary>One line for each name drawn, in order.</summary>
    public void SetData(IReadOnlyList<string> names)
    {
        lineCount = Math.Min(names.Count, lineGroups.Length);
        foreach (var group in lineGroups)
            group.IsActive = false;
        for (var index = 0; index < lineCount; index++)
        {
            lineGroups[index].IsActive = true;
            optionEffectTexts[index].Text = "■ " + names[index];
        }
    }

    public void Run()
    {
        Reset();
        // The key has one slot, which a screen opened over the tab may have taken since; the draw takes it back, so that
        // the key cannot leave the screen under a running presentation.
        AndroidBackKeyManager.Instance.SetBackKeyAction(OnBackKey);
        seChannel = SoundManager.IsNotNull ? SoundManager.Instance.GetSeSound() : null;
        mainSequence = new Sequence()
            .AppendCallback(() => anchor.IsActive = true)
            .Insert(0, backgroundGroup.FadeTo(1, 0.3f))
            .InsertCallback(0.5f, () => mainEffect.IsActive = true);
        mainSequence.AppendInterval(MainSeconds - mainSequence.Duration).Completed = PlayShowTextSequence;
        seChannel?.Play("SeUnit_Strengthening_Convergence");
        // A touch that skips the gathering light before the burst leaves the burst's sound out.
        diffusionCue = Tween.After(
            DiffusionDelaySeconds,
            () =>
            {
                if (mainSequence is not null)
                    seChannel?.Play("SeUnit_Strengthening_Diffusion");
            }
        );
    }

    /// <summary>Ends the gathering light at once, and the names come in.</summary>
    public void SkipMainEffect()
    {
        if (mainSequence is not { } main)
            return;
        mainSequence = null;
        if (!main.IsComplete)
            main.Complete();
        mainEffect.IsActive = false;
    }

    protected override void OnDestroy()
    {
        diffusionCue?.Kill();
        if (AndroidBackKeyManager.IsNotNull)
            AndroidBackKeyManager.Instance.ClearBackKeyAction(OnBackKey);
    }

    void Reset()
    {
        seChannel?.Stop();
        mainSequence?.Kill();
        lineSequence?.Kill();
        endSequence?.Kill();
        diffusionCue?.Kill();
        (mainSequence, lineSequence, endSequence, diffusionCue) = (null, null, null, null);
        (anchor.IsActive, anchorGroup.Alpha, backgroundGroup.Alpha) = (false, 1, 0);
        mainEffect.IsActive = false;
        foreach (var label in optionEffectTexts)
            label.Color = startColor;
        foreach (var group in lineGroups)
            group.IsActive = false;
        tapText.Alpha = 0;
        tapButton.Node.IsActive = false;
    }

    void PlayShowTextSequence()
    {
        lineSequence = new Sequence();
        for (var index = 0; index < lineCount; index++)
        {
            var label = optionEffectTexts[index];
            lineGroups[index].IsActive = true;
            label.Node.AnchoredPosition = new(200, 0);
            var start = index * LineStagger;
            lineSequence
                .InsertCallback(start, () => label.Color = startColor)
                .Insert(start, label.Node.SlideXTo(0, SlideSeconds))
                .Insert(start, label.TintTo(goalColor, SlideSeconds));
        }
        tapTextNode.AnchoredPosition = TapTextStart;
        var tapTextTime = lineCount * LineStagger + SlideSeconds + 0.4f;
        lineSequence
            .Insert(tapTextTime, tapTextNode.SlideTo(TapTextGoal, SlideSeconds))
            .Insert(tapTextTime, tapText.FadeTo(1, SlideSeconds));
        lineSequence.Completed = () => tapButton.Node.IsActive = true;
    }

    void PlayEndAnimation()
    {
        mainSequence?.Kill();
        mainSequence = null;
        var end = new Sequence()
            .AppendCallback(() => tapButton.Node.IsActive = false)
            .Append(anchorGroup.FadeTo(0, 0.2f));
        end.Completed = () =>
        {
            onCompleteAnimation.OnNext(Unit.Default);
            Reset();
        };
        endSequence = end;
    }

    /// <summary>Once the tap is asked for, the key closes the presentation; before that it goes on to the screen.</summary>
    Task<bool> OnBackKey()
    {
        var isWaiting = tapButton.Node.IsActive && tapButton.IsInteractable;
        if (isWaiting)
            PlayEndAnimation();
        return Task.FromResult(!isWaiting);
    }
}
