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
}
