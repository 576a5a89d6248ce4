/*
 * Carries the options the game hands to the publisher's services as plain fields. A Builder fills
 * them through chained setters and build returns the result, which goes to
 * JavaOperateCenter.setConfig or JavaExclusiveAgent.init.
 */
namespace Shellbrook.Game;

/// <summary>cn.ploom.operate.OperateConfig: the publisher service's configuration, built by its Builder.</summary>
public sealed class JavaOperateConfig
{
    public const string ClassName = "cn.ploom.operate.OperateConfig";

    public string gameKey;
    public bool debugEnabled;
    public int orientation;
    /// <summary>
    /// Left unset, this is POPLOGOSTYLE_ONE and the position below is POS_LEFT, since both have the
    /// value 0.
    /// </summary>
    public PopLogoStyle popLogoStyle;
    public PopWinPosition popWinPosition;
    public bool notch;

    /// <summary>cn.ploom.operate.OperateConfig$PopLogoStyle</summary>
    public enum PopLogoStyle { POPLOGOSTYLE_ONE = 0, POPLOGOSTYLE_TWO = 1, POPLOGOSTYLE_THREE = 2, POPLOGOSTYLE_FOUR = 3 }

    /// <summary>cn.ploom.operate.OperateConfig$PopWinPosition</summary>
    public enum PopWinPosition { POS_LEFT = 0, POS_BOTTOM = 1, POS_RIGHT = 2, POS_TOP = 3 }

    /// <summary>cn.ploom.operate.OperateConfig$Builder, made with the activity.</summary>
    public sealed class Builder
    {
        public const string ClassName = "cn.ploom.operate.OperateConfig$Builder";
        /// <summary>
        /// One instance per Builder, written to directly by each setter.
        /// </summary>
        readonly JavaOperateConfig config = new();

        public Builder(object activity) { }
        public Builder setGameKey(string key) { config.gameKey = key; return this; }
        public Builder setDebugEnabled(bool on) { config.debugEnabled = on; return this; }
        public Builder setOrientation(int o) { config.orientation = o; return this; }
        public Builder setPopLogoStyle(PopLogoStyle s) { config.popLogoStyle = s; return this; }
        public Builder setPopWinPosition(PopWinPosition p) { config.popWinPosition = p; return this; }
        public Builder compatNotch(bool on) { config.notch = on; return this; }
        /// <summary>
        /// Returns the builder's own instance, not a copy, so a setter called after build changes
        /// the configuration already handed out. Use a new Builder for each separate configuration.
        /// </summary>
        public JavaOperateConfig build() => config;
    }
}
