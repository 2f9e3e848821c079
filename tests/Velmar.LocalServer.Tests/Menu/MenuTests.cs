using Velmar.Apis.Info;
using Velmar.Apis.Serialcode;
using Velmar.Apis.Users.Title;

namespace Velmar.LocalServer.Tests.Menu;

public sealed class MenuTests : IDisposable
{
    const string LaunchCode = "VELMARGO2030";
    const int LaunchTitle = 2;

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_gift_code_works_once_for_each_player()
    {
        var client = rig.NewPlayer();
        Assert.Equal(ErrorCode.UnknownSerialCode, client.Refused(new ReceiveRequest("AAAABBBBCCCC")));
        Assert.NotEmpty(client.Send(new ReceiveRequest(LaunchCode)).Action.ReceiveContentList);
        Assert.Equal(ErrorCode.SerialCodeUsed, client.Refused(new ReceiveRequest(LaunchCode.ToLowerInvariant())));
        Assert.NotEmpty(rig.NewPlayer().Send(new ReceiveRequest(LaunchCode)).Action.ReceiveContentList);
    }

    [Fact]
    public void Only_a_title_that_is_held_can_be_set()
    {
        var client = rig.NewPlayer();
        Assert.Equal(ErrorCode.TitleNotOwned, client.Refused(new TitleEditRequest(LaunchTitle)));
        client.Send(new ReceiveRequest(LaunchCode));
        Assert.Equal(
            LaunchTitle,
            client.Send(new TitleEditRequest(LaunchTitle)).UserData!.CommonUserParameter!.TitleId
        );

        var seen = client.Send(new TitleCheckedRequest()).UserData!.UserTitleParameters!;
        Assert.False(seen.Single(title => title.TitleId == LaunchTitle).IsNew);
    }

    [Fact]
    public void A_rank_brings_its_title()
    {
        var client = rig.NewPlayer();
        client.Arrange(player => player.Raise(new RankReached(2)));
        Assert.True(client.Inspect(player => player.Titles.Contains(102)));
    }

    [Fact]
    public void All_that_the_news_names_is_in_the_pack()
    {
        var news = rig.NewPlayer().Send(new InfoListRequest()).Action;
        string[] paths =
        [
            .. news.InfoData.SelectMany(entry => new[] { entry.Html, entry.Image }),
            .. news.InfoBannerData.Select(banner => banner.Image),
        ];
        Assert.NotEmpty(paths);
        Assert.DoesNotContain(paths, path => path != "" && !File.Exists(Path.Combine(rig.Options.Pack.Pages, path)));
    }
}
