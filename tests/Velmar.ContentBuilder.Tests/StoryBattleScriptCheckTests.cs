/*
 * Checks that StoryBattleScriptCheck reports a story battle whose script is missing, or whose
 * script names a missing one, at the row that asks for it.
 */
namespace Velmar.ContentBuilder.Tests;

public class StoryBattleScriptCheckTests
{
    [Fact]
    public void A_story_battle_without_its_script_or_with_a_script_naming_nothing_is_reported_at_its_row()
    {
        // Story part 1 plays constitution 1, whose rows 2 and 3 are battles of type 2. Row 1 is of
        // type 1 and may name a missing script without a fault from this check.
        using var workshop = new Workshop(
            ("tables/StoryPart.csv", "part_id,story_id,order_no,story_constitution_id\n1,1,1,1\n"),
            (
                "tables/StoryConstitution.csv",
                "story_constitution_id,constitution_no,constitution_type,script_path,constitution_battle_id\n"
                    + "1,1,1,Scripts/talk,0\n1,2,2,ambush,7\n1,3,2,rescue,8\n"
                    + "# A tutorial's battle, which no story part plays, needs no battle script.\n9,1,2,lesson,9\n"
            ),
            (
                "assets/Views/Battles/Story/Base/ambush.json",
                """{"$type":"StoryBase","events":[{"actions":[{"$type":"PlayScriptAction","scriptPath":"Scripts/gone"}]}]}"""
            )
        );

        var error = Assert.Throws<ContentException>(
            (workshop.Build with { Checks = [new StoryBattleScriptCheck()] }).Run
        );

        Assert.Collection(
            error.Faults.Select(fault => fault.ToString()).Order(),
            fault =>
                Assert.EndsWith(
                    "StoryConstitution.csv:3: The battle script 'Views/Battles/Story/Base/ambush' names 'Scripts/gone', which is missing.",
                    fault
                ),
            fault =>
                Assert.EndsWith(
                    "StoryConstitution.csv:4: The battle script 'Views/Battles/Story/Base/rescue' is missing.",
                    fault
                )
        );
    }
}
