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

    /// <summary>
    /// Whole armour draws with the very programs of the armour that can break, told by its own default that it is
    /// whole; one linked ahead and forgotten through either goes for both.
    /// </summary>
    [Fact]
    public void WholeArmourDrawsWithTheProgramsOfArmourThatCanBreak()
    {
        using var game = new TestGame();
        Screen.Capture().Dispose();
        var (breaking, whole) = (Shader.Find("Velmar/ARV/High"), Shader.Find("Velmar/ARV/Middle"));
        using var ahead = new ProgramsAhead();
        var before = ShaderProgram.Linked;
        ahead.Link(whole, ["_VERTEX_RIMLIGHT_ON", "_RECEIVE_SHADOWS_OFF"]);
        Assert.Equal(before + 1, ShaderProgram.Linked);
        ahead.Link(breaking, ["_VERTEX_RIMLIGHT_ON", "_RECEIVE_SHADOWS_OFF"]);
        Assert.Equal(before + 1, ShaderProgram.Linked);
        Assert.Equal(
            (1f, 0f, breaking.Queue),
            (new Material(whole).GetVector("_Whole").X, new Material(breaking).GetVector("_Whole").X, whole.Queue)
        );
        ahead.Dispose();
        Assert.Equal(before, ShaderProgram.Linked);
        var material = new Material(breaking);
        material.Keywords.UnionWith(["_VERTEX_RIMLIGHT_ON", "_RECEIVE_SHADOWS_OFF"]);
        Assert.False(whole.Passes[0].IsLinked(material));
    }
}
