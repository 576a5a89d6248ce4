namespace Shellbrook.Game;

// The feather counter and the end-of-day report, as the rest of the game reaches them.
public partial class GameManager
{
    [Required] public FeatherCounter featherCounter;
    [Required] public EndDayReport _endDayReport;
}
