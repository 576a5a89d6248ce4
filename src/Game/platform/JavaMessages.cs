using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The Java side's messages to named scene objects, each carrying one JSON text: delivered on the
/// main thread at the next frame to every component of the first loaded object of that name.
/// </summary>
public static class JavaMessages
{
    /// <summary>Safe from any thread once captured on the main thread with <see cref="For"/>.</summary>
    public sealed class Sender
    {
        readonly MainThreadDispatcher dispatcher;
        readonly Runtime runtime;
        internal Sender(Runtime runtime) { this.runtime = runtime; dispatcher = runtime?.dispatcher; }

        public void Send(string objectName, string method, string json)
        {
            if (runtime == null) return;
            dispatcher.Post(() =>
            {
                var target = runtime.scenes.FindObjectsOfType<Component>(includeInactive: true).Select(c => c.gameObject).FirstOrDefault(o => o.name == objectName);
                if (target == null) { runtime.log.Warning($"A message {method} for '{objectName}' found no such object; it was dropped."); return; }
                Messages.Send(target, method, json ?? "");
            });
        }
    }

    public static Sender For(Runtime runtime) => new(runtime);
}
