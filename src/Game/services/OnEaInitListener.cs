namespace Shellbrook.Game;

/// <summary>The game's side of cn.ploom.ea.hostbridge.OnEaInitListener; runs on the main thread.</summary>
public abstract class OnEaInitListener : JavaProxy
{
    protected OnEaInitListener() : base(JavaEaApi.OnEaInitListener) { }
    public abstract void onInitComplete();
}

/// <summary>The game's side of cn.ploom.ea.hostbridge.OnUseActivityCodeListener; runs on the main thread.</summary>
public abstract class OnUseActivityCodeListener : JavaProxy
{
    protected OnUseActivityCodeListener() : base(JavaEaApi.OnUseActivityCodeListener) { }
    public abstract void onUseActivityCodeResult(string activityId, string activityCode, bool isException, string exceptionMsg, bool result, string msg);
}

/// <summary>The game's side of cn.ploom.ea.hostbridge.OnUseGiftCodeListener; runs on the main thread.</summary>
public abstract class OnUseGiftCodeListener : JavaProxy
{
    protected OnUseGiftCodeListener() : base(JavaEaApi.OnUseGiftCodeListener) { }
    public abstract void onUseGiftCodeResult(string giftId, string giftCode, bool isException, string exceptionMsg, bool result, string msg);
}
