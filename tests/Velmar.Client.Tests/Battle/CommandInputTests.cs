/*
 * Checks how a battle command is built and stored. Where the constructor takes a motion number,
 * that number picks the kind of skill whose motion is played, while the command keeps the skill
 * type it was given. The stored form goes through FieldJson and is compared as exact text, so
 * renaming, reordering or renumbering a stored value fails here.
 */
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle;

public class CommandInputTests
{
    [Theory]
    [InlineData(1, ECommandSkillType.SkillNormal)]
    [InlineData(2, ECommandSkillType.SkillFirst)]
    [InlineData(3, ECommandSkillType.SkillExtra)]
    [InlineData(4, ECommandSkillType.SkillQorv)]
    public void An_enemy_skill_plays_the_motion_of_its_kind(int motion, ECommandSkillType played)
    {
        var command = new CommandInput([], ECommandSkillType.Skill5, motion, 0, EWeaponAttribute.None);
        Assert.Equal((ECommandSkillType.Skill5, played), (command.SkillType, command.MotionSkillType));
    }

    /// <summary>
    /// The two values lie just outside the accepted range of 1 to 4, and the exception has to carry
    /// both the parameter name and the refused number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Unknown_motions_are_refused(int motion)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            new CommandInput([], ECommandSkillType.SkillFirst, motion, 0, EWeaponAttribute.None)
        );
        Assert.Equal(("motionSkillType", motion), (error.ParamName, error.ActualValue));
    }

    [Fact]
    public void A_command_reads_back_from_its_json()
    {
        var command = new CommandInput(
            [EUnitPosition.Enemy2, EUnitPosition.Enemy4],
            ECommandSkillType.Skill3,
            2,
            120,
            (EWeaponAttribute)3
        );
        var json = FieldJson.Write(command);
        var read = FieldJson.Read<CommandInput>(json);

        // Enums are stored as numbers: Enemy2 and Enemy4 as 5 and 7, Skill3 as 13, and motion 2
        // has already become SkillFirst, stored as 3.
        Assert.Equal(
            "{\"targetPositions\":[5,7],\"skillType\":13,\"motionSkillType\":3,\"attackWeaponAttribute\":3,\"hpCost\":120}",
            json
        );
        // The positions are compared apart from the tuple below because a tuple uses its members'
        // own Equals, which for an array compares references, not elements.
        Assert.Equal(command.TargetPositions, read.TargetPositions);
        Assert.Equal(
            (command.SkillType, command.MotionSkillType, command.AttackWeaponAttribute, command.HpCost),
            (read.SkillType, read.MotionSkillType, read.AttackWeaponAttribute, read.HpCost)
        );

        // A command without targets has to come back with an empty collection, not null.
        var empty = FieldJson.Read<CommandInput>(
            FieldJson.Write(new CommandInput([], ECommandSkillType.SkillNormal, 0, 0))
        );
        Assert.Empty(empty.TargetPositions);
    }
}
