/*
 * Times the engine's own work on prepared data. Setup builds two separate runtimes through Build,
 * one with a sequence on every object, plus a catalogue and its JSON text, so construction stays
 * outside the timings. Each step benchmark then advances its own runtime one frame from wherever
 * the previous call left it, and the gap between the two figures is the cost of the sequences.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shellbrook.Engine;

namespace Shellbrook.Bench;

/// <summary>
/// The runtime's own cost: 2,000 active objects with two small components each, one frame;
/// and the same with a timed sequence running on every object; and JSON records, written and read
/// back, at the size of the item catalogue (220 entries of 13 texts and a few numbers).
/// </summary>
[MemoryDiagnoser]
public class CoreBenchmarks
{
    sealed class Drifter : Component
    {
        public Vector2 velocity = new(0.5f, -0.25f);
        protected override void Update() => transform.localPosition += velocity * Time.deltaTime;
    }

    sealed class Counter : Component
    {
        public int frames;
        protected override void Update() => frames++;
        /// <summary>
        /// Resets the count once it passes a million, so it cannot overflow in a long run, and
        /// gives each object a second callback per frame.
        /// </summary>
        protected override void LateUpdate() { if (frames > 1_000_000) frames = 0; }
    }

    sealed class Blinker : Component
    {
        public int blinks;
        protected override void Start() => StartSequence(Blink());

        /// <summary>
        /// One pass goes through the bare yield and then the three-frame pause before it counts.
        /// The same pause object is yielded on each pass, so the loop creates no new wait objects.
        /// </summary>
        System.Collections.IEnumerator Blink()
        {
            var pause = new WaitFrames(3);
            while (true)
            {
                yield return null;
                yield return pause;
                blinks++;
            }
        }
    }

    [Serializable]
    public class Entry
    {
        public string[] texts = new string[13];
        public int cost;
        public int category;
        public float weight;
        public bool sellable = true;
        public Vector2 offset;
    }

    [Serializable]
    public class Catalogue { public List<Entry> items = new(); }

    Runtime rt, withSequences;
    Catalogue catalogue;
    string catalogueJson;

    [GlobalSetup]
    public void Setup()
    {
        rt = Build(sequences: false);
        withSequences = Build(sequences: true);
        catalogue = new Catalogue();
        for (int i = 0; i < 220; i++)
        {
            // Entry 9, for example, gets cost 19, category 2, weight 2.25 and offset (9, -9).
            var e = new Entry { cost = 10 + i, category = i % 7, weight = i * 0.25f, offset = new Vector2(i, -i) };
            for (int t = 0; t < e.texts.Length; t++) e.texts[t] = $"Item {i} in language {t}, a fine thing";
            catalogue.items.Add(e);
        }
        catalogueJson = JsonRecord.ToJson(catalogue, pretty: true);
    }

    static Runtime Build(bool sequences)
    {
        var rt = new Runtime(seed: 1, log: new Log { toConsole = false });
        var scene = rt.scenes.mainScene;
        rt.BuildBatch(() =>
        {
            for (int i = 0; i < 2000; i++)
            {
                var go = scene.CreateObject("o" + i);
                // Fills a grid 50 wide and 40 high: object 123 starts at (23, 2).
                go.transform.localPosition = new Vector2(i % 50, i / 50);
                go.AddComponent<Drifter>();
                go.AddComponent<Counter>();
                if (sequences) go.AddComponent<Blinker>();
            }
        }, scene);
        rt.Step(); // starts
        return rt;
    }

    [Benchmark]
    public void Step() => rt.Step();

    [Benchmark]
    public void StepWithSequences() => withSequences.Step();

    [Benchmark]
    public string WriteCatalogue() => JsonRecord.ToJson(catalogue);

    [Benchmark]
    public Catalogue ReadCatalogue() => JsonRecord.FromJson<Catalogue>(catalogueJson);
}
