namespace Velmar.Client.Tests.App;

public class ShaderWarmUpTests
{
    [Fact]
    public void EveryUnitShaderToCompileAheadExists()
    {
        var shaders = Shader.All.Select(shader => shader.Name).ToHashSet();
        Assert.All(ShaderVariantCollection.UnitShaders.ShaderNames, name => Assert.Contains(name, shaders));
    }
}
