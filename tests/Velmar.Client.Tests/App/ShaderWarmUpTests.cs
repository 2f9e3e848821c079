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
    /// A shader that takes another's programs draws with the very ones that it links, told by its own default what it
    /// is; one linked ahead and forgotten through either goes for both. Whole armour is the armour that can break, and
    /// added light is blended light that covers nothing.
    /// </summary>
    [Theory]
    [InlineData("Velmar/ARV/High", "Velmar/ARV/Middle", "_Whole", "_VERTEX_RIMLIGHT_ON _RECEIVE_SHADOWS_OFF")]
    [InlineData("Unlit/Blended", "Unlit/Additive", "_Additive", "")]
    public void AShaderThatTakesAnothersProgramsLinksNoneOfItsOwn(
        string owner,
        string taker,
        string told,
        string keywords
    )
    {
        using var game = new TestGame();
        Screen.Capture().Dispose();
        var (owning, taking) = (Shader.Find(owner), Shader.Find(taker));
        string[] words = keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var material = new Material(owning);
        material.Keywords.UnionWith(words);
        var ahead = new ProgramsAhead();
        // What was linked before, as the blended shader may be by the first picture, stays.
        var wasLinked = owning.Passes[0].IsLinked(material);
        var before = ShaderProgram.Linked - (wasLinked ? 1 : 0);
        ahead.Link(taking, words);
        ahead.Link(owning, words);
        Assert.Equal(before + 1, ShaderProgram.Linked);
        Assert.Equal(
            (1f, 0f, owning.Queue),
            (new Material(taking).GetVector(told).X, new Material(owning).GetVector(told).X, taking.Queue)
        );
        ahead.Dispose();
        Assert.Equal(
            (wasLinked, before + (wasLinked ? 1 : 0)),
            (taking.Passes[0].IsLinked(material), ShaderProgram.Linked)
        );
    }
}
