using Velmar.ContentBuilder.Pilots;

namespace Velmar.ContentBuilder.Tests;

public sealed class CastTests
{
    /// <summary>
    /// Portraits show the head alone, so two pilots who differ only below the neck look like one person: kin share a
    /// freckle or an eye colour, never a whole head.
    /// </summary>
    [Fact]
    public void No_two_pilots_share_a_head()
    {
        var twins = Cast
            .Pilots.GroupBy(pilot => pilot.BackLayer + pilot.HeadLayer + pilot.Eyes(pilot.Usual) + pilot.FrontLayer)
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(" and ", group.Select(pilot => pilot.Id)));
        Assert.Empty(twins);
    }
}
