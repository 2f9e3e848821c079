/*
 * A pack's stamp lets a caller tell whether the pack is up to date without running the builder.
 * The tests check that a stamp made from the source folder, the keys and the builder's version
 * follows a build and an edit, and that the version is the same for the builder's plain and native
 * images.
 */
namespace Velmar.ContentBuilder.Tests;

public class PackStampTests
{
    [Fact]
    public void The_check_made_without_the_builder_agrees_with_the_builders_own()
    {
        using var workshop = new Workshop(("texts/CommonText/dialogs.csv", "key,value\nOk,Yes\n"));
        var build = workshop.Build;
        // The stamp is worked out afresh at each call, so the same question can be asked before
        // the build, after it and after an edit.
        bool IsBuilt() =>
            PackStamp.IsBuiltFrom(
                build.Pack,
                PackStamp.Of(
                    build.SourceFolder,
                    build.Keys,
                    PackStamp.VersionOf(typeof(ContentBuild).Assembly.Location)
                )
            );

        Assert.False(IsBuilt());
        build.Run();
        Assert.True(IsBuilt());
        workshop.Write("texts/CommonText/dialogs.csv", "key,value\nOk,Go\n");
        Assert.Equal((false, false), (IsBuilt(), build.IsUpToDate()));
    }

    [Fact]
    public void The_builder_compiled_to_native_code_stamps_its_pack_as_the_compilers_output_does()
    {
        var compiled = Path.GetFullPath(
            Path.Combine(AppContext.BaseDirectory, "../../../obj/Velmar.ContentBuilder/debug/Velmar.ContentBuilder.dll")
        );
        var image = Path.Combine(Path.GetDirectoryName(compiled)!, "ahead", Path.GetFileName(compiled));
        Assert.SkipUnless(File.Exists(image), "The builder was built without native code.");

        // The two files must really differ, or equal versions would prove nothing.
        Assert.NotEqual(File.ReadAllBytes(compiled), File.ReadAllBytes(image));
        Assert.Equal(PackStamp.VersionOf(compiled), PackStamp.VersionOf(image));
    }
}
