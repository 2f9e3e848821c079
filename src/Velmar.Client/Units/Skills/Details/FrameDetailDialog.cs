/*
 * Holds the text keys that a frame dialog shows. They are empty until Run looks up the frame's
 * master row and passes its passive skill to SetPassiveSkill.
 */
using Velmar.Database.Skill;
using Velmar.Dialogs;

namespace Velmar.Units;

/// <summary>A frame's name and skill as text keys, which it looks up for itself.</summary>
public sealed class FrameDetailDialogModel(int frameId) : DialogModelBase(shouldBackgroundClose: true)
{
    readonly ReactiveProperty<string?> frameNameKey = new();

    public ReadOnlyReactiveProperty<string?> FrameNameKey => frameNameKey;

    public List<ReactiveProperty<string?>> SkillNameKeys { get; } = [];

    public List<ReactiveProperty<string?>> SkillCommentKeys { get; } = [];

    public Task Prepare() => Task.CompletedTask;

    public void Run()
    {
        var frame = ArvFrameModel.MasterOf(frameId);
        frameNameKey.Value = frame.FrameNameKey;
        SetPassiveSkill(0, new PassiveSkillParameterFactory().Create(frame.PassiveSkillId, 1, 0).PassiveSkillMaster!);
    }

    public void SetPassiveSkill(int index, PassiveSkillMaster skill)
    {
        // Both lists grow by one slot before index is written, so skills must be added in order
        // from 0. The same index in the two lists means the same skill.
        SkillNameKeys.Add(new());
        SkillCommentKeys.Add(new());
        (SkillNameKeys[index].Value, SkillCommentKeys[index].Value) = (skill.SkillNameKey, skill.SkillCommentKey);
    }
}
