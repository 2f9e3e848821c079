using System.Runtime.InteropServices;

namespace Velmar.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    const string IdKey = "device-id";

    public static string Name => Environment.MachineName;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>A random identifier, drawn once for the data folder. It says nothing about the hardware.</summary>
    public static string Id
    {
        get
        {
            if (!Preferences.Has(IdKey))
                Preferences.Set(IdKey, Guid.NewGuid().ToString("N"));
            return Preferences.Get(IdKey, "");
        }
    }
}
