using Velmar.Database;
using Velmar.Database.Texts.Commons;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Data.Tests.Text;

public sealed class ExternalTextLoaderTests : IDisposable
{
    readonly List<string> missing = [];

    public ExternalTextLoaderTests()
    {
        Reset();
        Initialize();
        TextMissing += NoteMissing;
        Load(("Ok", "First"), ("Ok", "Second"), ("Blank", ""));
    }

    public void Dispose() => TextMissing -= NoteMissing;

    [Theory]
    [InlineData("Ok", "First", "First", false)]
    [InlineData("ok", null, "ok", true)]
    [InlineData("Blank", "", "Blank", true)]
    [InlineData(null, null, null, false)]
    public void Only_the_registry_falls_back_to_the_key(string? key, string? fromLoader, string? shown, bool isReported)
    {
        Assert.Equal(fromLoader, GetTextLoader("CommonText").GetText(key));
        Assert.Equal(isReported ? null : shown, FindText<CommonText>(key));
        Assert.Equal(shown, GetText<CommonText>(key));
        Assert.Equal(isReported ? [$"CommonText.{key}"] : [], missing);
    }

    [Fact]
    public void Texts_follow_a_reload()
    {
        Assert.Equal("First", GetText<CommonText>(CommonText.Ok));
        Load(("Ok", "Newer"));
        Assert.Equal("Newer", GetText<CommonText>(CommonText.Ok));
    }

    [Fact]
    public void The_registry_is_filled_once()
    {
        Assert.Throws<ArgumentException>(Initialize);
        Assert.Equal(142, PairCount);
        Assert.Throws<KeyNotFoundException>(() => GetTextLoader("commontext"));
    }

    [Theory]
    [InlineData(typeof(PassiveSkillNameText), 832)]
    [InlineData(typeof(PassiveSkillEffectCommentText), 4_514)]
    [InlineData(typeof(StatusEffectDetailText), 4_196)]
    public void Range_lists_give_a_constant_for_each_key(Type loader, int count) =>
        Assert.Equal(count, loader.GetFields().Count(field => field.Name.Equals(field.GetValue(null))));

    static void Load(params (string Key, string Value)[] texts) =>
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write(texts.Select(text => new CommonTextMaster { Key = text.Key, Value = text.Value }))
        );

    void NoteMissing(string loader, string key) => missing.Add($"{loader}.{key}");
}
