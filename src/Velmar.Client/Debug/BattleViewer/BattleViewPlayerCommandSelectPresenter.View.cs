/*
 * Lays out the player panel's lists and buttons once, in the constructor, and keeps each in a
 * field for the other half of the class, which subscribes to the skill buttons' clicks and refills
 * the acting and target lists.
 */
using static Velmar.Tests.ViewerKit;

namespace Velmar.Tests;

public sealed partial class BattleViewPlayerCommandSelectPresenter
{
    readonly ButtonComponent normalSkill;
    readonly ButtonComponent skill_1;
    readonly ButtonComponent skill_2;
    readonly ButtonComponent extraSkill;

    /// <summary>
    /// Building the tree fills the fields through out arguments. The four skill buttons are
    /// readonly, so the calls that fill them have to stay in a constructor.
    /// </summary>
    public BattleViewPlayerCommandSelectPresenter()
    {
        isPlayer = true;
        Build(
            Column(
                    Heading("Player side"),
                    Choice("Unit", out unitDropdown),
                    Choice("Acting", out actingUnit),
                    Choice("Target", out attackTarget),
                    Row(
                            SmallButton(out idle, "Idle"),
                            SmallButton(out attackStance, "Stance"),
                            SmallButton(out damage, "Flinch")
                        )
                        .Gap(Theme.Unit),
                    Row(
                            SmallButton(out normalSkill, "Attack"),
                            SmallButton(out skill_1, "Skill 1"),
                            SmallButton(out skill_2, "Skill 2"),
                            SmallButton(out extraSkill, "Extra")
                        )
                        .Gap(Theme.Unit)
                )
                .Gap(Theme.Unit)
        );
    }
}
