/*
 * Draws a director's tracks on one shared scale, where the timeline's whole duration spans the
 * lane width. The constructor lays out the names and lanes once, from the tracks it is given.
 * After that, each update moves just the playhead, through the same conversion that placed the
 * bars and ticks.
 */
namespace Velmar.Debugging;

/// <summary>
/// A timeline's tracks as lanes along the foot of the screen, each clip a bar and each marker a tick at its time,
/// under a playhead that follows the director.
/// </summary>
sealed class TimelineStrip : RectComponent
{
    const float LaneWidth = 880;
    const float LaneHeight = 20;
    const float LaneGap = 4;

    readonly Director director;
    readonly RectNode playhead;

    public TimelineStrip(Director director, (string Name, TimelineTrack Track)[] tracks)
    {
        this.director = director;
        // Gaps lie only between lanes, hence one fewer than the lanes: six tracks give 6 * 24 - 4
        // = 140.
        var height = tracks.Length * (LaneHeight + LaneGap) - LaneGap;
        Build(
            Row(
                    Column([.. tracks.Select(track => Line(track.Name, TextLook.Caption).Size(height: LaneHeight))])
                        .Gap(LaneGap),
                    Box(
                            Column([.. tracks.Select(track => Lane(track.Track))]).Gap(LaneGap).Fill(),
                            Pane(Surface.Flat(Theme.Amber)).Size(2, height + 8).At(Anchor.Left).As(out playhead)
                        )
                        .Size(LaneWidth, height)
                )
                .Gap(16)
                .Padded(new(20, 12))
                .On(Surface.Hud)
                .At(Anchor.Bottom, y: Theme.Margin)
        );
    }

    /// <summary>
    /// A tick is 4 wide and starts 2 early, so that its middle marks the time.
    /// </summary>
    RectNode Lane(TimelineTrack track) =>
        Box([
                .. track.Clips.Select(clip =>
                    Pane(Surface.Flat(Theme.Cyan))
                        .Size(Across(clip.Duration), LaneHeight)
                        .At(Anchor.Left, Across(clip.Start))
                ),
                .. track.Markers.Select(marker =>
                    Pane(Surface.Flat(Theme.Amber)).Size(4, LaneHeight).At(Anchor.Left, Across(marker.Time) - 2)
                ),
            ])
            .Size(LaneWidth, LaneHeight)
            .On(Surface.Well);

    /// <summary>
    /// Turns seconds into lane units: 1.2 of a 2.4 second timeline gives 0.5 * 880 = 440.
    /// </summary>
    float Across(double time) => (float)(time / director.Duration) * LaneWidth;

    protected override void OnUpdate()
    {
        // Compared before it is assigned, so that a director standing still causes no write.
        var at = new Vector2(Across(director.Time), 0);
        if (playhead.AnchoredPosition != at)
            playhead.AnchoredPosition = at;
    }
}
