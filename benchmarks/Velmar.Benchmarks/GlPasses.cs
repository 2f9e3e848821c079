namespace Velmar.Benchmarks;

/// <summary>What a GL call hands over besides its plain arguments, and so what a recording keeps of it.</summary>
enum GlKind
{
    /// <summary>Not in the table: a recording that meets it fails.</summary>
    Unknown,

    /// <summary>Numbers and names only, or offsets into buffers that GL holds.</summary>
    Plain,

    /// <summary>Reads bytes behind a pointer, which are copied.</summary>
    In,

    /// <summary>Reads pixels behind a pointer, as many as the unpacking state and the size say.</summary>
    Pixels,

    /// <summary>Writes behind a pointer, which a replay points at a scratch buffer.</summary>
    Out,

    /// <summary>Maps a buffer range, into which the caller then writes.</summary>
    Map,

    /// <summary>Writes a mapped range back explicitly.</summary>
    FlushMapped,

    /// <summary>Unmaps a buffer, whose mapped range is copied first.</summary>
    Unmap,

    /// <summary>Makes a fence, whose handle a replay's own fence stands in for.</summary>
    MakeSync,

    /// <summary>Waits for or deletes the fence in its first argument.</summary>
    UseSync,

    /// <summary>Makes or deletes a GL object, which a replay cannot make again under the same name.</summary>
    Makes,
}

/// <summary>The kind of a GL function, and where its pointer is: the slot, and how many bytes it reads.</summary>
sealed record GlPass(GlKind Kind, int Pointer = -1, Func<GlSlots, long>? Bytes = null);

/// <summary>The GL functions that a frame of the game calls, by what they pass.</summary>
static class GlPasses
{
    const int Color = 0x1800;
    const int BorderColor = 0x1004;
    const int SwizzleRgba = 0x8E46;

    static readonly GlPass plain = new(GlKind.Plain);

    static readonly HashSet<string> plainNames =
    [
        "glActiveTexture",
        "glBindBuffer",
        "glBindBufferBase",
        "glBindBufferRange",
        "glBindFramebuffer",
        "glBindRenderbuffer",
        "glBindSampler",
        "glBindTexture",
        "glBindVertexArray",
        "glBlendColor",
        "glBlendEquation",
        "glBlendEquationSeparate",
        "glBlendFunc",
        "glBlendFuncSeparate",
        "glBlitFramebuffer",
        "glCheckFramebufferStatus",
        "glClear",
        "glClearBufferfi",
        "glClearColor",
        "glClearDepth",
        "glClearDepthf",
        "glClearStencil",
        "glColorMask",
        "glCopyTexSubImage2D",
        "glCullFace",
        "glDepthFunc",
        "glDepthMask",
        "glDepthRange",
        "glDisable",
        "glDisableVertexAttribArray",
        "glDrawArrays",
        "glDrawArraysInstanced",
        "glDrawArraysInstancedBaseInstance",
        "glDrawElements",
        "glDrawElementsBaseVertex",
        "glDrawElementsInstanced",
        "glDrawElementsInstancedBaseVertex",
        "glDrawElementsInstancedBaseVertexBaseInstance",
        "glDrawRangeElements",
        "glDrawRangeElementsBaseVertex",
        "glEnable",
        "glEnableVertexAttribArray",
        "glEndQuery",
        "glBeginQuery",
        "glFinish",
        "glFlush",
        "glFramebufferRenderbuffer",
        "glFramebufferTexture2D",
        "glFrontFace",
        "glGenerateMipmap",
        "glGetError",
        "glGetString",
        "glGetStringi",
        "glInvalidateBufferData",
        "glIsEnabled",
        "glLineWidth",
        "glPixelStorei",
        "glPolygonMode",
        "glPolygonOffset",
        "glPrimitiveRestartIndex",
        "glReadBuffer",
        "glSamplerParameterf",
        "glSamplerParameteri",
        "glScissor",
        "glStencilFunc",
        "glStencilFuncSeparate",
        "glStencilMask",
        "glStencilMaskSeparate",
        "glStencilOp",
        "glStencilOpSeparate",
        "glTexParameterf",
        "glTexParameteri",
        "glTextureBarrier",
        "glUseProgram",
        "glVertexAttribDivisor",
        "glVertexAttribIPointer",
        "glVertexAttribPointer",
        "glViewport",
    ];

    static readonly Dictionary<string, GlPass> others = new()
    {
        ["glBufferData"] = new(GlKind.In, 2, slots => slots[1]),
        ["glBufferSubData"] = new(GlKind.In, 3, slots => slots[2]),
        ["glDrawBuffers"] = new(GlKind.In, 1, slots => 4L * (int)slots[0]),
        ["glInvalidateFramebuffer"] = new(GlKind.In, 2, slots => 4L * (int)slots[1]),
        ["glInvalidateSubFramebuffer"] = new(GlKind.In, 2, slots => 4L * (int)slots[1]),
        ["glClearBufferfv"] = new(GlKind.In, 2, ClearValue),
        ["glClearBufferiv"] = new(GlKind.In, 2, ClearValue),
        ["glClearBufferuiv"] = new(GlKind.In, 2, ClearValue),
        ["glTexParameterfv"] = new(GlKind.In, 2, Parameters),
        ["glTexParameteriv"] = new(GlKind.In, 2, Parameters),
        ["glSamplerParameterfv"] = new(GlKind.In, 2, Parameters),
        ["glSamplerParameteriv"] = new(GlKind.In, 2, Parameters),
        ["glVertexAttrib4fv"] = new(GlKind.In, 1, _ => 16),
        ["glObjectLabel"] = new(GlKind.In, 3, Label),
        ["glGetUniformLocation"] = new(GlKind.In, 1, Text),
        ["glGetAttribLocation"] = new(GlKind.In, 1, Text),
        ["glTexImage2D"] = new(GlKind.Pixels, 8),
        ["glTexSubImage2D"] = new(GlKind.Pixels, 8),
        ["glGetIntegerv"] = new(GlKind.Out, 1),
        ["glGetInteger64v"] = new(GlKind.Out, 1),
        ["glGetFloatv"] = new(GlKind.Out, 1),
        ["glGetBooleanv"] = new(GlKind.Out, 1),
        ["glGetIntegeri_v"] = new(GlKind.Out, 2),
        ["glGetShaderiv"] = new(GlKind.Out, 2),
        ["glGetProgramiv"] = new(GlKind.Out, 2),
        ["glGetBufferParameteriv"] = new(GlKind.Out, 2),
        ["glGetTexParameteriv"] = new(GlKind.Out, 2),
        ["glGetRenderbufferParameteriv"] = new(GlKind.Out, 2),
        ["glGetQueryObjectiv"] = new(GlKind.Out, 2),
        ["glGetQueryObjectuiv"] = new(GlKind.Out, 2),
        ["glGetQueryObjectui64v"] = new(GlKind.Out, 2),
        ["glGetTexLevelParameteriv"] = new(GlKind.Out, 3),
        ["glGetFramebufferAttachmentParameteriv"] = new(GlKind.Out, 3),
        // Bloom reads back its small mask of tiles; a replay reads it into scratch memory, and waits for it as the frame did.
        ["glReadPixels"] = new(GlKind.Out, 6),
        ["glMapBufferRange"] = new(GlKind.Map),
        ["glFlushMappedBufferRange"] = new(GlKind.FlushMapped),
        ["glUnmapBuffer"] = new(GlKind.Unmap),
        ["glFenceSync"] = new(GlKind.MakeSync),
        ["glClientWaitSync"] = new(GlKind.UseSync),
        ["glWaitSync"] = new(GlKind.UseSync),
        ["glDeleteSync"] = new(GlKind.UseSync),
        ["glShaderSource"] = new(GlKind.Makes),
        ["glCompileShader"] = new(GlKind.Makes),
        ["glLinkProgram"] = new(GlKind.Makes),
        ["glTexStorage2D"] = new(GlKind.Makes),
        ["glRenderbufferStorage"] = new(GlKind.Makes),
        ["glRenderbufferStorageMultisample"] = new(GlKind.Makes),
    };

    static readonly string[] making = ["glGen", "glCreate", "glDelete"];

    public static GlPass Of(string name) =>
        plainNames.Contains(name) ? plain
        : others.TryGetValue(name, out var pass) ? pass
        : Uniform(name) is { } uniform ? uniform
        : making.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)) ? new(GlKind.Makes)
        : new(GlKind.Unknown);

    /// <summary>
    /// The uniform setters: glUniform{1-4}{f,i,ui}, which take values, and glUniform{1-4}{f,i,ui}v and
    /// glUniformMatrix{2-4}[x{2-4}]fv, which take arrays.
    /// </summary>
    static GlPass? Uniform(string name)
    {
        const string Prefix = "glUniform";
        if (!name.StartsWith(Prefix, StringComparison.Ordinal))
            return null;
        if (name[Prefix.Length..] is [>= '1' and <= '4', .. "f" or "i" or "ui"])
            return plain;
        if (!name.EndsWith('v'))
            return null;
        var shape = name[Prefix.Length..^1];
        if (shape.StartsWith("Matrix", StringComparison.Ordinal) && shape.EndsWith('f'))
        {
            var size = shape["Matrix".Length..^1];
            var (rows, columns) = size.Length == 1 ? (size[0] - '0', size[0] - '0') : (size[0] - '0', size[^1] - '0');
            return new(GlKind.In, 3, slots => 4L * rows * columns * (int)slots[1]);
        }
        if (shape is not [var count and >= '1' and <= '4', .. var type] || type is not ("f" or "i" or "ui"))
            return null;
        return new(GlKind.In, 2, slots => 4L * (count - '0') * (int)slots[1]);
    }

    static long ClearValue(GlSlots slots) => (int)slots[0] == Color ? 16 : 4;

    static long Parameters(GlSlots slots) => (int)slots[1] is BorderColor or SwizzleRgba ? 16 : 4;

    /// <summary>A label of the length given, or up to its terminating zero if that is negative.</summary>
    static long Label(GlSlots slots) => (int)slots[2] >= 0 ? (int)slots[2] : Terminated(slots[3]);

    static long Text(GlSlots slots) => Terminated(slots[1]);

    static unsafe long Terminated(nint text) =>
        System.Runtime.InteropServices.MemoryMarshal.CreateReadOnlySpanFromNullTerminated((byte*)text).Length + 1;
}
