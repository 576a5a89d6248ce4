using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Controller of one area: its entrances, villagers and lamps. The controller of the area loaded
/// last claims <see cref="instance"/> and tells the game manager the area is ready; that report is
/// what the area sequences wait for.
/// </summary>
public partial class SceneController : Component, ILoadedArea
{
    public const string LightTag = "Light";

    public static SceneController instance { get => GameContext.Current.sceneController; set => GameContext.Current.sceneController = value; }

    public Entrance[] _entrance;

    public IEnumerable<(int exitNum, System.Numerics.Vector2 position)> Arrivals
    {
        get
        {
            if (_entrance == null) yield break;
            foreach (var entrance in _entrance)
                if (entrance != null) yield return (entrance.exitNum, entrance.transform.position);
        }
    }
    public NpcController[] _npcs;
    public GameObject[] _lights;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        runtime.scenes.AddSceneLoadedListener(OnSceneLoaded);
        GameManager.instance?.localisation?.ApplyChosen();
    }

    // Unloading an area disables its controller, so controllers of areas that are gone hear nothing.
    protected override void OnDisable() => runtime.scenes.RemoveSceneLoadedListener(OnSceneLoaded);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Every registered controller hears every load, in registration order, so the newest claims the slot last.</summary>
    public void OnSceneLoaded(Scene scene)
    {
        instance = this;
        if (GameManager.instance != null) GameManager.instance.instanceSet = true;
    }

    public void OnSceneLoadedExtra() => instance = this;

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

    // The area's lists, collected from the controller's own scene (inactive objects included).

    public void GetAllEntrance() => _entrance = InOwnScene<Entrance>();

    public void GetAllNpc() => _npcs = InOwnScene<NpcController>();

    public void GetAllLights()
    {
        var lights = new List<GameObject>();
        foreach (var root in gameObject.scene.GetRootGameObjects()) CollectTagged(root.transform, lights);
        _lights = lights.ToArray();
    }

    T[] InOwnScene<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in gameObject.scene.GetRootGameObjects()) found.AddRange(root.GetComponentsInChildren<T>(includeInactive: true));
        return found.ToArray();
    }

    static void CollectTagged(Transform t, List<GameObject> into)
    {
        if (t.gameObject.CompareTag(LightTag)) into.Add(t.gameObject);
        for (int i = 0; i < t.childCount; i++) CollectTagged(t.GetChild(i), into);
    }
}
