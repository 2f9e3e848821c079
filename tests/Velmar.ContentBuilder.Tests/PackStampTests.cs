namespace Velmar.ContentBuilder.Tests;

public class PackStampTests
{
    [Theory]
    [InlineData(typeof(ContentBuild))]
    [InlineData(typeof(Game))]
    [InlineData(typeof(Node))]
    [InlineData(typeof(object))]
    [InlineData(typeof(PackStampTests))]
    public void The_version_id_read_from_a_file_is_the_one_the_runtime_loaded(Type type) =>
        Assert.Equal(type.Module.ModuleVersionId, PackStamp.ModuleVersionIdOf(type.Assembly.Location));

    /// <summary>
    /// Nothing at all, a PE header whose data directories lie past its own end, and a real module cut short inside its
    /// headers.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 300)]
    public void A_file_that_is_no_module_is_told_apart(bool hasPeHeader, int partOfModule)
    {
        var file = Path.GetTempFileName();
        var bytes = new byte[4096];
        if (hasPeHeader)
        {
            (bytes[0x3c], bytes[0x40], bytes[0x41]) = (0x40, (byte)'P', (byte)'E');
            (bytes[0x46], bytes[0x54]) = (1, 16);
        }
        if (partOfModule > 0)
            bytes = File.ReadAllBytes(typeof(PackStampTests).Assembly.Location)[..partOfModule];
        try
        {
            File.WriteAllBytes(file, bytes);
            Assert.Throws<BadImageFormatException>(() => PackStamp.ModuleVersionIdOf(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_check_made_without_the_builder_agrees_with_the_builders_own()
    {
        using var workshop = new Workshop(("texts/CommonText/dialogs.csv", "key,value\nOk,Yes\n"));
        var build = workshop.Build;
        bool IsBuilt() =>
            PackStamp.IsBuiltFrom(
                build.Pack,
                PackStamp.Of(
                    build.SourceFolder,
                    build.Keys,
                    PackStamp.ModuleVersionIdOf(typeof(ContentBuild).Assembly.Location)
                )
            );

        Assert.False(IsBuilt());
        build.Run();
        Assert.True(IsBuilt());
        workshop.Write("texts/CommonText/dialogs.csv", "key,value\nOk,Go\n");
        Assert.Equal((false, false), (IsBuilt(), build.IsUpToDate()));
    }
}
