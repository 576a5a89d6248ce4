namespace Shellbrook.Game;

/// <summary>Loot hour windows as players read them: merged, joined across midnight, on the game's clock.</summary>
public static class HourWindows
{
    public static StringT AllDay => UiTexts.Get("HourWindows.AllDay");
    public static StringT Range => UiTexts.Get("HourWindows.Range");
    public static StringT Separator => UiTexts.Get("HourWindows.Separator");

    /// <summary>The hours of the day (0 to 23) that some window covers.</summary>
    public static bool[] Covered(IEnumerable<InteractableObject.Loots.Time> windows)
    {
        var hours = new bool[24];
        foreach (var w in windows ?? Array.Empty<InteractableObject.Loots.Time>())
            if (w != null)
                for (int h = Math.Max(0, w.min); h < Math.Min(24, w.max); h++) hours[h] = true;
        return hours;
    }

    /// <summary>"all day", or the runs of covered hours; null when no hour is covered (never found).</summary>
    public static string Describe(IEnumerable<InteractableObject.Loots.Time> windows)
    {
        var hours = Covered(windows);
        if (Array.TrueForAll(hours, h => h)) return AllDay.Get();
        if (!Array.Exists(hours, h => h)) return null;
        var runs = new List<string>();
        // A run starts where the hour before it (on the wrapping clock) is not covered.
        for (int start = 0; start < 24; start++)
        {
            if (!hours[start] || hours[(start + 23) % 24]) continue;
            int end = start;
            while (hours[end % 24]) end++;
            runs.Add(string.Format(Range.Get(), Clock(start), Clock(end % 24)));
        }
        return string.Join(Separator.Get(), runs);
    }

    /// <summary>An hour in the clock's style: 12-hour with AM or PM where the language puts it.</summary>
    public static string Clock(int hour)
    {
        hour = ((hour % 24) + 24) % 24;
        int twelve = hour % 12 == 0 ? 12 : hour % 12;
        return string.Format(UiTexts.Get("HourWindows.Hour").Get(), twelve, DateTimeController.AmPm(hour));
    }
}
