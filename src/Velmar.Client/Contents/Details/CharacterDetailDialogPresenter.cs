/*
 * Adds a pilot's job line and passive skill icon to the shared unit dialog, filling both in Run.
 */
namespace Velmar.Rewards;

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

    protected override Sprite? Picture => model.CharacterImage;

    protected override void Run()
    {
        base.Run();
        job.Text = model.Job;
        // Null when the passive skill table has no level 1 row for the skill.
        skillIcon.UpdateContent(model.PassiveSkillIconModel);
    }
}
