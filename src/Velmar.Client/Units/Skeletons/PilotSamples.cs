using Velmar.Skeletons;

namespace Velmar.Debugging;

/// <remarks>
/// The cross-fade between poses has no sample of its own: its one parent is the pose tester, whose picture shows it as
/// it is used.
/// </remarks>
sealed class PilotSamples : ISampleSet
{
    /// <summary>Three pilots' skeletons, each in another face; the one in the middle is speaking.</summary>
    public IEnumerable<Sample> Samples =>
        [
            Sample.OverBackdrop<SkeletonGraphic>(async () =>
            {
                var assets = AssetManagerUtility.CreateAssetManager();
                var stage = Scenes.Add(Box().With(new Canvas { SortOrder = 1 }));
                foreach (var (place, (id, face)) in new[] { (1007001, 102), (1001001, 107), (1005001, 105) }.Index())
                {
                    var skeleton = await assets.LoadImmediatelyAsync<Skeleton>($"2D/Skeletons/{id}/Skeleton_{id}");
                    var figure = skeleton!.Instantiate(stage).Require<SkeletonGraphic>();
                    figure.Node.At(Anchor.Bottom, (place - 1) * 420).Size(480, 720);
                    figure.SetAnimation(0, $"{face}_body_loop", loops: true);
                    if (place == 1)
                        figure.SetAnimation(1, $"{face}_mouth_open", loops: false);
                }
            }),
        ];
}
