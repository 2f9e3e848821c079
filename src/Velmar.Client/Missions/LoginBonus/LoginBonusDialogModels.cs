using Stowmere;
using Velmar.Dialogs;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.LoginBonus;

/// <summary>What a login bonus gave, with a sentence that names it. Its rows flash in together, and only then may it close.</summary>
public abstract class LoginBonusDialogModelBase : DialogModelBase
{
    protected LoginBonusDialogModelBase(IReadOnlyList<ServerContent> contents, string separator, bool firstOnly)
        : base(shouldBackgroundClose: true)
    {
        var icons = new IconRepository(new LoginBonusIconFactory(contents));
        icons.Refresh();
        var all = icons.GetAllIconData();
        ScrollItemModels =
        [
            .. (firstOnly ? all.Take(1) : all).Select(data =>
                (LoginBonusScrollItemModel)icons.CreateScrollItemModel(data)
            ),
        ];
        Message = string.Format(
            GetText<LoginBonusText>(LoginBonusText.ReceivedDialogMessage),
            string.Join(separator, all.Select(data => ((LoginBonusData)data).Content.Name))
        );
    }

    public IReadOnlyList<LoginBonusScrollItemModel> ScrollItemModels { get; }

    public string Message { get; }

    public void Prepare(IAssetManager assetManager)
    {
        foreach (var row in ScrollItemModels)
            row.IconModel.Prepare(assetManager);
    }

    public Task PlayPerform() => Task.WhenAll(ScrollItemModels.Select(row => row.PlayInAnimation()));
}

/// <summary>Shown in a sheet after today's stamp: everything received for that day.</summary>
public sealed class LoginBonusReceivedDialogModel(IReadOnlyList<ServerContent> contents)
    : LoginBonusDialogModelBase(contents, ", ", firstOnly: false);

/// <summary>The premium bonus, which is shown as its first content alone.</summary>
public sealed class LoginBonusPremiumDialogModel(IReadOnlyList<ServerContent> contents)
    : LoginBonusDialogModelBase(contents, ",", firstOnly: true);
