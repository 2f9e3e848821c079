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
}
