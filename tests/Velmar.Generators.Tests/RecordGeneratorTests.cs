/*
 * Feeds short record declarations and key lists to RecordGenerator and compares the diagnostics
 * and source text that come back. Run is the usual path: Compile joins the declarations with the
 * embedded attribute source, CreateDriver adds the key list as an additional file, and the result
 * holds the generator's own diagnostics and trees. Find, or a pattern inside a test, then picks
 * fragments out of the generated text. Expectations are exact strings, so a change in the
 * generator's wording shows up here. The caching test drives the generator itself, because it
 * needs two runs in a row.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Velmar.Generators.Tests;

public sealed class RecordGeneratorTests
{
    /// <summary>
    /// Single demands exactly one diagnostic per case, so a mistake must not set off a second rule.
    /// VEL001 meets a class that is not partial, or a record; VEL002 a column type that is not
    /// taken; VEL003 two columns with one wire key, as unitId and unit_id both give unit_id. VEL004
    /// to VEL007 concern key marks, clashing marks, class names and marks in the wrong place.
    /// VEL009 meets marks whose arguments do not fit, such as a When that names no column or lacks
    /// its Is.
    /// </summary>
    [Theory]
    [InlineData("[ApiRecord] class Data(int id);", "VEL001")]
    [InlineData("[ApiRecord] partial record Data(int id);", "VEL001")]
    [InlineData("[ApiRecord] partial class Data(int? id);", "VEL002")]
    [InlineData("[ApiRecord] partial class Data(Plain[] items); class Plain;", "VEL002")]
    [InlineData("[ApiRecord] partial class Data(int unitId, int unit_id);", "VEL003")]
    [InlineData("[Master] partial class RowMaster(int id);", "VEL004")]
    [InlineData("[Master] partial class RowMaster(int id, [Key] int subId);", "VEL004")]
    [InlineData("[Master] partial class RowMaster([Key] int id, [Key] string name);", "VEL004")]
    [InlineData("[Master] partial class RowMaster([Key, Index] int id);", "VEL005")]
    [InlineData("[Master] partial class Row([Key] int id);", "VEL006")]
    [InlineData("[Request(\"path\")] partial class Call;", "VEL006")]
    [InlineData("[ApiRecord] partial class Data([Key] int id);", "VEL007")]
    [InlineData("[ApiRecord] partial class Data([References<Data>] int id);", "VEL007")]
    [InlineData(
        "[Master] partial class RowMaster([Key, References<RowMaster>(When = \"kind\", Is = [1])] int id);",
        "VEL009"
    )]
    [InlineData(
        "[Master] partial class RowMaster([Key] int id, [References<RowMaster>(When = \"id\")] int next);",
        "VEL009"
    )]
    [InlineData(
        "[Master] partial class RowMaster([Key, References<RowMaster>(Field = \"Id\", AndKey = 1)] int id);",
        "VEL009"
    )]
    [InlineData("[Master] partial class RowMaster([Key] int id, [Content(\"kind\")] int contentId);", "VEL009")]
    [InlineData(
        "[Master] partial class RowMaster([Key] int id, [References<RowMaster>, NamesNothing(\"x\")] int nextId);",
        "VEL010"
    )]
    [InlineData("[Master] partial class RowMaster([Key] int id, [Validated(\"x\")] int nextId);", "VEL011")]
    [InlineData("static class Modes { [BattleRecords(\"Other.Battle\", \"x\")] static int Mode; }", "VEL012")]
    [InlineData(
        "static class Modes { [BattleRecords(\"Velmar.Battle\", \"x\", WinGives = [\"bonus: int more\"])] static int Mode; }",
        "VEL012"
    )]
    [InlineData(
        "static class Modes { [BattleRecords(\"Velmar.Battle\", \"x\", WinGives = [\"getGamecoin: int\"])] static int Mode; }",
        "VEL012"
    )]
    public void A_wrong_declaration_is_a_diagnostic(string declaration, string id) =>
        Assert.Equal(id, Assert.Single(Run(declaration).Diagnostics).Id);

    /// <summary>
    /// The cases are a key before its group header, a Key2 that Key{1-3} has already made, a range
    /// running down, and a step of 2 that goes 1, 3 and misses the end 4.
    /// </summary>
    [Theory]
    [InlineData("Ok [Group.Text]")]
    [InlineData("[Group.Text] Key{1-3} Key2")]
    [InlineData("[Group.Text] Key{3-1}")]
    [InlineData("[Group.Text] Key{1-4/2}")]
    public void A_wrong_key_list_is_a_diagnostic(string keys) =>
        Assert.Equal("VEL008", Assert.Single(Run("", keys).Diagnostics).Id);

    [Fact]
    public void Wire_keys_are_in_snake_case()
    {
        var result = Run(
            "[ApiRecord] partial class Data(int check1, int unitData_1, int maxHPRate, int slot1Id, [WireKey(\"x\")] int odd);"
        );
        // A digit stays with the word before it (check1), a run of capitals is one word whose last
        // letter opens the next (maxHPRate is max, hp, rate), an underscore already there is not
        // doubled, and WireKey replaces the derived name. The pattern takes the second string
        // argument of each Of<int> call.
        Assert.Equal(
            ["check1", "unit_data_1", "max_hp_rate", "slot1_id", "x"],
            Find(result, """Of<int>\("\w+", "(\w+)""")
        );
    }

    [Fact]
    public void A_column_set_stands_for_its_columns_in_place()
    {
        var result = Run(
            """
            [Columns] readonly record struct Cost(int ContentType, [WireKey("amount")] int ContentQuantity);
            [Columns] readonly record struct Span(string StartAt, string EndAt);
            [ApiRecord] partial class Data(int id, Span span, [Slots(2)] Cost[] costs, bool isNew);
            """
        );

        Assert.Empty(result.Diagnostics);
        // Span gives its two columns where it stands, and Slots(2) repeats Cost twice, numbered
        // from 1. The number is added to a WireKey name too: amount becomes amount_1 and amount_2.
        Assert.Equal(
            ["id", "start_at", "end_at", "content_type_1", "amount_1", "content_type_2", "amount_2", "is_new"],
            Find(result, """Of<\w+>\("\w+", "(\w+)""")
        );
        // A column of a set becomes a settable property filled from the constructor's argument,
        // the copy numbered 2 from index 1. The set itself is worked out from those columns on
        // reading, so a changed column shows in it.
        Assert.Equal(
            [
                "StartAt { get; set; } = @span.StartAt",
                "ContentQuantity_2 { get; set; } = @costs[1].ContentQuantity",
                "Span => new global::Velmar.Sample.Span(StartAt, EndAt)",
                "Costs => new global::Velmar.Sample.Cost[] { new global::Velmar.Sample.Cost(ContentType_1, "
                    + "ContentQuantity_1), new global::Velmar.Sample.Cost(ContentType_2, ContentQuantity_2) }",
            ],
            Find(result, @"public [\w.:\[\]]+ ((?:StartAt|ContentQuantity_2|Span|Costs) .*);")
        );
        // The formatter makes the record bare and hands each column of a set, and of each copy of a repeated set, to
        // its own member.
        Assert.Equal(
            [
                "Id = (int)slots[0].Integer, StartAt = (string)slots[1].Reference, "
                    + "EndAt = (string)slots[2].Reference, ContentType_1 = (int)slots[3].Integer, "
                    + "ContentQuantity_1 = (int)slots[4].Integer, ContentType_2 = (int)slots[5].Integer, "
                    + "ContentQuantity_2 = (int)slots[6].Integer, IsNew = slots[7].Integer != 0,",
            ],
            Find(result, @"Create\(Slot\[\] slots\) =>\s*new\(\) \{ (.*) \};")
        );
    }

    [Fact]
    public void A_new_table_is_checked_by_its_marks_alone_the_required_ones_first()
    {
        // NameTextMaster is not declared in this source: its group is in the key list, and the
        // mark's lookup must still come out with that name.
        var result = Run(
            """
            [Master] partial class LevelMaster([Key] int skillId, [Key] int level);
            [Master] partial class RowMaster(
                [Key] int id,
                [References<LevelMaster>(None = NoRow.Zero, IsRequired = true)] int skillId,
                [References<LevelMaster>(With = nameof(level), AndKey = 1)] int baseSkillId,
                int level,
                int kind,
                [References<RowMaster>(When = nameof(kind), Is = [3, 4]), References<LevelMaster>(When = nameof(kind), Is = [5])] int target,
                [References<NameTextMaster>(Field = "Key", None = NoRow.Empty)] string? nameKey,
                [References<RowMaster>] int[] ids,
                int category,
                [Content(nameof(category), None = NoRow.Zero)] int contentId,
                [NamesNothing("a count")] int groupCount,
                int rewardId
            );
            """,
            "[Texts.NameText] Ok"
        );

        Assert.Empty(result.Diagnostics);
        var check = Assert.Single(result.GeneratedTrees, tree => tree.FilePath.EndsWith("RowMaster.References.g.cs"));
        var text = check.ToString();
        // The names in the marks resolve as in the declaring file, also those of tables generated beside it.
        Assert.Contains("using Velmar.Records;", text);
        // None becomes a guard that skips the check for 0 or an empty string; for a content the
        // guard is on Category, not ContentId. A lone value goes to CheckExists, while With and
        // AndKey build a key of several parts for CheckKey. When and Is become a condition, so the
        // two marks on Target give two lines. An array is checked item by item, with null taken as
        // empty. The pattern keeps lines that begin with if, validator or foreach, so braces and
        // other statements are not compared.
        Assert.Equal(
            [
                // What the master data check refuses, then what the content check only warns of.
                "if (rules)",
                "if (SkillId != 0) validator.CheckExists<global::Velmar.Sample.LevelMaster>(SkillId, \"SkillId\");",
                "validator.CheckKey<global::Velmar.Sample.LevelMaster>([BaseSkillId, Level, 1], \"(BaseSkillId, Level, 1)\");",
                "if (Kind is 3 or 4) validator.CheckExists<global::Velmar.Sample.RowMaster>(Target, \"Target\");",
                "if (Kind is 5) validator.CheckExists<global::Velmar.Sample.LevelMaster>(Target, \"Target\");",
                "if (!string.IsNullOrEmpty(NameKey)) validator.CheckExists(NameKey, (NameTextMaster row) => row.Key, \"NameKey\", \"Key\");",
                "foreach (var item in Ids ?? []) { validator.CheckExists<global::Velmar.Sample.RowMaster>(item, \"Ids\"); }",
                "if (Category != 0) global::Velmar.Database.ContentValidator.Validate(validator, Category, ContentId, \"Category\", \"ContentId\");",
                "if (Category != 0) global::Velmar.Database.ContentValidator.ValidateOthers(validator, Category, ContentId, \"Category\", \"ContentId\");",
            ],
            Regex
                .Matches(text, @"^\s*((?:if|validator|foreach).*)$", RegexOptions.Multiline)
                .Select(m => m.Groups[1].Value.TrimEnd())
        );
        // The catalogue tells the content check which members say what they name; RewardId says nothing.
        Assert.Equal(
            ["\"SkillId\", \"BaseSkillId\", \"Target\", \"NameKey\", \"Ids\", \"ContentId\", \"GroupCount\""],
            Find(result, @"typeof\(global::Velmar\.Sample\.RowMaster\), 1, ""Id"", \[(.*)\]")
        );
    }

    /// <summary>A rule that the record names is a method of that name, holding every test that gives the name.</summary>
    [Fact]
    public void A_named_rule_is_a_method_that_the_rules_call_where_its_first_test_stands()
    {
        var result = Run(
            """
            [Master] partial class RowMaster(
                [Key] int id,
                [References<RowMaster>(IsRequired = true, Check = "ValidateNext")] int nextId,
                [References<RowMaster>(IsRequired = true)] int otherId,
                int category,
                [Content(nameof(category), IsRequired = true, Check = "ValidateNext")] int contentId
            );
            """
        );

        Assert.Empty(result.Diagnostics);
        var text = Assert
            .Single(result.GeneratedTrees, tree => tree.FilePath.EndsWith("RowMaster.References.g.cs"))
            .ToString();
        // Both marks name ValidateNext, so it is called once, at the place of NextId, and holds
        // both tests; the content test thus runs before OtherId's although contentId is declared
        // last. OtherId names no rule and stays inline. Lines with ValidateOthers are dropped, as
        // they are not part of the named rule.
        Assert.Equal(
            [
                "ValidateNext(validator);",
                "validator.CheckExists<global::Velmar.Sample.RowMaster>(OtherId, \"OtherId\");",
                "void ValidateNext(global::Velmar.Database.RecordValidator<RowMaster> validator)",
                "validator.CheckExists<global::Velmar.Sample.RowMaster>(NextId, \"NextId\");",
                "global::Velmar.Database.ContentValidator.Validate(validator, Category, ContentId, \"Category\", \"ContentId\");",
            ],
            Regex
                .Matches(text, @"^\s*((?:Validate|validator|void Validate|global::).*)$", RegexOptions.Multiline)
                .Select(m => m.Groups[1].Value.TrimEnd())
                .Where(line => !line.Contains("ValidateOthers"))
        );
    }

    [Fact]
    public void Keys_are_expanded_and_declared_in_ordinal_order()
    {
        // Braces hold a list parted by spaces or line breaks, and two in a row give their
        // combinations: B and C with 08, 10 and 12, the leading zero kept. The long numbers have
        // 21 digits, more than a 64-bit integer holds, so a range must not depend on fitting in
        // one. The remark after # yields no key.
        var result = Run(
            "",
            "[Group.Text] a # Remark\n{B C}{08-12/2}\nN{110100013111010001319-110100013111010001320\n 2}"
        );
        // Ordinal order puts capitals before small letters, so a comes last, and compares digits
        // as characters, so the 21-digit names come before N2.
        Assert.Equal(
            ["B08", "B10", "B12", "C08", "C10", "C12", "N110100013111010001319", "N110100013111010001320", "N2", "a"],
            Find(result, @"const string @(\w+)")
        );
    }

    [Fact]
    public void An_unrelated_edit_regenerates_nothing()
    {
        var compilation = Compile("[Master] partial class RowMaster([Key] int id);");
        // Running a driver gives back a new one that holds the cache, so the second run has to
        // start from this one.
        var driver = CreateDriver("[Group.Text] Ok").RunGenerators(compilation);

        // The added class has no marks, but the compilation is a new object, so the pipeline has
        // to find for itself that its inputs are unchanged.
        var result = driver
            .RunGenerators(compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText("class Other;")))
            .GetRunResult();

        var outputs = result
            .Results[0]
            .TrackedOutputSteps.SelectMany(step => step.Value)
            .SelectMany(step => step.Outputs);
        // Fails for a regenerated output, and also if no output was tracked at all, since the list
        // of reasons would then be empty.
        Assert.Equal([IncrementalStepRunReason.Cached], outputs.Select(output => output.Reason).Distinct());
    }

    /// <summary>
    /// With no keys given, the generator still gets a key file, with empty text.
    /// </summary>
    static GeneratorDriverRunResult Run(string declarations, string keys = "") =>
        CreateDriver(keys).RunGenerators(Compile(declarations)).GetRunResult();

    /// <summary>
    /// Searches the generated trees joined into one text, so a match may come from any of them. The
    /// pattern needs a capture group, as the first one is what is returned.
    /// </summary>
    static IEnumerable<string> Find(GeneratorDriverRunResult result, string pattern) =>
        Regex.Matches(string.Concat(result.GeneratedTrees), pattern).Select(match => match.Groups[1].Value);

    /// <summary>
    /// Step tracking has to be asked for; without it the caching test would have no steps to read.
    /// </summary>
    static CSharpGeneratorDriver CreateDriver(string keys) =>
        CSharpGeneratorDriver.Create(
            [new RecordGenerator().AsSourceGenerator()],
            [new KeyFile(keys)],
            driverOptions: new(default, trackIncrementalGeneratorSteps: true)
        );

    static CSharpCompilation Compile(string declarations)
    {
        // The test project must embed Attributes.cs under this name; otherwise the stream is null
        // and the reader throws.
        using var attributes = new StreamReader(
            typeof(RecordGeneratorTests).Assembly.GetManifestResourceStream("Attributes.cs")!
        );
        // The declarations stand in Velmar.Sample, which is where that namespace in the expected
        // text comes from.
        string[] sources =
        [
            attributes.ReadToEnd(),
            $"global using System; using Velmar.Records; namespace Velmar.Sample; {declarations}",
        ];
        // The core library is the one reference. The tests read the generator's diagnostics, not
        // the compiler's, so a declaration may name a type that this compilation lacks.
        return CSharpCompilation.Create(
            "Sample",
            sources.Select(source => CSharpSyntaxTree.ParseText(source)),
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)]
        );
    }

    /// <summary>
    /// Serves the key list from memory. The driver holds on to the instance, so both runs of the
    /// caching test see the same file.
    /// </summary>
    sealed class KeyFile(string text) : AdditionalText
    {
        public override string Path => "Sample.keys";

        public override SourceText GetText(CancellationToken cancellationToken) => SourceText.From(text);
    }
}
