using Velmar.Database;

namespace Velmar.Client.Tests;

/// <summary>Master rows for a small table set, written as "wire_key=value" cells; a cell left out is empty.</summary>
static class MasterRows
{
    public static T Row<T>(string cells)
    {
        var values = cells
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(cell => cell.Split('='))
            .ToDictionary(cell => cell[0], cell => cell[1]);
        return (T)MasterCatalog.Find(typeof(T)).ParseRow(member => values.GetValueOrDefault(member.WireKey, ""));
    }
}
