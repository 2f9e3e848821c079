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
    /// <summary>The frames of the rarities, from the lowest, as the common atlas names them.</summary>
    public static readonly IReadOnlyList<string> RankFrameNames =
    [
        "eff_frame_01",
        "eff_frame_02",
        "eff_frame_03",
        "eff_frame_04",
    ];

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
        nameText.Text = data.CardName;
        var shown = Math.Clamp(data.CardRarity - 1, 0, rarityObjects.Count - 1);
        foreach (var (index, rarity) in rarityObjects.Index())
            rarity?.IsActive = index == shown;
        rankFrameImage.SetSprite(rankFrameNames[Math.Clamp(data.CardRarity - 1, 0, rankFrameNames.Count - 1)]);
        newImageObject.IsActive = data.IsNew;
    }

    public void Run() => Anim.SetTrigger("Play");

    public void Reset() => Anim.SetTrigger("Reset");

    public void EndAnimation() => Anim.SetTrigger("End");
}
