using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The platform services answer on their own threads: frames run until what a test waits for has happened.</summary>
static class ServiceSteps
{
    // The bound only stops a run that would never end: the whole suite runs side by side, and a loaded
    // machine can take seconds for answers that come in milliseconds alone.
    public static void StepUntil(this Runtime runtime, Func<bool> condition, int timeoutMs = 30000)
    {
        var until = Environment.TickCount64 + timeoutMs;
        while (!condition())
        {
            if (Environment.TickCount64 > until) Assert.Fail($"gave up waiting after {timeoutMs} ms");
            runtime.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames for a while, for things that must not happen.</summary>
    public static void StepFor(this Runtime runtime, int ms)
    {
        var until = Environment.TickCount64 + ms;
        while (Environment.TickCount64 < until) { runtime.Step(); Thread.Sleep(1); }
    }

    /// <summary>Records the thread a callback ran on: it must be the test's own (the main thread), never a worker.</summary>
    public sealed class ThreadProbe
    {
        readonly int main = Environment.CurrentManagedThreadId;
        public readonly List<string> calls = new();
        public bool allOnMain = true;

        public void Hit(string what)
        {
            if (Environment.CurrentManagedThreadId != main || MainThreadDispatcher.OnWorkerThread) allOnMain = false;
            calls.Add(what);
        }
    }

    public static Settings QuickSettings(string fault = "none")
    {
        var s = JsonRecord.FromJson<Settings>(File.ReadAllText(Path.Combine(GameRun.RepoRoot, "content", Settings.FileName)));
        s.publisher.initDelayMs = 30;
        s.publisher.answerDelayMs = 20;
        s.publisher.performTimeoutMs = 1000;
        s.publisher.fault = fault;
        s.adverts.initDelayMs = 20;
        s.adverts.loadDelayMs = 20;
        s.adverts.fillRate = 1f;
        s.adverts.advertSeconds = 0.5f;
        s.adverts.skipAfterSeconds = 0.1f;
        s.adverts.initRetrySeconds = 0.05f;
        s.adverts.initRetryMaxSeconds = 0.2f;
        s.http.timeoutSeconds = 10f;
        s.notifications.checkSeconds = 0f;
        return s;
    }
}
