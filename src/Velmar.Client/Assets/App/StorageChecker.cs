namespace Velmar;

/// <summary>How much room downloads may take.</summary>
public static class StorageChecker
{
    /// <summary>The reserve that downloads leave free.</summary>
    public const int BufferSizeMB = 20;

    const ulong BufferBytes = BufferSizeMB << 20;

    public static ulong GetDeviceAvailableFreeSpace() => AdjustBuffer((ulong)AppPaths.FreeSpace);

    public static ulong AdjustBuffer(ulong availableSize) => availableSize - Math.Min(availableSize, BufferBytes);
}
