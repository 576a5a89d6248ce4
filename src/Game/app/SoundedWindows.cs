namespace Shellbrook.Game;

/// <summary>The components that make an object a window with an opening and a closing sound; the one list of them, beside the installers that build them.</summary>
public static class SoundedWindows
{
    public static readonly Type[] Types =
    {
        typeof(UIPopup), typeof(ConfirmPrompt), typeof(WindowMotion), typeof(PauseMenu), typeof(Option), typeof(DataBook),
        typeof(Story), typeof(DailReward), typeof(Achievement), typeof(LedgerWindow), typeof(UpgradeShop), typeof(SlotPopup),
        typeof(EndDayReport), typeof(BackupsWindow), typeof(DesktopSettingsWindow), typeof(DocumentWindow), typeof(MiniMap),
    };
}
