/*
 * Turns chapter rewards into spoken lines, one speaker at a time. StartChapterMoments queues a
 * voice and lines for each reward, and NextChapterMoment passes the front entry to BeginLines, so
 * it must be called again for each later one. Voice supplies the speaker.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

// A finished chapter's moment: the villager who speaks for it, their lines, and the reward line.
public partial class DialogueBox
{
    readonly Queue<(NpcController voice, List<StringT> lines)> chapterMoments = new();
    readonly Dictionary<string, NpcController> voices = new(StringComparer.Ordinal);

    /// <summary>Plays each moment in turn; a speaker not in the loaded area still speaks, from their file.</summary>
    public void StartChapterMoments(List<Story.ChapterReward> rewards, StringT rewardFormat)
    {
        foreach (var r in rewards)
        {
            // Copied, so the reward line added below never ends up in the chapter's own sentences.
            var lines = new List<StringT>(r.sentences ?? Array.Empty<StringT>());
            if (r.shelly > 0 || r.feathers > 0)
            {
                // Digits serve both languages; 50 shells and no feathers fill the pattern with
                // "50" and "0".
                var shells = new StringT(r.shelly.ToString(), r.shelly.ToString());
                var feathers = new StringT(r.feathers.ToString(), r.feathers.ToString());
                lines.Add(Say(rewardFormat, shells, feathers));
            }
            chapterMoments.Enqueue((Voice(r.speaker), lines));
        }
        NextChapterMoment();
    }

    /// <summary>
    /// False means the queue was empty and nothing started.
    /// </summary>
    bool NextChapterMoment()
    {
        if (chapterMoments.Count == 0) return false;
        var (voice, lines) = chapterMoments.Dequeue();
        BeginLines(voice, lines);
        return true;
    }

    NpcController Voice(string speaker)
    {
        // A null dictionary key would throw.
        speaker ??= "";
        foreach (var npc in runtime.FindObjectsOfType<NpcController>())
            if (npc.villager == speaker && speaker.Length > 0) return npc;
        // Checked after the loaded villagers, so a present one wins over a kept voice.
        if (voices.TryGetValue(speaker, out var kept)) return kept;
        var go = new GameObject("Voice_" + speaker, runtime, runtime.scenes.mainScene);
        go.SetActive(false);
        var voice = go.AddComponent(new NpcController { villager = speaker });
        VillagerBook.Current?.Apply(voice);
        voices[speaker] = voice;
        return voice;
    }
}
