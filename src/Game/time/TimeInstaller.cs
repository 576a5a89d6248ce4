/*
 * Connects sleeping, fatigue and the day's sales to the running game. Build registers the bed's
 * tag, so interacting with the bed calls the player's Bed. Wire creates the windows on the kit's
 * canvas and stores them on the GameManager, where other code such as the tutorial finds them,
 * then subscribes the feather counter to rewards and the report to sales.
 */
namespace Shellbrook.Game;

/// <summary>The bed, the fatigue warnings, the exhaustion window, the feather counter and the end-of-day report.</summary>
public sealed class TimeInstaller : ISubsystemInstaller
{
    public const string BedTag = "Bed";
    public static StringT Sleep => UiTexts.Get("TimeInstaller.Sleep");

    public void Build(MainSceneKit kit)
        => kit.interactions.Register(BedTag, (player, _) => { player.Bed(); return true; }, _ => Sleep);

    public void Wire(MainSceneKit kit, GameManager manager)
    {
        var canvas = kit.Canvas;
        var feathers = manager.featherCounter = SleepWindowsView.FeatherCounter(canvas);
        manager.messages.Handle<RewardClaimed>(r =>
        {
            if (r.feathers > 0) feathers.AddEnergy(r.feathers);
        });
        manager.featherTutorial = SleepWindowsView.Warning("FeatherTutorial", canvas, SleepWindowsView.FirstWarning, kit.audio);
        manager.featherTutorial2 = SleepWindowsView.Warning("FeatherTutorial2", canvas, SleepWindowsView.SecondWarning, kit.audio);
        manager.asleepBoxPopUp = SleepWindowsView.ExhaustionWindow(canvas).gameObject;
        var report = manager._endDayReport = SleepWindowsView.EndDayReport(canvas);
        // A sale without a name is listed under an empty string, so the report's entry gets no
        // null name.
        manager.messages.Handle<ItemSold>(s => report.itemSold.Add(new EndDayReport.ItemSold(s.name?.Get() ?? "", s.quantity, s.price)));
    }
}
