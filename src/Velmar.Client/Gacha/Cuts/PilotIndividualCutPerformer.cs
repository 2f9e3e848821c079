using Velmar.Skeletons;

namespace Velmar.Pulvo;

/// <summary>The view of a pilot's cut-in: the figure before its own large shadow, the plate, and the line display.</summary>
public sealed partial class PilotIndividualCutPerformer : CutPerformer
{
    readonly SkeletonGraphic pilotSkeletonAnimation = new();
    bool isInitialize;

    public void Initialize()
    {
        if (isInitialize)
            return;
        isInitialize = true;
        characterSerifPerformer.OnNextActionTiming.Subscribe(this, PlayIndividualCut);
        Reset();
    }

    public override void Reset()
    {
        base.Reset();
        characterSerifPerformer.Reset();
    }

    public void SetData(PilotIndividualCutModel.AnimationNeedArgs pilot)
    {
        Reset();
        characterSerifPerformer.SetData(pilot.CharacterId, pilot.CharacterSerif);
        pilotLargeImage.Sprite = pilot.FrontSprite;
        pilotSkeletonAnimationRoot.AnchoredPosition = pilot.SkeletonPosition;
        pilotSkeletonAnimationRoot.LocalScale = new(pilot.SkeletonScale, pilot.SkeletonScale, 1);

        var (figure, data) = (pilotSkeletonAnimation, pilot.Skeleton.Data);
        (figure.Skeleton, figure.Node.SizeDelta, figure.Node.Pivot) = (pilot.Skeleton, data.Size, data.Pivot);
        if (data.StartingAnimation is { } starting && pilot.Skeleton.FindAnimation(LoopNameOf(starting)) is { } loop)
            figure.SetAnimation(SkeletonModel.BodyTrack, loop.Name, loops: true);
        plate.Show(
            pilot.Rarity,
            pilot.CharacterName,
            pilot.CharacterSubName,
            pilot.IsNew,
            $"battle_type_{pilot.Attribute}"
        );
    }

    /// <summary>The figure stands in the loop of its starting pose; a pose that is a loop already is kept.</summary>
    public static string LoopNameOf(string startingAnimation) =>
        startingAnimation.Contains("_loop")
            ? startingAnimation
            : string.Format(SkeletonModel.BodyLoopAnimationNameFormat, startingAnimation);

    /// <summary>Starts with the line, if there is one.</summary>
    public void Run() => characterSerifPerformer.Run();

    /// <summary>Ends the line, which starts the cut-in proper.</summary>
    public void PlayEndIntroAnimation() => characterSerifPerformer.PlayEndAnimation();

    public void PlayIndividualCut() => Anim.SetTrigger("PlayIn");
}
