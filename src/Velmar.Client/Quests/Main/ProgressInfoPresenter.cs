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
        var isPerfect = model.ClearedStage == model.TotalStage && model.ClearedMission == model.TotalMission;
        progress.Text = isPerfect
            ? "100%"
            : string.Format(
                "{0}%",
                (int)(Half(model.ClearedStage, model.TotalStage) + Half(model.ClearedMission, model.TotalMission))
            );
        progress.Color = isPerfect ? perfectColor : normalColor;
        perfectIcon.IsActive = isPerfect;
    }

    /// <summary>Stages and missions weigh half each; a part with nothing in it counts as done.</summary>
    static float Half(int done, int total) => total == 0 ? 50 : (float)done / total * 50;
}
