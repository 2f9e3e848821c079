using Velmar.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

public sealed class PulvoRingTests
{
    /// <summary>
    /// Turning the ring by 36 degrees a card brings the next card to the front, the nearest and largest of all, and
    /// the card opposite it to the back; at two whole turns the first card is in front again.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 5)]
    [InlineData(36f, 1, 6)]
    [InlineData(108f, 3, 8)]
    [InlineData(324f, 9, 4)]
    [InlineData(720f, 0, 5)]
    public void The_ring_turned_to_a_card_stands_it_in_front(float rotation, int front, int back)
    {
        var places = Enumerable
            .Range(0, 10)
            .Select(index => PulvoIntroMoviePerformer.RingPlace(index, rotation))
            .ToArray();

        Assert.Equal(front, Array.IndexOf(places, places.MaxBy(place => place.Depth)));
        Assert.Equal(back, Array.IndexOf(places, places.MinBy(place => place.Depth)));
        Assert.Equal(places.Max(place => place.Scale), places[front].Scale);
        Assert.Equal(0, places[front].Place.X, 3);
        // The front stands below the ring's middle and the back above it, as on a drum seen from a little above.
        Assert.True(places[front].Place.Y < 0 && places[back].Place.Y > 0);
    }

    /// <summary>At rest, and at every step of a turn, no card of the ten covers another.</summary>
    [Theory]
    [InlineData(720f)]
    [InlineData(738f)]
    [InlineData(756f)]
    public void No_two_cards_of_the_ring_overlap(float rotation)
    {
        var cards = Enumerable
            .Range(0, 10)
            .Select(index => PulvoIntroMoviePerformer.RingPlace(index, rotation))
            .Select(place =>
                (
                    place.Place,
                    Half: new Vector2(PulvoIntroMoviePerformer.CardWidth, PulvoIntroMoviePerformer.CardHeight)
                        * place.Scale
                        / 2
                )
            )
            .ToArray();

        // Neighbours at rest keep clear gaps of like sizes, the side ones no tighter than about half the widest.
        if (rotation == 720f)
        {
            var gaps = Enumerable
                .Range(0, cards.Length)
                .Select(index => Clearance(cards[index], cards[(index + 1) % cards.Length]))
                .ToArray();
            Assert.True(gaps.Min() >= 60 && gaps.Min() >= gaps.Max() / 2, string.Join(", ", gaps));
        }

        for (var first = 0; first < cards.Length; first++)
        for (var second = first + 1; second < cards.Length; second++)
        {
            var apart = Vector2.Abs(cards[first].Place - cards[second].Place);
            var reach = cards[first].Half + cards[second].Half;
            Assert.True(apart.X >= reach.X || apart.Y >= reach.Y, $"cards {first} and {second} overlap");
        }
    }

    /// <summary>The room between two cards along the axis that they stand apart on.</summary>
    static float Clearance((Vector2 Place, Vector2 Half) first, (Vector2 Place, Vector2 Half) second)
    {
        var apart = Vector2.Abs(first.Place - second.Place) - first.Half - second.Half;
        return MathF.Max(apart.X, apart.Y);
    }
}
