using Stowmere;
using Velmar.Skeletons;

namespace Velmar.Tests;

/// <summary>One pilot in the cross-fade view, fading to the next of the poses 101 to 108 at each press.</summary>
public sealed class SkeletonFadeTester : RectComponent
{
    readonly SkeletonFadePresenter skeletonFade;
    readonly ButtonComponent button;
    IAssetManager? assetManager;
    public int characterId = 1006001;
    public int motionId = 101;

    public SkeletonFadeTester() =>
        Build(
            Test.TesterFrame.Screen(
                "Pose cross-fade",
                "Each press fades the pilot to the next of eight poses",
                Box(
                        Embed(out skeletonFade).Fill(),
                        Column(PositiveButton(out button, "Next pose")).At(Anchor.BottomRight)
                    )
                    // The pilot stands in the panel's body, cut at its edges rather than over the heading.
                    .Clipped(),
                fills: true
            )
        );

    protected override void OnStart() => Start(() => Begin());

    async Task Begin()
    {
        assetManager = AssetManagerUtility.CreateAssetManager();
        var model = new SkeletonFadeModel(assetManager);
        skeletonFade.Initialize(model);
        model.Load(characterId, $"{motionId}", isLoop: true);
        await assetManager.Wait();
        button.OnClick.Subscribe(
            button,
            () =>
            {
                motionId = motionId + 1 >= FirstPose + Poses ? FirstPose : motionId + 1;
                model.Play($"{motionId}", isLoop: true);
            }
        );
        skeletonFade.Run();
    }

    const int FirstPose = 101;

    const int Poses = 8;
}
