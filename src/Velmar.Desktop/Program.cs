using System.CommandLine;
using Velmar;
using Velmar.Desktop;
using Velmar.Drive;
using Velmar.LocalServer;

RootCommand velmar = new("Velmar")
{
    PlayCommand.Create(),
    DriveCommand.Create(),
    ServeCommand.Create(),
    ContentCommand.Create(isAsked: args is [ContentCommand.Name, ..]),
    GalleryCommand.Create(),
};

try
{
    return velmar.Parse(args is [] ? ["play"] : args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (IsForThePlayer(error))
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

// Apart, so that the builder's fault is looked for, and the builder loaded, only once something has failed.
static bool IsForThePlayer(Exception error) =>
    error
        is PlatformException
            or PlayFailure
            or Velmar.ContentBuilder.ContentException
            or SettingsException
            or ServerStartException;
