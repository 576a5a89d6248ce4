namespace Shellbrook.Game;

public partial class InteractableObject
{
    /// <summary>One row of a loot table: an item, its chance for the search roll, and the hours it can be found.</summary>
    [Serializable]
    public class Loots
    {
        public int itemNum;
        /// <summary>Percent, for the search roll; fishing picks by rarity and ignores it.</summary>
        public int percentage;
        /// <summary>No windows: never found.</summary>
        public Time[] time = Array.Empty<Time>();

        /// <summary>An hour window, min included and max excluded; 0 to 24 is the whole day.</summary>
        [Serializable]
        public class Time
        {
            public int min;
            public int max;

            public bool Contains(int hour) => min <= hour && hour < max;
        }
    }
}
