using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The day clock. It never advances by itself: the player controller calls <see cref="TimeControl"/>
/// once per frame while nothing is open. The time lives only in the save record.
/// </summary>
public class DateTimeController : Component, ILanguageFollower
{
    const float FatiguePerMinute = 0.00039f;

    public Text Minutes;
    public Text Hours;
    public Text AM;
    public Text Day;
    public Text Dayback;
    public Animator anim;
    /// <summary>Progress towards the next game minute, 0 to 60.</summary>
    public float timer;
    /// <summary>Game minutes per real second; 1.5 makes 480 seconds twelve game hours.</summary>
    public float timeScale = 1.5f;

    // What the texts show now; they are written only when the time moves on.
    int shownMinute = -1, shownHour = -1;

    static SaveManager.Data Record => SaveManager.data;

    protected override void Start()
    {
        DrawTime();
        SetText(AM, AmPm(Record.inGameHrs));
    }

    public void TimeControl()
    {
        if (!Record.tutorialComplete)
        {
            gameObject.SetActive(false);
            return;
        }
        timer += Time.deltaTime * 60f * timeScale;
        if (timer >= 60f)
        {
            timer = 0f; // the remainder is dropped
            var gm = GameManager.instance;
            if (gm != null)
            {
                gm.fatigueAmount -= FatiguePerMinute * WornItems.FatigueFactor;
                gm.FatigueCheck();
            }
            if (Record.inGameMins == 59)
            {
                Record.inGameMins = 0;
                NextHour();
            }
            else Record.inGameMins++;
        }
        DrawTime();
    }

    void NextHour()
    {
        if (Record.inGameHrs == 23)
        {
            Record.inGameHrs = 0;
            Record.inGameDays++;
            anim?.SetTrigger(AnimatorParams.ChangeDate);
            SetText(AM, AmPm(0));
            Analytics.Day(Record.inGameDays);
            SaveManager.SaveGame();
        }
        else
        {
            Record.inGameHrs++;
            int h = Record.inGameHrs;
            if (h >= 12)
            {
                SetText(AM, AmPm(12));
                if (h >= LampHours.On) SceneController.instance?.LightsOn();
            }
            else
            {
                SetText(AM, AmPm(0));
                if (h >= LampHours.Off) SceneController.instance?.LightsOff();
            }
        }
        SceneController.instance?.SpawnNPC();
    }

    /// <summary>Jumps forward by whole hours (sleep); fewer than 24, so at most one day passes.</summary>
    public void AddHours(int hours)
    {
        int h = Record.inGameHrs + hours;
        if (h > 23)
        {
            Record.inGameDays++;
            SetText(AM, AmPm(0));
            Record.inGameHrs = h - 24;
        }
        else
        {
            Record.inGameHrs = h;
            if (h > 10)
            {
                SceneController.instance?.LightsOff();
                if (h >= LampHours.On) SceneController.instance?.LightsOn();
            }
            else if (h >= LampHours.Off) SceneController.instance?.LightsOff();
            SetText(AM, AmPm(h));
        }
        GameManager.instance?.SetMaterial();
        DrawTime(); // the minutes stay as they were
    }

    /// <summary>Called by the date flip as it starts: the old day in front, the new one behind.</summary>
    public void SwitchDays()
    {
        dayShown = -1;
        SetText(Day, (Record.inGameDays - 1).ToString());
        SetText(Dayback, Record.inGameDays.ToString());
    }

    /// <summary>Called by the date display when it comes to rest.</summary>
    public void Today()
    {
        // The resting state calls this every loop; only a new day writes the number.
        if (dayShown == Record.inGameDays) return;
        dayShown = Record.inGameDays;
        SetText(Day, dayShown.ToString());
    }

    [NonSerialized] int dayShown = -1;

    /// <summary>"AM" for hours 0 to 11 and "PM" for 12 to 23, in the player's language.</summary>
    public static string AmPm(int hour) => UiTexts.Get(hour >= 12 ? "DateTimeController.PM" : "DateTimeController.AM").Get();

    /// <summary>A time of day in the clock's style: the hour as given, two-digit minutes, AM or PM where the language puts it.</summary>
    public static string Clock(string hour, int minute, int hour24)
        => string.Format(UiTexts.Get("DateTimeController.Clock").Get(), hour, minute.ToString("00"), AmPm(hour24));

    public void LanguageChanged()
    {
        if (Record != null) SetText(AM, AmPm(Record.inGameHrs));
    }

    /// <summary>12-hour style: midnight's hour and noon's are "12" (12:57 AM, not 00:57 AM), 13 is "01".</summary>
    public static int DisplayedHour(int hour) => hour % 12 == 0 ? 12 : hour % 12;

    // The clock's numbers made once: a new minute shows a kept string rather than a fresh one.
    static readonly string[] TwoDigits = Enumerable.Range(0, 60).Select(n => n.ToString("00")).ToArray();
    static string Digits(int n) => (uint)n < TwoDigits.Length ? TwoDigits[n] : n.ToString("00");

    void DrawTime()
    {
        int m = Record.inGameMins, h = Record.inGameHrs;
        if (m != shownMinute)
        {
            shownMinute = m;
            SetText(Minutes, Digits(m));
        }
        if (h != shownHour)
        {
            shownHour = h;
            SetText(Hours, Digits(DisplayedHour(h)));
        }
    }

    static void SetText(Text t, string value)
    {
        if (t != null) t.text = value;
    }
}
