using Velmar.Contents;
using Velmar.Database;
using Velmar.PassiveSkillIcon;

namespace Velmar.Rewards;

/// <summary>The details of a pilot, with the first passive skill at its first level.</summary>
public sealed class CharacterDetailDialogModel : UnitDetailDialogModel
{
    public CharacterDetailDialogModel(Content content, bool shouldBackgroundClose = true)
        : base(content, shouldBackgroundClose)
    {
        var tables = DatabaseManager.Instance;
        var skillId = tables.PilotParamMasterTable.FindByCharacterId(content.Id).PassiveSkillId_1;
        PicturePath = ResourcePath.GetPilotImagePath(content.Id);
        if (tables.PassiveSkillMasterTable.TryFindByPassiveSkillIdAndLevel((skillId, 1), out var skill))
            PassiveSkillIconModel = new(new(skill));
    }

    public string Job => GetText<CommonText>(CommonText.Pilot);

    public PassiveSkillIconModel? PassiveSkillIconModel { get; }

    protected override string PicturePath { get; }
}

public sealed class CharacterDetailDialogPresenter
    : UnitDetailDialogPresenter<CharacterDetailDialogPresenter, CharacterDetailDialogModel>
{
    readonly Label job;
    readonly Decks.PassiveSkillIconPresenter skillIcon;

    public CharacterDetailDialogPresenter()
    {
        marks.AddChild(Line(out job, TextLook.Quiet));
        skills.AddChild(Embed(out skillIcon));
    }

    protected override void Run()
    {
        base.Run();
        job.Text = model.Job;
        skillIcon.UpdateContent(model.PassiveSkillIconModel);
    }
}
