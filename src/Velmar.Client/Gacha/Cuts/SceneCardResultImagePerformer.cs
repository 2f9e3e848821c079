using Performances;

namespace Velmar.Pulvo;

/// <summary>What a <see cref="SceneCardResultImagePerformer"/> shows.</summary>
public sealed record SceneCardResultImagePerformerData(
    Texture? CardTexture,
    string CardName,
    int CardRarity = 1,
    bool IsNew = false
);

/// <summary>A scene card's whole picture in the frame of its rarity, until the next button closes it.</summary>
public sealed partial class SceneCardResultImagePerformer : Performer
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
