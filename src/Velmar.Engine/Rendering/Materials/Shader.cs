using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Velmar.Engine;

/// <summary>
/// A 3D shader, read from an embedded <c>.glsl</c> file; docs/rendering.md describes those. Its variants are compiled
/// when they are first drawn.
/// </summary>
public sealed partial class Shader
{
    /// <summary>From this queue on, things are drawn far to near, after the opaque ones.</summary>
    public const int TransparentQueue = 3000;

    static readonly ConcurrentDictionary<string, Shader> found = [];

    readonly List<ShaderPass> passes = [];
    readonly List<string> keywords = [];

    static Shader() =>
        GameLoop.Resetting += static () =>
        {
            Globals.Clear();
            GlobalKeywords.Clear();
        };

    internal Shader(string name, IEnumerable<SourceLine> lines)
    {
        Name = name;
        List<SourceLine> common = [];
        var (section, vertexFile) = (common, "Blit.vert.glsl");
        foreach (var line in lines)
        {
            switch (line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                case ["#pragma", "shader", ..]:
                    break;
                case ["#pragma", "vertex", var file]:
                    vertexFile = file;
                    break;
                case ["#pragma", "programs-of", ..]:
                    DrawWithProgramsOf(Find(line.Text.Split('"')[1]));
                    break;
                case ["#pragma", "queue", var queue]:
                    Queue = int.Parse(queue);
                    break;
                case ["#pragma", "keywords", .. var names]:
                    keywords.AddRange(names);
                    break;
                case ["#pragma", "default", var texture, "clear"]:
                    Defaults.Set(texture, Picture.Clear);
                    break;
                case ["#pragma", "default", var uniform, .. var numbers]:
                    Defaults.Set(uniform, new Vector4([.. numbers.Select(float.Parse), 0, 0, 0]));
                    break;
                case ["#pragma", "pass", var passName, .. var options]:
                    passes.Add(new(this, passName, options, vertexFile, common, section = []));
                    break;
                case ["#pragma", "common"]:
                    section = common;
                    break;
                default:
                    ReadsTime |= ReadingTime().IsMatch(line.Text);
                    section.Add(line);
                    break;
            }
        }
    }

    /// <summary>
    /// Takes the passes, keywords and queue of another shader, and its defaults before those that follow, and draws with
    /// the very programs that it links: a shader that differs from another only in its values costs the driver no
    /// programs of its own. Whether it reads the clock is still its own file's to say, as its values may leave out
    /// what the other's programs do with the clock.
    /// </summary>
    void DrawWithProgramsOf(Shader other)
    {
        if (passes.Count > 0 || keywords.Count > 0)
            throw new InvalidDataException(
                $"{Name}: the programs of another shader are taken before any pass or keyword."
            );
        keywords.AddRange(other.keywords);
        passes.AddRange(other.passes.Select(pass => pass.SharedWith(this)));
        other.Defaults.CopyTo(Defaults);
        Queue = other.Queue;
    }

    /// <summary>Values that every shader sees.</summary>
    public static ShaderValues Globals { get; } = new();

    public static Keywords GlobalKeywords { get; } = [];

    /// <summary>Every shader of the engine and the game.</summary>
    public static IEnumerable<Shader> All => ShaderFiles.ShaderNames.Order().Select(Find);

    public string Name { get; }

    /// <summary>Lower queues are drawn first.</summary>
    public int Queue { get; private set; } = 2000;

    /// <summary>Whether its picture changes with the clock alone.</summary>
    public bool ReadsTime { get; }

    internal ShaderValues Defaults { get; } = new();

    internal ReadOnlyList<ShaderPass> Passes => new(passes);

    internal ReadOnlyList<string> Keywords => new(keywords);

    /// <exception cref="KeyNotFoundException">No file says <c>#pragma shader</c> with that name.</exception>
    public static Shader Find(string name) =>
        found.GetOrAdd(name, static name => new(name, ShaderFiles.Read(ShaderFiles.FileOf(name))));

    /// <summary>
    /// Compiles now the variants that a material with these keywords draws with, beside the global keywords set now, so
    /// that the first frame to use them does not stall.
    /// </summary>
    /// <exception cref="InvalidDataException">One does not compile; the message names the file and line.</exception>
    /// <exception cref="ArgumentException">
    /// The shader declares no such keyword, which would compile a variant that nothing draws with.
    /// </exception>
    public void WarmUp(params IEnumerable<string> keywords) => LinkAhead(keywords, passNames: null);

    /// <summary>
    /// Compiles now, as <see cref="WarmUp"/> does, the variants of the passes named (all of them for null), and says
    /// which it linked that were not linked before.
    /// </summary>
    /// <exception cref="ArgumentException">The shader declares no such keyword, or no such pass.</exception>
    internal (ShaderPass Pass, Material Material)[] LinkAhead(
        IEnumerable<string> keywords,
        IReadOnlyCollection<string>? passNames
    )
    {
        var material = new Material(this);
        material.Keywords.UnionWith(keywords);
        if (material.Keywords.FirstOrDefault(keyword => !this.keywords.Contains(keyword)) is { } unknown)
            throw new ArgumentException($"The shader '{Name}' has no keyword {unknown}.", nameof(keywords));
        if (passNames?.FirstOrDefault(named => passes.All(pass => pass.Name != named)) is { } missing)
            throw new ArgumentException($"The shader '{Name}' has no pass {missing}.", nameof(passNames));
        List<(ShaderPass, Material)> linked = [];
        foreach (var pass in passes.Where(pass => passNames is null || passNames.Contains(pass.Name)))
        {
            if (!pass.IsLinked(material))
                linked.Add((pass, material));
            pass.Variant(material);
        }
        return [.. linked];
    }

    public override string ToString() => Name;

    /// <summary>A use of the clock, which every mesh shader declares but few read.</summary>
    [GeneratedRegex(@"^(?!\s*uniform\b).*\b_Time\b")]
    private static partial Regex ReadingTime();
}
