namespace Velmar.Engine.Tests;

public class PictureTests
{
    /// <summary>A 3D shader reads a picture the way round that it was made, row for row.</summary>
    [Fact]
    public void APictureReachesShadersUprightAndWhole()
    {
        using var game = new TestGame();
        Color At(int x, int y) => Color.FromBytes((byte)(40 * x), (byte)(80 * y), (byte)(255 - 20 * (x + y)), 255);
        using var picture = Picture.Generate("rows", 5, 3, At);
        using var target = new RenderTexture(5, 3);

        GraphicsDevice.Blit(picture, target);

        using var copy = target.Read();
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 5; x++)
            Assert.Equal(At(x, y).ToHex(), copy[x, y].ToHex());
    }

    /// <summary>
    /// Once on the GPU a picture lets go of its pixels, so each way it is used next must find them: the canvas after a
    /// shader, a shader after the canvas, and code that reads them back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APictureKeepsItsPixelsWhicheverWayItIsFirstUsed(bool canvasFirst)
    {
        using var game = new TestGame();
        Color At(int x, int y) => y < 10 ? (x < 10 ? Color.Red : Color.Green) : (x < 10 ? Color.Blue : Color.White);
        using var picture = Picture.Generate("quarters", 20, 20, At);
        using var target = new RenderTexture(20, 20);
        string[] Corners(Func<int, int, Color> at) =>
            [at(2, 2).ToHex(), at(17, 2).ToHex(), at(2, 17).ToHex(), at(17, 17).ToHex()];
        string[] OnScreen()
        {
            using var capture = Screen.Capture();
            return Corners((x, y) => capture[x * 5, y * 5]);
        }
        string[] InShader()
        {
            GraphicsDevice.Blit(picture, target);
            using var copy = target.Read();
            return Corners((x, y) => copy[x, y]);
        }
        game.Show(Of(new Image { Sprite = new(picture) }).Square(100).At(Anchor.BottomLeft));
        string[] expected = ["FF0000", "00FF00", "0000FF", "FFFFFF"];

        Assert.Equal(expected, canvasFirst ? OnScreen() : InShader());
        Assert.Equal(expected, canvasFirst ? InShader() : OnScreen());
        Assert.Equal(expected, Corners((x, y) => picture[x, y]));
        Assert.Equal(expected, OnScreen());
    }
}
