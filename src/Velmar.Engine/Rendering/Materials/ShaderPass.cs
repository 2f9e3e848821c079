using Silk.NET.OpenGL;

namespace Velmar.Engine;

/// <summary>One pass of a shader: how it blends and tests, and its compiled variants.</summary>
sealed class ShaderPass(
    Shader shader,
    string name,
    string[] options,
    string vertexFile,
    List<SourceLine> common,
    List<SourceLine> own,
    Dictionary<int, ShaderProgram>? sharedVariants = null
)
{
    readonly Dictionary<int, ShaderProgram> variants = sharedVariants ?? [];
    readonly bool isBlit = vertexFile.StartsWith("Blit", StringComparison.Ordinal) || options.Contains("overlay");
    readonly bool writesDepth = !options.Any(option => option is "add" or "blend" or "no-depth-write");

    /// <summary>Colours are multiplied by their alpha before they are blended.</summary>
    readonly BlendingFactor? keptShare =
        options.Contains("add") ? BlendingFactor.One
        : options.Contains("blend") ? BlendingFactor.OneMinusSrcAlpha
        : null;

    /// <summary>
    /// The keyword of a shader's variant that reads no shadow map, drawn for a renderer that takes no shadows. Software
    /// GL shades every branch of a shader for every pixel, so a test in the shader spares it nothing.
    /// </summary>
    public const string NoShadowsKeyword = "_RECEIVE_SHADOWS_OFF";

    public bool IsTwoSided { get; } = options.Contains("two-sided");

    /// <summary>Sets GL up to draw with this pass.</summary>
    public void Use(Material material, ShaderValues? overrides, bool isMirrored = false, bool receivesShadows = true)
    {
        var gl = Gpu.Gl;
        Variant(material, receivesShadows).Use(material, overrides, shader.Defaults);
        Switch(gl, EnableCap.DepthTest, !isBlit);
        Switch(gl, EnableCap.CullFace, !isBlit && !IsTwoSided);
        Switch(gl, EnableCap.Blend, keptShare is not null);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(writesDepth);
        gl.FrontFace(GraphicsDevice.InvertsWinding == isMirrored ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        if (keptShare is { } kept)
            gl.BlendFunc(BlendingFactor.One, kept);
    }

    public ShaderProgram Variant(Material material, bool receivesShadows = true)
    {
        var chosen = KeyOf(material, receivesShadows);
        return variants.TryGetValue(chosen, out var program) ? program : variants[chosen] = Compile(chosen);
    }

    int KeyOf(Material material, bool receivesShadows)
    {
        var chosen = 0;
        for (var index = 0; index < shader.Keywords.Count; index++)
            if (
                material.Keywords.Contains(shader.Keywords[index])
                || Shader.GlobalKeywords.Contains(shader.Keywords[index])
                || (!receivesShadows && shader.Keywords[index] == NoShadowsKeyword)
            )
                chosen |= 1 << index;
        return chosen;
    }

    public string Name => name;

    /// <summary>
    /// The same pass for a shader that draws with this one's programs and values of its own: its variants, linked by
    /// either, are theirs together, and so is forgetting one.
    /// </summary>
    public ShaderPass SharedWith(Shader other) => new(other, name, options, vertexFile, common, own, variants);

    /// <summary>Whether the variant that the material draws with is linked already.</summary>
    public bool IsLinked(Material material) => variants.ContainsKey(KeyOf(material, receivesShadows: true));

    /// <summary>
    /// Deletes the variant that the material draws with, if nothing has drawn with it: one linked ahead for a screen that
    /// did not come. One that has been drawn with stays, as every other does.
    /// </summary>
    /// <returns>Whether it was deleted.</returns>
    public bool Forget(Material material)
    {
        var key = KeyOf(material, receivesShadows: true);
        if (!variants.TryGetValue(key, out var program) || program.IsUsed)
            return false;
        variants.Remove(key);
        program.Delete();
        return true;
    }

    static void Switch(GL gl, EnableCap feature, bool isOn)
    {
        if (isOn)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    ShaderProgram Compile(int keywords)
    {
        var defines = shader.Keywords.Where((_, index) => (keywords & (1 << index)) != 0);
        SourceLine[] head =
        [
            .. defines
                .Select(keyword => $"#define {keyword}")
                .Prepend("#version 330 core")
                .Select(text => new SourceLine(name, 0, text)),
        ];
        return new(
            $"{shader.Name}, pass {name}{(defines.Any() ? $" ({string.Join(' ', defines)})" : "")}",
            [.. head, .. ShaderFiles.Read(vertexFile)],
            [.. head, .. common, .. own]
        );
    }
}
