using Velmar.PostProcessing;

namespace Velmar.Client.Tests.Graphics;

/// <summary>The highlight is judged by the colours of the picture inside and outside the highlighted model.</summary>
public sealed class HighlightTests : IDisposable
{
    static readonly Vector3 cubeFace = new(0.5f, 3, -3);
    static readonly Vector3 farWall = new(10, 5, 80);

    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_highlighted_model_is_graded_apart_from_the_rest_and_nothing_changes_without_one()
    {
        var grade = new ColorGradePostProcess();
        var stage = new TestStage(grade);
        var maskCamera = new Camera();
        maskCamera.CopyFrom(stage.Camera);
        maskCamera.Depth = -1;
        maskCamera.CullingMask = 1 << Layers.IndexOf(ArvHighlightSystem.HighlightLayerName);
        var mask = new HighlightMaskPostProcess();
        stage.Camera.Node.AddChild(new Node("Mask")).Add(maskCamera).Node.Add(mask);
        var highlight = game.Spawn(
            new ArvHighlightSystem
            {
                highlightLut = Strip(new(1, 0, 0)),
                outsideHighlightLut = Strip(new(0, 0, 1)),
                colorGradePostProcess = grade,
                highlightMaskPostProcess = mask,
            }
        );
        game.Step();

        var plain = Screen.Capture();
        Assert.True(stage.At(plain, cubeFace).B > stage.At(plain, cubeFace).R);

        highlight.HighlightObject(stage.Unit);
        var graded = Screen.Capture();
        // One channel is all the mask needs.
        Assert.Equal(TextureFormat.R8, mask.MaskRenderTexture.Format);
        var (face, wall) = (stage.At(graded, cubeFace), stage.At(graded, farWall));
        Assert.True(face.R > 0.9f && face.B < 0.1f, $"the model is {face}");
        Assert.True(wall.B > 0.9f && wall.R < 0.1f, $"the wall is {wall}");

        highlight.UnhighlightAll();
        Assert.Equal(0, highlight.HighlightedCount);
        Assert.Equal(stage.At(plain, farWall), stage.At(Screen.Capture(), farWall));
    }

    /// <summary>A look-up strip of two by two squares that turns every colour into one.</summary>
    static Picture Strip(Color color) => Picture.Generate("lut", 4, 2, (_, _) => color);
}
