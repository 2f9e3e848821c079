namespace Velmar.Engine.Tests;

/// <summary>
/// Tests that read the driver's live objects, the spare textures or the drawing caches' bytes, which every test that
/// draws changes: they run alone, after the others, so that another test's textures do not land in what they count.
/// </summary>
[CollectionDefinition(nameof(DriverCounts), DisableParallelization = true)]
public sealed class DriverCounts;
