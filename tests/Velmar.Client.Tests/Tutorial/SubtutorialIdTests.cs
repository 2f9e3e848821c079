/*
 * Pins how a set's type and event id are packed into one number, which inputs the constructor
 * refuses and how the empty id looks.
 */
using Velmar.SubTutorials;

namespace Velmar.Client.Tests.Tutorial;

public class SubtutorialIdTests
{
    [Theory]
    [InlineData(SubTutorialType.PvP, 0, 80_000_000, false)]
    [InlineData(SubTutorialType.Event, 1234, 220_001_234, true)]
    [InlineData(SubTutorialType.Event, 9_999_999, 229_999_999, true)]
    public void A_set_is_known_by_its_type_and_event(SubTutorialType type, int eventId, int value, bool hasEventId)
    {
        // The event id is added to the type's own multiple of ten million: 220,000,000 + 1,234
        // gives 220,001,234. Seven digits at most keep it from running into the next type.
        var id = SubtutorialId.FromType(type, eventId);
        Assert.Equal((value, hasEventId, true), (id.Value, id.HasEventId, id.HasValue));
    }

    [Theory]
    [InlineData(0, 0, "no 0: specify 1~99.")]
    [InlineData(100, 0, "no 100: specify 1~99.")]
    [InlineData(1, 10_000_000, "eventId10000000: eight digits or more were given. Specify seven at most.")]
    public void Numbers_out_of_range_are_refused(int no, int eventId, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => new SubtutorialId(no, eventId)).Message);

    [Fact]
    public void None_names_no_set() =>
        Assert.Equal((false, -10_000_000), (SubtutorialId.None.HasValue, SubtutorialId.None.Value));
}
