using System.Globalization;

namespace Velmar.Records;

/// <summary>
/// A text column that names rows by a list of ids, in order, separated by commas: "3,1". Every piece is one id, an
/// empty piece too; blanks around the digits and a sign are allowed. An empty text lists nothing.
/// </summary>
public static class IdList
{
    public const char Separator = ',';

    /// <summary>The pieces in order, each with its id, or null where the piece is no id.</summary>
    public static IEnumerable<(string Piece, int? Id)> Read(string? text) =>
        string.IsNullOrEmpty(text)
            ? []
            : text.Split(Separator)
                .Select(piece =>
                    (
                        piece,
                        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                            ? id
                            : (int?)null
                    )
                );
}
