/*
 * Checks where rays meet a box ahead of the origin, first with rays built by hand and then with
 * rays that a camera casts through points of the screen.
 */
namespace Velmar.Engine.Tests.Rendering;

public sealed class RayTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    static readonly Bounds Box = new(new(-1, -1, 9), new(1, 1, 11));

    [Theory]
    [InlineData(0, 0, 1, 9f)]
    [InlineData(0.05f, 0, 1, 9.0112f)]
    [InlineData(0.2f, 0, 1, null)]
    [InlineData(0, 0, -1, null)]
    [InlineData(0, 2, 1, null)]
    public void A_ray_enters_the_box_it_points_at_and_misses_the_rest(float x, float y, float z, float? distance)
    {
        // Here y lifts the start of the ray and doesn't tilt it. With x = 0.05 the ray meets the
        // near face z = 9 after 9 * sqrt(1.0025), about 9.0112; with x = 0.2 it is already at 1.8
        // there, beyond the side at 1.
        var direction = Vector3.Normalize(new(x, 0, z));
        var hit = Box.Hit(new(0, y, 0), direction);
        Assert.Equal(distance.HasValue, hit.HasValue);
        if (distance is { } expected)
            Assert.Equal(expected, hit!.Value, 3);
    }

    /// <summary>
    /// The distance is 0, not the 1 unit to the face where the ray leaves.
    /// </summary>
    [Fact]
    public void A_ray_that_starts_inside_meets_the_box_at_once() =>
        Assert.Equal(0, Box.Hit(new(0, 0, 10), Vector3.UnitY));

    [Fact]
    public void The_camera_casts_through_the_point_of_the_screen_where_the_box_is_drawn()
    {
        var camera = game.Spawn(new Camera());
        game.Step();
        var (centre, beside) = (
            camera.WorldToScreen(Box.Center),
            camera.WorldToScreen(Box.Center + new Vector3(3, 0, 0))
        );

        var (origin, direction) = camera.RayAt(centre.XY);
        Assert.Equal(1, direction.Length(), 4);
        Assert.NotNull(Box.Hit(origin, direction));
        (origin, direction) = camera.RayAt(beside.XY);
        Assert.Null(Box.Hit(origin, direction));
    }
}
