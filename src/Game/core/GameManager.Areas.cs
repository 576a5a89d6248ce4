using System.Collections;
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Restoring the saved area and changing areas, both behind the fade. UIopened holds the player and
// the clock still until the fade back in has ended.
public partial class GameManager
{
    /// <summary>Restores the saved area: black at once, load, place the player, save, fade in.</summary>
    public void LoadGame() => StartSequence(RestoreSequence());

    /// <summary>Changes area: fade to black, switch scenes, place the player at entrance <paramref name="exitNum"/>, fade back.</summary>
    public void LoadScene(int exitNum, string sceneTobeLoaded, string SortingLayerName, int layer)
    {
        windows.Hold();
        var fade = Blackout.instance;
        if (fade != null) fade.FadeOut(() => StartSequence(AreaSwitch(exitNum, sceneTobeLoaded, SortingLayerName, layer)));
        else StartSequence(AreaSwitch(exitNum, sceneTobeLoaded, SortingLayerName, layer));
        if (playerController != null) playerController.entering = false;
    }

    IEnumerator RestoreSequence()
    {
        var record = SaveManager.data;
        Blackout.instance?.SetBlack();
        instanceSet = false;
        windows.Hold();
        bool loading = LoadArea(record._sceneName);
        if (!loading)
        {
            // A record naming an area we no longer have would wait behind black for ever.
            runtime.log.Error($"The saved area '{record._sceneName}' doesn't exist; starting in {Home.Area}.");
            record._sceneName = Home.Area;
            loading = LoadArea(Home.Area);
        }
        while (loading && !instanceSet) yield return null;

        PlacePlayer(StoredPosition(record), record._sortingLayer, record.playerLayer);
        SaveManager.restoring = false;
        SaveManager.SaveGame();
        SwitchLampsForHour();
        ILoadedArea.Current?.SpawnNPC();
        yield return FadeBackIn();
    }

    IEnumerator AreaSwitch(int exitNum, string sceneTobeLoaded, string SortingLayerName, int layer)
    {
        var record = SaveManager.data;
        instanceSet = false;
        windows.Hold();
        if (!LoadArea(sceneTobeLoaded))
        {
            // Stay where we are rather than unloading the current area for nothing.
            yield return FadeBackIn();
            yield break;
        }
        // At a new game the record already names the target, which isn't loaded yet: nothing to leave.
        if (runtime.scenes.IsLoaded(record._sceneName)) runtime.scenes.UnloadScene(record._sceneName);
        while (!instanceSet) yield return null;

        var area = ILoadedArea.Current;
        area?.SpawnNPC();
        if (area != null)
            foreach (var (arrivalNum, arrival) in area.Arrivals)
            {
                if (arrivalNum != exitNum) continue;
                _player?.GetComponentInChildren<Animator>(true)?.SetBool(AnimatorParams.Fishing, false);
                PlacePlayer(arrival, SortingLayerName, layer);
                record._sceneName = sceneTobeLoaded;
                record.exitNum = exitNum;
                if (_player != null)
                {
                    record.playerPosX = _player.transform.position.X;
                    record.playerPosY = _player.transform.position.Y;
                }
                SaveManager.SaveGame();
            }
        SwitchLampsForHour();
        yield return new WaitSeconds(0.2f);
        yield return FadeBackIn();
    }

    bool LoadArea(string area) => !string.IsNullOrEmpty(area) && runtime.scenes.LoadSceneAdditive(area);

    IEnumerator FadeBackIn()
    {
        var fade = Blackout.instance;
        if (fade != null) fade.FadeIn(() => windows.Release());
        else windows.Release();
        yield return null;
    }

    // Layers come from the record, which may have been edited or damaged: out-of-range values fall
    // back to the ground level rather than stopping the sequence.
    // A stored position that isn't finite or lies outside the area puts the player at its entrance.
    Vector2 StoredPosition(SaveManager.Data record)
    {
        var stored = new Vector2(record.playerPosX, record.playerPosY);
        if (SaveRules.PositionFits(stored, AreaExtent(record._sceneName))) return stored;
        var arrivals = ILoadedArea.Current?.Arrivals.ToList() ?? new List<(int exitNum, Vector2 position)>();
        // Its own entrance, else the area's first.
        var door = arrivals.Where(a => a.exitNum == record.exitNum).Concat(arrivals).Select(a => (Vector2?)a.position).FirstOrDefault();
        var place = door ?? new SaveManager.Data().PlayerPosition;
        runtime.log.Warning($"The saved position ({stored.X}, {stored.Y}) is outside {record._sceneName}; the player starts at its entrance.");
        record.playerPosX = place.X;
        record.playerPosY = place.Y;
        return place;
    }

    // The ground the area's tile maps cover; null when it has none.
    (Vector2 min, Vector2 max)? AreaExtent(string area)
    {
        var scene = area == null ? null : runtime.scenes.GetSceneByName(area);
        if (scene == null) return null;
        (Vector2 min, Vector2 max)? extent = null;
        foreach (var root in scene.GetRootGameObjects())
            foreach (var map in root.GetComponentsInChildren<TileMap>(true))
            {
                // A step of slack: the player's feet may stand on the last tile's edge.
                var lo = map.worldOrigin - Vector2.One;
                var hi = map.worldOrigin + new Vector2(map.width, map.height) * map.cellSize + Vector2.One;
                extent = extent is { } e ? (Vector2.Min(e.min, lo), Vector2.Max(e.max, hi)) : (lo, hi);
            }
        return extent;
    }

    void PlacePlayer(Vector2 position, string sortingLayer, int layer)
    {
        if (_player == null) return;
        _player.transform.position = position;
        var sprite = _player.GetComponentInChildren<SpriteRenderer>(true);
        if (sprite != null) sprite.sortingLayerName = string.IsNullOrEmpty(sortingLayer) ? SortingLayers.Default : sortingLayer;
        _player.layer = layer is >= 0 and <= 31 ? layer : Layers.Ground;
    }

    static void SwitchLampsForHour()
    {
        if (LampHours.Lit(SaveManager.data.inGameHrs)) ILoadedArea.Current?.LightsOn();
        else ILoadedArea.Current?.LightsOff();
    }
}
