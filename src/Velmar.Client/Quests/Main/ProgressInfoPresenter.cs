namespace Velmar.Quests;

/// <summary>How far an episode is done: its stages, its missions, and the two as one share.</summary>
public sealed partial class ProgressInfoPresenter : RectComponent
{
    const string CountFormat = "{0}/{1}";

    readonly Color normalColor = Theme.Text;
    readonly Color perfectColor = Theme.Amber;

    public void SetProgressInfo(ProgressInfoModel model)
    {
        stage.Text = string.Format(CountFormat, model.ClearedStage, model.TotalStage);
        mission.Text = string.Format(CountFormat, model.ClearedMission, model.TotalMission);
        progress.Text = model.IsPerfect ? "100%" : string.Format("{0}%", model.Percentage);
        progress.Color = model.IsPerfect ? perfectColor : normalColor;
        perfectIcon.IsActive = model.IsPerfect;
    }
}
