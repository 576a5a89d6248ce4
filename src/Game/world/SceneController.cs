using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Controller of one area: its entrances, villagers and lamps. The controller of the area loaded
/// last claims <see cref="instance"/> and tells the game manager the area is ready.
/// </summary>
public partial class SceneController : Component
{
    public static SceneController instance;

    public Entrance[] _entrance;
    public NpcController[] _npcs;
    public GameObject[] _lights;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => runtime.scenes.AddSceneLoadedListener(OnSceneLoaded);

    protected override void OnDisable() => runtime.scenes.RemoveSceneLoadedListener(OnSceneLoaded);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void OnSceneLoaded(Scene scene)
    {
        instance = this;
        if (GameManager.instance != null) GameManager.instance.instanceSet = true;
    }

    public void LightsOn() => SetLights(true);

    public void LightsOff() => SetLights(false);

    void SetLights(bool on)
    {
        if (_lights == null) return;
        foreach (var lamp in _lights) lamp?.SetActive(on);
    }

    /// <summary>Lets every villager of the area check its schedule.</summary>
    public void SpawnNPC()
    {
        if (_npcs == null) return;
        foreach (var npc in _npcs)
            if (npc != null) Messages.Send(npc.gameObject, "CheckTime", logIfMissing: false);
    }
}
