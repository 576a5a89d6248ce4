namespace Shellbrook.Game;

/// <summary>The clock, the feather counter and the end-of-day report, as the rest of the game reaches them.</summary>
public static class DayPanels
{
    /// <summary>Kept on the game manager as its part.</summary>
    [ManagerPart]
    public sealed class Held
    {
        [Required] public DateTimeController datetimeController;
        [Required] public FeatherCounter featherCounter;
        [Required] public EndDayReport _endDayReport;
    }

    extension(GameManager gm)
    {
        public DateTimeController datetimeController { get => gm.Part<Held>().datetimeController; set => gm.Part<Held>().datetimeController = value; }
        public FeatherCounter featherCounter { get => gm.Part<Held>().featherCounter; set => gm.Part<Held>().featherCounter = value; }
        public EndDayReport _endDayReport { get => gm.Part<Held>()._endDayReport; set => gm.Part<Held>()._endDayReport = value; }
    }
}
