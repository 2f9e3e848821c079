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

    /// <summary>
    /// A keyword or pass that its shader does not declare would warm up a variant that nothing draws with: the unit
    /// shaders and those that a battle links ahead are refused none.
    /// </summary>
    [Fact]
    public void EveryVariantCompilesWithKeywordsAndPassesOfItsShader()
    {
        using var game = new TestGame();
        Screen.Capture().Dispose();
        ShaderVariantCollection.UnitShaders.WarmUp();
        using var ahead = new ProgramsAhead();
        foreach (var variant in ShaderVariantCollection.BattleShaders.Variants)
            ahead.Link(Shader.Find(variant.ShaderName), variant.Keywords, variant.Passes);
        Assert.Throws<ArgumentException>(() => Shader.Find("Velmar/ARV/Eye").WarmUp("_VERTEX_RIMLIGHT_ON"));
    }
}
