namespace Velmar.Dungeons;

public sealed partial class DungeonUnitUsedStatusPresenter
{
    public DungeonUnitUsedStatusPresenter()
    {
        Build(
            Box(
                Pane(Surface.Backdrop).Fill(),
                Column(Box(Embed(out dungeonStatusConfirmationPresenter).Fill()).Grow()).BelowHeader()
            )
        );
        // The foot follows the list's panel, which stops at whole rows, rather than the screen's bottom edge.
        dungeonStatusConfirmationPresenter.Foot(
            Column(
                    // What the greyed icons' tag means, and what frees them again.
                    Line(TextOf<DungeonText>("UsedMeaning"), TextLook.Quiet).Aligned(Anchor.Left),
                    Row(
                            // The counts are of what the climb may still field, not of what it has used.
                            Line(TextOf<DungeonText>("LeftForTheClimb"), TextLook.Caption),
                            Summary(TextOf<SceneNameText>("ArvList"), out usedArvNow, out usedArvMax),
                            Summary(TextOf<SceneNameText>("CharacterList"), out usedPilotNow, out usedPilotMax),
                            Summary(TextOf<SceneNameText>("ScenecardList"), out usedSceneCardNow, out usedSceneCardMax),
                            Spacer(),
                            NegativeButton(out closeButton, TextOf<CommonText>("Close"))
                        )
                        .Gap(2 * Theme.Unit)
                )
                .Gap(2 * Theme.Unit)
        );
        // The foot counts every kind at once; the status view's count of the shown kind would only repeat one of them.
        dungeonStatusConfirmationPresenter.HideCounts();
    }

    static RectNode Summary(Wording kind, out Label now, out Label max) =>
        Row(Line(kind, TextLook.Caption), Line(out now, TextLook.Title), Line(out max, TextLook.Caption))
            .Gap(6)
            .Aligned(Anchor.Center)
            .Padded(new(14, 0))
            .On(Surface.Chip)
            .Size(height: Theme.FieldHeight);
}
