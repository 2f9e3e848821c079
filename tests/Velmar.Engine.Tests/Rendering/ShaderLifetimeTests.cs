using SkiaSharp;

namespace Velmar.Engine.Tests.Rendering;

public class ShaderLifetimeTests
{
    /// <summary>
    /// Once a program is linked, ours or Skia's, its shaders are gone from the driver: a shader deleted while attached
    /// would live on as long as its program.
    /// </summary>
    [Fact]
    public void LinkedProgramsKeepNoShaders()
    {
        using var game = new TestGame();
        using var ahead = new ProgramsAhead();
        ahead.Link(new("kept", ShaderFiles.Read(ShaderFiles.FileOf("Unlit/Opaque"))), []);
        using (var surface = SKSurface.Create(Gpu.Skia, false, new SKImageInfo(64, 64)))
        using (var paint = new SKPaint { Color = SKColors.Red, IsAntialias = true })
        {
            surface.Canvas.DrawCircle(32, 32, 20, paint);
            surface.Canvas.DrawRoundRect(4, 4, 40, 30, 6, 6, paint);
            surface.Flush();
        }

        var gl = Gpu.Gl;
        var (programs, shaders) = (0, 0);
        for (var name = 1u; name < 4096; name++)
            if (gl.IsProgram(name))
                programs++;
            else if (gl.IsShader(name))
                shaders++;
        Assert.True(programs > 1, $"{programs} programs linked");
        Assert.Equal(0, shaders);
    }
}
