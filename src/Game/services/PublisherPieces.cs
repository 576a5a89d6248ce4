namespace Shellbrook.Game;

/// <summary>Where the publisher's services stand in one game, kept in its context as a part under the old names.</summary>
public static class PublisherPieces
{
    /// <summary>Kept in the context as its part.</summary>
    public sealed class State
    {
        public bool publisherInited;
        public string publisherGameKey;
        public bool accountInitStarted, accountInited, opInitStarted;
    }

    extension(GameContext c)
    {
        /// <summary>Set by the first publisher initialisation of the run; later ones do nothing.</summary>
        public bool publisherInited { get => c.MadePart<State>().publisherInited; set => c.MadePart<State>().publisherInited = value; }
        public string publisherGameKey { get => c.MadePart<State>().publisherGameKey; set => c.MadePart<State>().publisherGameKey = value; }
        public bool accountInitStarted { get => c.MadePart<State>().accountInitStarted; set => c.MadePart<State>().accountInitStarted = value; }
        public bool accountInited { get => c.MadePart<State>().accountInited; set => c.MadePart<State>().accountInited = value; }
        public bool opInitStarted { get => c.MadePart<State>().opInitStarted; set => c.MadePart<State>().opInitStarted = value; }
    }
}
