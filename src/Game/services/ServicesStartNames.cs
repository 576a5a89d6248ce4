namespace Shellbrook.Game;

/// <summary>The service start under the game manager's names, as the title screen's tests and the options call it.</summary>
public static class ServicesStartNames
{
    extension(GameManager gm)
    {
        public void InitSDK() => ServicesStart.Of(gm).InitSDK();
        public void AdInit() => ServicesStart.Of(gm).AdInit();
        public void RequestPermission() => ServicesStart.Of(gm).RequestPermission();
    }

    extension(GameManager)
    {
        public static void PreLoadAd() => ServicesStart.PreLoadAd();
    }
}
