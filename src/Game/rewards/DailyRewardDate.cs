namespace Shellbrook.Game;

/// <summary>
/// The date of the last daily collection. Older saves kept it as a single-precision OLE date, which
/// is only good to about six minutes and turns a claim just before midnight into the next day; it is
/// now kept to the second, and the old field is read only when the new one is absent.
/// </summary>
public static class DailyRewardDate
{
    public static DateTime? LastClaim(SaveManager.Data record)
    {
        if (record == null) return null;
        if (record.dailyRewardDate != 0d) return FromOA(record.dailyRewardDate);
        if (record.dailyRewardOA != 0f) return FromOA(record.dailyRewardOA);
        return null;
    }

    public static void Store(SaveManager.Data record, DateTime now)
    {
        record.dailyRewardDate = now.ToOADate();
        record.dailyRewardOA = (float)record.dailyRewardDate;
    }

    /// <summary>Due once the calendar day is later than that of the last claim; a clock set back pays nothing.</summary>
    public static bool Due(DateTime now, SaveManager.Data record)
    {
        if (record == null || !record.tutorialComplete) return false;
        var last = LastClaim(record);
        return last == null || now.Date > last.Value.Date;
    }

    // A damaged record can hold a value outside the OLE date range; treat it as never claimed.
    static DateTime? FromOA(double oa)
    {
        if (double.IsNaN(oa) || double.IsInfinity(oa)) return null;
        try { return DateTime.FromOADate(oa); }
        catch (ArgumentException) { return null; }
    }
}
