/*
 * Lays out one passive skill as a numbered caption over a row that leads from the present icon and
 * level to those after the step, with the skill's name at the end. The constructor fills the
 * labels and nodes that Run later writes to and switches. The up arrow has a node of its own, so
 * it can be hidden at the highest level while the level beside it stays.
 */
namespace Velmar.SceneCardGrowing;

public sealed partial class SceneCardPassiveSkillStrengthPresenter
{
    readonly PassiveSkillIcon.PassiveSkillIconPresenter beforePassiveSkillIcon;
    readonly PassiveSkillIcon.PassiveSkillIconPresenter afterPassiveSkillIcon;
    readonly Label number;
    readonly Label skillName;
    readonly Label beforeSkillLevel;
    readonly Label afterSkillLevel;
    readonly RectNode upArrow;
    readonly RectNode skillRoot;

    public SceneCardPassiveSkillStrengthPresenter()
    {
        Build(
            Column(
                    Line(out number, TextLook.Caption),
                    Row(
                            Embed(out beforePassiveSkillIcon).Square(Theme.SkillIconSize),
                            Line(out beforeSkillLevel, TextLook.Body),
                            Glyph(Glyphs.ChevronRight, Theme.Dim, 16),
                            Embed(out afterPassiveSkillIcon).Square(Theme.SkillIconSize),
                            Row(
                                    Glyph(Glyphs.ArrowUp, Theme.Amber, 16).As(out upArrow),
                                    Line(out afterSkillLevel, TextLook.Risen)
                                )
                                .Gap(4),
                            // Named, as the result of the step names the skills it raised.
                            Line(out skillName, TextLook.Strong)
                        )
                        .Gap(Theme.Unit)
                        .As(out skillRoot)
                )
                .Gap(4)
        );
        // The caption lies outside skillRoot, so hiding that row alone would leave a number over
        // an empty place. Assigned after Build, which creates the label.
        hideObjects = [number.Node];
    }
}
