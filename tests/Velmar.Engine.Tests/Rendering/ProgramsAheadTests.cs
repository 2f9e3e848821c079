namespace Velmar.Engine.Tests.Rendering;

public class ProgramsAheadTests
{
    /// <summary>
    /// Programs linked ahead for a screen that did not come are deleted again, but for one that has been drawn with since,
    /// and one that was linked already is neither counted nor deleted; a pass that the shader lacks is refused.
    /// </summary>
    [Fact]
    public void ProgramsLinkedAheadGoAgainUnlessDrawnWith()
    {
        using var game = new TestGame();
        static Shader Fresh() => new("ahead", ShaderFiles.Read(ShaderFiles.FileOf("Unlit/Opaque")));
        var (undrawn, drawn) = (Fresh(), Fresh());
        var before = ShaderProgram.Linked;
        var ahead = new ProgramsAhead();

        ahead.Link(undrawn, []);
        ahead.Link(drawn, [], ["Opaque"]);
        ahead.Link(drawn, []);
        Assert.Equal((2, before + 2), (ahead.Count, ShaderProgram.Linked));
        Assert.Throws<ArgumentException>(() => ahead.Link(undrawn, [], ["Nowhere"]));

        game.Spawn(new Camera { ClearColor = Color.Black, FarClip = 100 });
        var square = game.Spawn(
            new MeshRenderer(
                new(
                    [
                        new(new(-1, -1, 0), -Vector3.UnitZ, Color.White),
                        new(new(1, -1, 0), -Vector3.UnitZ, Color.White),
                        new(new(1, 1, 0), -Vector3.UnitZ, Color.White),
                        new(new(-1, 1, 0), -Vector3.UnitZ, Color.White),
                    ],
                    [0, 2, 1, 0, 3, 2]
                )
            )
            {
                SharedMaterial = new(drawn),
            }
        );
        square.Node.Position = new(0, 0, 10);
        game.Step();
        using (var frame = Screen.Capture())
            Assert.Equal(Color.White, frame[frame.Width / 2, frame.Height / 2]);

        ahead.Dispose();
        Assert.Equal((0, before + 1), (ahead.Count, ShaderProgram.Linked));
        using (var frame = Screen.Capture())
            Assert.Equal(Color.White, frame[frame.Width / 2, frame.Height / 2]);
    }
}
