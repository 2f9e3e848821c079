using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Velmar.Engine;

/// <summary>A linked GL program, which fetches the values of its own uniforms.</summary>
sealed partial class ShaderProgram
{
    const string SizeSuffix = "_TexelSize";

    static readonly Dictionary<(bool IsSmooth, bool Repeats, bool HasMipmaps, bool Compares), uint> samplers = [];
    static readonly float[] zeroes = new float[64];

    readonly uint handle;
    readonly Uniform[] uniforms;

    static readonly Dictionary<uint, string> names = [];

    /// <summary>
    /// How many are linked. They live as long as their shader, which is never unloaded, but for those linked ahead of a
    /// screen that never came (<see cref="ProgramsAhead"/>).
    /// </summary>
    internal static int Linked { get; private set; }

    /// <summary>Whether anything has drawn with it.</summary>
    internal bool IsUsed { get; private set; }

    /// <summary>
    /// The shader, pass and keywords of each program linked and not yet deleted, for a reckoning of the driver's memory.
    /// </summary>
    internal static string[] LinkedNames => [.. names.Values.Order(StringComparer.Ordinal)];

    /// <summary>The shader and pass that a GL program was linked for, for a diagnostic that meets its handle.</summary>
    internal static string? NameOf(uint handle) => names.GetValueOrDefault(handle);

    public ShaderProgram(string name, SourceLine[] vertex, SourceLine[] fragment)
    {
        var gl = Gpu.Gl;
        uint[] stages =
        [
            Compile(gl, ShaderType.VertexShader, vertex),
            Compile(gl, ShaderType.FragmentShader, fragment),
        ];
        handle = gl.CreateProgram();
        Gpu.CountObjects(1);
        Linked++;
        names[handle] = name;
        Array.ForEach(stages, stage => gl.AttachShader(handle, stage));
        gl.LinkProgram(handle);
        // Deleted while attached, a shader would stay in the driver, source and compiled form, as long as the program.
        foreach (var stage in stages)
        {
            gl.DetachShader(handle, stage);
            gl.DeleteShader(stage);
        }
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidDataException($"{name}: {gl.GetProgramInfoLog(handle)}");
        uniforms =
        [
            .. Enumerable
                .Range(0, gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms))
                .Select(index => Describe(gl, index)),
        ];
    }

    public void Use(Material material, ShaderValues? overrides, ShaderValues defaults)
    {
        var (gl, unit) = (Gpu.Gl, 0);
        IsUsed = true;
        gl.UseProgram(handle);
        foreach (var (name, location, type, length, isSize) in uniforms)
        {
            ShaderValues.Entry entry = default;
            _ =
                (overrides is not null && overrides.TryGet(name, out entry))
                || material.TryGet(name, out entry)
                || defaults.TryGet(name, out entry)
                || Shader.Globals.TryGet(name, out entry);
            var texture =
                entry.Texture is { IsDisposed: false } given ? given
                : type == UniformType.Sampler2DShadow ? RenderTexture.NothingCloser
                : Picture.White;
            var vector = isSize
                ? new(1f / texture.Width, 1f / texture.Height, texture.Width, texture.Height)
                : entry.Vector;
            var numbers = entry.Numbers is null
                ? zeroes.AsSpan(
                    0,
                    Math.Min(
                        zeroes.Length,
                        length
                            * (
                                type == UniformType.FloatMat4 ? 16
                                : type == UniformType.FloatVec4 ? 4
                                : 1
                            )
                    )
                )
                : entry.Numbers.AsSpan(0, entry.Count);
            switch (type)
            {
                case UniformType.Sampler2D or UniformType.Sampler3D or UniformType.Sampler2DShadow:
                    Bind(gl, texture, unit, compares: type == UniformType.Sampler2DShadow);
                    gl.Uniform1(location, unit++);
                    break;
                case UniformType.FloatMat4:
                    gl.UniformMatrix4(location, (uint)numbers.Length / 16, false, numbers);
                    break;
                case UniformType.FloatVec4 when length > 1:
                    gl.Uniform4(location, (uint)numbers.Length / 4, numbers);
                    break;
                case UniformType.Float when length > 1:
                    gl.Uniform1(location, (uint)numbers.Length, numbers);
                    break;
                case UniformType.FloatVec4:
                    gl.Uniform4(location, vector);
                    break;
                case UniformType.FloatVec3:
                    gl.Uniform3(location, vector.AsVector3());
                    break;
                case UniformType.FloatVec2:
                    gl.Uniform2(location, vector.AsVector2());
                    break;
                case UniformType.Int:
                    gl.Uniform1(location, (int)vector.X);
                    break;
                default:
                    gl.Uniform1(location, vector.X);
                    break;
            }
        }
    }

    /// <summary>Deletes the GL program, which nothing may use again.</summary>
    internal void Delete()
    {
        Gpu.Gl.DeleteProgram(handle);
        Gpu.CountObjects(-1);
        Linked--;
        names.Remove(handle);
    }

    static void Bind(GL gl, Texture texture, int unit, bool compares)
    {
        // The unit is chosen first, since a texture that is made on first use binds itself.
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(texture.IsVolume ? TextureTarget.Texture3D : TextureTarget.Texture2D, texture.Handle);
        var key = (texture.IsSmooth, texture.Repeats, texture.HasMipmaps, compares);
        if (!samplers.TryGetValue(key, out var sampler))
        {
            samplers[key] = sampler = gl.GenSampler();
            Gpu.CountObjects(1);
            var (filter, wrap) = (
                key.IsSmooth ? GLEnum.Linear : GLEnum.Nearest,
                key.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge
            );
            gl.SamplerParameter(
                sampler,
                GLEnum.TextureMinFilter,
                (int)(key.HasMipmaps ? GLEnum.LinearMipmapNearest : filter)
            );
            gl.SamplerParameter(sampler, GLEnum.TextureMagFilter, (int)filter);
            foreach (var axis in (GLEnum[])[GLEnum.TextureWrapS, GLEnum.TextureWrapT, GLEnum.TextureWrapR])
                gl.SamplerParameter(sampler, axis, (int)wrap);
            // A shadow sampler answers 1 where the given depth is no farther than the texture's, and 0 behind it.
            if (compares)
            {
                gl.SamplerParameter(sampler, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
                gl.SamplerParameter(sampler, GLEnum.TextureCompareFunc, (int)GLEnum.Lequal);
            }
        }
        gl.BindSampler((uint)unit, sampler);
    }

    static uint Compile(GL gl, ShaderType type, SourceLine[] lines)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, string.Join('\n', lines.Select(line => line.Text)));
        gl.CompileShader(stage);
        if (gl.GetShader(stage, ShaderParameterName.CompileStatus) != 0)
            return stage;
        throw new InvalidDataException(
            ReportedLine()
                .Replace(
                    gl.GetShaderInfoLog(stage),
                    match =>
                        lines.ElementAtOrDefault(int.Parse(match.Groups[1].Value) - 1) is var line
                            ? $"{line.File}:{line.Number}"
                            : ""
                )
        );
    }

    /// <summary>Drivers write "0:12(3)", "0(12)" or "0:12".</summary>
    [GeneratedRegex(@"\b0[:(](\d+)\)?")]
    private static partial Regex ReportedLine();

    Uniform Describe(GL gl, int index)
    {
        var name = gl.GetActiveUniform(handle, (uint)index, out var length, out var type).Replace("[0]", "");
        var isSize = name.EndsWith(SizeSuffix, StringComparison.Ordinal);
        return new(
            isSize ? name[..^SizeSuffix.Length] : name,
            gl.GetUniformLocation(handle, name),
            type,
            length,
            isSize
        );
    }

    /// <param name="IsSize">It is the size of the texture of that name, and not a value of its own.</param>
    readonly record struct Uniform(string Name, int Location, UniformType Type, int Length, bool IsSize);
}
