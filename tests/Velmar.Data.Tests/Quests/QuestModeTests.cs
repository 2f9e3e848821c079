using System.Reflection;
using Velmar.Quests;

namespace Velmar.Data.Tests.Quests;

public sealed class QuestModeTests
{
    /// <summary>
    /// A mode declared as a field is the one its number names, so that no field is left unnamed or takes another
    /// mode's number; and each number names a mode of that number.
    /// </summary>
    [Fact]
    public void Every_declared_mode_is_the_one_its_number_names()
    {
        var fields = typeof(QuestModes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType == typeof(QuestMode))
            .Select(field => (Name: field.Name, Mode: (QuestMode)field.GetValue(null)!))
            .ToList();

        Assert.All(
            fields,
            field => Assert.True(ReferenceEquals(field.Mode, QuestModes.Of(field.Mode.Type)), field.Name)
        );
        Assert.Equal(Enum.GetValues<QuestType>(), QuestMode.All.Select(mode => mode.Type));
        Assert.Equal(fields.Count, QuestMode.All.Count());
    }

    [Fact]
    public void A_number_of_no_mode_is_none_or_refused()
    {
        Assert.Null(QuestMode.Find((QuestType)99));
        Assert.Throws<ArgumentOutOfRangeException>(() => QuestMode.Of((QuestType)99));
    }
}
