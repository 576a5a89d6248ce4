namespace Shellbrook.Game;

// The publisher's pages: each button asks whether its action is supported, then performs it.
public partial class Option
{
    // The four action keys, in this order, are settings.
    static string ActionKey(int i)
    {
        var keys = Settings.current.actionKeys;
        return keys != null && i < keys.Length ? keys[i] ?? "" : "";
    }

    public static string GAME_HUB_KEY => ActionKey(0);
    public static string SOLO_AGENT_KEY => ActionKey(1);
    public static string ORDER_KEY => ActionKey(2);
    public static string STRATEGY_KEY => ActionKey(3);

    public void GameHub() => Open(GAME_HUB_KEY, logged: true);
    public void GetGift() => Open(SOLO_AGENT_KEY, logged: false);
    public void GetOrderGift() => Open(ORDER_KEY, logged: false);
    public void GotoStrategy() => Open(STRATEGY_KEY, logged: true);

    void Open(string key, bool logged)
    {
        var log = runtime.log;
        EaOperateController.Support(key,
            message =>
            {
                if (logged) log.Debug("Support success : " + message);
                EaOperateController.Perform(key);
            },
            message => { if (logged) log.Debug("Support Fail : " + message); });
    }
}
