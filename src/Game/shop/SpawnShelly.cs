using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A large coin burst from this object, 20 to 49 coins scattered up to two world units around it, each
/// flying to the money display. The shop's closing runs it over the day's takings.
/// </summary>
public class SpawnShelly : Component
{
    public const int Fewest = 20, Most = 49;
    public const float Scatter = 2f;

    public GameObject Shelly;

    /// <summary>The coins made; the burst stops once their number is not below a draw from 20 to 49 made before each coin.</summary>
    public int Spawn()
    {
        var canvas = GameManager.instance?.canvas;
        if (Shelly == null || canvas == null) return 0;
        var random = runtime.random;
        int made = 0;
        while (made < random.Range(Fewest, Most + 1))
        {
            if (Flashes.Off && made >= Flashes.QuietCoins) break;
            var at = transform.position + new Vector2(random.Range(-Scatter, Scatter), random.Range(-Scatter, Scatter)) * Inventory.WorldUnit;
            var coin = Instantiate(Shelly, canvas.transform);
            coin.transform.position = at;
            coin.transform.SetAsLastSibling();
            coin.SetActive(true);
            made++;
        }
        GameManager.instance.audioSource?.Play("Coin");
        return made;
    }
}
