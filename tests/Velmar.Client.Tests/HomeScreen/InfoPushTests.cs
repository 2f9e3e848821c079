using Velmar.Client.Tests.Ui;
using Velmar.Database.Info;
using Velmar.Dialogs;
using Velmar.Homes;
using Velmar.Saves;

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

    /// <summary>
    /// The time of the last showing is kept in the plain date-time form of the invariant culture; a time kept year
    /// first, as saves of an earlier version hold it, still reads.
    /// </summary>
    [Fact]
    public void A_daily_pop_up_keeps_when_it_was_closed_in_the_plain_date_form()
    {
        Assert.True(WasOffered("2030-04-01 04:00:00"));
        var saved = new SaveInfoVersion(SaveData.Instance);
        Assert.Matches(@"^04/01/2030 04:01:\d\d$", Assert.Single(saved.Data.showPushInfoDictionary).Date);

        saved.Data.showPushInfoDictionary[0].Date = "2030/04/01 04:01:00";
        saved.Save();
        Assert.False(WasOffered("2030-04-01 12:00:00"));
        Assert.True(WasOffered("2030-04-02 04:00:00"));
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
