namespace Velmar.Database.KPI;

/// <summary>A tax figure and the period for which it holds.</summary>
[Master]
public sealed partial class TaxMaster(
    [Key] int taxId,
    int tax,
    string startAt,
    string endAt,
    string createAt,
    string updateAt
);
