using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The persistent main scene: the camera following the player, the player "MainCharacter", the
/// interface (money, clock, fatigue bar, description popup, joystick, interact button), the title
/// screen, the full-screen fade and the sounds; then each subsystem's installer adds its windows and
/// interactions, the game manager with the catalogue comes last so that everything it reaches already
/// exists when it wakes, and the installers hand it their pieces. All of it wakes as one batch.
/// </summary>
public static class MainSceneBuilder
{
    public const string PlayerAnimatorFile = "animators/player.json";
    public const float PlayerSpeed = 4f;

    /// <summary>Builds the scene with the installers given, in the order their windows stack (the last on top).</summary>
    public static GameManager Build(Runtime runtime, ContentLoader content, GameOptions options, IReadOnlyList<ISubsystemInstaller> installers)
    {
        var scene = runtime.scenes.mainScene;
        // The ground level and the upper floor never touch: each has its own walls.
        runtime.physics.IgnoreLayerCollision(Layers.Ground, Layers.Upper);
        GameManager manager = null;
        DateTimeController clock = null;
        // Before any view, so the texts built with a key in them name the player's own.
        DesktopInstaller.LoadKeys(runtime, content);
        runtime.BuildBatch(() =>
        {
            var camera = scene.CreateObject("Main Camera").AddComponent(new Camera { isMain = true, backgroundColor = new Color(0.09f, 0.2f, 0.25f, 1f) });
            scene.CreateObject("EventSystem").AddComponent<EventSystem>();
            BuildFade(scene, runtime);

            var canvas = Canvas.Create("Canvas", scene, runtime);
            canvas.gameObject.AddComponent<HudUnderTitle>();
            var shelly = MoneyCounterView.Build(canvas.transform);
            var fatigue = FatigueBarView.Build(canvas.transform);
            clock = ClockPanelView.Build(canvas.transform);
            var joystick = ControlsView.Joystick(canvas.transform);
            var (interactImage, interactButton) = ControlsView.Interact(canvas.transform);
            var (popup, popupAnim, popupTitle, popupBody) = DescriptionPopupView.Build(canvas.transform);

            var player = BuildPlayer(scene, content, runtime.log);
            player.joystick = joystick;
            player.interact = interactImage;
            player.DescriptionPopup = popup;
            player.DescriptionBoxAnim = popupAnim;
            player.DPU_Name = popupTitle;
            player.DPU_Description = popupBody;
            interactButton.onClick.AddListener(player.ClickInteractBtn);
            interactButton.gameObject.AddComponent(new InteractKeys { player = player });
            camera.gameObject.AddComponent(new CameraManager { _mainCharacter = player.gameObject });
            camera.transform.position = player.transform.position + new Vector2(0f, CameraManager.Lead);

            TitleScreenView.Build(scene, runtime, content);
            var audio = scene.CreateObject("AudioManager").AddComponent(SoundTable.Load(content).CreateManager(runtime.audio, runtime.log));

            var kit = new MainSceneKit { runtime = runtime, scene = scene, content = content, options = options, canvas = canvas, player = player, audio = audio };
            foreach (var installer in installers) installer.Build(kit);

            var go = scene.CreateObject("GameManager");
            var catalogue = new ItemData();
            catalogue.LoadCatalogue(content);
            go.AddComponent(catalogue);
            manager = go.AddComponent(new GameManager
            {
                itemData = catalogue,
                ChineseVersion = options.Chinese,
                DayNightMaterial = TintMaterial.World,
                _player = player.gameObject,
                playerController = player,
                datetimeController = clock,
                shelly = shelly,
                fatigueLevel = fatigue,
                canvas = canvas,
                audioSource = audio,
            });
            manager.HandleMoney();
            foreach (var installer in installers) installer.Wire(kit, manager);
            var sounds = audio.GetComponent<WindowSounds>();
            if (sounds != null) sounds.windowTypes = new HashSet<Type>(SoundedWindows.Types);
            HudMakesWay.Attach(canvas, player);
            // Over every window, so a tip is never hidden behind one.
            manager.gameTip = GameTipPanel.Build(canvas.transform);
            RequiredReferences.Check(scene, runtime.log);
        }, scene);
        // The record exists once the game manager has woken.
        if (SaveManager.data != null) clock.Today();
        return manager;
    }

    // Its own canvas above everything, clear until a transition darkens it.
    static Blackout BuildFade(Scene scene, Runtime runtime)
    {
        var canvas = Canvas.Create("FadeCanvas", scene, runtime);
        canvas.sortingOrder = 1000;
        var rt = HudKit.Stretched("Blackout", canvas.transform);
        var image = HudKit.Image(rt, null, new Color(0f, 0f, 0f, 0f));
        return rt.gameObject.AddComponent(new Blackout { image = image });
    }

    static PlayerController BuildPlayer(Scene scene, ContentLoader content, Log log)
    {
        var go = scene.CreateObject(PlayerController.PlayerName);
        go.layer = Layers.Ground;
        var record = SaveManager.data;
        go.transform.position = record != null ? new Vector2(record.playerPosX, record.playerPosY) : new Vector2(-42f, 16f);
        var body = go.AddComponent(new Rigidbody2D { bodyType = RigidbodyType2D.Dynamic });
        // Only the feet collide, so the player can walk up close to walls and props.
        go.AddComponent(new BoxCollider2D { size = new Vector2(0.6f, 0.3f), offset = new Vector2(0f, 0.15f) });
        var look = go.AddComponent(new SpriteRenderer { sortingLayerName = SortingLayers.Default });
        var atlas = HudKit.Atlas;
        look.sprite = atlas?.GetAnimation("player_idle_down")?.SpriteAt(0f) ?? atlas?.GetSprite("player_idle_down_0");
        var controller = content.Load<AnimatorController>(PlayerAnimatorFile);
        if (controller == null) log.Error($"The player's animations ({PlayerAnimatorFile}) are missing; the player won't animate.");
        var anim = go.AddComponent(new Animator { controller = controller, spriteTarget = look });

        var found = scene.CreateObject("ItemFound", go.transform);
        found.transform.localPosition = new Vector2(0f, 2f);
        var foundSprite = found.AddComponent(new SpriteRenderer { sortingLayerName = "Effects", material = null });

        var playerController = go.AddComponent(new PlayerController { rgbd2D = body, anim = anim, movSpeed = PlayerSpeed, itemFoundSprite = foundSprite });
        FishingCast.Build(playerController);
        return playerController;
    }
}
