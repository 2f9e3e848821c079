/*
 * Pins the JSON text that FieldJson makes of an object's fields, and what it reads back, by
 * comparing exact strings and by round trips. The nested classes are the fixtures: Save with its
 * base and Inner for plain fields and defaults, Holder with the Shape family for members of
 * several kinds, Linked for asset links. The tests call FieldJson directly; only the family test
 * takes a step first, giving this assembly to GameTypes.
 */
using System.Text.Json;

namespace Velmar.Engine.Tests;

public class FieldJsonTests
{
    /// <summary>
    /// The text of an untouched Save: id leads because SaveBase declares it, the null name, bytes,
    /// inner and rows come out as empty values or a default Inner, Wednesday is its number 3, and
    /// scratch is absent. Reordering Save's fields or changing a default changes this string.
    /// </summary>
    const string DefaultJson =
        """{"id":7,"name":"","bytes":[],"inner":{"volume":0.7},"rows":[],"day":3,"seen":false}""";

    [Fact]
    public void FieldsAreWrittenBaseFirstInDeclarationOrderAndNeverAsNull() =>
        Assert.Equal(DefaultJson, FieldJson.Write(new Save()));

    [Fact]
    public void WhatIsReadIsWrittenBackAndMissingMembersKeepTheirDefaults()
    {
        // The id is one past the whole numbers a double holds exactly, so passing it through a
        // double would bring back a last digit of 2 instead of 3. NaN has no JSON number and
        // travels as a string.
        const string json =
            """{"id":-9007199254740993,"name":"名\"前","bytes":[1,255],"inner":{"volume":1},"rows":[{"volume":"NaN"}],"day":0,"seen":true}""";
        Assert.Equal(json, FieldJson.Write(FieldJson.Read<Save>(json)));
        // The unknown member's whole array has to be stepped over, and the empty inner object
        // keeps its volume of 0.7.
        Assert.Equal(DefaultJson, FieldJson.Write(FieldJson.Read<Save>("""{"unknown":[1],"inner":{}}""")));
        // Empty text reads as null, while a cut-off object such as "{" throws.
        Assert.Null(FieldJson.Read<Save>(""));
    }

    public static TheoryData<object> Scalars =>
        [
            0.1f,
            -0f,
            1e-7f,
            float.MaxValue,
            float.NaN,
            1.0 / 3,
            double.NegativeInfinity,
            (byte)255,
            (short)-3,
            uint.MaxValue,
            long.MinValue,
            ulong.MaxValue,
            true,
            DayOfWeek.Friday,
            'x',
        ];

    [Theory]
    [MemberData(nameof(Scalars))]
    public void A_scalar_is_written_as_the_serializer_writes_it_and_read_back(object value)
    {
        var json = FieldJson.Write(value);
        // Without this option the serializer throws on NaN and the infinities; with it they become
        // strings such as "NaN".
        var options = new JsonSerializerOptions
        {
            NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        Assert.Equal(JsonSerializer.Serialize(value, value.GetType(), options), json);
        // Boxed values are compared with Equals, which holds NaN equal to itself but also -0 equal
        // to 0, so the lost sign of a zero would show only in the text compared above.
        Assert.Equal(value, FieldJson.Read(json, value.GetType()));
    }

    /// <summary>
    /// 300 is past a byte's 255, 1.5 would lose its fraction, and true is no number; none may be
    /// rounded, wrapped or converted.
    /// </summary>
    [Theory]
    [InlineData("300", typeof(byte))]
    [InlineData("1.5", typeof(int))]
    [InlineData("true", typeof(int))]
    public void A_number_that_does_not_fit_its_field_is_refused(string json, Type type) =>
        Assert.Throws<JsonException>(() => FieldJson.Read(json, type));

    [Fact]
    public void A_curve_is_stored_as_its_keys_and_evaluates_the_same_when_read()
    {
        // The last key's infinite slope has no JSON number, so the round trip also covers a value
        // that needs another form.
        var curve = new Curve(
            new Keyframe(0, 1, 0, -2),
            new Keyframe(0.5f, 0.2f),
            new Keyframe(1, 1, float.PositiveInfinity)
        );
        var json = FieldJson.Write(curve);
        Assert.StartsWith("""{"keys":[{"time":0,"value":1,"inSlope":0,"outSlope":-2}""", json);
        var read = FieldJson.Read<Curve>(json)!;
        // Two times fall before the middle key at 0.5 and two after it, so both segments are
        // evaluated, the second ending in the infinite slope. The results must match exactly,
        // without a tolerance.
        Assert.All(new[] { 0.1f, 0.3f, 0.7f, 0.99f }, time => Assert.Equal(curve.Evaluate(time), read.Evaluate(time)));
    }

    [Fact]
    public void A_field_of_a_family_keeps_the_kind_of_each_member()
    {
        GameTypes.Include(typeof(FieldJsonTests).Assembly);
        var held = new Holder { shapes = [new Circle { radius = 2 }, new Square { side = 3 }] };
        var json = FieldJson.Write(held);
        // The base's name comes before the kind's own field, and a null member of the family stays
        // null, unlike Save's null inner, which is written as an object.
        Assert.Equal(
            """{"shapes":[{"$type":"Circle","name":"","radius":2},{"$type":"Square","name":"","side":3}],"one":null}""",
            json
        );
        var read = FieldJson.Read<Holder>(json)!;
        Assert.Equal(
            [2f, 3f],
            read.shapes.Select(shape => shape is Circle circle ? circle.radius : ((Square)shape).side)
        );
        // Save is a type of the same assembly but no Shape, so its name is refused as a kind here.
        Assert.Throws<JsonException>(() => FieldJson.Read<Holder>("""{"shapes":[{"$type":"Save"}]}"""));
    }

    [Fact]
    public void A_link_to_another_asset_keeps_its_path_where_a_bundle_looks_for_links()
    {
        var json = FieldJson.Write(new Linked { sky = "3D/Sky", none = null });
        Assert.Equal("""{"sky":{"$asset":"3D/Sky"},"none":null}""", json);
        Assert.Equal(["3D/Sky"], AssetJson.LinksIn(System.Text.Encoding.UTF8.GetBytes(json)));
        Assert.Equal("3D/Sky", FieldJson.Read<Linked>(json)!.sky!.Path);
    }

    public sealed class Linked
    {
        public AssetLink<Template>? sky;
        public AssetLink<Template>? none;
    }

    public sealed class Holder
    {
        public List<Shape> shapes = [];
        public Shape? one;
    }

    [StoredFamily]
    public abstract class Shape
    {
        public string name = "";
    }

    public sealed class Circle : Shape
    {
        public float radius;
    }

    public sealed class Square : Shape
    {
        public float side;
    }

    /// <summary>
    /// ThrowsAny also accepts types derived from JsonException, which the reader throws for
    /// malformed text such as "{".
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{"id":"x"}""")]
    [InlineData("""{"bytes":[256]}""")]
    [InlineData("""{"rows":{}}""")]
    public void TextThatDoesNotFitFailsAsJson(string json) =>
        Assert.ThrowsAny<JsonException>(() => FieldJson.Read<Save>(json));

    public class SaveBase
    {
        public long id = 7;
    }

    public class Save : SaveBase
    {
        public string? name;
        public byte[]? bytes;
        public Inner? inner;
        public List<Inner>? rows;
        public DayOfWeek day = DayOfWeek.Wednesday;

        [NotStored]
        public int scratch;

        /// <summary>
        /// The attribute goes on the property's backing field, which is what gets stored, and gives
        /// it the name "seen".
        /// </summary>
        [field: Stored("seen")]
        public bool IsSeen { get; set; }
    }

    public class Inner
    {
        public float volume = 0.7f;
    }
}
