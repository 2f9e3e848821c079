using Velmar.Database.LoginBonus;
using Velmar.LoginBonus;
using Velmar.Ui;

namespace Velmar.Client.Tests.Missions;

public sealed class LoginBonusSheetTests
{
    const string Root = "Views/LoginBonus/Normal";

    /// <summary>
    /// The everyday sheet on its third day: the title takes its picture's own size, and each day's icon writes its day as
    /// a bare number beside the caption that names it.
    /// </summary>
    [Fact]
    public void A_sheet_sizes_its_title_to_the_picture_and_numbers_its_days_plainly()
    {
        using var game = TestContent.StartGame();
        game.Spawn(new AndroidBackKeyManager());
        game.Spawn(new Sounds.SoundManager());
        using var picture = Picture.Generate("title", 400, 80, (_, _) => Color.White);
        var assets = new StubAssetManager
        {
            Provided = { [Root + "/title"] = new Sprite("title", picture, new(0, 0, 400, 80)) },
        };
        var sheet = new NormalLoginBonusModel(
            3,
            new LoginBonusMaster(1, 1, 1, "", "", 0, 0, "", Root, 0),
            new LoginBonusRepository()
        );
        sheet.Initialize([]);
        game.Run(sheet.Prepare(assets));
        var view = new NormalLoginBonusPresenter();
        game.Show(((RectNode)view.Node).Fill());

        view.Initialize(sheet);
        view.Run();
        game.Step();

        var title = Canvas.ShownNodes().OfType<RectNode>().First(node => node.Get<Image>()?.Sprite?.Name == "title");
        Assert.Equal(new Vector2(400, 80), title.Rect.Size);
        Assert.Equal(
            [.. sheet.LoginBonusItemIconModelList.Select(day => $"{day.Day}")],
            Canvas.ShownNodes().Where(node => node.Name == "day").Select(node => node.Require<Label>().Text)
        );
    }
}
