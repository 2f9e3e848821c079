using System.Numerics;
using ShaderLib.Cameras;
using Velmar.Battles;
using Velmar.Debugging;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>The battle's cameras at the camera resolution that the debug options set.</summary>
public sealed class BattleResolutionTests : IDisposable
{
    readonly ShownBattleGame shown = new();

    public void Dispose()
    {
        CameraResolution.Instance.Ratio = 1;
        shown.Dispose();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Below_the_full_resolution_both_battle_cameras_draw_into_one_smaller_texture(float ratio)
    {
        CameraResolution.Instance.Ratio = ratio;
        var data = SampleBattles.Create(1);
        data.BackgroundId = ShownBattleGame.Battlefield;
        var scene = shown.Prepare(data);
        var (command, timeline) = (
            scene.battleLocator.CommandCamera!,
            scene.battleLocator.Presenter3d!.Layout!.TimelineCamera
        );

        if (ratio >= 1)
        {
            Assert.Equal((null, null), (command.Target, timeline.Target));
            return;
        }
        var target = Assert.IsType<RenderTexture>(command.Target);
        Assert.Same(target, timeline.Target);
        Assert.Equal(
            (BattleScene.MainRenderTargetName, ResolutionConverter.CreateRenderTexture(ratio, 24).Size),
            (target.Name, target.Size)
        );
        Assert.True(target.Width < Screen.Width);
        // Each converter stretches the picture over the screen with a camera of its own.
        Assert.Equal(2, scene.Node.Subtree().Count(node => node.Name == "SubCamera"));

        // What follows a point of the field finds it in screen pixels, whatever the picture's size: within the pixel
        // that a picture rounded to a multiple of four pixels moves it.
        var reduced = BattleCameraFov.WorldToScreen(command, Vector3.Zero).XY;
        command.Target = null;
        Assert.InRange(Vector2.Distance(BattleCameraFov.WorldToScreen(command, Vector3.Zero).XY, reduced), 0, 1);
    }
}
