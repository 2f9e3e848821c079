using Velmar.Client.Tests.Ui;
using Velmar.Database.Info;
using Velmar.Dialogs;
using Velmar.Homes;

namespace Velmar.Client.Tests.HomeScreen;

/// <summary>A pop-up shown once a day, in a world whose day turns at four in the morning.</summary>
public sealed class InfoPushTests : OverlayTest
{
    static readonly InfoPushMaster daily = new(9, 3, 1, 1, null, null, 0, showType: 2);

    // The pop-up opens at the first time and stays open for a minute; is it offered again at the second?
    [Theory]
    [InlineData("2030-04-01 03:00:00", "2030-04-01 12:00:00", true)]
    [InlineData("2030-04-01 03:59:30", "2030-04-01 12:00:00", false)]
    [InlineData("2030-04-01 03:59:30", "2030-04-02 04:00:00", true)]
    [InlineData("2030-04-01 04:00:00", "2030-04-02 03:59:59", false)]
    public void A_daily_pop_up_counts_from_when_it_was_closed(string opened, string next, bool offered)
    {
        Assert.True(WasOffered(opened));
        Assert.Equal(offered, WasOffered(next));
    }

    /// <summary>Offers the pop-up and, if it opens, closes it a minute later.</summary>
    bool WasOffered(string at)
    {
        ServerInfo.Instance.SetServerTime(DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture));
        var offering = InformationModel.OpenPushInfoDialog(new NullAssetManager(), [daily]);
        Settle();
        var opened = Canvas.ShownNodes().Any(node => node.Name == nameof(InfoPushDialogPresenter));
        if (opened)
        {
            game.StepSeconds(60);
            game.Tap(Shown("closeButton"));
        }
        game.Run(offering);
        Settle();
        return opened;
    }
}
