using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Http;

namespace Velmar.LocalServer;

/// <summary>Ends a request with an error envelope, and undoes all that it did.</summary>
/// <param name="reason">For the server's log; the player sees the text of the code.</param>
sealed class Refusal(ErrorCode code, string? reason = null) : Exception(reason ?? code.ToString())
{
    public ErrorCode Code => code;

    public int Status { get; init; } = StatusCodes.Status400BadRequest;

    /// <summary>Shown to the player in place of the code's own text.</summary>
    public string? Wording { get; init; }

    public static void Unless(
        [DoesNotReturnIf(false)] bool condition,
        ErrorCode code = ErrorCode.InvalidRequest,
        [CallerArgumentExpression(nameof(condition))] string? expected = null
    )
    {
        if (!condition)
            throw new Refusal(code, $"expected {expected}");
    }
}
