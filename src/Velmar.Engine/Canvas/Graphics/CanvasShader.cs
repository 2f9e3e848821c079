using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// A program, in SkSL, that colours a graphic. Its position runs from the graphic's top-left corner in canvas units. If
/// it declares them, it is given <c>shader _MainTex</c> (the graphic, untinted), <c>float2 _Size</c>,
/// <c>float4 _Tint</c> (the graphic's colour, unclamped; the alpha is applied afterwards) and <c>float _Time</c>.
/// </summary>
public sealed partial class CanvasShader
{
    static readonly ConcurrentDictionary<(Assembly, string), CanvasShader> embedded = [];

    readonly Dictionary<string, int> widths;

    /// <exception cref="InvalidDataException">It does not compile; the message names the line.</exception>
    public CanvasShader(string name, string source)
    {
        Name = name;
        Effect =
            SKRuntimeEffect.CreateShader(source, out var errors)
            ?? throw new InvalidDataException($"{name}.sksl: {errors}");
        IsAnimated = Effect.Uniforms.Contains("_Time");
        widths = VectorUniform()
            .Matches(source)
            .ToDictionary(match => match.Groups[2].Value, match => int.Parse(match.Groups[1].Value));
    }

    public string Name { get; }

    internal SKRuntimeEffect Effect { get; }

    internal bool IsAnimated { get; }

    public static CanvasShader BuiltIn(string name) => Embedded(typeof(CanvasShader).Assembly, name);

    /// <summary>The shader file of that name, without its ".sksl", in an assembly.</summary>
    public static CanvasShader Embedded(Assembly assembly, string name) =>
        embedded.GetOrAdd(
            (assembly, name),
            _ =>
            {
                using var reader = new StreamReader(
                    assembly.GetManifestResourceStream($"{name}.sksl")
                        ?? throw new FileNotFoundException($"There is no {name}.sksl.")
                );
                return new(name, reader.ReadToEnd());
            }
        );

    /// <summary>How many floats a uniform takes, which Skia checks but does not tell.</summary>
    internal int WidthOf(string uniform) => widths.GetValueOrDefault(uniform, 1);

    [GeneratedRegex(@"uniform\s+(?:float|half)([234])\s+(\w+)")]
    private static partial Regex VectorUniform();
}
