/*
 * Checks the highlight system from the outside: one test renders a TestStage and reads pixels, the
 * other looks at node layers and at the enabled state of the two post effects. In the picture test
 * a second camera draws the highlight layer into a mask, and the colour grade is given a red strip
 * for the inside of that mask and a blue one for the outside. A pixel's colour then tells which
 * side it fell on.
 */
using Velmar.PostProcessing;

namespace Velmar.Client.Tests.Graphics;

/// <summary>The highlight is judged by the colours of the picture inside and outside the highlighted model.</summary>
public sealed class HighlightTests : IDisposable
{
    /// <summary>
    /// On the side of the cube that faces the camera: the cube reaches 3 each way from (0, 3, 0).
    /// </summary>
    static readonly Vector3 cubeFace = new(0.5f, 3, -3);
    /// <summary>
    /// The wall spans x -15 to 15 and y 0 to 10 here. The line of sight passes over the cube at
    /// about y 8, and its top is at 6.
    /// </summary>
    static readonly Vector3 farWall = new(10, 5, 80);

    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_highlighted_model_is_graded_apart_from_the_rest_and_nothing_changes_without_one()
    {
        var grade = new ColorGradePostProcess();
        var stage = new TestStage(grade);
        var maskCamera = new Camera();
        // The copy comes first, so that it cannot overwrite the depth and culling mask set next.
        // The shared view makes the mask line up with the picture.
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
        // The cube's own colour has more blue than red, so a red strip applied too early would
        // fail here.
        Assert.True(stage.At(plain, cubeFace).B > stage.At(plain, cubeFace).R);

        highlight.HighlightObject(stage.Unit);
        var graded = Screen.Capture();
        // One channel is all the mask needs, and no depth of its own: the mask camera makes a depth texture instead.
        Assert.Equal(
            (TextureFormat.R8, false, mask.MaskRenderTexture, DepthTextureMode.Depth),
            (
                mask.MaskRenderTexture.Format,
                mask.MaskRenderTexture.HasDepth,
                maskCamera.Target,
                maskCamera.DepthTextureMode
            )
        );
        var (face, wall) = (stage.At(graded, cubeFace), stage.At(graded, farWall));
        Assert.True(face.R > 0.9f && face.B < 0.1f, $"the model is {face}");
        Assert.True(wall.B > 0.9f && wall.R < 0.1f, $"the wall is {wall}");

        highlight.UnhighlightAll();
        Assert.Equal(0, highlight.HighlightedCount);
        Assert.Equal(stage.At(plain, farWall), stage.At(Screen.Capture(), farWall));
    }

    [Fact]
    public void The_mask_is_a_share_of_the_screen_and_a_renderer_keeps_the_layer_it_had_first()
    {
        Screen.NativeSize = (1920, 1080);
        var mask = new HighlightMaskPostProcess();
        // Four fifths of each side: 1920 * 0.8 = 1536 and 1080 * 0.8 = 864.
        Assert.Equal((1536, 864), (mask.MaskRenderTexture.Width, mask.MaskRenderTexture.Height));

        var (grade, highlightMask) = (new ColorGradePostProcess(), new HighlightMaskPostProcess());
        var highlight = game.Spawn(
            new ArvHighlightSystem { colorGradePostProcess = grade, highlightMaskPostProcess = highlightMask }
        );
        game.Spawn(grade);
        game.Spawn(highlightMask);
        game.Step();
        var model = new Node("Model") { Layer = 3 };
        // The inactive node shows that renderers are found in hidden parts of a model too.
        var body = model.AddChild(new Node("Body") { Layer = 5, IsActive = false });
        body.Add(new MeshRenderer(new Mesh()));
        var other = new Node("Other") { Layer = 7 };
        other.Add(new MeshRenderer(new Mesh()));
        var highlightLayer = Layers.IndexOf(ArvHighlightSystem.HighlightLayerName);

        highlight.UnhighlightObject(model);
        Assert.Equal((5, false, false), (body.Layer, grade.Enabled, highlightMask.Enabled));
        highlight.HighlightObject(model);
        // The second call must not take the highlight layer for the first one, or body would not
        // return to 5 below.
        highlight.HighlightObject(model);
        // Added after the highlight, so it keeps layer 6 throughout, both while the model is
        // highlighted and after.
        var late = model.AddChild(new Node("Late") { Layer = 6 });
        late.Add(new MeshRenderer(new Mesh()));
        Assert.Equal((highlightLayer, 6, true, true), (body.Layer, late.Layer, grade.Enabled, highlightMask.Enabled));
        highlight.UnhighlightObject(other);
        highlight.UnhighlightObject(model);
        Assert.Equal(
            (5, 6, 7, false, false),
            (body.Layer, late.Layer, other.Layer, grade.Enabled, highlightMask.Enabled)
        );
    }

    /// <summary>A look-up strip of two by two squares that turns every colour into one.</summary>
    static Picture Strip(Color color) => Picture.Generate("lut", 4, 2, (_, _) => color);
}
