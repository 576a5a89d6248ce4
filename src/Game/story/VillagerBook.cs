using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Every villager file under content/villagers/, read once per game, and the animators they name.
/// A villager object placed in an area takes its name, portrait, windows, animator and dialogues from here.
/// </summary>
public sealed class VillagerBook
{
    public const string Folder = "villagers";
    public const string PortraitPrefix = "portrait_";

    public readonly Dictionary<string, VillagerRecord> villagers = new(StringComparer.Ordinal);
    readonly Dictionary<string, AnimatorController> animators = new(StringComparer.Ordinal);
    readonly Log log;

    public static VillagerBook Current => GameContext.Current.villagers;

    public VillagerBook(Log log) { this.log = log; }

    public static VillagerBook Load(ContentLoader content)
    {
        var book = new VillagerBook(content.log);
        string folder = content.PathOf(Folder);
        if (!Directory.Exists(folder))
        {
            content.log?.Error($"Content folder {folder} is missing: there are no villagers.");
            return book;
        }
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal))
        {
            string key = Path.GetFileNameWithoutExtension(path);
            var record = content.Load<VillagerRecord>(Path.Combine(Folder, Path.GetFileName(path)));
            if (record == null) continue;
            book.villagers[key] = record;
            if (!string.IsNullOrEmpty(record.animator) && !book.animators.ContainsKey(record.animator))
            {
                var controller = content.Load<AnimatorController>(record.animator);
                if (controller != null) book.animators[record.animator] = controller;
            }
        }
        return book;
    }

    public VillagerRecord Find(string key) => key != null && villagers.TryGetValue(key, out var v) ? v : null;

    /// <summary>Whether the villager's own animator follows the clock (see <see cref="Apply"/>).</summary>
    public bool Steered(string key) => Find(key) is { animator: { Length: > 0 } a } && animators.ContainsKey(a);

    /// <summary>Fills the villager from their file; an unknown name is logged and leaves them silent.</summary>
    public void Apply(NpcController npc)
    {
        var v = Find(npc.villager);
        if (v == null)
        {
            log?.Warning($"'{npc.name}' names the villager '{npc.villager}', who has no file in content/{Folder}; they have nothing to say.");
            return;
        }
        npc._name = v._name ?? new StringT();
        npc.min = v.min;
        npc.max = v.max;
        npc.dayMin = v.dayMin;
        npc.dayMax = v.dayMax;
        npc._dialogues = v._dialogues ?? Array.Empty<NpcController.Dialogues>();
        npc.gifts = v.gifts;
        npc.moments = v.moments ?? Array.Empty<FriendMoment>();
        var atlas = SpriteAtlas.Default;
        string portraitName = v.portrait ?? (v.look != null ? PortraitPrefix + v.look : null);
        if (portraitName != null && atlas != null && atlas.TryGetSprite(portraitName, out var portrait)) npc.characterPortrait = portrait;
        bool steered = !string.IsNullOrEmpty(v.animator) && animators.ContainsKey(v.animator);
        var controller = steered ? animators[v.animator] : v.look != null ? VillagerLook.For(v.look) : null;
        if (controller == null) return;
        var look = npc.GetComponent<Animator>() ?? npc.gameObject.AddComponent<Animator>();
        look.controller = controller;
        // Only an animator fed by the clock and the quest flag counts as the villager's own.
        if (steered) npc.anim = look;
    }
}
