/*
 * Applies a background's settings to the stage camera and reads the light beside the lamp before
 * and after. The plain picture, taken with the bloom at zero intensity, is the measure for both
 * later ones.
 */
using ShaderLib.Cameras;
using Velmar.Battles;

namespace Velmar.Client.Tests.Graphics;

/// <summary>A background's post-processing, judged by the light it spills around the lamp of the test stage.</summary>
public sealed class BackgroundProfileTests : IDisposable
{
    static readonly Vector3 besideLamp = new(-9, 4, 0);

    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_profile_brings_the_backgrounds_bloom_and_none_turns_every_effect_but_fog_off()
    {
        var bloom = new BloomController { Intensity = 0 };
        var fog = new FogController();
        var stage = new TestStage(bloom, fog);
        game.Step();
        var plain = stage.At(Screen.Capture(), besideLamp);

        // The glow must come from these settings, as the controller itself was made with no
        // intensity.
        var settings = new BackgroundPostProcessingSettings
        {
            bloomIntensity = 4,
            threshold = 0.8f,
            softThreshold = 0.1f,
            postProcessProfile = new(),
        };
        settings.ApplyProfileToCameras([stage.Camera]);
        var bloomed = stage.At(Screen.Capture(), besideLamp);
        Assert.True(bloomed.R > plain.R + 0.03f, $"{bloomed} against {plain}");

        // Fog is switched on by hand first, so that finding it on afterwards shows the null
        // profile spared it.
        fog.Enabled = true;
        new BackgroundPostProcessingSettings { postProcessProfile = null }.ApplyProfileToCameras([stage.Camera]);
        Assert.Equal((false, true), (bloom.Enabled, fog.Enabled));
        Assert.Equal(plain.R, stage.At(Screen.Capture(), besideLamp).R, 0.02f);
    }
}
