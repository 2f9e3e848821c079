namespace Velmar;

/// <summary>The channel under which the system files the game's reminders.</summary>
public sealed record AndroidChannelSettings(string ChannelId, string Title, string Description)
{
    public static AndroidChannelSettings Packaged =>
        PackagedResources.Require<AndroidChannelSettings>(NotificationDefines.AndroidChannelSettingsPath);
}

public static class NotificationDefines
{
    public const string AndroidChannelSettingsPath = "Notifications/AndroidChannelSettings";
}
