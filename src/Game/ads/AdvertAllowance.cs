namespace Shellbrook.Game;

/// <summary>
/// How many adverts of each reward were watched on the in-game day, kept beside the save record so
/// its shape stays as it is. A reward past its day's limit is not asked for again until tomorrow.
/// </summary>
public sealed class AdvertAllowance
{
    public const string FileName = "adverts.json";
    const string DayKey = "AdvertDay_", CountKey = "AdvertCount_";

    /// <summary>content/adverts.json: what the question says instead once the limit is reached.</summary>
    [Serializable]
    public sealed class Texts
    {
        public StringT limitReached = new();
        public StringT moreCustomersDone = new();
    }

    public Texts texts = new();

    /// <summary>The day's limit of a reward: the counter's more-customers advert once, the others by the setting.</summary>
    public static int Limit(AdsController.TypeOfAds type)
        => type == AdsController.TypeOfAds.DoubleCustomer ? 1 : Math.Max(0, Settings.current.adverts.dailyLimit);

    /// <summary>Story hints unlock once per page and are never limited.</summary>
    public static bool Limited(AdsController.TypeOfAds type) => type != AdsController.TypeOfAds.UseHint;

    public int WatchedToday(AdsController.TypeOfAds type)
    {
        var store = SaveManager.store;
        var record = SaveManager.data;
        if (store == null || record == null) return 0;
        return store.GetInt(DayKey + type, -1) == record.inGameDays ? store.GetInt(CountKey + type) : 0;
    }

    public bool Reached(AdsController.TypeOfAds type) => Limited(type) && WatchedToday(type) >= Limit(type);

    /// <summary>Counts one watched advert of the reward.</summary>
    public void Count(AdsController.TypeOfAds type)
    {
        var store = SaveManager.store;
        var record = SaveManager.data;
        if (store == null || record == null || !Limited(type)) return;
        int n = WatchedToday(type) + 1;
        store.SetInt(DayKey + type, record.inGameDays);
        store.SetInt(CountKey + type, n);
        store.Save();
    }

    /// <summary>The tip that replaces the question once the day's limit is reached.</summary>
    public string LimitText(AdsController.TypeOfAds type)
    {
        if (type == AdsController.TypeOfAds.DoubleCustomer) return texts.moreCustomersDone?.Get() ?? "";
        string pattern = texts.limitReached?.Get() ?? "";
        try { return string.Format(pattern, Limit(type)); }
        catch (FormatException) { return pattern; }
    }
}
