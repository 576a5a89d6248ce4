namespace Shellbrook.Game;

/// <summary>The game's subsystems, the one place that names them all; the boot hands them to the main scene.</summary>
public static class GameInstallers
{
    /// <summary>In the order their windows stack (the last on top).</summary>
    public static ISubsystemInstaller[] All() => new ISubsystemInstaller[]
    {
        new ItemsInstaller(),
        new PlayerInstaller(),
        new TimeInstaller(),
        new WorldInstaller(),
        new ShopInstaller(),
        new StoryInstaller(),
        new RewardsInstaller(),
        new TutorialInstaller(),
        new UiInstaller(),
        new AdsInstaller(),
        new ServicesInstaller(),
        new MiniMapInstaller(),
        new LedgerInstaller(),
        new OptionsInstaller(),
        new BackupsInstaller(),
        new DesktopInstaller(),
    };
}
