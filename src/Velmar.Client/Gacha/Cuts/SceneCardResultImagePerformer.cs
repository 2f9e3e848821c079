using Performances;
using static Velmar.Engine.Condition;

namespace Velmar.Pulvo;

/// <summary>What a <see cref="SceneCardResultImagePerformer"/> shows.</summary>
public sealed record SceneCardResultImagePerformerData(
    Texture? CardTexture,
    string CardName,
    int CardRarity = 1,
    bool IsNew = false
);

/// <summary>A scene card's whole picture in the frame of its rarity, until the next button closes it.</summary>
public sealed class SceneCardResultImagePerformer : Performer
{
    /// <summary>The frame of each rarity, from the lowest.</summary>
    public static readonly IReadOnlyList<string> RankFrameNames =
    [
        "eff_frame_01",
        "eff_frame_02",
        "eff_frame_03",
        "eff_frame_04",
    ];

    readonly Subject<Unit> OnCompleteAnimationSubject = new();
    readonly Common.AnimatorController animatorController;
    readonly RawImage sceneImage = new();
    readonly AtlasImage rankFrameImage;
    readonly CutPlate plate;
    readonly ButtonComponent nextButton;

    public SceneCardResultImagePerformer()
    {
        Build(
            Pane(
                    Surface.Backdrop,
                    Box(AtlasSprite(out rankFrameImage, fit: ImageFit.Sliced).Fill(), Of(sceneImage).Fill(Theme.Unit))
                        // Sized to end above the name plate and its stars, which stand at the foot of the screen.
                        .At(Anchor.Top, y: -Theme.Margin)
                        .Size(848, 482)
                        .As(out var picture),
                    Embed(out plate).At(Anchor.BottomLeft, Theme.Margin, Theme.Margin),
                    PositiveButton(out nextButton, TextOf<PulvoText>("NextCard"))
                        .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                )
                .Fill()
        );
        var play = plate.Arrive(new AnimationClip("Play").FadeIn(Node).Pop(picture, 0.1f), 0.4f, markAt: 1.2f);
        var end = play.Still("End", play.Length)
            .FadeOut(Node, 0)
            .Raise(Theme.ArriveSeconds, nameof(animatorController.OnAnimationEvent), "OnComplete");
        Animate(
            play.Before("Stay").When(Trigger("Reset")),
            new AnimatorState(play).When(Trigger("Play")),
            new AnimatorState(end).When(Trigger("End"))
        );
        animatorController = Node.Add(new Common.AnimatorController(Anim));
    }

    public Observable<Unit> OnCompletedAnimationAsObservable => OnCompleteAnimationSubject;

    public void Initialize()
    {
        nextButton.OnClick.Subscribe(this, EndAnimation);
        animatorController
            .OnAnimationEventAsObservable()
            .Where(name => name == "OnComplete")
            .AsUnitObservable()
            .Subscribe(OnCompleteAnimationSubject.OnNext)
            .AddTo(this);
    }

    public void SetData(SceneCardResultImagePerformerData data)
    {
        sceneImage.Texture = data.CardTexture;
        rankFrameImage.SetSprite(RankFrameNames[Math.Clamp(data.CardRarity - 1, 0, RankFrameNames.Count - 1)]);
        plate.Show(data.CardRarity, data.CardName, "", data.IsNew);
    }

    public void Run() => Anim.SetTrigger("Play");

    public void Reset() => Anim.SetTrigger("Reset");

    public void EndAnimation() => Anim.SetTrigger("End");
}
