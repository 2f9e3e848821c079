using Velmar.Database.Texts.Errors;

namespace Velmar.Database.Error;

/// <summary>The dialog for one of the server's error codes.</summary>
/// <param name="dialogType">1 a message, 3 to the title, 4 home, 6 another screen, 7 drops the battle; else a retry.</param>
[Master]
public sealed partial class ErrorMaster(
    [Key] int errorId,
    [References<ErrorTextMaster>] string textKey,
    int dialogType
);
