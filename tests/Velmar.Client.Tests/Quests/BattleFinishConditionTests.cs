/*
 * Checks how a battle's win and lose conditions come out of the master rows. The first test takes
 * a floor of the sample world, builds its entity through the floor factory and compares the
 * condition's types with those of row 1. The second loads its own small set of type and text rows
 * into a bare game and asks a condition for its texts, which go from type to key to text.
 */
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Defines;
using Velmar.Dungeons;
using Velmar.Records;

namespace Velmar.Client.Tests.Quests;

public sealed class BattleFinishConditionTests
{
    [Fact]
    public void A_dungeon_floor_that_names_no_condition_is_fought_under_the_first()
    {
        using var game = TestContent.StartGame();
        var first = DatabaseManager.Instance.BattleFinishConditionMasterTable.FindByBattleFinishConditionId(1);
        var row = DatabaseManager.Instance.DungeonFloorMasterTable.FindByDungeonIdAndFloorNo((1, 1));

        // The sample world's first floor names condition 0, which has no row.
        var condition = new DungeonFloorFactory().CreateEntity(row, null, 0).BattleFinishCondition;

        Assert.Equal((first.WinType, first.LoseType), (condition.WinType, condition.LoseType));
    }

    [Fact]
    public void A_condition_type_whose_key_has_no_text_has_no_text()
    {
        using var game = new TestGame();
        // Two steps of the lookup can fail, and the rows cover both: type 2 has a row whose key
        // leads to no text, while type 3, used at the end, has no row.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new BattleFinishConditionTypeMaster { Type = 1, TextKey = "BattleFinishConditionText_0" },
                new BattleFinishConditionTypeMaster { Type = 2, TextKey = "BattleFinishConditionText_9" },
                new Database.Texts.Battles.BattleFinishConditionTextMaster
                {
                    Key = "BattleFinishConditionText_0",
                    Value = "All your units are destroyed",
                },
            ]),
            RecordCodec.Resolver
        );
        ExternalTextLoader.Reset();
        ExternalTextLoader.Initialize();
        DataErrors.SendToLog();

        // The first argument is the win type and the third the lose type, so the win text is null
        // and the lose text is the stored sentence.
        var condition = new Velmar.Quests.BattleFinishCondition(2, 0, 1, 0);

        Assert.Equal(
            ((string?)null, "All your units are destroyed"),
            (condition.GetWinText(), condition.GetLoseText())
        );
        // A type with no row at all is a fault of the data, which is not hidden.
        Assert.Throws<KeyNotFoundException>(() => new Velmar.Quests.BattleFinishCondition(3, 0, 1, 0).GetWinText());
    }
}
