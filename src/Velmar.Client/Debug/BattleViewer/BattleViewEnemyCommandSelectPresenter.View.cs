/*
 * Builds the enemy panel's widget tree in its constructor, filling the widget fields, the base
 * class's included, through out arguments. Nothing is bound here: the base's Run subscribes the
 * shared widgets and RunCore those of the current mode. The grids of both modes are built, and
 * RunCore then shows the one that fits.
 */
using static Velmar.Tests.ViewerKit;

namespace Velmar.Tests;

public sealed partial class BattleViewEnemyCommandSelectPresenter
{
    readonly ButtonComponent summonSkelk;
    readonly ButtonComponent partsExplosion;
    readonly ButtonComponent down;
    /// <summary>
    /// Wraps only the first skill grid, so hiding it outside Arv mode leaves the lists and motion
    /// buttons visible.
    /// </summary>
    readonly RectNode arvActiveRoot;

    public BattleViewEnemyCommandSelectPresenter()
    {
        Build(
            Column(
                    Heading("Enemy side"),
                    Choice("Unit", out unitDropdown),
                    Choice("Acting", out actingUnit),
                    Choice("Target", out attackTarget),
                    Row(
                            SmallButton(out idle, "Idle"),
                            SmallButton(out attackStance, "Stance"),
                            SmallButton(out damage, "Flinch")
                        )
                        .Gap(Theme.Unit),
                    SkillGrid(skills, "skill", "Skills by number").As(out arvActiveRoot),
                    SkillGrid(qorvSkills, "qorvSkill", "Qorv skills by number").As(out var qorvGrid),
                    Row(
                            SmallButton(out summonSkelk, "Call drone"),
                            SmallButton(out partsExplosion, "Break parts"),
                            SmallButton(out down, "Fall")
                        )
                        .Gap(Theme.Unit)
                        .As(out var qorvActions)
                )
                .Gap(Theme.Unit)
        );
        // RunCore switches both together; a further row meant for Qorv mode alone must join this
        // array.
        qorvActiveRoots = [qorvGrid, qorvActions];
    }

    /// <summary>
    /// Ten numbered skill buttons in two rows under a caption that says what the numbers are, named after the kind and
    /// the number.
    /// </summary>
    static RectNode SkillGrid(ButtonComponent[] buttons, string kind, string caption)
    {
        // Writes into the caller's array: index 0 of "skill" becomes button "1", named "skill1".
        RectNode Button(int index) => SmallButton(out buttons[index], $"{index + 1}", name: $"{kind}{index + 1}");
        // The halves cover indexes 0–4 and 5–9; an odd SkillButtons would leave the last element
        // null.
        return Column(
                Line(caption, TextLook.Quiet),
                Row([.. Enumerable.Range(0, SkillButtons / 2).Select(Button)]).Gap(Theme.Unit),
                Row([.. Enumerable.Range(SkillButtons / 2, SkillButtons / 2).Select(Button)]).Gap(Theme.Unit)
            )
            .Gap(Theme.Unit);
    }
}
