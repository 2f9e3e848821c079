using Velmar.Homes;
using Velmar.Timelines;

namespace Velmar.ContentBuilder;

/// <summary>
/// Each Arv's timeline on the home stage: its body strikes its victory pose, while the camera stays where the home's
/// backgrounds were taken from, so that the machine stands in the open plaza where the bundle places it.
/// </summary>
sealed class HomeTimelines : IRecipe
{
    const float Seconds = 6;

    /// <summary>The home framing in the stage's space: the home backgrounds' opening views are taken from here.</summary>
    static readonly Vector3 eye = new(0, 12, -56);
    static readonly Vector3 target = new(0, 12.5f, 40);

    /// <exception cref="ContentException">The home bundle cannot be read.</exception>
    public IEnumerable<Step> Plan(Sources sources)
    {
        var bundle = ReadBundle(sources);
        return from arv in sources.Master.ArvParamMasterTable.All
            let entry = bundle.GetBundleData(arv.ArvId)
            where entry is not null
            select Step.Of(
                $"Home {arv.ArvId}",
                (
                    Path: HomeModel.TimelinePathOf(arv.ArvCategory, arv.ArvNo, arv.OriginalWeapon, entry.timelineType),
                    arv.ArvCategory,
                    arv.ArvNo,
                    entry.position,
                    entry.rotation
                ),
                Make
            );
    }

    static HomeArvParameterBundle ReadBundle(Sources sources)
    {
        var file = sources.Read($"assets/{HomeModel.BundlePath}.json");
        try
        {
            return AssetJson.Read<HomeArvParameterBundle>(file.Bytes);
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or NotSupportedException)
        {
            throw new ContentException([new(file.Location, error.Message)]);
        }
    }

    static IEnumerable<Asset> Make((string Path, int Category, int Number, Vector3 Position, Vector3 Rotation) home)
    {
        var (position, rotation) = Lens(home.Position, home.Rotation);
        var hold = new AnimationClip("Hold")
            .Animate(
                TimelineStrings.TimelineCameraObjectName,
                Property.Position,
                [new Key<Vector3>(0, position), new Key<Vector3>(Seconds, position)]
            )
            .Animate(
                TimelineStrings.TimelineCameraObjectName,
                Property.Rotation,
                [new Key<Quaternion>(0, rotation), new Key<Quaternion>(Seconds, rotation)]
            );
        var timeline = new Timeline(Path.GetFileName(home.Path))
        {
            Tracks =
            [
                new AnimationTrack
                {
                    Name = "Player_1",
                    Clips =
                    [
                        new(
                            0,
                            Seconds,
                            new AnimationClipAsset
                            {
                                Linked =
                                    $"3D/Motions/ARV/{home.Category:D3}/{home.Number:D2}/"
                                    + $"arv_{home.Category:D3}_{home.Number:D2}_{MachineModels.HomeMotion}",
                            }
                        ),
                    ],
                },
                new AnimationTrack
                {
                    Name = TimelineStrings.CameraStreamName,
                    Clips = [new(0, Seconds, new AnimationClipAsset { Embedded = hold })],
                },
            ],
        };
        return [Asset.Timeline(home.Path, timeline)];
    }

    /// <summary>
    /// The lens's place under the camera rig, which stands with the machine where the bundle puts it, that gives the
    /// home framing.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) Lens(Vector3 machinePosition, Vector3 machineRotation)
    {
        var back = Quaternion.Conjugate(Quaternion.Euler(machineRotation));
        return (back.Rotate(eye - machinePosition), back * Quaternion.Look(target - eye));
    }
}
