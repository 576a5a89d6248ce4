namespace Shellbrook.Game;

/// <summary>The game's side of cn.ploom.ad.hostbridge.OnAdInitListener; its methods run on the main thread.</summary>
public abstract class OnAdInitListener : JavaProxy
{
    protected OnAdInitListener() : base(JavaAdApi.OnAdInitListener) { }

    public abstract void onInitSucceed();
    public abstract void onInitFailed(string msg);
}
