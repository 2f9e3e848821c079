namespace Velmar.Tests;

/// <summary>
/// The pilots' faces in words, for the tools that play them: 102 is the smiling one. Every pilot shares one rig, whose
/// numbered faces are fixed, so the names are too; a number the rig does not have is shown as it is.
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

    /// <summary>A face by its name: "Smiling" for 102.</summary>
    public static string Face(int number) =>
        faces.GetValueOrDefault(number.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{number}");
}
