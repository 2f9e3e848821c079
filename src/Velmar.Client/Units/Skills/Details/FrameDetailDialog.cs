using Velmar.Database;
using Velmar.Database.Skill;
using Velmar.Dialogs;

namespace Velmar.Units;

/// <summary>An Arv's frame, and the skill that comes with it.</summary>
public sealed class FrameDetailDialogPresenter
    : SkillDetailsDialogPresenterBase<FrameDetailDialogPresenter, FrameDetailDialogArgs>
{
    const string FrameIconNamePath = "icon_frame_{0}";

    readonly RectNode frameInfoRoot;
    readonly AtlasImage frameImage;
    readonly Label frameName;

    public FrameDetailDialogPresenter() =>
        BuildAround(
            Column(
                    Row(AtlasSprite(out frameImage).Square(48), Line(out frameName, TextLook.Title))
                        .Gap(16)
                        .As(out frameInfoRoot),
                    LineList()
                )
                .Gap(16)
        );

    protected override void ApplyData(FrameDetailDialogArgs args)
    {
        SetHeader("FrameDetails");
        frameInfoRoot.IsActive = args.FrameType != 0;
        if (args.FrameType != 0)
        {
            frameImage.SetSprite(string.Format(FrameIconNamePath, args.FrameType));
            frameName.Text = GetText<ArvFrameNameText>(ArvFrameModel.MasterOf(args.FrameType).FrameNameKey);
        }
        AddLines([new(args.FrameSkill, GetText<UnitsText>(UnitsText.FrameCharacteristicSkill))]);
    }
}

/// <summary>A frame's name and skill as text keys, which it looks up for itself.</summary>
public sealed class FrameDetailDialogModel(int frameId) : DialogModelBase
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
        SkillNameKeys.Add(new());
        SkillCommentKeys.Add(new());
        (SkillNameKeys[index].Value, SkillCommentKeys[index].Value) = (skill.SkillNameKey, skill.SkillCommentKey);
    }
}
