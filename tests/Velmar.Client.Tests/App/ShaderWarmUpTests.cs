namespace Velmar.Client.Tests.App;

public class ShaderWarmUpTests
{
    [Fact]
    public void EveryUnitShaderToCompileAheadExists()
    {
        var shaders = Shader.All.Select(shader => shader.Name).ToHashSet();
        Assert.All(
            ShaderVariantCollection.UnitShaders.Variants,
            variant => Assert.Contains(variant.ShaderName, shaders)
        );
    }

    /// <summary>A keyword that its shader does not declare would warm up a variant that no machine draws with.</summary>
    [Fact]
    public void EveryUnitVariantCompilesWithKeywordsOfItsShader()
    {
        using var game = new TestGame();
        Screen.Capture().Dispose();
        ShaderVariantCollection.UnitShaders.WarmUp();
        Assert.Throws<ArgumentException>(() => Shader.Find("Velmar/ARV/Eye").WarmUp("_VERTEX_RIMLIGHT_ON"));
    }
}
