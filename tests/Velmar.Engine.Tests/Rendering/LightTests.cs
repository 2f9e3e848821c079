namespace Velmar.Engine.Tests.Rendering;

public sealed class LightTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The brighter light is the key light of a camera only while it shines on some layer that the camera draws.
    /// </summary>
    [Theory]
    [InlineData(~0, ~0, 2f)]
    [InlineData(1 << 3, ~(1 << 3), 1f)]
    [InlineData(1 << 3, 1 << 3 | 1, 2f)]
    [InlineData(0, ~0, 1f)]
    public void A_light_is_the_key_light_only_of_a_camera_that_draws_a_layer_it_shines_on(
        int brightMask,
        int cameraMask,
        float keyIntensity
    )
    {
        var camera = game.Spawn(new Camera { CullingMask = cameraMask });
        game.Spawn(new Light { Color = Color.White, Intensity = 1 });
        game.Spawn(
            new Light
            {
                Color = Color.White,
                Intensity = 2,
                CullingMask = brightMask,
            }
        );

        Light.Publish(camera);

        Assert.True(Shader.Globals.TryGet("_LightColor", out var color));
        Assert.Equal(keyIntensity, color.Vector.X, 3);
    }
}
