using System.Runtime.InteropServices;

namespace Velmar.Engine;

/// <summary>
/// Has Skia's shaders go as Skia deletes them, once their program is linked. Skia deletes them while they are
/// attached, and GL keeps a shader deleted so, its source and compiled form with it, until its program lets it go: the
/// software driver kept two such shaders for each of the programs that Skia keeps linked. Detached first, they go at
/// once; a linked program needs them no longer.
/// </summary>
/// <remarks>
/// Only the main thread draws with Skia. A shader is detached only from a program that still exists, so that the
/// detach raises no GL error for Skia to find and put down to a call of its own.
/// </remarks>
static unsafe class SkiaShaders
{
    /// <summary>The program that each of Skia's shaders is attached to, until Skia deletes the shader.</summary>
    static readonly Dictionary<uint, uint> programs = [];

    static delegate* unmanaged<uint, uint, void> attachShader;
    static delegate* unmanaged<uint, uint, void> detachShader;
    static delegate* unmanaged<uint, void> deleteShader;
    static delegate* unmanaged<uint, byte> isProgram;

    /// <summary>The address that Skia is to call for a GL function: ours for those that this watches.</summary>
    /// <param name="lookUp">GL's own address of a function, by its name.</param>
    public static nint Answer(string name, nint address, Func<string, nint> lookUp)
    {
        if (address == 0)
            return 0;
        switch (name)
        {
            case "glAttachShader":
                attachShader = (delegate* unmanaged<uint, uint, void>)address;
                return (nint)(delegate* unmanaged<uint, uint, void>)&AttachShader;
            case "glDetachShader":
                detachShader = (delegate* unmanaged<uint, uint, void>)address;
                return (nint)(delegate* unmanaged<uint, uint, void>)&DetachShader;
            case "glDeleteShader":
                detachShader = (delegate* unmanaged<uint, uint, void>)lookUp("glDetachShader");
                isProgram = (delegate* unmanaged<uint, byte>)lookUp("glIsProgram");
                if (detachShader is null || isProgram is null)
                    return address;
                deleteShader = (delegate* unmanaged<uint, void>)address;
                return (nint)(delegate* unmanaged<uint, void>)&DeleteShader;
            default:
                return address;
        }
    }

    [UnmanagedCallersOnly]
    static void AttachShader(uint program, uint shader)
    {
        if (deleteShader is not null)
            programs[shader] = program;
        attachShader(program, shader);
    }

    [UnmanagedCallersOnly]
    static void DetachShader(uint program, uint shader)
    {
        programs.Remove(shader);
        detachShader(program, shader);
    }

    [UnmanagedCallersOnly]
    static void DeleteShader(uint shader)
    {
        if (programs.Remove(shader, out var program) && isProgram(program) != 0)
            detachShader(program, shader);
        deleteShader(shader);
    }
}
