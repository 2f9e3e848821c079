using Velmar.Timelines;

namespace Velmar.ContentBuilder;

/// <summary>Each Arv's victory: it strikes its pose, while the camera swings out from its shoulder to take all of it in.</summary>
sealed class VictoryTimelines : IRecipe
{
    const float Seconds = 6;
    const int CameraKeys = 24;

    public IEnumerable<Step> Plan(Sources sources) =>
        from arv in sources.Master.ArvParamMasterTable.All
        select Step.Of($"Victory {arv.ArvId}", (arv.ArvCategory, arv.ArvNo, arv.OriginalWeapon), Make);

    static IEnumerable<Asset> Make((int Category, int Number, int Weapon) arv)
    {
        var path = SingleTimelineManager.PathOf(arv.Category, arv.Number, arv.Weapon, TimelineType.Win);
        var motions = $"3D/Motions/ARV/{arv.Category:D3}/{arv.Number:D2}/arv_{arv.Category:D3}_{arv.Number:D2}";
        var timeline = new Timeline(Path.GetFileName(path))
        {
            Tracks =
            [
                new AnimationTrack
                {
                    Name = "Player_1",
                    Clips =
                    [
                        new(0, 0.9, new AnimationClipAsset { Linked = $"{motions}_ready" }),
                        new(0.7, Seconds - 0.7, new AnimationClipAsset { Linked = $"{motions}_win" }),
                    ],
                },
                new AnimationTrack
                {
                    Name = "Camera",
                    Clips = [new(0, Seconds, new AnimationClipAsset { Embedded = Swing() })],
                },
            ],
        };
        return [Asset.Timeline(path, timeline)];
    }

    /// <summary>
    /// It ends with the machine left of the middle, clear of the name plate, between two of the plaza's lamps rather than
    /// before one, whose post otherwise rose out of its shoulder, and far enough out that the whole machine,
    /// from its feet to the tip of its mast, stands between the victory band and the bottom edge on the widest screen,
    /// whose view is the narrowest.
    /// </summary>
    static AnimationClip Swing()
    {
        var shots = (
            from key in Enumerable.Range(0, CameraKeys + 1)
            let share = Ease.OutQuart.Apply((float)key / CameraKeys)
            let around = Quaternion.Euler(0, Maths.Lerp(55, -8, share), 0)
            let eye = around.Rotate(new(0, Maths.Lerp(15, 8, share), Maths.Lerp(24, 76, share)))
            let target = around.Rotate(new(-10 * share, Maths.Lerp(15, 13, share), 0))
            select (Time: key * Seconds / CameraKeys, Eye: eye, Facing: Quaternion.Look(target - eye))
        ).ToArray();
        return new AnimationClip("Swing")
            .Animate(
                TimelineStrings.TimelineCameraObjectName,
                Property.Position,
                shots.Select(shot => new Key<Vector3>(shot.Time, shot.Eye))
            )
            .Animate(
                TimelineStrings.TimelineCameraObjectName,
                Property.Rotation,
                shots.Select(shot => new Key<Quaternion>(shot.Time, shot.Facing))
            );
    }
}
