namespace Velmar.Tests;

/// <summary>
/// The pilots' animations in words, for the tools that play them: "102_body_loop" is the smiling face's breathing. Every
/// pilot shares one rig, whose numbered faces and parts are fixed, so the names are too; a name the rig does not have is
/// shown as it is.
/// </summary>
static class PilotPoseNames
{
    static readonly Dictionary<string, string> faces = new()
    {
        ["101"] = "Calm",
        ["102"] = "Smiling",
        ["103"] = "Angry",
        ["104"] = "Sad",
        ["105"] = "Delighted",
        ["106"] = "Startled",
        ["107"] = "Resolute",
        ["108"] = "Wry",
        ["201"] = "Story calm",
    };

    /// <summary>What follows a face's number, longest first so that "_body_loop" is not read as "_body".</summary>
    static readonly (string Suffix, string Part)[] parts =
    [
        ("_body_loop", "breathing"),
        ("_body", "gesture"),
        ("_eye", "blink"),
        ("_mouth_close", "mouth shut"),
        ("_mouth_mid", "mouth half open"),
        ("_mouth_open", "mouth open"),
        ("_loop", "idle, looping"),
        ("", "idle"),
    ];

    /// <summary>A face by its name: "Smiling" for 102.</summary>
    public static string Face(int number) =>
        faces.GetValueOrDefault(number.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{number}");

    /// <summary>An animation by its face and part: "Smiling breathing" for "102_body_loop".</summary>
    public static string Of(string animation)
    {
        foreach (var (suffix, part) in parts)
            if (
                animation.EndsWith(suffix, StringComparison.Ordinal)
                && faces.TryGetValue(animation[..^suffix.Length], out var face)
            )
                return $"{face} {part}";
        return animation.Replace('_', ' ');
    }
}
