namespace Velmar;

/// <summary>Where a machine's frame was built; chooses its introduction when it is obtained.</summary>
public enum EArvOriginalFrameType
{
    Torvane = 1,
    Moscrel = 2,
    Tavendor = 3,
    Pellick = 4,
    Ostrevan = 5,
    Hollarn = 6,
    Umbet = 7,
    Cassam = 8,
    Noddry = 9,
    QORV = 10,
}
