/*
 * Times the weapon presentation and checks where its parts come to rest. A helper spawns the
 * performer, subscribes to its completion, initializes it and fills in the weapon, in that order;
 * the tests then call Run, step the clock or skip, and read how often it has ended.
 */
using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The weapon presentation ends on its own clock, once, and a skip ends it at once.</summary>
public sealed class PulvoWeaponResultTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    (PulvoWeaponResultPerformer, Func<int>) Weapon(int rarity, bool first, bool rising, int before)
    {
        var performer = game.Spawn(new PulvoWeaponResultPerformer());
        // Returned as a delegate that reads the captured variable; returning the number itself
        // would freeze it at 0.
        var ends = 0;
        performer.OnCompletedAsObservable.Subscribe(_ => ends++);
        performer.Initialize();
        performer.SetData(null, "Revenant", rarity, 1, true, first, rising, before, null);
        return (performer, () => ends);
    }

    [Theory]
    [InlineData(false, false, 3.0f)]
    [InlineData(true, true, 6.0f)]
    [InlineData(false, true, 4.5f)]
    public void The_presentation_lasts_as_long_as_its_transitions(bool first, bool rising, float seconds)
    {
        var (performer, ends) = Weapon(4, first, rising, 3);

        performer.Run();
        game.Step();
        // The end must fall in a window of 0.2 seconds around the expected time: for 3.0 there is
        // none at 2.9 and one at 3.1.
        game.StepSeconds(seconds - 0.1f);
        Assert.Equal(0, ends());
        game.StepSeconds(0.2f);
        Assert.Equal(1, ends());
    }

    [Theory]
    // Once it has played, and when skipped at once: the new mark and the name plate rest where they belong.
    [InlineData(true)]
    [InlineData(false)]
    public void The_name_plate_and_the_new_mark_come_to_rest_at_their_places(bool plays)
    {
        var (performer, _) = Weapon(4, false, false, -1);

        performer.Run();
        if (plays)
            game.StepSeconds(3.5f);
        else
            performer.Skip();

        // Positions and names are paired by index, so both lists must keep the same order.
        Assert.Equal(
            [new(-470, -10), new(20, 110), new(5, -90), new(0, 10)],
            new[] { "newIconGroup", "newTextImage", "nameGroup", "nameTextNode" }.Select(name =>
                performer.Node.Subtree().OfType<RectNode>().Single(node => node.Name == name).AnchoredPosition
            )
        );
    }

    [Fact]
    public void A_skip_in_the_silhouette_ends_it_once()
    {
        var (performer, ends) = Weapon(4, false, false, -1);

        performer.Run();
        game.StepSeconds(0.5f);
        performer.Skip();
        // Five seconds outlast the full 3.0 of this weapon, so a second end from the clock would
        // be counted.
        game.StepSeconds(5);

        Assert.Equal(1, ends());
    }

    /// <summary>
    /// Values just outside 1 to 3 give null, not a made-up sprite name.
    /// </summary>
    [Theory]
    [InlineData(1, "attribute_1")]
    [InlineData(3, "attribute_3")]
    [InlineData(0, null)]
    [InlineData(4, null)]
    public void Only_the_three_attributes_have_a_mark(int attribute, string? sprite) =>
        Assert.Equal(sprite, PulvoWeaponResultFrontPerformer.GetAttributeIconSprite(attribute));
}
