/*
 * Holds the descriptors of the build's conventions, which analyzers list in SupportedDiagnostics
 * and the script key generator reports directly. The Error method builds each one from a number, a
 * title and a message. Reporters fill the message's placeholders by position through
 * Diagnostic.Create, so a changed placeholder must be matched wherever its rule is reported.
 */
using Microsoft.CodeAnalysis;

namespace Velmar.Analyzers;

/// <summary>The conventions that the build holds every feature to.</summary>
static class Rules
{
    public static readonly DiagnosticDescriptor UnmarkedReference = Error(
        101,
        "Unmarked reference",
        "'{0}' looks like a reference: mark the table it names, or declare that it names nothing (docs/records.md)"
    );

    public static readonly DiagnosticDescriptor PresenterFile = Error(
        102,
        "Presenter outside its own file",
        "The presenter '{0}' belongs in {0}.cs, and its layout in {0}.View.cs (docs/screens.md)"
    );

    public static readonly DiagnosticDescriptor UnownedTask = Error(
        103,
        "Task outside a scope",
        "Nobody awaits '{0}': await it, or start it in a scope, Start(() => ...) in a view or Scope.Current.Start(() => ...) elsewhere (docs/views.md)"
    );

    public static readonly DiagnosticDescriptor LongMethod = Error(
        104,
        "Method too long",
        "'{0}' runs {1} lines, over {2}: split it into the steps it is, each a method that says what it does (docs/views.md)"
    );

    /// <summary>
    /// Carries the class's name when it has no extension block, and the field's name when it is not
    /// a string constant or its type has no conversion. The types listed mirror
    /// ScriptKeysGenerator.Conversions plus enums, so the two change together.
    /// </summary>
    public static readonly DiagnosticDescriptor ScriptKey = Error(
        105,
        "Unreadable script key",
        "'{0}' cannot be read: a key is a string constant of a class with an extension block, read as bool, int, float, a string, a list of strings or of 3-vectors, a colour, a rectangle or an enum"
    );

    public static readonly DiagnosticDescriptor FramePoll = Error(
        106,
        "Frame poll outside a scope",
        "'{0}' looks at every frame with no end but its answer: wait with Wait.Until(..., token), which ends with the flow's view or screen (docs/screens.md)"
    );

    public static readonly DiagnosticDescriptor DroppedTimer = Error(
        107,
        "Dropped timer",
        "Nobody keeps the subscription of '{0}': keep it with AddTo(...) or in a field that its owner disposes, so that the timer ends with what it works for (docs/screens.md)"
    );

    /// <summary>
    /// D3 pads to three digits: 101 gives VEL101, and 7 would give VEL007. Each number must stay
    /// unique, since suppressions and severity settings name a rule by this id.
    /// </summary>
    static DiagnosticDescriptor Error(int number, string title, string message) =>
        new($"VEL{number:D3}", title, message, "Conventions", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
