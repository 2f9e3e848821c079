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
