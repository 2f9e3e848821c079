/*
 * These tests hold the digests to two promises: a code digest changes when code reachable from a
 * method changes, and an input digest changes with the content of a step's inputs. For the first,
 * the test assembly's own bytes are patched at one constant, loaded a second time and digested
 * again, and Painter and Brush are the code under digest. For the second, steps that differ in a
 * single input are compared.
 */
using System.Reflection;
using System.Runtime.Loader;

namespace Velmar.ContentBuilder.Tests;

public class DigestTests
{
    // Each number appears once in this assembly, so that a copy of it can be edited there.
    const int Called = 0x5EED0001;
    const int Overridden = 0x5EED0002;
    const int InStaticTable = 0x5EED0003;
    const int InLambda = 0x5EED0004;
    const int Unrelated = 0x5EED0005;

    /// <summary>
    /// The number is the low byte of one of the constants above, so 1 edits Called and 5 edits
    /// Unrelated, which Paint never reaches.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Only_an_edit_to_reachable_code_changes_the_digest(byte number, bool isReachable)
    {
        var original = typeof(Painter).Assembly;
        var image = File.ReadAllBytes(original.Location);
        const byte loadConstant = 0x20;
        // The pattern is the load instruction and its operand, low byte first. Setting the
        // operand's second byte turns 0x5EED0001 into 0x5EEDFF01 and leaves the image's length as
        // it was.
        image[image.AsSpan().IndexOf(new byte[] { loadConstant, number, 0x00, 0xED, 0x5E }) + 2] = 0xFF;
        // A context of its own lets the edited copy load beside the original, which has the same
        // name.
        var edited = new AssemblyLoadContext("edited").LoadFromStream(new MemoryStream(image));

        Assert.Equal(isReachable, DigestOfPaint(original) != DigestOfPaint(edited));
    }

    [Fact]
    public void Inputs_count_by_their_content_at_any_depth()
    {
        static string DigestOf(string name, float width, Func<int> finish) =>
            InputDigest.Of(
                Step.Of(
                    "",
                    (name, new Dictionary<string, Vector2[]> { ["size"] = [new(width)] }, finish),
                    _ => []
                ).Make,
                new()
            );

        string[] digests =
        [
            DigestOf("a", 1, Painter.Primer),
            DigestOf("b", 1, Painter.Primer),
            DigestOf("a", 1.0000001f, Painter.Primer),
            DigestOf("a", 1, Painter.Sweep),
        ];

        // The third width is the nearest float above 1, so even the smallest step in a nested
        // vector must show.
        Assert.Distinct(digests);
        Assert.Equal(digests[0], DigestOf(new('a', 1), 1, Painter.Primer));
    }

    [Fact]
    public void An_input_that_is_not_plain_data_is_refused() =>
        Assert.Throws<NotSupportedException>(() => InputDigest.Of(Step.Of("", new Random(), _ => []).Make, new()));

    /// <summary>
    /// The type is looked up by name because typeof(Painter) only ever means the original
    /// assembly's type.
    /// </summary>
    static UInt128 DigestOfPaint(Assembly assembly) =>
        new CodeDigests().Of(assembly.GetType(typeof(Painter).FullName!)!.GetMethod(nameof(Painter.Paint))!);

    static class Painter
    {
        static readonly List<int> palette = [InStaticTable];

        public static IEnumerable<object> Paint()
        {
            yield return Primer();
            yield return new Brush().ToString()!;
            yield return palette.ConvertAll(color => color ^ InLambda);
        }

        public static int Primer() => Called;

        public static int Sweep() => Unrelated;
    }

    sealed class Brush
    {
        public override string ToString() => Convert.ToString(Overridden);
    }
}
