using Velmar.Dialogs;
using Velmar.Saves;

namespace Velmar.Options;

/// <summary>Asks for the graphics options on a device that has never saved any.</summary>
public sealed class FirstTimeOptionModel
{
    public bool FirstTimeCondition => !SaveData.Instance.Exists(SaveDataPath.SystemSettingsDataSavePath);

    public async Task OpenFirstTimeOptionDialog()
    {
        using var model = new FirstTimeOptionDialogModel();
        await FirstTimeOptionDialogPresenter.Create(model);
        await model.OnCloseEnd.WaitAsync();
    }
}

/// <summary>The first choice of graphics options, which is saved however the dialog is closed.</summary>
public sealed class FirstTimeOptionDialogModel() : DialogModelBase(shouldBackgroundClose: false), IDisposable
{
    public SystemOptionModel SystemOptionModel { get; } = new(SaveData.Instance);

    public override void Close()
    {
        SystemOptionModel.Save();
        base.Close();
    }

    public void Dispose() => SystemOptionModel.Dispose();
}

/// <summary>The three graphics options, and a button to confirm them.</summary>
public sealed class FirstTimeOptionDialogPresenter
    : DialogPresenterBase<FirstTimeOptionDialogPresenter, FirstTimeOptionDialogModel>
{
    readonly GraphicsToggles graphics;
    readonly ButtonComponent confirm;

    public FirstTimeOptionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                OptionKit.Text("FirstTimeTitle"),
                body: Column(
                        Paragraph(OptionKit.Text("FirstTimeBody"), TextLook.Body),
                        Embed(out graphics),
                        Paragraph(OptionKit.Text("FirstTimeNote"))
                    )
                    .Gap(24),
                footer: Row(PositiveButton(out confirm, TextOf<CommonText>(CommonText.Ok)))
            )
        );

    protected override void Run()
    {
        graphics.Bind(model.SystemOptionModel);
        confirm.OnClick.Subscribe(this, model.Close);
    }
}
