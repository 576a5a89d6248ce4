namespace Shellbrook.Game;

/// <summary>The options panel (over every other window) and the language switch.</summary>
public sealed class OptionsInstaller : ISubsystemInstaller
{
    LocalisationManager localisation;

    public void Build(MainSceneKit kit)
    {
        localisation = kit.scene.CreateObject("LocalisationManager").AddComponent<LocalisationManager>();
    }

    // Wired, not built, so the panel lands above the shared windows made while wiring.
    public void Wire(MainSceneKit kit, GameManager manager)
    {
        manager.localisation = localisation;
        manager.settingBtn = OptionView.Button(kit.Canvas);
        manager.option = OptionView.Build(kit.Canvas, kit.player, kit.audio, localisation);
        // Over the panel, for the pages its buttons show.
        manager.option.documents = DocumentWindowView.Build(kit.Canvas);
        manager.option.content = kit.content;
    }
}
