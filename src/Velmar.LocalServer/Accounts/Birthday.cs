using System.Globalization;

namespace Velmar.LocalServer;

/// <summary>The player's date of birth, given once, which sets how much they may spend in a month.</summary>
sealed class Birthday
{
    const string Format = "yyyy-MM-dd";

    /// <summary>The game only asks whether there is a birthday, so the date itself stays here.</summary>
    const string RegisteredMark = "registered";

    public DateTime? Date { get; set; }

    /// <summary>The band of the purchase-limit table that the player's age lies in; 0 for no limit.</summary>
    public static int LimitType(Player player)
    {
        if (player.State<Birthday>().Date is not { } born)
            return 0;
        var age = player.Now.Year - born.Year;
        if (born.AddYears(age) > player.Now)
            age--;
        var bands = player.Master.PurchaseLimitTypeMasterTable.All;
        return bands.FirstOrDefault(band => band.LowerLimitAge <= age && age <= band.UpperLimitAge)?.PurchaseLimitType
            ?? 0;
    }

    [Endpoint]
    static BirthdayEditData Edit(Player player, BirthdayEditRequest request)
    {
        var birthday = player.State<Birthday>();
        var earliest = Timestamps.Parse(
            player.Master.UserDefineMasterTable.FindByDefineKey(UserDefine.BirthdayLowerLimit).Value
        );
        var isDate = DateTime.TryParseExact(
            request.Birthday,
            Format,
            CultureInfo.InvariantCulture,
            default,
            out var date
        );
        Refusal.Unless(
            birthday.Date is null && isDate && earliest <= date && date < player.Now,
            ErrorCode.InvalidBirthday
        );
        (birthday.Date, player.Shard.BirthdayEnc) = (date, RegisteredMark);
        return new(LimitType(player));
    }
}
