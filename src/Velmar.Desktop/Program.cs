using System.CommandLine;
using Velmar;
using Velmar.ContentBuilder;
using Velmar.Desktop;
using Velmar.Drive;
using Velmar.LocalServer;

RootCommand velmar = new("Velmar")
{
    PlayCommand.Create(),
    DriveCommand.Create(),
    ServeCommand.Create(),
    ContentCommand.Create(),
    GalleryCommand.Create(),
};

try
{
    return velmar.Parse(args is [] ? ["play"] : args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception error)
    when (error is PlatformException or PlayFailure or ContentException or SettingsException or ServerStartException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
