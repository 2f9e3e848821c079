using Velmar.Decks;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>
/// The older dialog of one command skill. Its view shows only its shell: nothing fills the lines, icon or skill that it
/// holds, and the skill id it is made with is only a label.
/// </summary>
public sealed class SkillDetailDialogModel(int skillId) : DialogModelBase(shouldBackgroundClose: true)
{
    public int SkillId => skillId;

    public List<SkillDetailTextModel> DetailTextModels { get; } = [];

    public SkillIconModel? SkillIcon { get; set; }

    public CommandSkillData SkillData { get; set; }
}
