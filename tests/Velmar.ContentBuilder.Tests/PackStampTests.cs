namespace Velmar.ContentBuilder.Tests;

public class PackStampTests
{
    [Fact]
    public void The_check_made_without_the_builder_agrees_with_the_builders_own()
    {
        using var workshop = new Workshop(("texts/CommonText/dialogs.csv", "key,value\nOk,Yes\n"));
        var build = workshop.Build;
        bool IsBuilt() =>
            PackStamp.IsBuiltFrom(
                build.Pack,
                PackStamp.Of(build.SourceFolder, build.Keys, PackStamp.DigestOf(typeof(ContentBuild).Assembly.Location))
            );

        Assert.False(IsBuilt());
        build.Run();
        Assert.True(IsBuilt());
        workshop.Write("texts/CommonText/dialogs.csv", "key,value\nOk,Go\n");
        Assert.Equal((false, false), (IsBuilt(), build.IsUpToDate()));
    }
}
