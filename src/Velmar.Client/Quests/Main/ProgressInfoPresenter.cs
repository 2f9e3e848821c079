namespace Velmar.Quests;

/// <summary>How far an episode is done: its stages, its missions, and the two as one share.</summary>
public sealed partial class ProgressInfoPresenter : RectComponent
{
    readonly Color normalColor = Theme.Text;
    readonly Color perfectColor = Theme.Amber;

    public void SetProgressInfo(ProgressInfoModel model)
    {
        stage.Text = $"{Formats.Count(model.ClearedStage)}/{Formats.Count(model.TotalStage)}";
        mission.Text = $"{Formats.Count(model.ClearedMission)}/{Formats.Count(model.TotalMission)}";
        progress.Text = model.IsPerfect ? "100%" : string.Format("{0}%", model.Percentage);
        progress.Color = model.IsPerfect ? perfectColor : normalColor;
        perfectIcon.IsActive = model.IsPerfect;
    }
}
