/*
 * Checks the text lookup from loaded rows to displayed string, and the key classes that name the
 * texts. The registry, its TextMissing event and DatabaseManager.Instance are static state, so the
 * constructor rebuilds the registry and loads a small CommonText table before each test case, and
 * Dispose detaches the handler. Lookup tests read through a single loader or through GetText,
 * which adds the fallback and the report. The remaining tests inspect the key classes by
 * reflection and do not depend on the loaded rows.
 */
using Velmar.Database;
using Velmar.Database.Texts.Commons;
using Velmar.Database.Texts.Items;
using Velmar.Records;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Data.Tests.Text;

public sealed class ExternalTextLoaderTests : IDisposable
{
    /// <summary>
    /// Starts empty for each case, because xUnit creates a new instance of the class per case.
    /// </summary>
    readonly List<string> missing = [];

    public ExternalTextLoaderTests()
    {
        // Reset has to come first: Initialize throws ArgumentException when the registry is
        // already filled.
        Reset();
        Initialize();
        TextMissing += NoteMissing;
        // The repeated "Ok" shows that the first row of a duplicate key wins, and "Blank" is a row
        // that exists but has an empty text.
        Load(("Ok", "First"), ("Ok", "Second"), ("Blank", ""));
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this instance reachable.
    /// </summary>
    public void Dispose() => TextMissing -= NoteMissing;

    /// <summary>
    /// For "Blank" the loader returns the empty text as it is, while GetText returns the key and
    /// reports "CommonText.Blank". Keys are case-sensitive, so "ok" misses the "Ok" row. A null key
    /// gives null without a report.
    /// </summary>
    [Theory]
    [InlineData("Ok", "First", "First", false)]
    [InlineData("ok", null, "ok", true)]
    [InlineData("Blank", "", "Blank", true)]
    [InlineData(null, null, null, false)]
    public void Only_the_registry_falls_back_to_the_key(string? key, string? fromLoader, string? shown, bool isReported)
    {
        Assert.Equal(fromLoader, GetTextLoader("CommonText").GetText(key));
        Assert.Equal(shown, GetText<CommonText>(key));
        Assert.Equal(isReported ? [$"CommonText.{key}"] : [], missing);
    }

    /// <summary>A row read without its key is found by a null key alone, in an ordered table as in any other.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_null_key_finds_the_row_without_a_key(bool keylessFirst)
    {
        (string Key, string Value)[] rows = [(null!, "Nameless"), ("Ok", "First")];
        Load(keylessFirst ? rows : [.. rows.Reverse()]);

        Assert.Equal("Nameless", GetTextLoader("CommonText").GetText(null));
        Assert.Equal("First", GetTextLoader("CommonText").GetText("Ok"));
    }

    /// <summary>
    /// The second Load changes what the same key returns without another Initialize, so a text must
    /// not stay cached across a reload.
    /// </summary>
    [Fact]
    public void Texts_follow_a_reload()
    {
        Assert.Equal("First", GetText<CommonText>(CommonText.Ok));
        Load(("Ok", "Newer"));
        Assert.Equal("Newer", GetText<CommonText>(CommonText.Ok));
    }

    /// <summary>
    /// The failed second Initialize must leave the count unchanged. Loader names are case-sensitive
    /// too, but an unknown one throws, whereas an unknown text key gives null.
    /// </summary>
    [Fact]
    public void The_registry_is_filled_once()
    {
        Assert.Throws<ArgumentException>(Initialize);
        Assert.Equal(142, PairCount);
        Assert.Throws<KeyNotFoundException>(() => GetTextLoader("commontext"));
    }

    /// <summary>
    /// Only public fields whose value equals their own name are counted, so adding, removing or
    /// misspelling a key changes the number expected here.
    /// </summary>
    [Theory]
    [InlineData(typeof(CommandSkillNameText), 232)]
    [InlineData(typeof(CommandSkillCommentText), 232)]
    [InlineData(typeof(PassiveSkillNameText), 832)]
    [InlineData(typeof(PassiveSkillCommentText), 823)]
    [InlineData(typeof(PassiveSkillEffectCommentText), 4_514)]
    [InlineData(typeof(PassiveSkillEffectLogText), 17)]
    [InlineData(typeof(StatusEffectNameText), 113)]
    [InlineData(typeof(StatusEffectDetailText), 4_196)]
    [InlineData(typeof(StoryTitleText), 27)]
    [InlineData(typeof(StorySummaryText), 6)]
    [InlineData(typeof(StoryCastJobText), 3)]
    [InlineData(typeof(StoryCastNameText), 3)]
    [InlineData(typeof(EnhanceQuestQuestText), 16)]
    [InlineData(typeof(ErrorText), 146)]
    [InlineData(typeof(DressupText), 20)]
    public void Range_lists_give_a_constant_for_each_key(Type loader, int count) =>
        Assert.Equal(count, loader.GetFields().Count(field => field.Name.Equals(field.GetValue(null))));

    /// The item routes are keyed by where they lead: stamina (AP), the pilot and the Arv's weapon.
    [Fact]
    public void The_item_routes_have_a_key_for_each_screen_they_lead_to() =>
        Assert.Equal(
            ["ApRecovery", "CharacterEnhancement", "WeaponEnhancement"],
            typeof(ItemObtainingRouteText).GetFields().Select(field => field.GetValue(null)).Order()
        );

    /// <summary>The effect comments' keys are fields set when the class is first used; the other loaders' are constants.</summary>
    [Theory]
    [InlineData(typeof(PassiveSkillEffectCommentText), true)]
    [InlineData(typeof(PassiveSkillCommentText), false)]
    [InlineData(typeof(CommonText), false)]
    public void Only_the_effect_comments_keys_are_read_only_fields(Type loader, bool readOnly) =>
        Assert.All(
            loader.GetFields(),
            field => Assert.Equal((readOnly, !readOnly), (field.IsInitOnly && field.IsStatic, field.IsLiteral))
        );

    /// The English twin of a label, such as "CloseEng" beside "Close", is a key of its own; only these labels have one.
    [Theory]
    [InlineData(typeof(CommonText), new[] { "Cancel", "Clear", "Close", "Decide", "ToExtend", "ToUnit" })]
    [InlineData(typeof(OptionText), new[] { "HighQuality", "LowQuality", "MainMenu", "MediumQuality" })]
    public void Only_the_listed_labels_have_an_english_twin(Type loader, string[] stems)
    {
        var names = loader.GetFields().Select(field => field.Name).ToHashSet();

        // Cutting three letters turns "CloseEng" into "Close". Both sides are compared in
        // sequence, so the stems in the attributes must be listed in ordinal order.
        Assert.Equal(
            stems,
            names
                .Where(name => name.EndsWith("Eng", StringComparison.Ordinal))
                .Select(name => name[..^3])
                .Order(StringComparer.Ordinal)
        );
        // A twin alone is not enough: the label without the suffix must be a field as well.
        Assert.All(stems, stem => Assert.Contains(stem, names));
    }

    /// A key names one table: the command and passive skills share the prefixes of their names and comments, but no key.
    [Fact]
    public void No_key_of_the_skill_tables_stands_in_two_of_them()
    {
        // A table is compared only if it is listed here, so a new skill table has to be added by
        // hand.
        Type[] skills =
        [
            typeof(CommandSkillNameText),
            typeof(CommandSkillCommentText),
            typeof(PassiveSkillNameText),
            typeof(PassiveSkillCommentText),
            typeof(PassiveSkillEffectCommentText),
            typeof(PassiveSkillEffectLogText),
            typeof(StatusEffectNameText),
            typeof(StatusEffectDetailText),
        ];
        // One class cannot declare two fields of the same name, so a group larger than one means
        // two different tables share the key.
        var shared = skills
            .SelectMany(loader => loader.GetFields().Select(field => field.Name))
            .GroupBy(name => name)
            .Where(names => names.Count() > 1)
            .Select(names => names.Key);

        Assert.Empty(shared);
        // GetField gives null for an absent name, so these two lines pin one key that exists and
        // one number the status effect names skip.
        Assert.NotNull(typeof(CommandSkillNameText).GetField("SkillName_10101010"));
        Assert.Null(typeof(StatusEffectNameText).GetField("StatusEffectName_69"));
    }

    /// <summary>
    /// Writes the rows as a master file in memory and preloads it into the shared database. Row
    /// order is kept, which the duplicate and null key cases rely on.
    /// </summary>
    static void Load(params (string Key, string Value)[] texts) =>
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write(texts.Select(text => new CommonTextMaster { Key = text.Key, Value = text.Value })),
            RecordCodec.Resolver
        );

    void NoteMissing(string loader, string key) => missing.Add($"{loader}.{key}");
}
