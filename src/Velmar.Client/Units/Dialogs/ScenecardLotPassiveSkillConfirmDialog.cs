using Velmar.ScenecardDetails;

namespace Velmar.Dialogs;

/// <summary>The passive skills that a card can roll when it is obtained.</summary>
public sealed class ScenecardLotPassiveSkillConfirmDialogModel : DialogModelBase
{
    public ScenecardLotPassiveSkillConfirmDialogModel(int scenecardId)
        : base(shouldBackgroundClose: true)
    {
        ScenecardLotPassiveSkillListModel = new(scenecardId);
        ScenecardLotPassiveSkillListModel.Refresh();
    }

    public ScenecardLotPassiveSkillListModel ScenecardLotPassiveSkillListModel { get; }
}
