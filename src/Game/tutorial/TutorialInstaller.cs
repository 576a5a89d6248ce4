/*
 * Sets the tutorial up in two steps. Build loads the script and creates the objects the tutorial
 * works with, inactive apart from the two camera targets, then gives them to one Tutorial
 * component. Wire publishes that component's object on the game manager and puts a TutorialCheck
 * on the buttons that wait for the guide's end. Wire reads the field that Build fills, so it has
 * to come second, and the buttons must be on the canvas by then.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The tutorial: its object (inactive until the opening sequence's last page), its animator of scenes,
/// its camera, its speakers, the help panel, the first-find hint and the log windows from content/tutorial.json.
/// </summary>
public sealed class TutorialInstaller : ISubsystemInstaller
{
    public const string AnimatorFile = "animators/tutorial.json";
    /// <summary>Where the camera shows the shop front, then the fisherman's hut, in the village.</summary>
    public static readonly Vector2 ShopFront = new(-10.5f, 42f), FishermansHut = new(-35.5f, 30f);
    public const float CameraDepth = 1f;

    Tutorial tutorial;

    public void Build(MainSceneKit kit)
    {
        var scene = kit.scene;
        var script = kit.content.Load<TutorialScript>(TutorialScript.File);
        if (script == null)
        {
            kit.runtime.log.Error($"The tutorial's script ({TutorialScript.File}) is missing; a new game starts without its guide.");
            // An empty script has zero-length speakers and logs and non-null texts, so the rest of
            // Build runs unchanged and merely creates no speakers or log windows.
            script = new TutorialScript();
        }
        var go = scene.CreateObject(Tutorial.ObjectName);
        // Switched off before any component is added, so none of them starts until the object is
        // shown; the speakers, as its children, wait with it.
        go.SetActive(false);
        var anim = go.AddComponent(new Animator { controller = kit.content.Load<AnimatorController>(AnimatorFile) });
        if (anim.controller == null) kit.runtime.log.Error($"The tutorial's scenes ({AnimatorFile}) are missing.");

        var camGo = scene.CreateObject("TutorialCamera");
        // Read before the new camera is added, so it cannot be that one. Without a main camera the
        // background falls back to black.
        var main = Camera.main;
        var cam = camGo.AddComponent(new Camera { depth = CameraDepth, backgroundColor = main?.backgroundColor ?? Color.black });
        camGo.SetActive(false);

        var target = scene.CreateObject("TutorialTarget").transform;
        target.position = ShopFront;
        var target2 = scene.CreateObject("TutorialTarget2").transform;
        target2.position = FishermansHut;

        // Same length and order as script.speakers, because the stages rely on that order.
        var speakers = new GameObject[script.speakers.Length];
        for (int i = 0; i < speakers.Length; i++)
        {
            speakers[i] = scene.CreateObject("Tutorial" + script.speakers[i], go.transform);
            speakers[i].AddComponent(new NpcController { villager = script.speakers[i] });
        }

        var help = TutorialHelpView.BuildHelp(kit.Canvas, script, kit.content);
        var zone = FirstFind(scene, script);
        var hint = TutorialHelpView.BuildZoneHint(kit.Canvas, script);
        var logs = new TutorialLog[script.logs.Length];
        for (int i = 0; i < logs.Length; i++) logs[i] = TutorialHelpView.BuildLog(kit.Canvas, script.logs[i]);

        // Added last because it takes the finished pieces. Orb stays null when the atlas or its
        // sprite is absent.
        tutorial = go.AddComponent(new Tutorial
        {
            target = target,
            target2 = target2,
            movementTMP = help.movement,
            InteractTMP = help.interact,
            movementTutorial = help.anim,
            movementControls = help.panel,
            movementText = script.movementText,
            InteractText = script.InteractText,
            handedItem = script.handedItem,
            sideCam = cam,
            anim = anim,
            zone1 = zone,
            zoneHint = hint,
            _oldShoppers = speakers,
            Orb = HudKit.Atlas != null && HudKit.Atlas.TryGetSprite("ui_orb", out var orb) ? orb : null,
            logs = logs,
        });
    }

    // A crate on the pier right ahead of the new player: whatever else they search, this one always holds something.
    static GameObject FirstFind(Scene scene, TutorialScript script)
    {
        var go = scene.CreateObject("TutorialCrate");
        go.tag = InteractableObject.Tag;
        go.layer = Layers.Ground;
        go.transform.position = script.crateAt;
        // The box reaches 0.4 to each side and from 0 to 0.5 in height, so its lower edge lies at
        // the crate's position.
        go.AddComponent(new BoxCollider2D { size = new Vector2(0.8f, 0.5f), offset = new Vector2(0f, 0.25f) });
        var look = go.AddComponent(new SpriteRenderer { sortingLayerName = SortingLayers.Default });
        if (HudKit.Atlas != null && HudKit.Atlas.TryGetSprite("prop_crate_loot", out var crate)) look.sprite = crate;
        // Covers the whole day, so together with percentage 100 the hour never rules the item out.
        var always = new InteractableObject.Loots.Time { min = 0, max = 24 };
        go.AddComponent(new InteractableObject
        {
            Name = script.crateName,
            Description = script.crateDescription,
            nextRedeemableHours = 24,
            _loots = new[] { new InteractableObject.Loots { itemNum = script.crateItem, percentage = 100, time = new[] { always } } },
        });
        go.SetActive(false);
        return go;
    }

    /// <summary>Windows a new player meets only after the guide: their buttons wait until it is over.</summary>
    public static readonly string[] AfterTheGuide = { "TitlesButton", "TasksButton" };

    public void Wire(MainSceneKit kit, GameManager manager)
    {
        // An extension property from TutorialObject: the value is stored in the manager's Held
        // part.
        manager.tutorial = tutorial.gameObject;
        // A name not found on the canvas is skipped silently. TutorialCheck hides its button only
        // when save data exists with tutorialComplete false; with no save data the button stays
        // visible.
        foreach (var name in AfterTheGuide)
            kit.Canvas.Find(name)?.gameObject.AddComponent<TutorialCheck>();
    }
}
