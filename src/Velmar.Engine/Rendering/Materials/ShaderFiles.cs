/*
 * Looks up embedded GLSL by shader or file name and flattens its includes into lines that remember
 * their origin. Lookups go through All, which walks the assemblies loaded at that moment and
 * caches each one's text in byAssembly. FileOf turns a shader name into the file name that Read
 * expands.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Velmar.Engine;

readonly record struct SourceLine(string File, int Number, string Text);

/// <summary>The <c>.glsl</c> files that are embedded in the engine and the game, known by their bare names.</summary>
static class ShaderFiles
{
    static readonly ConcurrentDictionary<Assembly, (string File, string[] Lines)[]> byAssembly = [];

    public static IEnumerable<string> ShaderNames => All.Select(each => ShaderNameIn(each.Lines)).OfType<string>();

    static IEnumerable<(string File, string[] Lines)> All =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => !assembly.IsDynamic)
            .SelectMany(assembly => byAssembly.GetOrAdd(assembly, Load));

    /// <summary>
    /// With no match, FirstOrDefault gives a default tuple whose File is null, which leads to the
    /// throw.
    /// </summary>
    public static string FileOf(string shaderName) =>
        All.FirstOrDefault(each => ShaderNameIn(each.Lines) == shaderName).File
        ?? throw new KeyNotFoundException($"There is no shader '{shaderName}'.");

    /// <summary>A file's lines, with each file that it includes put in once.</summary>
    public static List<SourceLine> Read(string file) => [.. Expand(file, [])];

    /// <summary>
    /// The one set, shared through the recursion, makes a repeated or circular include yield
    /// nothing. `#include "A.glsl"` splits at its quotes into `#include `, `A.glsl` and an empty
    /// rest; other lines keep their own file and 1-based number.
    /// </summary>
    static IEnumerable<SourceLine> Expand(string file, HashSet<string> seen) =>
        !seen.Add(file)
            ? []
            : LinesOf(file)
                .SelectMany(
                    (text, index) =>
                        text.Split('"') is ["#include ", var included, _]
                            ? Expand(included, seen)
                            : [new(file, index + 1, text)]
                );

    /// <summary>
    /// Only the first line counts, so a name declared further down is not found.
    /// </summary>
    static string? ShaderNameIn(string[] lines) =>
        lines[0].Split('"') is ["#pragma shader ", var name, _] ? name : null;

    static string[] LinesOf(string file) =>
        All.FirstOrDefault(each => each.File == file).Lines
        ?? throw new FileNotFoundException($"There is no shader file {file}.");

    static (string, string[])[] Load(Assembly assembly)
    {
        return
        [
            .. assembly
                .GetManifestResourceNames()
                .Where(file => file.EndsWith(".glsl", StringComparison.Ordinal))
                .Select(file => (file, Lines(file))),
        ];

        string[] Lines(string file)
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(file)!);
            // Trimming drops the carriage return and indentation, but blank lines stay, so indexes
            // still match line numbers.
            return reader.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries);
        }
    }
}
