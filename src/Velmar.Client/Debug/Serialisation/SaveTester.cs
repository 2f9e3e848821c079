using Velmar.Saves;

namespace Velmar.Test;

/// <summary>
/// Writes, reads and deletes the saved list of accounts by server. Writing gives this server's account a new UUID and
/// deleting forgets every account of this device, both at once.
/// </summary>
public sealed class SaveTester : RectComponent
{
    readonly Button saveButton;
    readonly Button loadButton;
    readonly Button deleteButton;
    EnvironmentUserSaveData? environmentUserSaveData;

    public SaveTester() =>
        Build(
            TesterFrame.Screen(
                "Saved accounts",
                "The device's list of accounts by server",
                Row(
                        SmallButton(out saveButton, "Save a new UUID"),
                        SmallButton(out loadButton, "Read"),
                        SmallButton(out deleteButton, "Delete the list")
                    )
                    .Gap(16)
            )
        );

    protected override void OnStart()
    {
        environmentUserSaveData = new(SaveData.Instance);
        saveButton.Clicked.Subscribe(_ => environmentUserSaveData.SetUuid(UuidGenerator.Generate(), "")).AddTo(this);
        loadButton.Clicked.Subscribe(_ => Read()).AddTo(this);
        deleteButton.Clicked.Subscribe(_ => environmentUserSaveData.Delete()).AddTo(this);
    }

    /// <summary>Logs whether there is a UUID and how long it is; the UUID itself is never logged.</summary>
    void Read()
    {
        var uuid = environmentUserSaveData!.Data.Uuid;
        Log.Info(string.IsNullOrEmpty(uuid) ? "No UUID is saved." : $"A UUID of {uuid.Length} characters is saved.");
    }
}
