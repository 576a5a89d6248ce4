/*
 * Boots the game for the options tests and drives its code box. The constructor writes the
 * settings file into the run's data folder, so it has done its work before Boot starts the game on
 * it. Boot then passes the title and, if asked, starts the services, which Redeem needs for codes
 * the publisher must answer.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The real game with quick platform stand-ins: the publisher and the adverts answer within a few frames.</summary>
sealed class OptionsRun : IDisposable
{
    public readonly GameRun run = new();
    public GameManager gm => run.gm;
    public Runtime runtime => run.runtime;
    public Option option => gm.option;

    public OptionsRun(string publisherFault = "none", string advertFault = "none", float fillRate = 1f, int answerDelayMs = 20, string advertSource = "publisher", string mediationFault = "none", string mediationAppId = null)
    {
        Directory.CreateDirectory(run.dataDir);
        // The invariant culture keeps the decimal point: a comma, as in 0,5, would break the JSON.
        // The string arguments are pasted in unescaped, so they must not contain quotes or
        // backslashes.
        string fill = fillRate.ToString(System.Globalization.CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(run.dataDir, Settings.FileName),
            "{\"publisher\": {\"initDelayMs\": 20, \"answerDelayMs\": " + answerDelayMs + ", \"performTimeoutMs\": 1000, \"fault\": \"" + publisherFault + "\"}," +
            " \"adverts\": {\"initDelayMs\": 20, \"loadDelayMs\": 20, \"fillRate\": " + fill + ", \"advertSeconds\": 0.3, \"skipAfterSeconds\": 0.1," +
            " \"initRetrySeconds\": 0.05, \"initRetryMaxSeconds\": 0.2, \"fault\": \"" + advertFault + "\", \"source\": \"" + advertSource + "\"}," +
            " \"mediation\": {\"loadDelayMs\": 20, \"fillRate\": " + fill + ", \"advertSeconds\": 0.3, \"skipAfterSeconds\": 0.1, \"fault\": \"" + mediationFault + "\"}" +
            (mediationAppId != null ? ", \"mediationAppId\": \"" + mediationAppId + "\"" : "") + "}");
    }

    public OptionsRun Boot(bool services = true)
    {
        run.Boot();
        run.PassTitle();
        run.Settle();
        if (!services) return this;
        gm.InitSDK();
        // With mediation as the advert source, adRewardVideoApi isn't waited for; only the
        // publisher has to be enabled.
        runtime.StepUntil(() => EaOperateController.IsActivityEnabled() && (Settings.current.adverts.UsesMediation || RewardedVideo.adRewardVideoApi != null));
        return this;
    }

    public string TipText => option.tipText.text;

    /// <summary>Types the code into the box, presses Exchange and waits for the tip.</summary>
    public string Redeem(string code)
    {
        // A tip left from an earlier call would satisfy the wait below at once and return the old
        // text.
        option.HideGiftTip();
        option.OpenSetting();
        option.code.text = code;
        option.Exchange();
        runtime.StepUntil(() => option.TipShown);
        return TipText;
    }

    public void Dispose() => run.Dispose();
}
