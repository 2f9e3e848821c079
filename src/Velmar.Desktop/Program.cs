using System.CommandLine;
using Velmar.Desktop;
using Velmar.Drive;

RootCommand velmar = new("Velmar") { PlayCommand.Create(), DriveCommand.Create() };

try
{
    return velmar.Parse(args is [] ? ["play"] : args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is PlatformException or PlayFailure)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
