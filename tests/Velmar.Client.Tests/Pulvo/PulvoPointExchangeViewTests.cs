/*
 * Opens the point exchange, the notices for gachas whose period has ended and the notice on
 * purchases, with a fake server answering by path. The exchange tests go through the real chain of
 * dialogs, from row to confirmation to result, and check at each stop the screen, the models and
 * the API record they were built from. Dialogs that wait for the player are started without
 * waiting for their end, then moved on by taps and settling.
 */
using Velmar.Auth;
using Velmar.Client.Tests.Ui;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Pulvo;
using ApiPulvo = Velmar.Apis.Pulvo.Pulvo;

namespace Velmar.Client.Tests.Pulvo;

/// <summary>The point exchange and the notice on purchases as they open over the gacha screen.</summary>
public sealed class PulvoPointExchangeViewTests : OverlayTest
{
    [Fact]
    public void Points_held_and_prices_are_bare_figures_and_the_precautions_come_under_their_own_title()
    {
        // The gacha holds 1,250 points, and its one exchange row costs 1,000.
        var pulvo = new ApiPulvo(
            102,
            "",
            [],
            [],
            1_250,
            2,
            [new(1, (int)ContentCategory.Item, 501, 1, 1_000, 0, 3)],
            false
        );
        var exchange = new PulvoPointExchangeDialogModel(pulvo, new PulvoTopRepository(FakeServer.Offline()));

        game.Run(PulvoPointExchangeDialogPresenter.Create(exchange));
        Assert.Equal(("1,250", "1,000"), (Text("currentPulvoPointText"), Text("needPulvoPointText")));

        var presenter = dialogs.Node.FindAllInChildren<PulvoPointExchangeDialogPresenter>().Single();
        // Started on the scope, so that the test goes on to read the texts while the precautions
        // are open.
        Scope.Current.Start(presenter.OpenImportantPointsDialog);
        Settle();
        Assert.Contains("Please note", Texts);
    }

    [Fact]
    public void The_points_and_count_change_with_the_answer_and_the_list_comes_back_once_the_result_has_closed()
    {
        // At 300 points a row, one exchange takes the 1,250 points to 950, which is also the
        // server's answer below.
        var pulvo = new ApiPulvo(
            102,
            "",
            [],
            [],
            1_250,
            2,
            [new(3, (int)ContentCategory.Item, 501, 1, 300, 0, 10)],
            false
        );
        // Only the exchange is answered with data; a request to another path would get null and
        // would show in the recorded paths.
        var server = new FakeServer(
            (path, _) => path == "pulvo/exchange" ? new Velmar.Apis.Pulvo.ExchangeResponse(new(950, [])) : null
        );
        var exchange = new PulvoPointExchangeDialogModel(pulvo, new PulvoTopRepository(server));
        game.Run(PulvoPointExchangeDialogPresenter.Create(exchange));
        var presenter = dialogs.Node.FindAllInChildren<PulvoPointExchangeDialogPresenter>().Single();
        // Recording begins before the exchange, so a list that came back too early would be
        // counted.
        var reopened = Record(exchange.ReOpenDialog);

        Scope.Current.Start(() =>
            presenter.OpenPulvoPointExchangeConfirmDialog(
                exchange.PulvoPointExchangeListModel.ItemModels.CurrentValue[0]
            )
        );
        Settle();
        Settle();
        // This is still the confirmation: it works out 1,250 - 300 = 950 before anything has been
        // sent.
        Assert.Equal(("1,250", "950"), (ShownText("currentPulvoPointText"), ShownText("resultPulvoPointText")));
        game.Tap(Shown("executeButton"));
        Settle();
        Settle();
        Assert.Equal(["pulvo/exchange"], server.Paths);
        // The result tells the points before and after, and the record holds them already, so that nothing behind
        // the result contradicts it.
        Assert.Equal(("1,250", "950"), (ShownText("currentPulvoPointText"), ShownText("resultPulvoPointText")));
        // With the result still open, the model and the API record both hold 950 and the row
        // counts one exchange, but the list has not been asked to come back.
        Assert.Equal(
            (950, 950, 1, 0),
            (
                exchange.CurrentPulvoPoint.CurrentValue,
                pulvo.PulvoPoint,
                pulvo.PulvoExchangeList[0].ExchangeCount,
                reopened.Count
            )
        );

        // Closing the result changes only the last figure below, from 0 to 1; the points and the
        // count must not be applied a second time.
        game.Tap(Shown("closeButton"));
        Settle();
        Assert.Equal(
            (950, 950, 1, 1),
            (
                exchange.CurrentPulvoPoint.CurrentValue,
                pulvo.PulvoPoint,
                pulvo.PulvoExchangeList[0].ExchangeCount,
                reopened.Count
            )
        );
    }

    [Fact]
    public void The_screen_behind_counts_the_points_an_exchange_spent_under_its_result()
    {
        var pulvo = new ApiPulvo(
            102,
            "",
            [],
            [],
            1_250,
            2,
            [new(3, (int)ContentCategory.Item, 501, 1, 300, 0, 10)],
            false
        );
        // The top screen loads from two paths before the exchange uses the third, and the order of
        // the recorded paths is checked below.
        var server = new FakeServer(
            (path, _) =>
                path switch
                {
                    "pulvo/top" => new Velmar.Apis.Pulvo.TopResponse(new([pulvo], [])),
                    "pulvo/info" => new Velmar.Apis.Pulvo.InfoResponse(new(new([], []), null)),
                    "pulvo/exchange" => new Velmar.Apis.Pulvo.ExchangeResponse(new(950, [])),
                    _ => null,
                }
        );
        var model = new PulvoTopModel(
            new PulvoTopRepository(server),
            new RegulationRepository(FakeServer.Offline()),
            PulvoTopSceneData.Create(102),
            AssetManagerUtility.CreateAssetManager()
        );
        // The screen's own data must be loaded before the exchange can be opened from it.
        game.Run(model.Prepare(fromNext: false));
        model.OpenPulvoPointExchangeDialog();
        Settle();
        Settle();

        // The key's name ends in the id of its exchange row, here 3.
        game.Tap(Shown("Exchange3"));
        Settle();
        Settle();
        game.Tap(Shown("executeButton"));
        Settle();
        Settle();
        Assert.Equal(["pulvo/top", "pulvo/info", "pulvo/exchange"], server.Paths);
        // Read while the result is still open: the screen's count follows the answer and does not
        // wait for the close.
        Assert.Equal(950, model.HasPulvoPoint.CurrentValue);

        game.Tap(Shown("closeButton"));
        Settle();
        // Closing the result leaves the count alone, so the 300 points are taken once.
        Assert.Equal(950, model.HasPulvoPoint.CurrentValue);
    }

    [Fact]
    public void A_row_keeps_its_sub_name_label_when_the_content_has_no_sub_name()
    {
        var pulvo = new ApiPulvo(
            102,
            "",
            [],
            [],
            1_250,
            2,
            [new(1, (int)ContentCategory.Item, 501, 1, 1_000, 0, 3)],
            false
        );
        var exchange = new PulvoPointExchangeDialogModel(pulvo, new PulvoTopRepository(FakeServer.Offline()));

        game.Run(PulvoPointExchangeDialogPresenter.Create(exchange));
        // The label is looked up among the shown nodes and must have an empty text, so hiding it
        // for a missing sub-name would break this test.
        Assert.Equal("", Shown("contentSubNameText").Require<Label>().Text);
    }

    /// <summary>A row whose price is more than the points held refuses its key in the key's own disabled look.</summary>
    [Fact]
    public void A_row_the_points_cannot_pay_for_refuses_its_key_without_fading_it()
    {
        // The 500 points held are half the price of 1,000.
        var pulvo = new ApiPulvo(
            102,
            "",
            [],
            [],
            500,
            2,
            [new(1, (int)ContentCategory.Item, 501, 1, 1_000, 0, 3)],
            false
        );
        var exchange = new PulvoPointExchangeDialogModel(pulvo, new PulvoTopRepository(FakeServer.Offline()));

        game.Run(PulvoPointExchangeDialogPresenter.Create(exchange));

        var key = Shown("Exchange1");
        // An alpha of 1 means that no group fades the key, so only its own disabled look tells
        // that it cannot be pressed.
        Assert.Equal((false, 1f), (key.Require<ButtonComponent>().IsInteractable, CanvasGroup.AlphaAt(key)));
    }

    /// <summary>Each gacha that ended with points held has its notice, the next one only once the one before has closed.</summary>
    [Fact]
    public void The_period_end_notices_come_one_after_another_each_with_its_gacha_and_points()
    {
        var pulvo = new ApiPulvo(101, "", [], [], 0, 0, [], false);
        // The top answer lists two ended gachas, 101 with 1,200 points and 102 with 30; the
        // notices are expected in that order.
        var server = new FakeServer(
            (path, _) =>
                path switch
                {
                    "pulvo/top" => new Velmar.Apis.Pulvo.TopResponse(new([pulvo], [new(101, 1_200), new(102, 30)])),
                    "pulvo/info" => new Velmar.Apis.Pulvo.InfoResponse(new(new([], []), null)),
                    _ => null,
                }
        );
        var repository = new PulvoTopRepository(server);
        var model = new PulvoTopModel(
            repository,
            new RegulationRepository(FakeServer.Offline()),
            PulvoTopSceneData.Create(0),
            AssetManagerUtility.CreateAssetManager()
        );
        game.Run(model.Prepare(fromNext: false));
        // The expected text is built from the dialog's own format and the repository's name, so a
        // change of wording does not break the test.
        string Notice(int id) =>
            string.Format(
                PulvoPointExchangePeriodEndNotificationDialogModel.PulvoPointExchangePeriodEndNoticefactionFormat,
                repository.GetPulvoName(id)
            );

        // Started once for both notices: the second must come from this same call after the first
        // closes.
        Scope.Current.Start(model.TryOpenAllPeriodEndNotificationDialog);
        Settle();
        Settle();
        // The points after the end of the period read 0, whatever was held.
        Assert.Equal(
            (Notice(101), "1,200", "0"),
            (ShownText("pulvoNameText"), ShownText("currentPulvoPointText"), ShownText("afterPeriodEndPulvoPointText"))
        );
        // The second notice must not be open, even behind the first.
        Assert.DoesNotContain(Notice(102), Texts);

        game.Tap(Shown("closeButton"));
        Settle();
        Settle();
        Assert.Equal((Notice(102), "30"), (ShownText("pulvoNameText"), ShownText("currentPulvoPointText")));
        game.Tap(Shown("closeButton"));
        Settle();
        Settle();
        // With the list used up, closing the last notice brings no further one.
        Assert.DoesNotContain(Notice(102), Texts);
    }

    /// <summary>
    /// Finds hidden labels too and takes the first of the name, unlike the lookup of shown nodes at
    /// the end of the class.
    /// </summary>
    string Text(string name) =>
        dialogs.Node.FindAllInChildren<Label>(includeInactive: true).First(label => label.Node.Name == name).Text;

    [Fact]
    public void The_notice_on_purchases_waits_for_the_dialog_before_it_to_close()
    {
        var details = new PulvoDetailsModel(
            new PulvoTopRepository(FakeServer.Offline()),
            new RegulationRepository(FakeServer.Offline())
        );
        var before = new OneButtonDialogModel("Before", "");
        Scope.Current.Start(() => OneButtonDialogPresenter.Create(before));
        Settle();

        // Asked for while the first dialog is still open, so the notice has to wait.
        Scope.Current.Start(details.OnSpecialCommercialCode);
        Settle();
        Assert.DoesNotContain("Notice on purchases", Texts);

        // Closing the first dialog is all that is done here; the notice must then open without
        // being asked for again.
        before.Close();
        Settle();
        Settle();
        Assert.Contains("Notice on purchases", Texts);
    }

    static string ShownText(string name) => Shown(name).Get<Label>()!.Text;
}
