/*
 * Checks that stored assets read the same through generated JSON metadata as through reflection.
 * AssetJson.StoredTypes supplies the types and their metadata; `compiled` keeps those that a
 * JsonSerializerContext made, without the types of test assemblies, and byReflection builds the
 * metadata to compare with. The first three tests gather a line of text for each difference and
 * hand them to Expect, which fails once with the whole list. The last one instead writes a
 * timeline, looks through the text for members that must stay out, and reads it back.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velmar.Client.Tests.Assets;

/// <summary>Timelines, effects and skeletons are read by compiled code, which must read every stored file as reflection did.</summary>
public sealed class AssetJsonTests
{
    /// <summary>
    /// Copies the options in use and swaps the resolver alone, so a difference between the two
    /// readings comes from the metadata and not from a setting or converter.
    /// </summary>
    static readonly JsonSerializerOptions byReflection = new(AssetJson.Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>The engine's and the game's stored types that a compiled context reads; those of tests are read by reflection.</summary>
    static readonly (Type Type, JsonTypeInfo Info)[] compiled =
    [
        .. AssetJson
            .StoredTypes()
            .Where(entry => !IsOfTests(entry.Key) && entry.Value.OriginatingResolver is JsonSerializerContext)
            .Select(entry => (entry.Key, entry.Value)),
    ];

    [Fact]
    public void Every_stored_type_of_the_engine_and_the_game_is_read_by_compiled_code()
    {
        var missed = AssetJson
            .StoredTypes()
            .Where(entry => !IsOfTests(entry.Key) && entry.Value.OriginatingResolver is not JsonSerializerContext)
            .Select(entry => entry.Key.ToString());
        // An empty `compiled` would let the two comparing tests pass without comparing anything,
        // so the assertion after this one requires a known clip type in it.
        Expect(missed);
        Assert.Contains(compiled, entry => entry.Type == typeof(Timelines.BlurClip));
    }

    [Fact]
    public void Compiled_code_reads_the_same_members_under_the_same_names()
    {
        // Shapes are compared as text, and the members are joined in the order the metadata lists
        // them, so a changed order counts as a difference too.
        var differing = compiled
            .Select(entry =>
                (entry.Type, Compiled: Shape(entry.Info), Reflected: Shape(byReflection.GetTypeInfo(entry.Type)))
            )
            .Where(entry => entry.Compiled != entry.Reflected)
            .Select(entry => $"{entry.Type}\n  compiled:  {entry.Compiled}\n  reflected: {entry.Reflected}");
        Expect(differing);
    }

    /// <summary>
    /// Compiled code sets an init-only member through the constructor, with its type's default when the JSON lacks it;
    /// such a member that starts with another value must be settable.
    /// </summary>
    [Fact]
    public void A_member_that_the_json_leaves_out_keeps_the_value_that_its_type_gives_it()
    {
        List<string> differing = [];
        // Types of the other kinds, such as lists and dictionaries, have no members to compare.
        foreach (var (type, info) in compiled.Where(entry => entry.Info.Kind == JsonTypeInfoKind.Object))
        {
            object reflected;
            try
            {
                // An empty object names no member, so what comes back holds the values that the
                // type itself gives. A type with a required member throws here and is skipped.
                reflected = JsonSerializer.Deserialize("{}", type, byReflection)!;
            }
            catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
            {
                continue; // Stored files always hold what this one needs.
            }
            // Stands outside the try on purpose: once reflection has read the type from an empty
            // object, compiled code that throws must fail the test.
            var read = JsonSerializer.Deserialize("{}", info)!;
            // The compiled getter is used on both objects, so the two sets of metadata need no
            // matching by name here.
            foreach (var property in info.Properties.Where(AssetJson.IsRead))
                if (Summary(property.Get!(read)) is var value && value != Summary(property.Get!(reflected)))
                    differing.Add($"{type}.{property.Name} is {value}");
        }
        Expect(differing);
    }

    /// <summary>A clip's template is stored with its authored values; what a playing of it holds is not.</summary>
    [Fact]
    public void A_clip_template_is_stored_by_its_authored_values_alone()
    {
        var timeline = new Timeline("stored")
        {
            Tracks =
            [
                new Timelines.CameraShakeTrack
                {
                    Clips =
                    [
                        new(0, 1, new Timelines.CameraShakeClip { template = { strength = 0.5f, hitNumber = 2 } }),
                    ],
                },
                new Timelines.HideWeaponTrack
                {
                    Clips =
                    [
                        new(
                            0,
                            1,
                            new Timelines.HideWeaponClip
                            {
                                template =
                                {
                                    AttachPoint = Timelines.EAttachPoint.L2,
                                    toggleTransforms = [new("held")],
                                },
                            }
                        ),
                    ],
                },
            ],
        };

        var json = AssetJson.Write(timeline);
        var text = System.Text.Encoding.UTF8.GetString(json);
        var read = AssetJson.Read<Timeline>(json);

        // The quotes make a name match as a whole, so "Clip" is not found in "Clips".
        // toggleTransforms has none and may not appear anywhere in the text.
        Assert.All(
            (string[])["\"Director\"", "\"Clip\"", "\"Time\"", "\"Weight\"", "\"Enabled\"", "toggleTransforms"],
            member => Assert.DoesNotContain(member, text)
        );
        var shake = Assert.IsType<Timelines.CameraShakeClip>(read.Tracks[0].Clips[0].Asset).template;
        var weapon = Assert.IsType<Timelines.HideWeaponClip>(read.Tracks[1].Clips[0].Asset).template;
        // The strength and hit number were set above; the vibrato was not, so its 20 is the value
        // that the type starts with, kept through writing and reading.
        Assert.Equal((0.5f, 2, 20f), (shake.strength, shake.hitNumber, shake.vibrato));
        Assert.Equal(Timelines.EAttachPoint.L2, weapon.AttachPoint);
        // The transform put in above was not written, so the list comes back empty, not null.
        Assert.Empty(weapon.toggleTransforms);
    }

    /// <summary>
    /// Gives a text such as "Object: Name System.String get? set?", holding what must agree for a
    /// member to be read alike. A constructor parameter is marked only if it is a real one:
    /// generated metadata also lists init-only members as parameters, flagged as member
    /// initializers, which reflection does not.
    /// </summary>
    static string Shape(JsonTypeInfo info) =>
        $"{info.Kind}: "
        + string.Join(
            ", ",
            info.Properties.Where(AssetJson.IsRead)
                .Select(property =>
                    $"{property.Name} {property.PropertyType}"
                    + (property.IsGetNullable ? " get?" : "")
                    + (property.IsSetNullable ? " set?" : "")
                    + (property.IsRequired ? " required" : "")
                    + (property.AssociatedParameter is { IsMemberInitializer: false } ? " constructed" : "")
                )
        );

    /// <summary>
    /// Makes values from two separately built objects comparable. Collections and other objects
    /// would differ by reference, so the first are reduced to their count and the second to "set";
    /// an empty array gives "0 items", which still differs from "null".
    /// </summary>
    static string Summary(object? value) =>
        value switch
        {
            null => "null",
            ICollection collection => $"{collection.Count} items",
            _ when value.GetType().IsValueType => value.ToString()!,
            string text => $"\"{text}\"",
            _ => "set",
        };

    static void Expect(IEnumerable<string> faults)
    {
        // The queries passed in are lazy and run here. Ordinal order keeps the message the same
        // from run to run, and no faults join to an empty text, which passes.
        if (string.Join("\n", faults.Order(StringComparer.Ordinal)) is { Length: > 0 } all)
            Assert.Fail(all);
    }

    /// <summary>
    /// Looks inside generic arguments and array elements as well, so a list or an array of a test
    /// type counts as a test type though the list itself belongs to the runtime.
    /// </summary>
    static bool IsOfTests(Type type) =>
        type.Assembly.GetName().Name!.EndsWith(".Tests", StringComparison.Ordinal)
        || type.GenericTypeArguments.Any(IsOfTests)
        || (type.GetElementType() is { } element && IsOfTests(element));
}
