using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

public sealed class PulvoRingTests
{
    /// <summary>A card of the ring is 96 by 136; its neighbours, even at the ring's narrow ends, must not touch it.</summary>
    [Fact]
    public void No_two_cards_of_the_ring_overlap()
    {
        var places = PulvoIntroMoviePerformer.RingPlaces(10);

        for (var first = 0; first < places.Length; first++)
        for (var second = first + 1; second < places.Length; second++)
            Assert.True(
                MathF.Abs(places[first].X - places[second].X) > 96
                    || MathF.Abs(places[first].Y - places[second].Y) > 136,
                $"Cards {first} and {second} overlap at {places[first]} and {places[second]}."
            );
    }
}
