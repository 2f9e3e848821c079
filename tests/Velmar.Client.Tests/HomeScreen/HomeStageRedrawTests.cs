/*
 * Counts how often the camera renders a small stage, to show that a still scene keeps its last
 * picture and a changed one is drawn again. The constructor builds the stage, hands camera, bloom
 * and shadows to HomeStageRedraw and counts renders in draws. The tests then alternate Draw, which
 * runs one frame and reads the picture, with a change to the stage, and check the counter or the
 * centre pixel.
 */
using ShaderLib.Cameras;
using ShaderLib.ShadowMapping;
using Velmar.Client.Tests.Graphics;
using Velmar.Homes;

namespace Velmar.Client.Tests.HomeScreen;

/// <summary>The home stage is drawn again exactly when something that its picture shows has changed.</summary>
public sealed class HomeStageRedrawTests : IDisposable
{
    readonly TestGame game = new();
    readonly Node root = new("stage");
    readonly Camera camera;
    readonly Light light;
    readonly MeshRenderer block;
    readonly RenderTexture picture = new(160, 90, "Stage");
    int draws;

    public HomeStageRedrawTests()
    {
        Screen.NativeSize = (160, 90);
        var eye = root.AddChild(new Node("Camera") { LocalPosition = new(0, 6, -20) });
        eye.LookAt(new(0, 2, 0));
        camera = eye.Add(new Camera { FieldOfView = 40, Target = picture });
        var bloom = eye.Add(new BloomController());
        eye.Add(new PostProcessPlayerTransparent(bloom));
        light = root.AddChild(new Node("Light") { LocalEulerAngles = new(50, 70, 0) }).Add(new Light());
        root.AddChild(TestStage.Block("ground", new(0, -0.5f, 0), new(100, 1, 100), Color.Gray, "Velmar/Environment"));
        block = root.AddChild(TestStage.Block("block", new(0, 2, 0), new(4), Color.White, "Unlit/Opaque"))
            .Get<MeshRenderer>()!;
        var shadows = root.Add(new ShadowMapController { DrawsWithScreen = false });
        root.Add(
            new HomeStageRedraw
            {
                Camera = camera,
                Bloom = bloom,
                Shadows = shadows,
            }
        );
        // Hooked up before the stage joins the game, so that the first render is counted too.
        camera.Rendered += () => draws++;
        game.Add(root);
    }

    public void Dispose()
    {
        picture.Dispose();
        game.Dispose();
    }

    public static TheoryData<string> Changes => ["moved", "recoloured", "overridden", "hidden", "relit", "globals"];

    /// <summary>
    /// Two frames come before the change and two after it: the count must go from 1 to 2, so a
    /// change costs one redraw and not one a frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_stage_is_drawn_once_and_again_after_each_change(string change)
    {
        var first = Draw();
        var held = Draw();
        Assert.Equal(1, draws);
        Assert.Equal(first[80, 45], held[80, 45]);

        Change(change);
        Draw();
        Draw();
        Assert.Equal(2, draws);
    }

    [Fact]
    public void A_stage_that_moves_with_the_clock_is_drawn_every_frame()
    {
        block.SharedMaterial = new(Shader.Find("Velmar/Water"));
        Draw();
        Draw();
        Assert.Equal(2, draws);
    }

    [Fact]
    public void The_held_picture_is_the_last_one_drawn()
    {
        var before = Draw();
        // The block spans heights 0 to 4 and ends at 20 to 24, out of the camera's line, so the
        // centre pixel turns from block to ground.
        block.Node.LocalPosition += new Vector3(0, 20, 0);
        var after = Draw();
        Assert.NotEqual(before[80, 45], after[80, 45]);
        Assert.Equal(after[80, 45], Draw()[80, 45]);
    }

    void Change(string change)
    {
        switch (change)
        {
            case "moved":
                block.Node.LocalPosition += new Vector3(0.5f, 0, 0);
                break;
            case "recoloured":
                block.SharedMaterial!.Set("_Color", Color.Red);
                break;
            case "overridden":
                // Set on the renderer alone: the material stays as it was, unlike in the case
                // above.
                block.Overrides.Set("_Color", Color.Red);
                break;
            case "hidden":
                block.Node.IsActive = false;
                break;
            case "relit":
                light.Intensity = 2;
                break;
            case "globals":
                // This case touches no node, material or light of the stage, only the values
                // shared by shaders.
                Shader.Globals.Set("_gEnvironmentBlend", 0.5f);
                break;
        }
    }

    Picture Draw()
    {
        game.Step();
        Screen.Capture();
        return picture.Read();
    }
}
