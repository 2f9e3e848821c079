namespace Velmar.Quests;

/// <summary>How far an episode is done: its stages, its missions, and the two as one share.</summary>
public sealed class ProgressInfoPresenter : RectComponent
{
    readonly RectNode perfectIcon;
    readonly Label progress;
    readonly Label stage;
    readonly Label mission;
    readonly Color normalColor = Theme.Text;
    readonly Color perfectColor = Theme.Amber;

    public ProgressInfoPresenter() =>
        Build(
            Row(
                    Figure(Glyphs.Flag, out stage, "stage"),
                    Figure(Glyphs.Star, out mission, "mission"),
                    Row(
                            Glyph(Glyphs.Check, Theme.Amber, 20).As(out perfectIcon),
                            Line(out progress, TextLook.Strong, "progress")
                        )
                        .Gap(4)
                )
                .Gap(2 * Theme.Unit)
                .Aligned(Anchor.Left)
        );

    public void SetProgressInfo(ProgressInfoModel model)
    {
        stage.Text = $"{Formats.Count(model.ClearedStage)}/{Formats.Count(model.TotalStage)}";
        mission.Text = $"{Formats.Count(model.ClearedMission)}/{Formats.Count(model.TotalMission)}";
        progress.Text = model.IsPerfect ? "100%" : string.Format("{0}%", model.Percentage);
        progress.Color = model.IsPerfect ? perfectColor : normalColor;
        perfectIcon.IsActive = model.IsPerfect;
    }

    static RectNode Figure(Contour glyph, out Label value, string name) =>
        Row(Glyph(glyph, Theme.Dim, 18), Line(out value, TextLook.Caption, name)).Gap(4);
}
